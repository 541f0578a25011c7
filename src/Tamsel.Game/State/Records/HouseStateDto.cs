/*
 * Holds three independent flags, which are all false in a fresh tree.
 */
namespace Tamsel.State.Records;

/// <summary>House upgrades received.</summary>
public sealed class HouseStateDto
{
    public bool HasTable;
    public bool HasDrawings;
    public bool HasPictureFrame;
}
