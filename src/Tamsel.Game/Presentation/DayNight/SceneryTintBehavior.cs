using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;

namespace Tamsel.Presentation.DayNight;

/// <summary>
/// Tints the scenery with the sky: warm while a sunset or sunrise shows, deep blue at night. It follows
/// the sky's own fades, so the ground darkens exactly as the sky does.
/// </summary>
public sealed class SceneryTintBehavior : Component, ILateUpdatable
{
    private readonly List<Renderer> renderers = new();
    private float lastNight = -1f;
    private float lastTwilight = -1f;

    public SkyDayNightBehavior? Sky { get; set; }

    public Color NightTint { get; set; } = new(118, 128, 184);

    public Color SunsetTint { get; set; } = new(242, 196, 168);

    public void Add(Renderer renderer) => renderers.Add(renderer);

    /// <summary>The tint for a sky showing night by <paramref name="night"/> and twilight by <paramref name="twilight"/>.</summary>
    public Color TintFor(float night, float twilight)
    {
        var tint = Color.Lerp(Color.White, SunsetTint, Math.Clamp(twilight, 0f, 1f));
        return Color.Lerp(tint, NightTint, Math.Clamp(night, 0f, 1f));
    }

    void ILateUpdatable.OnLateUpdate()
    {
        if (Sky == null)
            return;
        var night = Sky.NightAlpha;
        var twilight = Sky.TwilightAlpha;
        if (night == lastNight && twilight == lastTwilight)
            return;
        lastNight = night;
        lastTwilight = twilight;
        var tint = TintFor(night, twilight);
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            renderer.Color = new Color(tint.R, tint.G, tint.B, renderer.Color.A);
        }
    }
}
