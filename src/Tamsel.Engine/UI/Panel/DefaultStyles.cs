namespace Tamsel.Engine.UI;

/// <summary>
/// The structure of the built-in controls (where a slider's parts, a scroll view's viewport and a
/// list's rows go), attached to every panel's root. Looks (colours, radii) belong to the game's sheets,
/// which override these.
/// </summary>
internal static class DefaultStyles
{
    public const string Css = """
        .slider { flex-direction: row; align-items: center; min-height: 40px; }
        .slider__label { margin-right: 16px; }
        .slider__drag-container { flex-grow: 1; align-self: stretch; min-height: 24px; }
        .slider__tracker { position: absolute; left: 0; right: 0; top: 35%; bottom: 35%; background-color: rgba(0, 0, 0, 0.2); border-radius: 6px; }
        .slider__dragger { position: absolute; left: 0; top: 35%; bottom: 35%; background-color: #2a9d8f; border-radius: 6px; }
        .slider__knob { position: absolute; right: -16px; top: 50%; width: 32px; height: 32px; translate: 0 -50%; border-radius: 16px; background-color: #ffffff; }
        .scroll-view { overflow: hidden; }
        .scroll-view__viewport { flex-grow: 1; flex-shrink: 1; overflow: hidden; }
        .scroll-view__content { flex-shrink: 0; }
        .scroll-view__scroller { position: absolute; right: 4px; top: 4px; bottom: 4px; width: 10px; }
        .scroll-view__thumb { position: absolute; left: 0; right: 0; top: 0; background-color: rgba(0, 0, 0, 0.3); border-radius: 5px; }
        .list-view { overflow: hidden; }
        .list-view__item { position: absolute; left: 0; right: 0; }
        """;

    public static readonly StyleSheet Sheet = StyleSheet.Parse(Css, "default styles");
}
