using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Physics;
using Tamsel.Engine.UI;

namespace Tamsel.Dev.Soak;

/// <summary>
/// What a player could tap on the screen right now: the shown UI elements a tap at their centre
/// would reach, and the world objects with a collider whose centre is inside the camera's view.
/// </summary>
public static class SoakTargets
{
    /// <summary>A tappable thing: its name for the replay log and where to tap (reference pixels).</summary>
    public readonly record struct Target(string Name, Vector2 At);

    /// <summary>Fills <paramref name="into"/> with the reachable UI elements, topmost document first.</summary>
    public static void CollectElements(GameHost host, List<Target> into)
    {
        into.Clear();
        var panel = host.GetSystem<UIHostSystem>()?.Panel;
        if (panel == null)
            return;
        for (var i = panel.Root.HierarchyChildCount - 1; i >= 0; i--)
            Collect(panel, panel.Root.HierarchyChild(i), into);
    }

    /// <summary>Fills <paramref name="into"/> with the running world colliders seen by the main camera.</summary>
    public static void CollectWorldObjects(GameHost host, List<Target> into)
    {
        into.Clear();
        var scene = host.Scenes.ActiveScene;
        var camera = host.GetSystem<RenderSystem>()?.MainCamera;
        if (scene == null || camera == null)
            return;
        var view = camera.ViewBounds;
        foreach (var collider in scene.FindComponents<Collider2D>())
        {
            var center = collider.Bounds.Center;
            if (center.X < view.Min.X || center.X > view.Max.X || center.Y < view.Min.Y || center.Y > view.Max.Y)
                continue;
            into.Add(new Target(collider.SceneObject.Name, camera.WorldToScreen(center)));
        }
    }

    private static void Collect(UIPanel panel, VisualElement element, List<Target> into)
    {
        if (element.Computed.Display == DisplayStyle.None)
            return;
        if (element.Computed.Visibility == Visibility.Visible && element.PickingMode == PickingMode.Position
            && (element is Button || element.Name.Length > 0) && IsReachable(panel, element))
            into.Add(new Target(element.Name.Length > 0 ? element.Name : element.TypeName, element.WorldBound.Center));
        for (var i = 0; i < element.HierarchyChildCount; i++)
            Collect(panel, element.HierarchyChild(i), into);
    }

    private static bool IsReachable(UIPanel panel, VisualElement element)
    {
        var bound = element.WorldBound;
        if (bound.Width <= 0f || bound.Height <= 0f)
            return false;
        var hit = panel.Pick(bound.Center);
        return hit != null && element.Contains(hit);
    }
}
