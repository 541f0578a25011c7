namespace Tamsel.Engine.Graphics;

/// <summary>What every backend checks of an atlas page, so a broken page fails alike everywhere.</summary>
public static class PngPage
{
    /// <summary>The largest page side any backend accepts.</summary>
    public const int MaxSide = 16384;

    public static bool IsUsableSize(int width, int height) => width is > 0 and <= MaxSide && height is > 0 and <= MaxSide;

    /// <summary>A decoder's complaint without the control characters some decoders leave in it.</summary>
    public static string Reason(Exception e)
    {
        var text = new string(e.Message.Where(c => !char.IsControl(c)).ToArray()).Trim();
        return text.Length == 0 ? "it may be cut short or damaged" : text;
    }
}
