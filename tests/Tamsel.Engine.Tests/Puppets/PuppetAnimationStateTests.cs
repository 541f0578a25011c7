/*
 * Checks how the animation state plays, queues, mixes and layers animations on a small test rig.
 * The tests start entries on numbered tracks, advance time with the rig's Step(seconds, count),
 * and then read the current entry, the reported events or the pose of a bone or slot. The
 * expectations rest on the rig's animations: right holds the body at x 10, left holds it at -10,
 * and move carries it from 0 to 10 in one second. A mix can therefore be read straight from
 * Body.X.
 */
using Tamsel.Engine.Puppets;

namespace Tamsel.Engine.Tests.Puppets;

public class PuppetAnimationStateTests
{
    [Fact]
    public void Queued_entries_follow_at_the_end_of_the_play_through_or_after_their_delay()
    {
        var p = new TestRigs.Rigged();
        p.State.SetAnimation(0, "move", loop: false);          // 1 s
        // Without a delay, an entry waits for the end of the play-through before it, here at 1 s.
        // raise therefore takes over on the fourth step of 0.25 s.
        var raise = p.State.AddAnimation(0, "raise", loop: true)!;
        var spin = p.State.AddAnimation(0, "spin", loop: false, delay: 0.5f)!;

        p.Step(0.25f, 3);
        Assert.Equal("move", p.State.GetCurrent(0)!.Animation.Name);
        p.Step(0.25f);
        Assert.Same(raise, p.State.GetCurrent(0));
        p.Step(0.25f);
        Assert.Same(raise, p.State.GetCurrent(0));
        p.Step(0.25f);
        // A positive delay counts in the previous entry's own time.
        Assert.Same(spin, p.State.GetCurrent(0));
        Assert.Equal(0f, spin.TrackTime, 4);
    }

