namespace Tamsel.Engine.Text;

/// <summary>
/// Fonts at a pixel size. The desktop service rasterises the shipped TTFs through FontStashSharp;
/// the headless one answers fixed metrics (<see cref="FixedMetricsFontService"/>) so layout tests are
/// deterministic. The same size and weight always give the same instance.
/// </summary>
public interface IFontService
{
    GameFont GetFont(float pixelSize, FontWeight weight = FontWeight.Medium);
}
