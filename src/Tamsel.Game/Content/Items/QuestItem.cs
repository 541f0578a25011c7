using Tamsel.Content.Quests;

namespace Tamsel.Content.Items;

/// <summary>An item that can only be received while its quest is an active story quest, up to <see cref="MaxQty"/> owned units.</summary>
public sealed class QuestItem : Item
{
    public Quest Quest { get; set; } = null!;

    /// <summary>Most units the player may own across the backpack and every storage box.</summary>
    public int MaxQty { get; set; }
}
