/*
 * Renders puppet rigs into a PNG contact sheet, either as one grid for a single rig or as a row of
 * several rigs. Both public methods load the rigs and the atlas pages from the repository's assets
 * folder, then handle one cell at a time: PoseAt builds a puppet frozen at a moment, and DrawPose
 * paints its slots around an origin inside the cell. AtlasPages supplies the page images and the
 * rectangle, pivot and scale of each sprite. The drawn surface is encoded and written to disk only
 * after the last cell is done.
 */
using System.Text.Json;
using SkiaSharp;
using Tamsel.Engine.Puppets;

namespace Tamsel.Tools.ArtBuild;

/// <summary>
/// Draws a rig's animations as a sheet of poses (one row per animation, a few moments each) from the
/// committed atlas pages, posed by the game's own puppet runtime, so animations can be checked by eye
/// without running the game.
/// </summary>
public static class PoseSheet
{
    /// <summary>
    /// Sheet pixels per puppet world unit, so a 380-pixel cell shows 3.8 units across.
    /// </summary>
    private const float PixelsPerUnit = 100f;
    private const int Cell = 380;
    private const int Columns = 6;

    public static void Write(string repository, string rigName, string? skin, string outputPath, IReadOnlyList<string>? extraRigs = null)
    {
        var rig = PuppetRigLoader.Load(Path.Combine(repository, "assets", "puppets", rigName + ".json"));
        var atlas = AtlasPages.Load(Path.Combine(repository, "assets", "atlas"));
        var companions = (extraRigs ?? Array.Empty<string>())
            .Select(n => PuppetRigLoader.Load(Path.Combine(repository, "assets", "puppets", n + ".json"))).ToList();
        var rows = rig.AnimationNames.Count;
        // The extra 200 pixels form a left margin for the animation names, giving 6 * 380 + 200 =
        // 2480 pixels in width.
        using var surface = SKSurface.Create(new SKImageInfo(Cell * Columns + 200, Cell * rows));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(126, 200, 214));
        using var label = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 22);
        for (var row = 0; row < rows; row++)
        {
            var name = rig.AnimationNames[row];
            var duration = rig.FindAnimation(name)!.Duration;
            canvas.DrawText(name, 10, row * Cell + Cell / 2f, SKTextAlign.Left, font, label);
            for (var column = 0; column < Columns; column++)
            {
                // Dividing by Columns leaves out the end of the animation, which in a loop leads
                // back to the first pose: a duration of 1.2 is sampled at 0, 0.2, 0.4, 0.6, 0.8
                // and 1.0.
                var time = duration * column / Columns;
                // The puppet's own zero point lands here, centred and 30 pixels above the cell's
                // bottom edge, which leaves room for the time label. The first cell's origin is
                // (390, 350).
                var origin = new SKPoint(200 + column * Cell + Cell / 2f, row * Cell + Cell - 30);
                // Companions (the backpack) are drawn first, behind the character, as in the game.
                foreach (var companion in companions)
                    DrawPose(canvas, atlas, companion, PoseAt(companion, name, time, skin == null ? null : companion.Name == "backpack" ? BackpackSkin(skin) : skin), origin);
                DrawPose(canvas, atlas, rig, PoseAt(rig, name, time, skin), origin);
                canvas.DrawText($"{time:0.00}s", origin.X - 20, origin.Y + 24, SKTextAlign.Left, font, label);
            }
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(outputPath);
        data.SaveTo(file);
    }

    /// <summary>Draws several rigs side by side, each in the first pose of the named animation (or its first).</summary>
    public static void WriteLineup(string repository, IReadOnlyList<string> rigNames, string animation, string outputPath)
    {
        var atlas = AtlasPages.Load(Path.Combine(repository, "assets", "atlas"));
        using var surface = SKSurface.Create(new SKImageInfo(Cell * rigNames.Count, Cell + 40));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(126, 200, 214));
        using var label = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 22);
        for (var i = 0; i < rigNames.Count; i++)
        {
            var rig = PuppetRigLoader.Load(Path.Combine(repository, "assets", "puppets", rigNames[i] + ".json"));
            // A rig without the requested animation falls back to its first one. With no
            // animations at all the requested name is kept, and PoseAt then leaves the puppet
            // unanimated.
            var name = rig.FindAnimation(animation) != null ? animation : rig.AnimationNames.FirstOrDefault() ?? animation;
            var origin = new SKPoint(i * Cell + Cell / 2f, Cell - 10);
            // The pose is sampled 0.3 into the animation, and the null skin leaves each new
            // puppet's skin untouched.
            DrawPose(canvas, atlas, rig, PoseAt(rig, name, 0.3f, null), origin);
            canvas.DrawText(rig.Name, origin.X, Cell + 28, SKTextAlign.Center, font, label);
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(outputPath);
        data.SaveTo(file);
    }

    /// <summary>
    /// Maps a character skin to the matching backpack skin by swapping the prefix: "onesie_red"
    /// becomes "backpack_red". Other names pass through unchanged.
    /// </summary>
    private static string BackpackSkin(string skin) => skin.StartsWith("onesie_", StringComparison.Ordinal) ? "backpack_" + skin["onesie_".Length..] : skin;

    /// <summary>
    /// A new puppet and animation state on each call keep one cell's pose from leaking into the
    /// next, and make the time passed to Update count from the animation's start. A skin or
    /// animation the rig lacks is skipped, which lets companions share the main rig's names.
    /// </summary>
    private static Puppet PoseAt(PuppetRig rig, string animation, float time, string? skin)
    {
        var puppet = new Puppet(rig);
        if (skin != null && rig.FindSkin(skin) != null)
            puppet.TrySetSkin(skin);
        var state = new PuppetAnimationState(rig);
        if (rig.FindAnimation(animation) != null)
        {
            state.SetAnimation(0, animation, loop: true);
            state.Update(time);
            state.Apply(puppet);
        }
        // This has to follow Apply, because DrawPose reads the bones' world values and would
        // otherwise miss the animated pose.
        puppet.UpdateWorldTransforms();
        return puppet;
    }

    /// <summary>
    /// Paints in the order of puppet.Slots, so later slots cover earlier ones.
    /// </summary>
    private static void DrawPose(SKCanvas canvas, AtlasPages atlas, PuppetRig rig, Puppet puppet, SKPoint origin)
    {
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var slot in puppet.Slots)
        {
            var attachment = slot.Attachment;
            // An empty slot or a sprite absent from the atlases leaves a gap in the drawing
            // instead of stopping the sheet.
            if (attachment == null || !atlas.TryGet(attachment.SpriteName, out var sprite))
                continue;
            var bone = slot.Bone;
            // The attachment's placement in the puppet (world units, y up), then onto the sheet (pixels, y down).
            var rad = attachment.Rotation * MathF.PI / 180f;
            // Rotation combined with scale as a 2×2 matrix, row by row. A rotation of 90 degrees
            // at scale 1 gives about (0, -1, 1, 0), which turns the x axis onto y.
            var (la, lb, lc, ld) = (MathF.Cos(rad) * attachment.ScaleX, -MathF.Sin(rad) * attachment.ScaleY, MathF.Sin(rad) * attachment.ScaleX, MathF.Cos(rad) * attachment.ScaleY);
            // Bone matrix times attachment matrix: the attachment's placement applies first, then
            // the bone's. Swapping the factors would give wrong results for rotated or unevenly
            // scaled bones.
            var a = bone.A * la + bone.B * lc;
            var b = bone.A * lb + bone.B * ld;
            var c = bone.C * la + bone.D * lc;
            var d = bone.C * lb + bone.D * ld;
            var x = bone.A * attachment.X + bone.B * attachment.Y + bone.WorldX;
            var y = bone.C * attachment.X + bone.D * attachment.Y + bone.WorldY;
            // Sheet pixels per sprite pixel; a sprite stored at 200 pixels per unit is drawn at
            // half size. In the matrix below, y is flipped on the way in and again on the way out,
            // so b and c change sign while d keeps its own.
            var k = PixelsPerUnit / sprite.PixelsPerUnit;
            // Sprite pixels (y down, from the pivot) → puppet units (y up) → sheet pixels (y down).
            var matrix = new SKMatrix(
                a * k, -b * k, origin.X + x * PixelsPerUnit,
                -c * k, d * k, origin.Y - y * PixelsPerUnit,
                0, 0, 1);
            canvas.Save();
            // SetMatrix replaces the current transform instead of adding to it, which is why the
            // matrix already contains the cell's origin.
            canvas.SetMatrix(matrix);
            // Only the slot's alpha is used, so a slot's colour tint does not show on the sheet.
            paint.Color = new SKColor(255, 255, 255, slot.Color.A);
            var source = new SKRect(sprite.X, sprite.Y, sprite.X + sprite.Width, sprite.Y + sprite.Height);
            // Places the pivot at (0, 0), the point the matrix moves and turns about. Pivots are
            // fractions from the top left: a width of 100 with PivotX 0.5 spans -50 to 50.
            var target = new SKRect(-sprite.PivotX * sprite.Width, -sprite.PivotY * sprite.Height, (1 - sprite.PivotX) * sprite.Width, (1 - sprite.PivotY) * sprite.Height);
            canvas.DrawImage(atlas.Pages[sprite.Atlas][sprite.Page], source, target, new SKSamplingOptions(SKFilterMode.Linear), paint);
            canvas.Restore();
        }
    }

    /// <summary>The committed atlas pages and sprite rectangles, read back for drawing.</summary>
    private sealed class AtlasPages
    {
        /// <summary>
        /// One lookup across all atlases, so when two entries share a name the one read last wins.
        /// </summary>
        private readonly Dictionary<string, Entry> sprites = new(StringComparer.Ordinal);

        public Dictionary<string, List<SKImage>> Pages { get; } = new();

        /// <summary>
        /// The entry is null when this returns false, despite its non-nullable type.
        /// </summary>
        public bool TryGet(string name, out Entry entry) => sprites.TryGetValue(name, out entry!);

        /// <summary>
        /// Treats each .json file in the folder as an atlas index; one lacking an expected property
        /// throws.
        /// </summary>
        public static AtlasPages Load(string folder)
        {
            var result = new AtlasPages();
            foreach (var file in Directory.GetFiles(folder, "*.json"))
            {
                using var index = JsonDocument.Parse(File.ReadAllText(file));
                var name = index.RootElement.GetProperty("name").GetString()!;
                // List order matters, since a sprite's page number indexes into it. ToList also
                // forces the reading to happen before the JSON document is disposed.
                result.Pages[name] = index.RootElement.GetProperty("pages").EnumerateArray()
                    .Select(p => SKImage.FromEncodedData(Path.Combine(folder, p.GetProperty("file").GetString()!))).ToList();
                foreach (var s in index.RootElement.GetProperty("sprites").EnumerateArray())
                {
                    result.sprites[s.GetProperty("name").GetString()!] = new Entry(name, s.GetProperty("page").GetInt32(),
                        s.GetProperty("x").GetInt32(), s.GetProperty("y").GetInt32(), s.GetProperty("width").GetInt32(), s.GetProperty("height").GetInt32(),
                        s.GetProperty("pivotX").GetSingle(), s.GetProperty("pivotY").GetSingle(), s.GetProperty("pixelsPerUnit").GetSingle());
                }
            }
            return result;
        }

        public sealed record Entry(string Atlas, int Page, int X, int Y, int Width, int Height, float PivotX, float PivotY, float PixelsPerUnit);
    }
}
