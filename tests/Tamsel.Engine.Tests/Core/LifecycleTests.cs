/*
 * Pins down the order of component callbacks through scene load, scene switch and deactivation,
 * and how sequences follow the stepped clock. Recorders write each callback to a journal that a
 * test shares between its objects, and the order tests compare that journal as a whole. Frames
 * advance only when a test calls Step, so what happens between two steps can be told apart from
 * what happens inside one.
 */
using System.Collections;
using Tamsel.Engine;
using Tamsel.Engine.Sequences;
using Tamsel.Testing;

namespace Tamsel.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Journal
    {
        public List<string> Lines { get; } = new();
    }

    private class Recorder(Journal journal, string label) : Component, IUpdatable
    {
        public void OnUpdate() => journal.Lines.Add($"{label}.update");

        protected override void OnCreated() => journal.Lines.Add($"{label}.created");

        protected override void OnEnabled() => journal.Lines.Add($"{label}.enabled");

        protected override void OnStarted() => journal.Lines.Add($"{label}.started");

        protected override void OnDisabled() => journal.Lines.Add($"{label}.disabled");

        protected override void OnDestroyed() => journal.Lines.Add($"{label}.destroyed");
    }

    /// <summary>
    /// Sorts ahead of the plain Recorder, which carries no order of its own, even when it is added
    /// later.
    /// </summary>
    [ExecutionOrder(-100)]
    private sealed class EarlyRecorder(Journal journal, string label) : Recorder(journal, label);

    [Fact]
    public void Scene_load_runs_creation_by_execution_order_then_build_order_and_starts_before_first_update()
    {
        using var scope = new TestScope();
        var journal = new Journal();
        var host = scope.CreateHost();
        host.Scenes.LoadSceneNow(new LambdaScene("Scenes/A", scene =>
        {
            scene.CreateObject("a").AddComponent(new Recorder(journal, "a"));
            scene.CreateObject("b").AddComponent(new EarlyRecorder(journal, "b"));
            // Written last in the build delegate but expected first in the journal: creation
            // callbacks wait until the whole scene has been built.
            journal.Lines.Add("built");
        }));
        host.Step(0.016f);

        // Created and enabled run as a pair for each component, while started is a separate pass
        // over both, finished before the first update.
        Assert.Equal(
            new[] { "built", "b.created", "b.enabled", "a.created", "a.enabled", "b.started", "a.started", "b.update", "a.update" },
            journal.Lines);
    }

    [Fact]
    public void Scene_switch_takes_effect_after_the_frame_and_destroys_every_outgoing_object_before_creating_incoming()
    {
        using var scope = new TestScope();
        var journal = new Journal();
        var host = scope.CreateHost();
        var second = new LambdaScene("Scenes/B", scene =>
        {
            journal.Lines.Add("build B");
            scene.CreateObject("c").AddComponent(new Recorder(journal, "c"));
        });
        // Registering does not build the scene; it only lets LoadScene find it, here by the short
        // name B instead of the full path.
        host.Scenes.Register(second);
        host.Scenes.LoadSceneNow(new LambdaScene("Scenes/A", scene =>
        {
            scene.CreateObject("a").AddComponent(new Recorder(journal, "a"));
            scene.CreateObject("b").AddComponent(new Recorder(journal, "b"));
        }));
        host.Step(0.016f);
        journal.Lines.Clear();

        Assert.True(host.Scenes.LoadScene("B"));
        journal.Lines.Add("asked");
        // The request alone changes nothing: A stays active until the next step has run its
        // updates.
        Assert.Equal("Scenes/A", host.Scenes.ActiveScene!.Path);
        host.Step(0.016f);

        // There is no c.started at the end, because the incoming scene is created after the
        // frame's updates and starts in a later step.
        Assert.Equal(
            new[] { "asked", "a.update", "b.update", "a.disabled", "b.disabled", "a.destroyed", "b.destroyed", "build B", "c.created", "c.enabled" },
            journal.Lines);
        Assert.Equal("Scenes/B", host.Scenes.ActiveScene!.Path);
    }

    [Fact]
    public void Deactivating_an_object_disables_its_components_and_stops_their_sequences()
    {
        using var scope = new TestScope();
        var journal = new Journal();
        var host = scope.CreateHost();
        Recorder? recorder = null;
        host.Scenes.LoadSceneNow(new LambdaScene("Scenes/A", scene =>
            recorder = scene.CreateObject("a").AddComponent(new Recorder(journal, "a"))));
        host.Step(0.1f);
        var ticks = 0;
        var handle = recorder!.StartSequence(Count());
        host.Step(0.1f);
        recorder.SceneObject.SetActive(false);
        host.Step(0.1f);

        // The sequence reaches its first yield as it is started, the next step resumes it once and
        // makes ticks 1, and the step after deactivation must not resume it again.
        Assert.Equal(1, ticks);
        Assert.True(handle.IsDone);
        Assert.Contains("a.disabled", journal.Lines);

        IEnumerator Count()
        {
            // Has no end of its own, so the handle can only become done by being stopped from
            // outside.
            while (true)
            {
                yield return null;
                ticks++;
            }
        }
    }

    [Fact]
    public void Waits_resume_on_the_stepped_clock()
    {
        using var scope = new TestScope();
        var host = scope.CreateHost();
        Recorder? recorder = null;
        host.Scenes.LoadSceneNow(new LambdaScene("Scenes/A", scene =>
            recorder = scene.CreateObject("a").AddComponent(new Recorder(new Journal(), "a"))));
        host.Step(0.1f);
        var log = new List<string>();
        recorder!.StartSequence(Steps());
        // Twelve steps are more than the wait needs, so a sequence that never resumed would leave
        // the log short instead of hanging the test.
        for (var i = 0; i < 12; i++)
            host.Step(0.1f);

        // Frame 1 passed before the sequence began, and ten steps of 0.1 s make up the second, so
        // it resumes in frame 11.
        Assert.Equal(new[] { "start", "after 1s at frame 11" }, log);

        IEnumerator Steps()
        {
            log.Add("start");
            yield return Wait.Seconds(1f);
            log.Add($"after 1s at frame {host.Time.FrameCount}");
        }
    }
}
