using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;

namespace Tamsel.Presentation.Ambient;

/// <summary>
/// A star that twinkles: its alpha and size climb from their minimum by up to
/// <see cref="MaxOscillation"/> and fall back, on a triangle wave at a speed drawn once at start.
/// One that is not meant for the night holds still while the day sky is not fully shown.
/// </summary>
public sealed class OpacityScaleOscillator : Component, IUpdatable
{
    private SpriteRenderer? sprite;

    public float OscillationSpeed { get; set; } = 1f;

    public float SpeedVariation { get; set; } = 0.1f;

    public float MaxOscillation { get; set; } = 0.3f;

    public float MinimumOpacity { get; set; } = 0.6f;

    public float MinimumScale { get; set; } = 0.8f;

    public bool DisableOpacityOscillation { get; set; }

    public bool DisableScaleOscillation { get; set; }

    public bool IsVisibleDuringNight { get; set; } = true;

    /// <summary>The sky's day picture; with <see cref="IsVisibleDuringNight"/> false the twinkle waits for it to be fully shown.</summary>
    public Renderer? SkyDaySprite { get; set; }

    public float RandomOscillationSpeed { get; private set; }

    protected override void OnStarted()
    {
        sprite = GetComponent<SpriteRenderer>();
        RandomOscillationSpeed = Host.Platform.Random.Range(OscillationSpeed - SpeedVariation, OscillationSpeed + SpeedVariation);
    }

    public void OnUpdate()
    {
        if (!IsVisibleDuringNight && SkyDaySprite != null && SkyDaySprite.Alpha < 1f)
            return;
        var o = AmbientWaves.Triangle((float)Time.TimeSinceStart * RandomOscillationSpeed * 0.5f, MaxOscillation);
        if (!DisableOpacityOscillation && sprite != null)
            sprite.Color = new Color(1f, 1f, 1f, MinimumOpacity + o);
        if (!DisableScaleOscillation)
        {
            var s = MinimumScale + o;
            Transform.LocalScale = new Vector3(s, s, 1f);
        }
    }
}
