using System.Numerics;

namespace Tamsel.Content.Cursors;

/// <summary>One pointer look: the texture and the click point within it.</summary>
public sealed class CursorConfig
{
    /// <summary>Name of the cursor texture; empty for none.</summary>
    public string Texture { get; set; } = "";

    /// <summary>The click point, in pixels from the texture's top-left corner.</summary>
    public Vector2 Hotspot { get; set; }
}
