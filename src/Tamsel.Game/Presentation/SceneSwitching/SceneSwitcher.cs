using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.State;
using Tamsel.Time;
using static Tamsel.Time.TimeOfDayConfig;

namespace Tamsel.Presentation.SceneSwitching;

/// <summary>
/// A tappable way out of a village scene (a signpost, a path, a door, the dock). Its tap is wired to
/// <see cref="Switch"/>, which records the scene being left as the last village scene and loads
/// <see cref="Scene"/>. A switcher for one time of day only is taken away when the scene starts at the
/// other time, and stays away for the rest of the visit.
/// </summary>
public class SceneSwitcher : Component
{
    public SceneState? SceneState { get; set; }

    /// <summary>The scene to load.</summary>
    public SceneReference? Scene { get; set; }

    public TimeOfDay AvailableTimeOfDay { get; set; } = TimeOfDay.All;

    protected sealed override void OnStarted()
    {
        var isDay = GameWorldTimeConfig.IsDayTime(useLocalTime: true);
        if ((isDay && AvailableTimeOfDay == TimeOfDay.Night) || (!isDay && AvailableTimeOfDay == TimeOfDay.Day))
        {
            SceneObject.SetActive(false);
            return;
        }
        StartInternal();
    }

    /// <summary>Set-up of a derived switcher, after the time-of-day check let it stay.</summary>
    protected virtual void StartInternal()
    {
    }

    /// <summary>Whether the player may go through now; a refusal explains itself.</summary>
    public virtual bool CanSwitch() => true;

    /// <summary>Loads <see cref="Scene"/> when <see cref="CanSwitch"/> lets the player through.</summary>
    public void Switch()
    {
        if (!CanSwitch())
            return;
        if (Scene == null)
        {
            Log.Warning($"[SceneSwitcher] {SceneObject.Name} leads nowhere.");
            return;
        }
        var current = SceneObject.Scene;
        if (current != null)
            SceneState?.SetLastLoadedNonExpeditionScene(current);
        if (GameScenes.Load(Host, Scene))
            Log.Info($"[SceneSwitcher] {current?.Name} to {Scene.Resolve(Host.Scenes)?.Name} by {SceneObject.Name}");
    }
}
