/*
 * Checks that objects kept with DontDestroyOnLoad leave their scene for the persistent one,
 * outlive scene switches and end when the host quits. Probes write their callbacks to a journal,
 * which shows where kept objects come in relation to those of the active scene. The other tests
 * cover keeping an object from inside its own creation, and the refusal of an object that has a
 * parent.
 */
using Tamsel.Engine.Tests.Support;
using Tamsel.Testing;

namespace Tamsel.Engine.Tests.Core;

public class PersistentObjectTests
{
    [Fact]
    public void A_kept_object_runs_on_through_scene_switches_and_ends_only_when_the_host_quits()
    {
        using var scope = new TestScope();
        var journal = new List<string>();
        var host = scope.CreateHost();
        host.Scenes.Register(new LambdaScene("Scenes/B", s => s.CreateObject("b").AddComponent(new Probe(journal, "b"))));
        host.Scenes.LoadSceneNow(new LambdaScene("Scenes/A", s =>
        {
            var music = s.CreateObject("music");
            music.AddComponent(new Probe(journal, "music"));
            // Never marked as kept itself; it survives because its parent is.
            s.CreateObject("child", music.Transform).AddComponent(new Probe(journal, "child"));
            s.CreateObject("a").AddComponent(new Probe(journal, "a"));
        }));
        var music = host.Scenes.ActiveScene!.Find("music")!;
        Assert.True(host.Scenes.DontDestroyOnLoad(music));
        host.Step(0.016f);
        // Drops the start-up lines, so the comparison below begins with the frame in which the
        // switch is asked for.
        journal.Clear();

        // Takes effect at the end of the next step, which is why a still gets its update and late
        // update before it is destroyed.
        host.Scenes.LoadScene("B");
        host.Step(0.016f);
        host.NotifyFocusChanged(false);
        host.Quit();

        // Kept objects come first in updates and notifications but last in teardown: b is disabled
        // and destroyed before music and its child are disabled.
        Assert.Equal(new[]
        {
            "music.update", "child.update", "a.update",
            "music.late", "child.late", "a.late",
            "a.disabled", "a.destroyed",
            "b.created", "b.enabled",
            "music.focus:False", "child.focus:False", "b.focus:False",
            "music.quit", "child.quit", "b.quit",
            "b.disabled", "b.destroyed",
            "music.disabled", "child.disabled", "music.destroyed", "child.destroyed",
        }, journal);
        Assert.Null(host.Scenes.PersistentScene);
    }

    private sealed class KeepsItsObject : Component
    {
        /// <summary>
        /// Moves the object to another scene in the middle of its creation, while the component
        /// added after this one still waits for its own callbacks.
        /// </summary>
        protected override void OnCreated() => Host.Scenes.DontDestroyOnLoad(SceneObject);
    }

    [Fact]
    public void The_components_after_one_that_keeps_its_object_while_it_is_created_still_come_to_life()
    {
        using var scope = new TestScope();
        var journal = new List<string>();
        var (host, _) = scope.Load(s =>
        {
            var music = s.CreateObject("music");
            music.AddComponent(new KeepsItsObject());
            music.AddComponent(new Probe(journal, "later"));
        });
        host.Step(0.016f);

        // Each callback must come exactly once: the move may neither drop the waiting component
        // nor create it twice.
        Assert.Equal(new[] { "later.created", "later.enabled", "later.started", "later.update", "later.late" }, journal);
        Assert.NotNull(host.Scenes.PersistentScene!.Find("music"));
        host.Quit();
    }

    [Fact]
    public void Only_root_objects_in_a_scene_can_be_kept()
    {
        using var scope = new TestScope();
        var (host, scene) = scope.Load(_ => { });
        var parent = scene.CreateObject("parent");
        var child = scene.CreateObject("child", parent.Transform);
        // Capturing has to begin before the refused call, or its message would be missed.
        using var log = Log.Capture();

        Assert.False(host.Scenes.DontDestroyOnLoad(child));
        Assert.Contains("[SceneManager] Only root objects can be kept across loads; child has a parent.", log.Lines);
        Assert.True(host.Scenes.DontDestroyOnLoad(parent));
        // Keeping the parent takes the child along, although the child was refused on its own.
        Assert.Same(host.Scenes.PersistentScene, child.Scene);
        Assert.Null(scene.Find("parent"));
        Assert.Same(parent, host.Scenes.PersistentScene!.Find("parent"));
        host.Quit();
    }
}
