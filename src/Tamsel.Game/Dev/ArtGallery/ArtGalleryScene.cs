/*
 * Builds all gallery pages at once in a single scene, side by side along the x axis, and leaves it
 * to the camera to show one of them. Build walks a running centre x from page to page, has a
 * helper fill the space around it, and records the title, centre, backdrop colour and panning room
 * in a list. That list goes to the pager last, so its order is the showing order. A missing rig or
 * sprite leaves a gap on its page instead of stopping the build. Drawing order within a page rests
 * on sorting orders, since everything lies at z = 0.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Puppets;
using Tamsel.Engine.Text;

namespace Tamsel.Dev.ArtGallery;

/// <summary>
/// The art gallery (<c>--scene ArtGallery</c>): Tamsel cycling its animations and outfits, every
/// icon, the UI skin, and the home and pier backgrounds by day and by night. One page shows at a
/// time (see <see cref="GalleryPager"/>).
/// </summary>
public sealed class ArtGalleryScene : SceneDefinition
{
    /// <summary>World units between the centres of two pages.</summary>
    public const float PageSpacing = 100f;

    private static readonly Color titleColour = new(255, 250, 238);

    public override Guid Guid { get; } = new("b7c1f0c2-6a4e-4f7e-9d3b-2e8a51c4d790");

    public override string Path => "Dev/ArtGallery";

    /// <summary>
    /// Nine pages result: five built by hand at x = 0 to 400, then four backgrounds at 500 to 800.
    /// With 150 frames a page and no key presses, page n starts at frame 150 * n, so inserting a
    /// page shifts the frames of all later ones.
    /// </summary>
    public override void Build(Scene scene)
    {
        var render = scene.Host.RequireSystem<RenderSystem>();
        var sprites = render.Sprites;
        var rigs = PuppetRigLibrary.For(sprites);

        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera2D.MainCameraTag;
        // The camera must exist before the background pages, which tie their parallax layers to it
        // and need its width. The size of 5.4 matches the backgrounds' layout, where the screen's
        // bottom edge is y = -5.4.
        var camera = cameraObject.AddComponent(new Camera2D { OrthographicSize = 5.4f });

        var pages = new List<GalleryPage>();
        var x = 0f;
        pages.Add(new GalleryPage("Tamsel", x, 0f, new Color(126, 200, 214)));
        BuildPuppetPage(scene, rigs, x);
        x += PageSpacing;
        pages.Add(new GalleryPage("Villagers", x, 0f, new Color(126, 200, 214)));
        BuildVillagerPage(scene, rigs, x);
        x += PageSpacing;
        pages.Add(new GalleryPage("Crate, Nemo and the garden", x, 0f, new Color(126, 200, 214)));
        BuildPropPage(scene, rigs, x);
        x += PageSpacing;
        pages.Add(new GalleryPage("Icons", x, 0f, new Color(96, 170, 176)));
        GallerySheets.BuildIconPage(scene, sprites, x);
        x += PageSpacing;
        pages.Add(new GalleryPage("Interface", x, 0f, new Color(110, 180, 190)));
        GallerySheets.BuildInterfacePage(scene, sprites, x);
        foreach (var background in GalleryBackgrounds.All)
        {
            // Day comes before night, giving Home day, Home night, Pier day, Pier night.
            foreach (var night in new[] { false, true })
            {
                // The step comes before the build here, because x still stands on the Interface
                // page when the loop begins. A background is 76.8 units wide, so a spacing of 100
                // leaves 23.2 units between neighbours.
                x += PageSpacing;
                var halfWidth = GalleryBackgrounds.Build(scene, sprites, camera, background, night, x);
                // The camera may pan only until its view meets the background's edge. With a view
                // 19.2 units wide that is 38.4 - 9.6 = 28.8 units to either side; a view wider
                // than the background gives 0, which means no panning.
                pages.Add(new GalleryPage($"{background} by {(night ? "night" : "day")}", x, 0f,
                    night ? new Color(20, 30, 58) : new Color(150, 210, 235), Math.Max(0f, halfWidth - camera.HalfWidth)));
            }
        }

        foreach (var page in pages)
        {
            var title = AddTitle(scene, page.Title, page.CenterX, 4.75f);
            // On a panned page the title has to travel with the camera, or it would slide out of
            // view; factor 1 is the one the sky uses to stay on screen.
            if (page.PanHalfWidth > 0f)
                title.AddComponent(new ParallaxLayer(camera, page.CenterX, 1f));
        }
        // Added once the list is complete and holds at least one page, as the pager takes the
        // frame count modulo the number of pages.
        cameraObject.AddComponent(new GalleryPager(camera, pages));
    }

    private static void BuildPuppetPage(Scene scene, PuppetRigLibrary rigs, float centerX)
    {
        // Both rigs are needed for a character, so without either one the page stays empty apart
        // from its title.
        if (!rigs.TryGet("tamsel", out var tamsel) || !rigs.TryGet("backpack", out var backpack))
            return;
        // Each pair names the character's skin first and the backpack's skin second.
        var outfits = new[] { ("default", "default"), ("onesie_rabbit", "backpack_rabbit"), ("onesie_frog", "backpack_frog"), ("onesie_bee", "backpack_bee"), ("onesie_shark", "backpack_shark") };
        var cycle = new[] { "idle_stand", "walking", "fishing", "idle_stretch", "idle_look_around", "idle_wave" };
        AddClouds(scene, centerX);
        // The stage's pivot is its bottom-left corner, like every background tile.
        var stage = GallerySheets.Place(scene, "Stage", "backgrounds/gallery/stage", new Vector3(centerX - 9.7f, -5.45f, 0f), -50);
        if (stage != null)
            stage.Transform.LocalScale = new Vector3(1.02f, 1f, 1f);

        // One big Tamsel per outfit, each cycling through every animation.
        for (var i = 0; i < outfits.Length; i++)
        {
            // Five figures 3.6 apart run from -7.2 to 7.2 around the centre. Orders go up in tens,
            // which leaves room for the backpack one below each figure.
            var character = AddCharacter(scene, tamsel, backpack, new Vector3(centerX - 7.2f + i * 3.6f, -1.95f, 0f), 1.05f, 10 + i * 10, outfits[i]);
            // The time per animation grows from 2.5 to 3.9 seconds across the row, so neighbours
            // drift out of step.
            character.Root.AddComponent(new PuppetShowcase(character.Animators, cycle, secondsEach: 2.5f + i * 0.35f));
        }
        // A row of small ones, one per animation, changing outfit after each round.
        for (var i = 0; i < cycle.Length; i++)
        {
            var position = new Vector3(centerX - 7.5f + i * 3f, -4.6f, 0f);
            // Orders from 60 to 80 keep the small row in front of the big figures, whose highest
            // is 50. There are six animations but five outfits, so the remainder gives the sixth
            // figure the first outfit again.
            var character = AddCharacter(scene, tamsel, backpack, position, 0.62f, 60 + i * 4, outfits[i % outfits.Length]);
            character.Root.AddComponent(new PuppetShowcase(character.Animators, new[] { cycle[i] }, outfits, secondsEach: 4f));
            AddLabel(scene, cycle[i].Replace('_', ' '), position.X, position.Y - 0.3f, 28f, FontWeight.Bold, new Color(128, 90, 58));
        }
    }

    /// <summary>A few clouds in the sky of a page.</summary>
    private static void AddClouds(Scene scene, float centerX)
    {
        // Each entry is the x offset from the page centre, the y, the number in the sprite's name
        // and the scale.
        var clouds = new[] { (-6.5f, 3.3f, 1, 0.9f), (0.5f, 2.6f, 3, 0.8f), (6.8f, 3.5f, 2, 1f) };
        foreach (var (x, y, i, scale) in clouds)
        {
            if (GallerySheets.Place(scene, "Cloud", $"props/sky/cloud_{i}", new Vector3(centerX + x, y, 0f), -90) is { } cloud)
                cloud.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    /// <summary>Names of the villager rigs, in the order the gallery shows them.</summary>
    public static readonly string[] Villagers = { "finn", "namsan", "merchant", "hunter", "captain", "agnes", "mash", "rabbit", "raffy", "peb" };

    private static void BuildVillagerPage(Scene scene, PuppetRigLibrary rigs, float centerX)
    {
        AddClouds(scene, centerX);
        var stage = GallerySheets.Place(scene, "Stage", "backgrounds/gallery/stage", new Vector3(centerX - 9.7f, -5.45f, 0f), -50);
        if (stage != null)
            stage.Transform.LocalScale = new Vector3(1.02f, 1f, 1f);
        for (var i = 0; i < Villagers.Length; i++)
        {
            // Positions come from the index, so a villager without a rig leaves its place empty
            // and the others stay put.
            if (!rigs.TryGet("villager_" + Villagers[i], out var rig))
                continue;
            // Five to a row: index 8 is row 1, column 3, which lands at x = -7.4 + 10.8 + 1.6 =
            // 5.0 and y = -4.7. The 1.6 shift sets the second row between the figures of the
            // first.
            var row = i / 5;
            // Two rows on the sand, the back row a little smaller.
            var position = new Vector3(centerX - 7.4f + (i % 5) * 3.6f + row * 1.6f, -1.75f - row * 2.95f, 0f);
            var scale = row == 0 ? 0.72f : 0.82f;
            var o = scene.CreateObject(Villagers[i]);
            o.Transform.LocalPosition = position;
            o.Transform.LocalScale = new Vector3(scale, scale, 1f);
            var animator = o.AddComponent(new PuppetAnimator(rig) { InitialAnimation = "idle" });
            o.AddComponent(new PuppetRenderer { SortingOrder = 10 + i });
            // Idle is listed twice so that the villager rests between talking and the click
            // reaction.
            o.AddComponent(new PuppetShowcase(new[] { animator }, new[] { "idle", "talk", "idle", "click" }, secondsEach: 1.6f + 0.15f * i));
            var name = char.ToUpperInvariant(Villagers[i][0]) + Villagers[i][1..];
            AddLabel(scene, name, position.X, position.Y - 0.3f, 28f, FontWeight.Bold, new Color(128, 90, 58));
        }
    }

    private static void BuildPropPage(Scene scene, PuppetRigLibrary rigs, float centerX)
    {
        AddClouds(scene, centerX);
        var stage = GallerySheets.Place(scene, "Stage", "backgrounds/gallery/stage", new Vector3(centerX - 9.7f, -5.45f, 0f), -50);
        if (stage != null)
            stage.Transform.LocalScale = new Vector3(1.02f, 1f, 1f);
        // The translucent sea in front, as on the pier: the crate floats in it and Nemo swims below.
        if (GallerySheets.Place(scene, "Water", "backgrounds/pier/water_day", new Vector3(centerX - 9.7f, -1.75f, 0f), 50) is { } water)
        {
            water.Transform.LocalScale = new Vector3(1.02f, 1f, 1f);
            water.Alpha = 0.6f;
        }
        // Order -55 places the sea behind the stage at -50.
        if (GallerySheets.Place(scene, "Sea", "backgrounds/pier/sea", new Vector3(centerX - 9.7f, -2.2f, 0f), -55) is { } sea)
            sea.Transform.LocalScale = new Vector3(1.02f, 0.75f, 1f);
        var animated = new (string Rig, Vector3 Position, float Scale, string[] Animations)[]
        {
            ("fish_crate", new Vector3(centerX - 5.5f, 0.7f, 0f), 1f, new[] { "letter_idle", "letter_sail", "idle_collected", "sail_collected", "letter_empty" }),
            ("nemo", new Vector3(centerX + 3.5f, -0.6f, 0f), 0.9f, new[] { "idle", "swim", "click" }),
        };
        // Shared by the animated props and the garden beds, so that no two puppets get the same
        // order. It has to stay below the water's 50.
        var order = 10;
        foreach (var (name, position, scale, animations) in animated)
        {
            if (!rigs.TryGet(name, out var rig))
                continue;
            var o = scene.CreateObject(name);
            o.Transform.LocalPosition = position;
            o.Transform.LocalScale = new Vector3(scale, scale, 1f);
            // The first animation listed is also the starting one, so the list must not be empty.
            var animator = o.AddComponent(new PuppetAnimator(rig) { InitialAnimation = animations[0] });
            o.AddComponent(new PuppetRenderer { SortingOrder = order++ });
            o.AddComponent(new PuppetShowcase(new[] { animator }, animations, secondsEach: 2.4f));
        }
        // Every growth phase of every garden bed, swaying, with a growth pop now and then.
        var beds = new[] { ("garden_fruit_tree", "fruit tree", 4), ("garden_vegetable_patch", "vegetable patch", 3), ("garden_berry_bed", "berry bed", 3) };
        // Counts across all beds and is not reset per bed: 4 + 3 + 3 phases fill ten columns from
        // -8.6 to 8.5. A bed without a rig takes no columns, so the beds after it move left.
        var column = 0;
        foreach (var (name, skinPrefix, phases) in beds)
        {
            if (!rigs.TryGet(name, out var rig))
                continue;
            for (var phase = 1; phase <= phases; phase++, column++)
            {
                var o = scene.CreateObject($"{name} {phase}");
                o.Transform.LocalPosition = new Vector3(centerX - 8.6f + column * 1.9f, -3.9f, 0f);
                o.Transform.LocalScale = new Vector3(0.62f, 0.62f, 1f);
                // Phases count from 1 and are appended without a space, as in "fruit tree1".
                var animator = o.AddComponent(new PuppetAnimator(rig) { InitialSkin = skinPrefix + phase, InitialAnimation = "idle" });
                o.AddComponent(new PuppetRenderer { SortingOrder = order++ });
                o.AddComponent(new PuppetShowcase(new[] { animator }, new[] { "idle", "grow", "idle", "squish" }, secondsEach: 1.2f + 0.1f * column));
            }
        }
    }

    /// <summary>Tamsel with the backpack on its back, both puppets in the given outfit, drawn at <paramref name="order"/>.</summary>
    internal static (SceneObject Root, PuppetAnimator[] Animators) AddCharacter(Scene scene, PuppetRig tamsel, PuppetRig backpack, Vector3 position, float scale, int order, (string Character, string Backpack) outfit)
    {
        var root = scene.CreateObject("Tamsel");
        root.Transform.LocalPosition = position;
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // As a child of the root, the backpack takes on its position and scale, and whoever moves
        // the root moves both.
        var pack = scene.CreateObject("Backpack", root.Transform);
        var packAnimator = pack.AddComponent(new PuppetAnimator(backpack) { InitialSkin = outfit.Backpack, InitialAnimation = "idle_stand" });
        // One below the character, so the backpack is drawn behind the body; callers must space
        // their orders by at least two.
        pack.AddComponent(new PuppetRenderer { SortingOrder = order - 1 });
        var animator = root.AddComponent(new PuppetAnimator(tamsel) { InitialSkin = outfit.Character, InitialAnimation = "idle_stand" });
        root.AddComponent(new PuppetRenderer { SortingOrder = order });
        // Both animators are returned, character first as in the outfit pair, so that one showcase
        // can drive the two puppets together.
        return (root, new[] { animator, packAnimator });
    }

    /// <summary>A page title: bold white words over a soft dark copy, readable on sky and clouds alike.</summary>
    internal static SceneObject AddTitle(Scene scene, string text, float x, float y)
    {
        var title = AddLabel(scene, text, x, y, 64f, FontWeight.Bold);
        // Parented to the title, the shadow follows when a parallax layer moves it. Its order of
        // 499 is just under the label's 500.
        var shadow = scene.CreateObject("Shadow of " + text, title.Transform);
        shadow.Transform.LocalPosition = new Vector3(0.04f, -0.05f, 0f);
        shadow.AddComponent(new TextRenderer { Text = text, FontSize = 64f, Weight = FontWeight.Bold, Color = new Color(30, 60, 80, 150), SortingOrder = 499 });
        return title;
    }

    /// <summary>
    /// The colour is nullable because a Color cannot be a constant default value; null picks the
    /// title colour.
    /// </summary>
    internal static SceneObject AddLabel(Scene scene, string text, float x, float y, float size, FontWeight weight = FontWeight.Medium, Color? color = null)
    {
        var label = scene.CreateObject("Label " + text);
        label.Transform.LocalPosition = new Vector3(x, y, 0f);
        label.AddComponent(new TextRenderer { Text = text, FontSize = size, Weight = weight, Color = color ?? titleColour, SortingOrder = 500 });
        return label;
    }
}