    [Fact]
    public void Queued_after_a_loop_takes_over_when_the_running_play_through_ends()
    {
        var p = new TestRigs.Rigged();
        p.State.SetAnimation(0, "right", loop: true);           // 2 s a play-through
        p.Step(0.5f, 5);                                        // 2.5 s: into the second play-through
        // Added at 2.5 s, so left waits for the next end of a 2 s play-through, at 4 s. The end at
        // 2 s has already gone by.
        p.State.AddAnimation(0, "left", loop: true);
        p.Step(0.5f, 2);
        Assert.Equal("right", p.State.GetCurrent(0)!.Animation.Name);
        p.Step(0.5f);                                           // 4 s
        Assert.Equal("left", p.State.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Added_to_an_empty_track_waits_for_its_delay()
    {
        var p = new TestRigs.Rigged();
        var entry = p.State.AddAnimation(0, "right", loop: true, delay: 0.5f)!;
        p.Step(0.25f);
        Assert.Equal(0f, p.Body.X);
        Assert.Equal(0f, entry.TrackTime);
        // 0.75 s have now passed, 0.25 s more than the delay. The surplus is played into the new
        // entry, so its time is 0.25 and not 0.
        p.Step(0.5f);
        Assert.Equal(10f, p.Body.X, 4);
        Assert.Equal(0.25f, entry.TrackTime, 4);
    }

    [Fact]
    public void Mix_cross_fades_from_the_old_pose_and_then_lets_the_old_entry_go()
    {
        var p = new TestRigs.Rigged();
        var ended = new List<string>();
        p.State.End += e => ended.Add(e.Animation.Name);
        var left = p.State.SetAnimation(0, "left", loop: true)!;
        p.Step(0.25f);
        Assert.Equal(-10f, p.Body.X, 4);

        var right = p.State.SetAnimation(0, "right", loop: true)!; // the rig mixes left → right over 1 s
        Assert.Equal(1f, right.MixDuration);
        Assert.Same(left, right.MixingFrom);
        p.Step(0.25f);
        // A quarter of the 1 s mix has passed: -10 + 0.25 × 20 = -5. Half way gives 0, and after
        // the full second only right remains.
        Assert.Equal(-5f, p.Body.X, 3);
        p.Step(0.25f);
        Assert.Equal(0f, p.Body.X, 3);
        p.Step(0.25f, 2);
        Assert.Equal(10f, p.Body.X, 3);
        // With the mix over, the old entry is no longer referenced, and End has been raised for it
        // but not for right, which is still playing.
        Assert.Null(right.MixingFrom);
        Assert.Equal(new[] { "left" }, ended);

        // A mix set on the entry by the caller replaces the rig's.
        var back = p.State.SetAnimation(0, "left", loop: true)!;
        // 0.25 s is half of this shorter mix, so x is midway between 10 and -10.
        back.MixDuration = 0.5f;
        p.Step(0.25f);
        Assert.Equal(0f, p.Body.X, 3);
    }

    [Fact]
    public void Replacing_an_entry_that_was_never_shown_fades_from_what_was_on_screen()
    {
        var p = new TestRigs.Rigged();
        var left = p.State.SetAnimation(0, "left", loop: true)!;
        p.Step(0.25f);
        var interrupted = new List<string>();
        p.State.Interrupt += e => interrupted.Add(e.Animation.Name);
        p.State.SetAnimation(0, "move", loop: true);
        // No step falls between these two calls, so MixingFrom passes over move and points at
        // left. Interrupt is raised for both all the same.
        var right = p.State.SetAnimation(0, "right", loop: true)!;

        Assert.Same(left, right.MixingFrom);
        // "left" gave way to "move", which never reached the screen before "right" replaced it.
        Assert.Equal(new[] { "left", "move" }, interrupted);
    }

    /// <summary>
    /// move lasts 1 s: looping for 2.5 s passes two ends, a one-shot passes one however long it
    /// runs, and 0.75 s passes none. The durations are multiples of 0.25, so the cast to a step
    /// count loses nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 2.5f, 2)]
    [InlineData(false, 2.5f, 1)]
    [InlineData(false, 0.75f, 0)]
    public void Complete_is_reported_once_per_play_through(bool loop, float seconds, int expected)
    {
        var p = new TestRigs.Rigged();
        var completes = 0;
        var entry = p.State.SetAnimation(0, "move", loop)!;
        entry.Complete += _ => completes++;
        p.Step(0.25f, (int)(seconds / 0.25f));
        Assert.Equal(expected, completes);
        // A looping entry does not count as complete even after two play-throughs, while a
        // one-shot does once it has reached its end.
        Assert.Equal(!loop && seconds >= 1f, entry.IsComplete);
    }

    [Fact]
    public void A_finished_one_shot_holds_its_last_pose()
    {
        var p = new TestRigs.Rigged();
        p.State.SetAnimation(0, "move", loop: false);
        // This plays 2 s of a 1 s animation. The entry also stays current, since nothing is queued
        // behind it.
        p.Step(0.5f, 4);
        Assert.Equal(10f, p.Body.X, 4);
        Assert.Equal("move", p.State.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Events_are_reported_as_playback_passes_them_across_loops()
    {
        var p = new TestRigs.Rigged();
        var seen = new List<string>();
        // The step events are told apart by their integer, the others by name alone. Complete goes
        // into the same list, so its place among the events is checked as well.
        p.State.Event += (_, e) => seen.Add(e.Name == "step" ? $"step{e.Int}" : e.Name);
        p.State.Complete += _ => seen.Add("complete");
        p.State.SetAnimation(0, "steps", loop: true);

        // An event at time 0 is reported by the first step, although playback begins on it and
        // does not pass it.
        p.Step(0.5f);
        Assert.Equal(new[] { "start", "step1" }, seen);
        seen.Clear();
        p.Step(0.75f);                       // 0.5 → 1.25: passes 0.75, the end and the next start
        Assert.Equal(new[] { "step2", "complete", "start" }, seen);
    }

    [Fact]
    public void Handlers_may_start_animations_while_events_are_reported()
    {
        var p = new TestRigs.Rigged();
        var entry = p.State.SetAnimation(0, "move", loop: false)!;
        // Raised in the second step, when move reaches 1 s, so the entry is replaced from inside
        // its own event. The new one must be current once that step returns. x is 10 at any point
        // of a mix, because move ends where right holds the body.
        entry.Complete += _ => p.State.SetAnimation(0, "right", loop: true);
        p.Step(0.5f, 2);
        Assert.Equal("right", p.State.GetCurrent(0)!.Animation.Name);
        Assert.Equal(10f, p.Body.X, 4);
    }

    [Fact]
    public void Time_scale_of_an_entry_and_of_the_state_speed_playback_up()
    {
        var p = new TestRigs.Rigged();
        var entry = p.State.SetAnimation(0, "move", loop: true)!;
        entry.TimeScale = 3f;
        // 0.125 s × 3 = 0.375 s of track time, and at 10 units per second move has then reached
        // 3.75.
        p.Step(0.125f);
        Assert.Equal(0.375f, entry.TrackTime, 4);
        Assert.Equal(3.75f, p.Body.X, 3);

        p.State.TimeScale = 0.5f;
        // The two scales multiply: 0.25 × 0.5 × 3 adds another 0.375 s.
        p.Step(0.25f);
        Assert.Equal(0.75f, entry.TrackTime, 4);
    }

    [Fact]
    public void Durations_by_name_and_unknown_names_warn_instead_of_playing()
    {
        var p = new TestRigs.Rigged();
        Assert.Equal(2f, p.State.GetAnimationDuration("left"));
        Assert.Equal(0.5f, p.State.GetAnimationDuration("blink"));
        using var log = Log.Capture();
        // Each of the three calls with the unknown name logs its own warning, and the track stays
        // empty.
        Assert.Equal(0f, p.State.GetAnimationDuration("dance"));
        Assert.Null(p.State.SetAnimation(0, "dance", loop: true));
        Assert.Null(p.State.AddAnimation(0, "dance", loop: true));
        Assert.Null(p.State.GetCurrent(0));
        Assert.Equal(3, log.Entries.Count(e => e.Line == "[PuppetAnimationState] tester has no animation called dance."));
    }

    [Fact]
    public void Higher_tracks_apply_over_lower_ones_and_an_empty_entry_fades_a_track_out()
    {
        var p = new TestRigs.Rigged();
        p.State.SetAnimation(0, "right", loop: true);
        p.State.SetAnimation(1, "left", loop: true);
        // Track 1 is applied after track 0 at full strength, so left hides right completely.
        p.Step(0.25f);
        Assert.Equal(-10f, p.Body.X, 4);

        // The delay counts from the start of "left", which has played 0.25 s.
        var empty = p.State.AddEmptyAnimation(1, mixDuration: 1f, delay: 0.5f);
        Assert.True(empty.IsEmpty);
        p.Step(0.25f);                         // the fade begins
        Assert.Equal(-10f, p.Body.X, 3);
        // 0.5 s is half of the 1 s fade, so x is midway between left's -10 and the 10 that track 0
        // gives.
        p.Step(0.5f);                          // half way back to the track below
        Assert.Equal(0f, p.Body.X, 3);
        // The first of these steps completes the fade. The empty entry is then dropped, so the
        // track has no current entry and track 0 shows through in full.
        p.Step(0.5f, 2);
        Assert.Equal(10f, p.Body.X, 3);
        Assert.Null(p.State.GetCurrent(1));
    }

    [Fact]
    public void Track_alpha_and_slot_alpha_blend()
    {
        var p = new TestRigs.Rigged();
        p.State.SetAnimation(0, "right", loop: true);
        var raise = p.State.SetAnimation(1, "raise", loop: true)!;
        // Alpha weighs this track's pose against what lies below it, so 0.5 applies raise by half.
        raise.Alpha = 0.5f;
        p.State.SetAnimation(2, "blink", loop: false);
        // blink lasts 0.5 s, so this step reaches its middle. The check on the slot allows a
        // margin of 1 for rounding to a byte.
        p.Step(0.25f);

        Assert.Equal(22.5f, p.Puppet.FindBone("arm")!.Rotation, 3);
        // Half way through the blink the arm is at half of its set-up alpha (0xcc).
        Assert.InRange(p.Slot("arm").Color.A, 0x66 - 1, 0x66 + 1);
        // With the track cleared nothing drives the slot, and the next step must put it back to
        // its set-up alpha instead of leaving the last blended value.
        p.State.ClearTrack(2);
        p.Step(0.25f);
        Assert.Equal(0xcc, p.Slot("arm").Color.A);
    }
}
