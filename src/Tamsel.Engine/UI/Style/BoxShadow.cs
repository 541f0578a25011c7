using Microsoft.Xna.Framework;

namespace Tamsel.Engine.UI;

/// <summary>A soft shadow drawn behind an element's rounded box: offset, blur radius, spread and colour.</summary>
public readonly record struct BoxShadow(float OffsetX, float OffsetY, float Blur, float Spread, Color Color)
{
    public static BoxShadow None => default;

    public bool IsNone => Color.A == 0;
}
