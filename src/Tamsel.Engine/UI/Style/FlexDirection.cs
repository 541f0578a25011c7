namespace Tamsel.Engine.UI;

/// <summary>The main axis of a flex container.</summary>
public enum FlexDirection : byte
{
    Column,
    ColumnReverse,
    Row,
    RowReverse,
}
