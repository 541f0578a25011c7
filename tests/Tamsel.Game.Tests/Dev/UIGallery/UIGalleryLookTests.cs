using Tamsel.Engine.Assets;
using Tamsel.Game.Tests.EndToEnd;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.Dev.UIGallery;

/// <summary>
/// The gallery's look, drawn by the real executable offscreen and compared part by part with small
/// stored pictures. Parts are still regions of the screen (no progress bar or transition loop in them).
/// </summary>
public class UIGalleryLookTests(UIGalleryLookTests.GalleryFrame frame) : IClassFixture<UIGalleryLookTests.GalleryFrame>
{
    /// <summary>One offscreen frame of the gallery at 1920x1080, drawn once for every part.</summary>
    public sealed class GalleryFrame : IDisposable
    {
        private readonly string folder = Path.Combine(Path.GetTempPath(), "tamsel-tests", Guid.NewGuid().ToString("N"));

        public GalleryFrame()
        {
            Directory.CreateDirectory(folder);
            var shot = Path.Combine(folder, "gallery.png");
            Run = GameProcess.Run(TimeSpan.FromMinutes(2), "--offscreen", "--scene", "UIGallery", "--frames", "20", "--size", "1920x1080",
                "--screenshot", shot, "--data-dir", folder, "--seed", "1", "--clock", "2026-05-01T09:30:00Z");
            Image = File.Exists(shot) ? PngImage.Read(shot) : null;
        }

        public GameProcess.Result Run { get; }

        public PngImage? Image { get; }

        public void Dispose()
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    // Name, rectangle in screen pixels, least similarity. Text and 9-slices are anti-aliased differently by
    // other drivers, so the bar sits a little below a pixel-perfect match but far above a broken draw.
    public static TheoryData<string, int, int, int, int, double> Parts => new()
    {
        { "title", 760, 48, 400, 64, 0.97 },
        { "labels", 64, 196, 520, 210, 0.97 },
        { "buttons", 80, 418, 500, 200, 0.97 },
        { "swatches", 668, 240, 600, 250, 0.97 },
        { "rows", 1420, 300, 430, 250, 0.97 },
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void A_part_of_the_gallery_looks_as_stored(string part, int x, int y, int width, int height, double minSimilarity)
    {
        Assert.True(frame.Image != null, $"the gallery was not drawn: exit {frame.Run.ExitCode}\n{frame.Run.Output}\n{frame.Run.Error}");
        var reference = Path.Combine(AssetPaths.RepositoryRoot()!, "tests", "Tamsel.Game.Tests", "Dev", "UIGallery", "Reference", part + ".png");

        var problem = ReferenceImages.Check(frame.Image!.Crop(x, y, width, height), reference, minSimilarity);

        Assert.True(problem == null, problem);
    }
}
