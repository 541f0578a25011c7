using FontStashSharp;

namespace Tamsel.Engine.Text;

/// <summary>
/// Fonts from the shipped TTFs (<c>assets/fonts/Quicksand-Medium.ttf</c> and <c>Quicksand-Bold.ttf</c>)
/// through FontStashSharp. Glyphs are rasterised on first use into shared atlas textures
/// (premultiplied alpha, as the render batch expects); a size once asked for is kept.
/// </summary>
public sealed class FontStashFontService : IFontService, IDisposable
{
    public const string MediumFile = "fonts/Quicksand-Medium.ttf";
    public const string BoldFile = "fonts/Quicksand-Bold.ttf";

    private readonly FontSystem medium;
    private readonly FontSystem bold;
    private readonly Dictionary<(float, FontWeight), GameFont> fonts = new();

    public FontStashFontService(byte[] mediumTtf, byte[] boldTtf)
    {
        medium = Create(mediumTtf);
        bold = Create(boldTtf);
    }

    /// <summary>Loads both faces from the assets folder.</summary>
    public static FontStashFontService FromAssets() =>
        new(File.ReadAllBytes(Assets.AssetPaths.Resolve(MediumFile)), File.ReadAllBytes(Assets.AssetPaths.Resolve(BoldFile)));

    public GameFont GetFont(float pixelSize, FontWeight weight = FontWeight.Medium)
    {
        if (!fonts.TryGetValue((pixelSize, weight), out var font))
        {
            var system = weight == FontWeight.Bold ? bold : medium;
            font = new FontStashFont(weight, pixelSize, system.GetFont(pixelSize));
            fonts[(pixelSize, weight)] = font;
        }
        return font;
    }

    public void Dispose()
    {
        medium.Dispose();
        bold.Dispose();
    }

    private static FontSystem Create(byte[] ttf)
    {
        var system = new FontSystem(new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024, PremultiplyAlpha = true });
        system.AddFont(ttf);
        return system;
    }
}
