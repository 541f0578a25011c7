/*
 * Creates a font on the first request for a size and weight, then returns that same instance.
 */
namespace Tamsel.Engine.Text;

/// <summary>The headless font service: <see cref="FixedMetricsFont"/> at every size.</summary>
internal sealed class FixedMetricsFontService : IFontService
{
    /// <summary>
    /// Keyed by the exact float size; entries are never removed.
    /// </summary>
    private readonly Dictionary<(float, FontWeight), GameFont> fonts = new();

    public GameFont GetFont(float pixelSize, FontWeight weight = FontWeight.Medium)
    {
        if (!fonts.TryGetValue((pixelSize, weight), out var font))
        {
            font = new FixedMetricsFont(weight, pixelSize);
            fonts[(pixelSize, weight)] = font;
        }
        return font;
    }
}
