using Tamsel.Engine;
using Tamsel.Engine.Platform;
using Tamsel.Engine.UI;

namespace Tamsel.Presentation.Preferences;

/// <summary>
/// The player's interface scale and reduced-motion choice, kept in the platform's settings beside the
/// volumes (never in the save): "UIScale" (0.8 to 1.5 in steps of 0.1, 1 when never set) and
/// "ReducedMotion" (0 or 1). Read fresh wherever motion is decided, so a change counts at once.
/// </summary>
public static class DisplayPreferences
{
    public const string UIScaleKey = "UIScale";
    public const string ReducedMotionKey = "ReducedMotion";
    public const float MinUIScale = 0.8f;
    public const float MaxUIScale = 1.5f;
    public const float UIScaleStep = 0.1f;

    /// <summary>The stored scale, rounded to a step and kept in range (a hand-edited file cannot break the screen).</summary>
    public static float ReadUIScale(ISettingsStore settings) => Snap(settings.GetFloat(UIScaleKey, 1f));

    public static void WriteUIScale(ISettingsStore settings, float scale) => settings.SetFloat(UIScaleKey, Snap(scale));

    public static bool ReadReducedMotion(ISettingsStore settings) => settings.GetInt(ReducedMotionKey) != 0;

    public static void WriteReducedMotion(ISettingsStore settings, bool reduced) => settings.SetInt(ReducedMotionKey, reduced ? 1 : 0);

    /// <summary>Whether the host's player asked for calmer motion.</summary>
    public static bool IsReducedMotion(GameHost host) => ReadReducedMotion(host.Platform.Settings);

    /// <summary>Hands both choices to the interface.</summary>
    public static void Apply(GameHost host)
    {
        var settings = host.Platform.Settings;
        var panel = UIHostSystem.Ensure(host).Panel;
        var scale = ReadUIScale(settings);
        var calm = ReadReducedMotion(settings);
        if (panel.ContentScale == scale && panel.ReducedMotion == calm)
            return;
        panel.ContentScale = scale;
        panel.ReducedMotion = calm;
        Log.Info($"[DisplayPreferences] The interface at {Percent(scale)}, calm motion {(calm ? "on" : "off")}.");
    }

    /// <summary>A scale as a percentage for the settings screen ("120 %").</summary>
    public static string Percent(float scale) => $"{MathF.Round(scale * 100f):0} %";

    private static float Snap(float scale)
    {
        if (float.IsNaN(scale))
            return 1f;
        var steps = MathF.Round(Math.Clamp(scale, MinUIScale, MaxUIScale) / UIScaleStep);
        return MathF.Round(steps * UIScaleStep * 100f) / 100f;
    }
}
