namespace Tamsel.Content;

/// <summary>
/// Base of every authored content object. <see cref="Key"/> is the readable name that content files
/// use to refer to each other and that scene wiring looks records up by; it never reaches the save file.
/// </summary>
public abstract class ContentAsset
{
    /// <summary>Readable, unique across all content (for example "sand_eel"). Empty for values authored inline.</summary>
    public string Key { get; set; } = "";

    public override string ToString() => string.IsNullOrEmpty(Key) ? GetType().Name : Key;
}
