using Tamsel.Engine.Graphics;

namespace Tamsel.Presentation.DayNight;

/// <summary>Fades one sprite out and in on request (night lights, day-only details). It sets no look of its own at start.</summary>
public sealed class SpriteFader : FaderBase
{
    private SpriteRenderer? sprite;

    public SpriteFader()
        : base(0.1f)
    {
    }

    public SpriteRenderer? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            Members.Replace(value == null ? Array.Empty<Renderer>() : new Renderer[] { value });
        }
    }

    protected override void Gather()
    {
        if (sprite != null)
            Members.Replace(new Renderer[] { sprite });
    }
}
