namespace Tamsel.State.Persistence;

/// <summary>The moments of a save at which the process could be stopped (tests stop it at each).</summary>
public enum SaveStep
{
    /// <summary>The text is ready; no file has been touched yet.</summary>
    Serialised,

    /// <summary>The temporary file exists and is still empty.</summary>
    TemporaryCreated,

    /// <summary>The temporary file holds the whole save and is on disk.</summary>
    TemporaryWritten,

    /// <summary>The previous save has become the backup; the save file itself is missing for a moment.</summary>
    PreviousKeptAsBackup,

    /// <summary>The temporary file has become the save file.</summary>
    Replaced,
}
