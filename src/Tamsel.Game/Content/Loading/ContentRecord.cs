namespace Tamsel.Content.Loading;

/// <summary>A record as loaded: the asset and the content file it came from.</summary>
public sealed record ContentRecord(string File, ContentAsset Asset);
