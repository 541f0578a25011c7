using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.UI;

/// <summary>
/// The image drawn behind an element: a sprite handed over by code, or the name of a sprite written in
/// a style sheet (<c>url("ui/panel")</c>), looked up through the panel's sprite resolver when drawn.
/// </summary>
public readonly record struct BackgroundImage(Sprite? Sprite, string? Name)
{
    public static BackgroundImage None => default;

    public bool IsNone => Sprite == null && string.IsNullOrEmpty(Name);

    public static implicit operator BackgroundImage(Sprite? sprite) => new(sprite, null);

    public static BackgroundImage FromName(string name) => new(null, name);

    public override string ToString() => Sprite?.Name ?? Name ?? "none";
}
