/*
 * Fills two gallery pages with still sprites, each laid out around the centre X it is given.
 * BuildIconPage finds its sprites by searching the atlases, while BuildInterfacePage names each
 * sprite and its position by hand. Both create their sprites through Place, which returns null
 * without creating an object when the library lacks the name, so missing art leaves a gap and the
 * rest of the page still builds. Sliced adds a target size on top of Place, for skin pieces that
 * stretch. The layouts rely on a higher order being drawn in front.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;

namespace Tamsel.Dev.ArtGallery;

/// <summary>The gallery's still sheets: every icon, and the interface skin at the sizes screens use.</summary>
public static class GallerySheets
{
    public static void BuildIconPage(Scene scene, SpriteLibrary sprites, float centerX)
    {
        // Names from all atlases go into one list first, because the row count and the sort need
        // the whole set, whichever atlas a sprite came from.
        var names = new List<string>();
        foreach (var atlas in sprites.Atlases)
        {
            foreach (var sprite in atlas.Sprites)
            {
                if (sprite.Name.StartsWith("icons/", StringComparison.Ordinal))
                    names.Add(sprite.Name);
            }
        }
        // Items first, then fish beside their journal silhouettes, then places and currencies.
        names.Sort((a, b) => string.CompareOrdinal(GroupOf(a) + a, GroupOf(b) + b));
        // Columns are 1.02 apart, so the centres of the first and last column lie 17 * 1.02 =
        // 17.34 apart.
        const int columns = 18;
        const float cell = 1.02f;
        // Integer division rounded up, so a part-filled row still counts: 40 names give 57 / 18 =
        // 3 rows, and 36 give 53 / 18 = 2.
        var rows = (names.Count + columns - 1) / columns;
        // Centres the grid on Y 0 until it gets too tall. Seven rows start at 3.57, but eight
        // would start at 4.08 and are held at 3.9, so further rows only extend downwards.
        var top = Math.Min(3.9f, rows * cell / 2f);
        for (var i = 0; i < names.Count; i++)
        {
            // Subtracting 8.5 centres the columns: index 0 lands 8.67 left of centerX and index 17
            // lands 8.67 right. The row term needs the integer division, which sends index 18 to
            // column 0 of the second row.
            var position = new Vector3(centerX + (i % columns - (columns - 1) / 2f) * cell, top - (i / columns) * cell - cell / 2f, 0f);
            var icon = Place(scene, names[i], names[i], position, 10, sprites);
            if (icon != null)
                icon.Transform.LocalScale = new Vector3(0.78f, 0.78f, 1f);
        }
    }

    /// <summary>
    /// The digit is put in front of the whole name before comparing, so it decides first and the
    /// name only orders within a group. Plain ordinal order would put expeditions before fish and
    /// fish before items. Names under no listed folder fall into "4", the last group.
    /// </summary>
    private static string GroupOf(string name) =>
        name.StartsWith("icons/items/", StringComparison.Ordinal) ? "1" :
        name.StartsWith("icons/fish/", StringComparison.Ordinal) ? "2" :
        name.StartsWith("icons/expeditions/", StringComparison.Ordinal) ? "3" : "4";

    /// <summary>
    /// The left half is a mock screen built on one panel, and the right half shows rarities and
    /// small icons. Positions are literal offsets from centerX, so pieces that sit on each other
    /// repeat the same numbers and must be moved together.
    /// </summary>
    public static void BuildInterfacePage(Scene scene, SpriteLibrary sprites, float centerX)
    {
        Sliced(scene, sprites, "ui/panels/panel", new Vector3(centerX - 4.6f, 0.6f, 0f), new Vector2(8.6f, 6.6f), 0);
        Sliced(scene, sprites, "ui/panels/header", new Vector3(centerX - 4.6f, 3.7f, 0f), new Vector2(5.2f, 1.0f), 2);
        // Order -1 puts both tabs behind the panel at order 0. Their lower edge at 3.75 is below
        // the panel's top at 3.9, so the panel covers the overlap.
        Sliced(scene, sprites, "ui/tabs/tab_selected", new Vector3(centerX - 7.2f, 4.15f, 0f), new Vector2(1.8f, 0.8f), -1);
        Sliced(scene, sprites, "ui/tabs/tab", new Vector3(centerX - 2.0f, 4.15f, 0f), new Vector2(1.8f, 0.8f), -1);
        for (var i = 0; i < 4; i++)
        {
            var name = i == 0 ? "ui/frames/frame_selected" : i == 3 ? "ui/frames/slot_locked" : "ui/frames/frame";
            Sliced(scene, sprites, name, new Vector3(centerX - 7.4f + i * 1.6f, 1.9f, 0f), new Vector2(1.4f, 1.4f), 2);
        }
        // Matches the fourth frame above, the locked one: -7.4 + 3 * 1.6 = -2.6.
        Place(scene, "Lock", "ui/icons/lock", new Vector3(centerX - 2.6f, 1.9f, 0f), 3, sprites);
        for (var i = 0; i < 3; i++)
            Sliced(scene, sprites, "ui/frames/slot_empty", new Vector3(centerX - 7.4f + i * 1.6f, 0.3f, 0f), new Vector2(1.4f, 1.4f), 2);
        Place(scene, "Dot", "ui/frames/dot", new Vector3(centerX - 7.4f, 0.3f, 0f), 3, sprites);
        Sliced(scene, sprites, "ui/progress/bar_background", new Vector3(centerX - 4.6f, -1.1f, 0f), new Vector2(7f, 0.6f), 2);
        // Placed by its centre, so width and X change together: 3.6 wide at -6.25 starts at -8.05,
        // just inside the background's left edge at -8.1.
        Sliced(scene, sprites, "ui/progress/bar_fill", new Vector3(centerX - 6.25f, -1.1f, 0f), new Vector2(3.6f, 0.44f), 3);
        var buttons = new[] { "ui/buttons/button_blue", "ui/buttons/button_green", "ui/buttons/button_grey" };
        for (var i = 0; i < buttons.Length; i++)
            Sliced(scene, sprites, buttons[i], new Vector3(centerX - 7.1f + i * 2.5f, -2.3f, 0f), new Vector2(2.3f, 1.0f), 2);
        Place(scene, "Close", "ui/buttons/close", new Vector3(centerX - 0.6f, 3.6f, 0f), 5, sprites);
        // Words on the skin, as the screens put them there.
        ArtGalleryScene.AddLabel(scene, "Backpack", centerX - 4.6f, 3.82f, 44f, Engine.Text.FontWeight.Bold);
        // Paired by index with the buttons above and spaced by the same formula, so both arrays
        // need the same length and order.
        var words = new[] { "Buy", "Wear", "Later" };
        for (var i = 0; i < words.Length; i++)
            ArtGalleryScene.AddLabel(scene, words[i], centerX - 7.1f + i * 2.5f, -2.18f, 40f, Engine.Text.FontWeight.Bold);
        ArtGalleryScene.AddLabel(scene, "120", centerX - 2.2f, 0.42f, 34f, Engine.Text.FontWeight.Bold);
        ArtGalleryScene.AddLabel(scene, "900", centerX - 2.2f, -0.38f, 34f, Engine.Text.FontWeight.Bold);
        ArtGalleryScene.AddLabel(scene, "12 / 20", centerX - 4.6f, -1.0f, 28f, Engine.Text.FontWeight.Bold);
        Sliced(scene, sprites, "ui/panels/price_1", new Vector3(centerX - 2.2f, 0.3f, 0f), new Vector2(1.8f, 0.8f), 2);
        Sliced(scene, sprites, "ui/panels/price_0", new Vector3(centerX - 2.2f, -0.5f, 0f), new Vector2(1.8f, 0.8f), 2);

        var inFrames = new[] { "icons/items/pear", "icons/items/fishing_rod", "icons/items/pearl" };
        for (var i = 0; i < inFrames.Length; i++)
            Place(scene, inFrames[i], inFrames[i], new Vector3(centerX - 7.4f + i * 1.6f, 1.95f, 0f), 4, sprites)?.Transform.SetLocalScale(0.85f);
        // The three arrays are read with one index, and the loop runs to the length of this one. A
        // new rarity needs an entry in both others, or the lookup throws.
        var rarities = new[] { "common", "uncommon", "rare", "epic", "legendary" };
        var onCards = new[] { "icons/items/sea_shell", "icons/items/carrot", "icons/items/diving_goggles", "icons/items/rabbit_onesie", "icons/items/golden_compass" };
        var onBackgrounds = new[] { "icons/fish/harbour_goby", "icons/fish/jade_tetra", "icons/fish/blue_mackerel", "icons/fish/parrotfish", "icons/fish/swordfish" };
        for (var i = 0; i < rarities.Length; i++)
        {
            Place(scene, onCards[i], onCards[i], new Vector3(centerX + 1.2f + i * 1.75f, 1.9f, 0f), 4, sprites)?.Transform.SetLocalScale(0.95f);
            Place(scene, onBackgrounds[i], onBackgrounds[i], new Vector3(centerX + 1.2f + i * 1.75f, -0.88f, 0f), 4, sprites)?.Transform.SetLocalScale(0.95f);
            Place(scene, "Card", $"ui/rarity/card_{rarities[i]}", new Vector3(centerX + 1.2f + i * 1.75f, 1.8f, 0f), 2, sprites)
                ?.Transform.SetLocalScale(0.68f);
            Place(scene, "Background", $"ui/rarity/background_{rarities[i]}", new Vector3(centerX + 1.2f + i * 1.75f, -0.9f, 0f), 2, sprites);
        }
        var icons = new[] { "ui/icons/alert", "ui/icons/arrow_left", "ui/icons/arrow_right", "ui/icons/arrow_up", "ui/icons/arrow_down",
            "ui/icons/bin_0", "ui/icons/bin_1", "ui/icons/lock_blue", "ui/icons/lock_grey", "ui/icons/check", "ui/icons/plus", "ui/icons/minus" };
        // Six to a row: index 7 gives column 1 of the second row, at X +2.45 and Y -3.25.
        for (var i = 0; i < icons.Length; i++)
            Place(scene, icons[i], icons[i], new Vector3(centerX + 1.2f + (i % 6) * 1.25f, -2.15f - (i / 6) * 1.1f, 0f), 4, sprites);
        var hud = new[] { "backpack", "map", "journal", "quests", "mail", "settings", "shop", "wardrobe", "timer", "gift" };
        for (var i = 0; i < hud.Length; i++)
        {
            var position = new Vector3(centerX - 8.3f + i * 1.3f, -4.5f, 0f);
            Place(scene, "Round", "ui/buttons/round_teal", position, 4, sprites)?.Transform.SetLocalScale(1.1f);
            Place(scene, hud[i], "ui/hud/" + hud[i], position + new Vector3(0f, 0.03f, 0f), 5, sprites)?.Transform.SetLocalScale(0.8f);
        }
    }

    /// <summary>
    /// Without a library passed in, the one of the scene's render system is used, so the host must
    /// then have a RenderSystem. Callers must allow for a null result.
    /// </summary>
    internal static SpriteRenderer? Place(Scene scene, string name, string spriteName, Vector3 position, int order, SpriteLibrary? sprites = null)
    {
        sprites ??= scene.Host.RequireSystem<RenderSystem>().Sprites;
        if (!sprites.TryGetSprite(spriteName, out var sprite))
            return null;
        var sceneObject = scene.CreateObject(name);
        sceneObject.Transform.LocalPosition = position;
        return sceneObject.AddComponent(new SpriteRenderer(sprite, order));
    }

    private static void Sliced(Scene scene, SpriteLibrary sprites, string spriteName, Vector3 position, Vector2 size, int order)
    {
        var renderer = Place(scene, spriteName, spriteName, position, order, sprites);
        if (renderer == null)
            return;
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = size;
    }

    /// <summary>
    /// Being an extension method lets callers chain it with ?. after Place, which skips the scaling
    /// when the sprite was missing.
    /// </summary>
    private static void SetLocalScale(this Transform transform, float scale) => transform.LocalScale = new Vector3(scale, scale, 1f);
}
