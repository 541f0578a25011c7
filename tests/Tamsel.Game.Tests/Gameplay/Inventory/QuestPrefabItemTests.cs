/*
 * Checks that a quest item placed in the scene is visible and touchable only while its quest is
 * active and the player may still own more of it.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Physics;
using Tamsel.Gameplay.Inventory.World;

namespace Tamsel.Game.Tests.Gameplay.Inventory;

public class QuestPrefabItemTests
{
    /// <summary>
    /// The map allows three, so owning 3 hides it even though the quest is active.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(true, 0, true)]
    [InlineData(true, 3, false)]
    public void A_quest_object_shows_and_takes_touches_only_while_its_item_may_be_granted(bool questActive, int owned, bool shown)
    {
        QuestPrefabItem map = null!;
        using var world = new InventoryWorld(
            w =>
            {
                if (questActive)
                    w.Quests.Active.Add(w.Quest);
            },
            (scene, w) =>
            {
                var o = scene.CreateObject("MapPiece");
                map = o.AddComponent(new QuestPrefabItem
                {
                    Item = w.Map,
                    SpriteRenderer = o.AddComponent(new SpriteRenderer()),
                    Collider2D = o.AddComponent(new BoxCollider2D(new Vector2(1f, 1f))),
                });
                // Added while the scene is still being built, so the stock is in place before the
                // first frame runs.
                if (owned > 0)
                    w.Backpack.TryAddItem(w.Map, owned);
            });

        Assert.Equal((shown, shown), (map.SpriteRenderer!.Enabled, map.Collider2D!.Enabled));
    }
}
