using Tamsel.Engine;

namespace Tamsel.Content.Cursors;

/// <summary>The two pointer looks of the game: the default arrow and the pointing hand shown over things that react to taps.</summary>
public sealed class CursorConfigs : ContentAsset
{
    public CursorConfig Default { get; set; } = new();

    public CursorConfig Pointer { get; set; } = new();

    /// <summary>The platform pointer this configuration dresses; wired at start-up. Without one nothing changes.</summary>
    public ISystemCursor? SystemCursor { get; set; }

    public void SetDefault() => Apply("Default", Default);

    public void SetPointer() => Apply("Pointer", Pointer);

    /// <summary>Whether <paramref name="config"/> has a texture that exists; a warning naming the cursor when not.</summary>
    public bool Validate(string name, CursorConfig? config)
    {
        var texture = config?.Texture;
        if (!string.IsNullOrEmpty(texture) && (SystemCursor?.HasTexture(texture) ?? true))
            return true;
        Log.Warning($"[CursorConfigs] The {name} cursor has no texture; the pointer stays as it is.");
        return false;
    }

    private void Apply(string name, CursorConfig config)
    {
        if (!Validate(name, config))
            return;
        SystemCursor?.SetCursor(config.Texture, config.Hotspot);
    }
}
