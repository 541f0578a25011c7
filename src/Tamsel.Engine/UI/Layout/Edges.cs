namespace Tamsel.Engine.UI;

/// <summary>Four resolved edge sizes in pixels (margin, padding or border of a laid-out element).</summary>
internal struct Edges
{
    public float Left, Top, Right, Bottom;

    public Edges(float left, float top, float right, float bottom)
    {
        Left = left;
        Top = top;
        Right = right;
        Bottom = bottom;
    }

    public readonly float Horizontal => Left + Right;

    public readonly float Vertical => Top + Bottom;
}
