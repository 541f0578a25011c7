/*
 * Checks what a running host passes on to its components on focus loss, pause and quit, and that
 * cached world transforms stay right when a parent moves. The two quit tests attach probes that
 * write each callback to one shared journal. They clear it after a first step, which drops the
 * start-up lines, and then compare the whole list, so a missing, extra or misplaced call fails
 * alike. The transform test needs no probes and compares positions only.
 */
using Tamsel.Engine.Tests.Support;
using Tamsel.Testing;

namespace Tamsel.Engine.Tests.Core;

public class ApplicationNotificationTests
{
    [Fact]
    public void Focus_pause_and_quit_reach_running_components_in_order_and_quit_tears_the_scene_down()
    {
        using var scope = new TestScope();
        var journal = new List<string>();
        var (host, _) = scope.Load(scene =>
        {
            scene.CreateObject("a").AddComponent(new Probe(journal, "a"));
            var b = scene.CreateObject("b");
            b.AddComponent(new Probe(journal, "b"));
            var off = scene.CreateObject("off");
            off.AddComponent(new Probe(journal, "off"));
            // Switched off while the scene is still being built, so none of its lines may appear
            // below, not even a quit or destroyed one.
            off.SetActive(false);
        });
        host.Step(0.016f);
        journal.Clear();

        host.NotifyFocusChanged(false);
        host.NotifyFocusChanged(false); // no change, no call
        host.NotifyPauseChanged(true);
        host.NotifyPauseChanged(false);
        host.Quit();
        host.Step(0.016f); // nothing runs after quitting

        // Each notification reaches a and b in build order before the next one starts. Teardown
        // goes in two passes: both are disabled before either is destroyed.
        Assert.Equal(new[]
        {
            "a.focus:False", "b.focus:False",
            "a.pause:True", "b.pause:True",
            "a.pause:False", "b.pause:False",
            "a.quit", "b.quit",
            "a.disabled", "b.disabled",
            "a.destroyed", "b.destroyed",
        }, journal);
        Assert.True(host.HasQuit);
    }

    [Fact]
    public void RequestQuit_finishes_the_frame_first()
    {
        using var scope = new TestScope();
        var journal = new List<string>();
        var (host, _) = scope.Load(scene => scene.CreateObject("a").AddComponent(new Probe(journal, "a")));
        host.Step(0.016f);
        journal.Clear();

        // Only sets the request: the next step still runs update and late update, and quits after
        // them.
        host.RequestQuit();
        host.Step(0.016f);

        Assert.Equal(new[] { "a.update", "a.late", "a.quit", "a.disabled", "a.destroyed" }, journal);
    }

    [Fact]
    public void Transform_world_values_follow_a_moved_parent()
    {
        using var scope = new TestScope();
        // World matrices are cached; a parent's move must still reach every descendant.
        var (host, scene) = scope.Load(_ => { });
        var root = scene.CreateObject("root");
        var child = scene.CreateObject("child", root.Transform);
        var grandchild = scene.CreateObject("grandchild", child.Transform);
        child.Transform.LocalPosition = new Microsoft.Xna.Framework.Vector3(1, 0, 0);
        grandchild.Transform.LocalPosition = new Microsoft.Xna.Framework.Vector3(0, 2, 0);
        Assert.Equal(new Microsoft.Xna.Framework.Vector3(1, 2, 0), grandchild.Transform.Position);

        root.Transform.LocalPosition = new Microsoft.Xna.Framework.Vector3(10, 0, 0);
        Assert.Equal(new Microsoft.Xna.Framework.Vector3(11, 2, 0), grandchild.Transform.Position);

        // A quarter turn about Z takes the grandchild's offset (1, 2) to (-2, 1); added to the
        // root at (10, 0) that gives (8, 1).
        root.Transform.LocalEulerAngles = new Microsoft.Xna.Framework.Vector3(0, 0, 90);
        var turned = grandchild.Transform.Position;
        Assert.Equal(8f, turned.X, 4);
        Assert.Equal(1f, turned.Y, 4);

        // Detaching keeps the world position, so X stays 8 when the old root moves to zero; with
        // the link still in place it would become -2.
        grandchild.Transform.SetParent(null);
        root.Transform.LocalPosition = Microsoft.Xna.Framework.Vector3.Zero;
        Assert.Equal(8f, grandchild.Transform.Position.X, 4);
        host.Quit();
    }
}
