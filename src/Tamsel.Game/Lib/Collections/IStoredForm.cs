namespace Tamsel.Lib.Collections;

/// <summary>
/// A container that keeps its contents in plain arrays while it is stored with its asset, and in a
/// live hash container while the game runs. Whoever stores or loads the asset calls these around it.
/// </summary>
public interface IStoredForm
{
    /// <summary>Fills the stored arrays from the live contents, in their enumeration order.</summary>
    void OnBeforeSerialize();

    /// <summary>Rebuilds the live contents from the stored arrays, then drops the arrays.</summary>
    void OnAfterDeserialize();
}
