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

    /// <summary>
    /// Loads both faces from the assets folder. A face that is missing, cut short or not a font throws
    /// <see cref="InvalidDataException"/> naming its file (no text could be drawn without it).
    /// </summary>
    public static FontStashFontService FromAssets() =>
        new(ReadFace(Assets.AssetPaths.Resolve(MediumFile)), ReadFace(Assets.AssetPaths.Resolve(BoldFile)));

    /// <summary>The bytes of a font file that <see cref="FontFileCheck"/> and the rasteriser both accept.</summary>
    public static byte[] ReadFace(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"[FontStashFontService] The font {path} could not be read ({e.Message}).", e);
        }
        var problem = FontFileCheck.Problem(bytes);
        if (problem == null)
        {
            try
            {
                // One glyph drawn through the rasteriser itself, so a font it cannot use fails here, not as blank text later.
                using var probe = Create(bytes);
                if (probe.GetFont(32).MeasureString("Ag").X <= 0)
                    problem = "it draws no glyphs";
            }
            catch (Exception e)
            {
                problem = $"the rasteriser cannot use it ({e.Message})";
            }
        }
        return problem == null ? bytes : throw new InvalidDataException($"[FontStashFontService] The font {path} is not usable: {problem}.");
    }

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
