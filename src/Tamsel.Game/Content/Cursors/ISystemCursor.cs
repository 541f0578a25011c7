using System.Numerics;

namespace Tamsel.Content.Cursors;

/// <summary>The platform's pointer image: which textures exist and which one the pointer shows.</summary>
public interface ISystemCursor
{
    bool HasTexture(string texture);

    /// <summary>Shows <paramref name="texture"/> as the pointer, clicking at <paramref name="hotspot"/>.</summary>
    void SetCursor(string texture, Vector2 hotspot);
}
