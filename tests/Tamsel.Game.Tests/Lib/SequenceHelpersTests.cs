/*
 * Checks on a stepped host that Chain runs its parts strictly one after another, and that a chain
 * without parts ends on its first MoveNext.
 */
using System.Collections;
using Tamsel.Engine;
using Tamsel.Lib;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.Lib;

public class SequenceHelpersTests
{
    private sealed class Runner : Component;

    [Fact]
    public void Chain_runs_each_part_to_its_end_in_turn_with_delays_waits_and_single_frame_steps()
    {
        using var scope = new TestScope();
        Runner? runner = null;
        var host = scope.CreateHost();
        host.Scenes.LoadSceneNow(new LambdaScene(s => runner = s.CreateObject("r").AddComponent(new Runner())));
        host.Step(0.1f);
        var log = new List<string>();
        // The count is read before the new line is added, so the first number is the line's own
        // index and the second is the frame it ran in.
        string Now() => $"{log.Count}@{host.Time.FrameCount}";

        runner!.StartSequence(SequenceHelpers.Chain(
            SequenceHelpers.Do(() => log.Add($"do {Now()}")),
            SequenceHelpers.DelaySeconds(() => log.Add($"delayed {Now()}"), 0.25f),
            SequenceHelpers.WaitSeconds(0.2f),
            SequenceHelpers.Do(() => log.Add($"last {Now()}"))));
        // Ten steps run on past frame 7, so a part that ran twice would add a line and fail the
        // comparison.
        for (var i = 0; i < 10; i++)
            host.Step(0.1f);

        // Do runs at once and takes one frame; 0.25 s from frame 2 ends at frame 5; 0.2 s more ends at frame 7.
        Assert.Equal(new[] { "do 0@1", "delayed 1@5", "last 2@7" }, log);
    }

    [Fact]
    public void An_empty_chain_finishes_at_once()
    {
        IEnumerator chain = SequenceHelpers.Chain();
        Assert.False(chain.MoveNext());
    }
}
