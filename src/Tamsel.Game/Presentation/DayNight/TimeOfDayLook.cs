using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Time;

namespace Tamsel.Presentation.DayNight;

/// <summary>
/// Shows the sprites under its object only by day or only at night, decided when the scene starts; a
/// <see cref="RecursiveSpriteFader"/> on the same object fades them afterwards (it sets no look of its own).
/// </summary>
public sealed class TimeOfDayLook : Component
{
    private readonly List<SpriteRenderer> scratch = new();

    /// <summary>True: shown at night (lamps, lit windows, stars); false: shown by day.</summary>
    public bool NightOnly { get; set; } = true;

    protected override void OnStarted()
    {
        var shown = GameWorldTimeConfig.IsDayTime(useLocalTime: true) != NightOnly;
        scratch.Clear();
        SceneObject.GetComponentsInChildren(scratch, includeInactive: true);
        foreach (var sprite in scratch)
            sprite.Alpha = shown ? 1f : 0f;
    }
}
