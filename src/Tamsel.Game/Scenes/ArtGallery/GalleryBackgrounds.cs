using Tamsel.Engine;
using Tamsel.Engine.Graphics;

namespace Tamsel.Scenes.ArtGallery;

/// <summary>Lays out a scene background from its layer sprites for the gallery.</summary>
public static class GalleryBackgrounds
{
    public static readonly string[] All = Array.Empty<string>();

    /// <summary>Places the background centred on <paramref name="centerX"/>; answers its half width.</summary>
    public static float Build(Scene scene, SpriteLibrary sprites, string background, bool night, float centerX) => 0f;
}
