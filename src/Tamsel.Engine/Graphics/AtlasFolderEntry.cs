namespace Tamsel.Engine.Graphics;

/// <summary>One atlas index of a folder, read and checked, with the paths of its pages.</summary>
public sealed record AtlasFolderEntry(string IndexPath, AtlasIndex Index, string Name, string[] PagePaths);
