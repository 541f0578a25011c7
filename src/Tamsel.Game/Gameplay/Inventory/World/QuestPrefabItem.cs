using Tamsel.Content;
using Tamsel.Content.Items;
using Tamsel.Content.Quests;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Physics;

namespace Tamsel.Gameplay.Inventory.World;

/// <summary>
/// A quest object in the world. It hides (no sprite, no touch area) when it may not be taken now (its
/// quest is not running, or the most allowed is owned) or, if so set, once its criterion is met.
/// </summary>
public sealed class QuestPrefabItem : Component
{
    public QuestItem Item { get; set; } = null!;

    public IQuestCriteria? QuestsState { get; set; }

    public SpriteRenderer? SpriteRenderer { get; set; }

    public Collider2D? Collider2D { get; set; }

    public bool IsHiddenAfterCriterionMet { get; set; }

    public QuestCriterion? ItemQuestCriterion { get; set; }

    protected override void OnStarted()
    {
        var hidden = !Item.CanBeGranted(new GrantDto(1, GrantableSource.Default))
            || (IsHiddenAfterCriterionMet && ItemQuestCriterion != null
                && (QuestsState?.IsQuestCriterionMet(Item.Quest, ItemQuestCriterion.Id) ?? false));
        if (!hidden)
            return;
        if (SpriteRenderer != null)
            SpriteRenderer.Enabled = false;
        if (Collider2D != null)
            Collider2D.Enabled = false;
    }
}
