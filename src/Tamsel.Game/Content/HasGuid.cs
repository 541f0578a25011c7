namespace Tamsel.Content;

/// <summary>
/// Base of all identified content. <see cref="Id"/> is what the save file stores and what every table
/// looks content up by.
/// </summary>
public abstract class HasGuid : ContentAsset
{
    /// <summary>A version-4 UUID in text form, fixed when the content was authored.</summary>
    [UniqueId]
    public string Id { get; set; } = "";
}
