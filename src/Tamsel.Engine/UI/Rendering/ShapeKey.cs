namespace Tamsel.Engine.UI;

/// <summary>What a procedural UI shape looks like, in whole reference pixels: corner radii, border widths, blur.</summary>
internal readonly record struct ShapeKey(ShapeKind Kind, int TopLeft, int TopRight, int BottomRight, int BottomLeft,
    int WidthLeft = 0, int WidthTop = 0, int WidthRight = 0, int WidthBottom = 0, int Blur = 0);

internal enum ShapeKind : byte
{
    /// <summary>A rounded box, filled.</summary>
    Fill,
    /// <summary>The band between a rounded box and its inset by the border widths.</summary>
    Ring,
    /// <summary>A rounded box with edges softened over the blur distance.</summary>
    Shadow,
}
