/*
 * Checks the quantity picker's hold-to-repeat: the first step, the shrinking waits, the upper
 * limit set by a callback and the floor of one. Two tests run the control in a scene with 10 ms
 * frames, while the wait formula is checked on a bare instance.
 */
using Tamsel.Testing;
using Tamsel.UI.Common;

namespace Tamsel.Game.Tests.UI.Common;

public class ArrowsControlTests
{
    [Fact]
    public void Holding_up_steps_at_once_then_ever_sooner_down_to_the_shortest_wait_and_stops_at_the_limit()
    {
        using var scope = new TestScope();
        ArrowsControl picker = null!;
        var host = scope.Run(scene => picker = scene.CreateObject("Picker").AddComponent<ArrowsControl>());
        picker.CanIncrementCallback = () => picker.ItemQuantity < 6;
        var stepsAt = new List<int>();
        var frame = 0;
        // Captures the variable frame itself, so each step records the loop's current value; it
        // must stay declared outside the loop.
        picker.OnQuantityChangedCallback = () => stepsAt.Add(frame);

        picker.BeginHolding(increment: true);
        // 2.5 seconds in all; the waits add up to about 1.5, leaving a second in which the limit
        // must block further steps.
        for (frame = 1; frame <= 250; frame++)
            host.Step(0.01f);

        // Steps at frames 1, then waits of 0.45 s, 0.40 s, 0.35 s, 0.30 s (10 ms frames) until 6 is reached.
        Assert.Equal(6, picker.ItemQuantity);
        // The quantity starts at 1, so reaching 6 takes five steps.
        Assert.Equal(5, stepsAt.Count);
        var gaps = stepsAt.Zip(stepsAt.Skip(1), (a, b) => b - a).ToList();
        Assert.True(gaps.SequenceEqual(gaps.OrderByDescending(g => g)), string.Join(",", gaps));
        Assert.True(gaps[0] >= 40 && gaps[^1] >= 15, string.Join(",", gaps));
    }

    /// <summary>
    /// The rows fit 0.5 - 5 × held: 0.02 s gives 0.4, while 1 s would be negative and is held at
    /// 0.15.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(0.02f, 0.4f)]
    [InlineData(1f, 0.15f)]
    public void The_wait_shrinks_with_the_time_held_but_never_below_the_minimum(float held, float wait)
    {
        var picker = new ArrowsControl();
        Assert.Equal(wait, picker.NextRepeatWait(held), 3);
    }

    [Fact]
    public void Letting_go_ends_the_repeat_and_down_never_goes_below_one()
    {
        using var scope = new TestScope();
        ArrowsControl picker = null!;
        var host = scope.Run(scene => picker = scene.CreateObject("Picker").AddComponent<ArrowsControl>());
        picker.CanIncrementCallback = () => true;

        picker.BeginHolding(increment: true);
        host.Step(0.01f);
        picker.StopChangingAmount();
        // One second is longer than the first wait, so a repeat still running would push the
        // quantity past 2.
        for (var i = 0; i < 100; i++)
            host.Step(0.01f);
        Assert.Equal(2, picker.ItemQuantity);

        picker.DecrementAmount();
        picker.DecrementAmount();
        Assert.Equal(1, picker.ItemQuantity);
    }
}
