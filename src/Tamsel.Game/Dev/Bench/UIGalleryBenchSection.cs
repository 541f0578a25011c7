/*
 * Measures what the UI gallery screen costs, first as whole frames and then as single panel
 * updates. Run loads the gallery in a host of its own and lets it settle, then measures it
 * animated, at rest and scrolling through Measure. The phases share one live screen, so their
 * order matters: animation is switched off for good after the first. Last, it calls the panel's
 * update directly to time a restyle and a layout apart from the rest of the frame.
 */
using Tamsel.Engine;
using Tamsel.Engine.Diagnostics;
using Tamsel.Engine.Text;
using Tamsel.Engine.UI;
using Tamsel.Dev.UIGallery;

namespace Tamsel.Dev.Bench;

/// <summary>
/// The UI's cost on the gallery screen (about the size of the game's biggest screens): update and
/// draw of steady frames with the screen at rest (target: no managed allocation), with its transition
/// loops running, while the 1,000-row list scrolls, and a full restyle and a full layout on their own.
/// </summary>
public sealed class UIGalleryBenchSection : IBenchSection
{
    public string Title => "UI gallery: restyle, layout, transitions and draw";

    public int Order => 300;

    public void Run(BenchContext context)
    {
        var frames = context.Quick ? 60 : 600;
        var host = context.CreateHost();
        // Fonts of its own: the shared bench fonts may have been closed with an earlier section's host.
        using var fonts = FontStashFontService.FromAssets();
        host.AddSystem(new UIHostSystem(fonts));
        var scene = new UIGalleryScene();
        host.Scenes.Register(scene);
        host.Scenes.LoadSceneNow(scene);
        var panel = host.RequireSystem<UIHostSystem>().Panel;
        var controller = host.Scenes.ActiveScene!.FindComponent<UIGalleryController>()
            ?? throw new InvalidOperationException("[UIGalleryBenchSection] The gallery has no controller.");
        // These frames are not measured; they let the new screen settle before its elements and
        // list rows are counted.
        for (var i = 0; i < 240; i++)
            context.StepAndDraw(host);
        context.WriteLine($"elements in the tree: {Count(panel.Root)}, list rows made: {controller.List.RowCount} of {UIGalleryScene.RowCount}");
        var harness = context.EmptyHostDrawBytes();
        context.WriteLine($"bytes the bench's own frame present allocates (an empty host, subtracted below): {harness:0.#}");

        Measure(context, host, frames, harness, "animated (3 transition loops, progress bar filling)", null);

        controller.Animate = false;
        // Transitions already running may go on after Animate is off, so frames run until none is
        // left. The limit of 600 keeps one that doesn't end from hanging the bench, and 60 more
        // frames follow to let the screen come to rest.
        for (var i = 0; i < 600 && panel.RunningTransitionCount > 0; i++)
            context.StepAndDraw(host);
        for (var i = 0; i < 60; i++)
            context.StepAndDraw(host);
        Measure(context, host, frames, harness, "static (nothing changes)", null);

        var list = controller.List;
        var step = 0;
        Measure(context, host, frames, harness, "list scrolling (37 px a frame)", () =>
        {
            step++;
            // Wraps to the top after the end. With a maximum of 1,000, step 27 gives 999 and step
            // 28 gives 1,036 % 1,001 = 35. The added 1 keeps the divisor above zero when the list
            // has nothing to scroll.
            var y = step * 37f % (list.ScrollView.MaxScrollOffset.Y + 1f);
            list.ScrollView.ScrollOffset = new Microsoft.Xna.Framework.Vector2(0f, y);
        });

        var rounds = context.Quick ? 20 : 200;
        var restyle = context.CreateTimer(rounds);
        var layout = context.CreateTimer(rounds);
        var container = host.Scenes.ActiveScene!.FindComponent<UIDocument>()!.RootVisualElement.Q("Container")!;
        var restyled = 0;
        var laidOut = 0;
        for (var i = 0; i < rounds; i++)
        {
            // Toggling adds the class in one round and removes it in the next, so each round has a
            // real change to restyle. It happens before the timer starts.
            container.ToggleInClassList("bench-restyle");
            restyle.Start();
            // A step of zero seconds runs the update without moving time on.
            panel.Update(0f);
            restyle.Stop();
            // The largest count over the rounds is reported, though the times cover every round.
            restyled = Math.Max(restyled, panel.LastUpdateStats.Restyled);

            // The update above has already dealt with the class change, so the next one is timed
            // for the layout asked for here.
            panel.Root.MarkLayoutDirty();
            layout.Start();
            panel.Update(0f);
            layout.Stop();
            laidOut = Math.Max(laidOut, panel.LastUpdateStats.LaidOut);
        }
        context.WriteLine($"full restyle of {restyled} elements: {restyle.Summary()}");
        context.WriteLine($"full layout of {laidOut} elements: {layout.Summary()}");
        host.Quit();
    }

    /// <summary>
    /// The action, when given, goes to MeasureFrames to change the screen ahead of a frame; null
    /// leaves the screen to itself.
    /// </summary>
    private static void Measure(BenchContext context, GameHost host, int frames, double harnessBytes, string label, Action? beforeFrame)
    {
        var m = context.MeasureFrames(host, frames, harnessBytes, beforeFrame);
        context.WriteLine($"{label}: update {m.Update.Summary()}");
        context.WriteLine($"{label}: draw {m.Draw.Summary()}");
        context.WriteLine($"{label}: managed bytes allocated per frame: update {m.UpdateBytesPerFrame:0.#}, draw {m.DrawBytesPerFrame:0.#}");
    }


    /// <summary>
    /// Counts the element itself plus its whole subtree: a root with two childless children gives
    /// 3.
    /// </summary>
    private static int Count(VisualElement e)
    {
        var count = 1;
        for (var i = 0; i < e.HierarchyChildCount; i++)
            count += Count(e.HierarchyChild(i));
        return count;
    }
}
