namespace Tamsel.Dev.UIGallery;

/// <summary>One row of the gallery's long list: made once when the scene is built, so binding a row allocates nothing.</summary>
public sealed class GalleryCatch
{
    public GalleryCatch(string name, string description, string iconName, bool claimable)
    {
        Name = name;
        Description = description;
        IconName = iconName;
        Claimable = claimable;
    }

    public string Name { get; }

    public string Description { get; }

    public string IconName { get; }

    public bool Claimable { get; }

    public bool Claimed { get; set; }
}
