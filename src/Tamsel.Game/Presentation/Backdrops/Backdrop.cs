using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Events;
using Tamsel.Presentation.DayNight;

namespace Tamsel.Presentation.Backdrops;

/// <summary>
/// A village scene's layered background as built by <see cref="BackdropBuilder"/>: the sky with its
/// day, sunset and night looks, the scenery bands, the water in front, clouds by day and lights at
/// night, with the day/night components that change them.
/// </summary>
public sealed class Backdrop
{
    private readonly Dictionary<string, float[]> anchors;

    internal Backdrop(SceneObject root, float left, float right, AreaRenderer area, Dictionary<string, float[]> anchors)
    {
        this.anchors = anchors;
        Root = root;
        Left = left;
        Right = right;
        BoundsRenderer = area;
    }

    /// <summary>Builds the backdrop <paramref name="name"/> ("home", "pier", "beach", "garden", "town", "tavern", "brackwell").</summary>
    public static Backdrop Build(Scene scene, SpriteLibrary sprites, Camera2D camera, string name) =>
        BackdropBuilder.Build(scene, sprites, camera, name);

    public SceneObject Root { get; }

    /// <summary>World x of the scene's left and right edges; the scene is centred on x = 0.</summary>
    public float Left { get; }

    public float Right { get; }

    public float Width => Right - Left;

    /// <summary>Spans the whole picture: give it to the camera panner as both bounding renderers.</summary>
    public AreaRenderer BoundsRenderer { get; }

    public SkyDayNightBehavior Sky { get; internal set; } = null!;

    public List<WaterDayNightBehavior> Water { get; } = new();

    /// <summary>Clouds and other things shown by day.</summary>
    public DayWorldFadeBehavior DayWorld { get; internal set; } = null!;

    /// <summary>Lit windows, lamps, lanterns and stars, faded in at night.</summary>
    public RecursiveSpriteFader NightLights { get; internal set; } = null!;

    public SceneryTintBehavior Tint { get; internal set; } = null!;

    /// <summary>The world x of a pixel column of the art (pixels from the scene's left edge).</summary>
    public float WorldX(float pixelX) => Left + pixelX / BackdropBuilder.PixelsPerUnit;

    /// <summary>The world y of a pixel row of the art (pixels from the top of the screen).</summary>
    public static float WorldY(float pixelY) => (Display.ReferenceHeight / 2f - pixelY) / BackdropBuilder.PixelsPerUnit;

    /// <summary>
    /// The world position of a named spot of the picture ("TavernDoor"), or false when the layout has
    /// none by that name.
    /// </summary>
    public bool TryGetAnchor(string name, out Vector2 position)
    {
        if (anchors.TryGetValue(name, out var pixels) && pixels.Length == 2)
        {
            position = new Vector2(WorldX(pixels[0]), WorldY(pixels[1]));
            return true;
        }
        position = default;
        return false;
    }

    public IEnumerable<string> AnchorNames => anchors.Keys;

    /// <summary>Answers the day and night channels with the fades of every part of the backdrop.</summary>
    public void BindDayNight(GameEvent dayTimeStarted, GameEvent nightTimeStarted)
    {
        var listeners = Root.Scene!.CreateObject("DayNightListeners", Root.Transform);
        listeners.AddComponent(new GameEventListener(nightTimeStarted, ToNight));
        listeners.AddComponent(new GameEventListener(dayTimeStarted, ToDay));
    }

    public void ToNight()
    {
        Sky.StartDayToNight();
        foreach (var water in Water)
            water.StartDayToNight();
        DayWorld.StartFadeOut();
        NightLights.StartFadeIn();
    }

    public void ToDay()
    {
        Sky.StartNightToDay();
        foreach (var water in Water)
            water.StartNightToDay();
        DayWorld.StartFadeIn();
        NightLights.StartFadeOut();
    }
}
