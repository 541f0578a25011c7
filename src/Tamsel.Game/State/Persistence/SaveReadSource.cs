namespace Tamsel.State.Persistence;

/// <summary>Which file a save tree was read from.</summary>
public enum SaveReadSource
{
    /// <summary>Nothing usable was found: a fresh tree is due.</summary>
    None,
    SaveFile,
    Backup,
}
