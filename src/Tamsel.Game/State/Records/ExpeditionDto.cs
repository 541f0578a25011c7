/*
 * Holds one expedition's progress as plain fields; ExpeditionStateDto keeps these records in a
 * dictionary by expedition id.
 */
namespace Tamsel.State.Records;

/// <summary>One unlocked expedition.</summary>
public sealed class ExpeditionDto
{
    public string? Id;
    public long StartTimestampUnixSeconds;

    /// <summary>0 = never completed.</summary>
    public long CompletedTimestampUnixSeconds;
    public bool Active;
    public bool PlayerHasSeen;
}
