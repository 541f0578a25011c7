/*
 * Checks sequences and scheduled calls owned by a component: when they run, how they nest, and
 * what ends them. Start returns a host that has already been stepped once, so each test begins at
 * time 0.1 in frame 1, and the expected times and frames count from there. Steps are 0.1 seconds
 * long and nothing moves between them, which makes the frame of each resumption exact.
 */
using System.Collections;
using Tamsel.Engine.Sequences;
using Tamsel.Engine.Tests.Support;
using Tamsel.Testing;

namespace Tamsel.Engine.Tests.Sequences;

public class SequenceTests
{
    private static (GameHost Host, Probe Owner) Start(TestScope scope)
    {
        Probe? owner = null;
        // The scene is built during Load, so the lambda has already set the owner when the host is
        // stepped and returned.
        var (host, _) = scope.Load(scene => owner = scene.CreateObject("owner").AddComponent(new Probe(new List<string>(), "owner")));
        host.Step(0.1f);
        return (host, owner!);
    }

    [Fact]
    public void Scheduled_calls_fire_once_or_repeatedly_on_the_stepped_clock_and_stop_when_cancelled()
    {
        using var scope = new TestScope();
        var (host, owner) = Start(scope);
        var once = new List<double>();
        var repeating = new List<double>();
        owner.Schedule(() => once.Add(host.Time.TimeSinceStart), 0.3f);
        // The first number is the delay, the second the interval: from 0.1 the calls come at 0.3,
        // 0.8 and 1.3. The single call above comes at 0.1 + 0.3 = 0.4.
        var handle = owner.ScheduleRepeating(() => repeating.Add(host.Time.TimeSinceStart), 0.2f, 0.5f);

        for (var i = 0; i < 12; i++)
            host.Step(0.1f);
        // The clock stands at 1.3 here. The ten steps that follow reach 2.3, so a handle that
        // failed to stop would add calls at 1.8 and 2.3.
        handle.Stop();
        for (var i = 0; i < 10; i++)
            host.Step(0.1f);

        Assert.Equal(new[] { 0.4 }, once.Select(t => Math.Round(t, 3)));
        Assert.Equal(new[] { 0.3, 0.8, 1.3 }, repeating.Select(t => Math.Round(t, 3)));
        Assert.True(handle.WasStopped);
    }

    [Fact]
    public void Nested_sequences_run_to_their_end_and_a_handle_can_be_awaited()
    {
        using var scope = new TestScope();
        var (host, owner) = Start(scope);
        var log = new List<string>();
        IEnumerator Inner(string name)
        {
            log.Add($"{name} begins");
            yield return null;
            log.Add($"{name} ends at {host.Time.FrameCount}");
        }
        // The sequence runs at once up to its first yield, still in frame 1, which is why it can
        // end in frame 2.
        var first = owner.StartSequence(Inner("first"));
        owner.StartSequence(Outer());
        IEnumerator Outer()
        {
            // Yielding a handle waits for a sequence that is already running, while yielding an
            // enumerator, as below, runs it as a nested one. In both cases the outer sequence goes
            // on in the same frame in which the inner one ends.
            yield return first;
            log.Add($"after first at {host.Time.FrameCount}");
            yield return Inner("second");
            log.Add("outer done");
        }

        for (var i = 0; i < 5; i++)
            host.Step(0.1f);

        Assert.Equal(new[] { "first begins", "first ends at 2", "after first at 2", "second begins", "second ends at 3", "outer done" }, log);
    }

    [Fact]
    public void Stop_all_and_destroying_the_owner_end_every_sequence_and_scheduled_call()
    {
        using var scope = new TestScope();
        var (host, owner) = Start(scope);
        var calls = 0;
        var a = owner.ScheduleRepeating(() => calls++, 0f, 0.1f);
        var b = owner.StartSequence(Forever());
        IEnumerator Forever()
        {
            while (true)
            {
                calls++;
                yield return null;
            }
        }
        host.Step(0.1f);
        owner.StopAllSequences();
        var afterStop = calls;
        host.Step(0.1f);
        Assert.Equal(afterStop, calls);
        Assert.True(a.IsDone && b.IsDone);

        var c = owner.StartSequence(Forever());
        owner.SceneObject.Destroy();
        host.Step(0.1f);
        // The count is taken one step after the destruction, so only calls made later than that
        // would fail the test.
        var afterDestroy = calls;
        host.Step(0.1f);
        Assert.Equal(afterDestroy, calls);
        Assert.True(c.IsDone);
        Assert.Equal(0, host.Sequences.ActiveCount);
    }

    /// <summary>
    /// Both waits see the gate open in frame 3. Until resumes right there; the While condition also
    /// holds as long as the frame is below 4, so it resumes one frame later.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 4)]
    public void WaitUntil_and_WaitWhile_resume_on_the_first_frame_the_condition_allows(bool until, long expectedFrame)
    {
        using var scope = new TestScope();
        var (host, owner) = Start(scope);
        // Stays -1 if the sequence never resumes, which matches no expected frame.
        long resumedAt = -1;
        var open = false;
        IEnumerator Waiting()
        {
            if (until)
                yield return Wait.Until(() => open);
            else
                yield return Wait.While(() => !open || host.Time.FrameCount < 4);
            resumedAt = host.Time.FrameCount;
        }
        owner.StartSequence(Waiting());
        host.Step(0.1f); // frame 2: still closed
        open = true;
        host.Step(0.1f); // frame 3
        host.Step(0.1f); // frame 4

        Assert.Equal(expectedFrame, resumedAt);
    }
}
