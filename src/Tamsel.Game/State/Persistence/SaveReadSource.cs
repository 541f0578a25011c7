namespace Tamsel.State.Persistence;

/// <summary>Where a save tree was read from, or why none was.</summary>
public enum SaveReadSource
{
    /// <summary>There is no save to read (or none that parses): a fresh tree is due.</summary>
    None,
    SaveFile,
    Backup,

    /// <summary>A save that was stopped before its last rename, found complete in the temporary file.</summary>
    InterruptedSave,

    /// <summary>
    /// A save is there but could not be read now (no permission, a lock, an I/O error, not a regular
    /// file). It is not corrupt: it is left as it is, and the tree in memory is kept.
    /// </summary>
    Unreadable,
}
