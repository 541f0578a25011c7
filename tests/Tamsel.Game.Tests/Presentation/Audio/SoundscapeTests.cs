/*
 * Loads whole scenes at a chosen hour and reads what the audio manager says is playing: one music
 * loop, an optional bed and an optional second bed that follows the time of day. The tests go from
 * the choice made on load, through the cross-fade between scenes and the change at nightfall, to
 * single sounds raised on the event channel. Time moves only when a test steps frames or advances
 * the wall clock, so volumes can be read in the middle of a fade.
 */
using Tamsel.Content.Audio;
using Tamsel.Engine.Audio;
using Tamsel.Events.Records;
using Tamsel.Game.Tests.Scenes.Support;
using Tamsel.Presentation.Audio;

namespace Tamsel.Game.Tests.Presentation.Audio;

public class SoundscapeTests
{
    [Theory]
    [InlineData("Home", 10, "music_coast_loop", "ambient_waves", "ambient_birds")]
    [InlineData("Beach", 22, "music_night_loop", "ambient_waves", "ambient_crickets")]
    [InlineData("Tavern", 10, "music_coast_loop", null, null)]
    [InlineData("WorldMap", 22, "music_voyage_loop", null, null)]
    [InlineData("MorningPond", 10, "music_voyage_loop", "ambient_waves", "ambient_birds")]
    [InlineData("MainMenu", 22, "music_night_loop", null, null)]
    public void Each_scene_plays_its_music_and_beds_for_the_hour(string scene, int hour, string music, string? bed, string? timeBed)
    {
        using var test = new SceneTestHost(hour);
        test.Load(scene);

        Assert.Equal((music, bed, timeBed), AudioManager.Of(test.Host)!.Playing);
    }

    [Fact]
    public void A_scene_change_fades_the_old_music_out_while_the_new_one_comes_in_and_keeps_the_beds_both_share()
    {
        using var test = new SceneTestHost(hour: 10);
        test.Load("Home");
        // Lets the first fade-in finish, so the volume below is the full scale of the sound
        // record.
        test.Seconds(AudioManager.CrossFadeSeconds);
        var manager = AudioManager.Of(test.Host)!;
        // Keeps hold of the outgoing player, because manager.Music returns a different one after
        // the scene change.
        var coast = manager.Music;
        Assert.True(coast.IsPlaying);
        Assert.Equal(test.Assets.Content.Set.Get<Sound>("music_coast_loop_sound").VolumeScale, coast.Volume, 3);

        test.Load("MorningPond", frames: 30);
        var voyage = manager.Music;
        Assert.NotSame(coast, voyage);
        Assert.True(coast.IsPlaying);
        Assert.InRange(coast.Volume, 0.01f, 0.49f);
        // The new loop settles at 0.5 further down, so a value under 0.49 shows it is still
        // rising.
        Assert.InRange(voyage.Volume, 0.01f, 0.49f);
        Assert.Equal("ambient_waves", manager.Playing.Bed);

        test.Seconds(AudioManager.CrossFadeSeconds);
        Assert.False(coast.IsPlaying);
        Assert.Equal(0.5f, voyage.Volume, 3);

        // Back again: the same loop that was faded out comes back in from silence.
        test.Load("Home", frames: 1);
        Assert.Equal("music_coast_loop", manager.Playing.Music);
        Assert.True(manager.Music.Volume < 0.1f);
    }

    [Fact]
    public void Nightfall_swaps_the_birds_for_crickets_and_the_coast_tune_for_the_night_loop()
    {
        using var test = new SceneTestHost(hour: 17);
        test.Load("Pier");
        Assert.Equal(("music_coast_loop", "ambient_waves", "ambient_birds"), AudioManager.Of(test.Host)!.Playing);

        // Moves the hour from 17 to 18 in one jump; the frames stepped afterwards let the scene
        // notice it.
        test.WallClock.Advance(TimeSpan.FromHours(1));
        test.Seconds(2f);

        Assert.Equal(("music_night_loop", "ambient_waves", "ambient_crickets"), AudioManager.Of(test.Host)!.Playing);
    }

    [Fact]
    public void Every_raise_of_the_sound_channel_plays_the_record_once_through_the_sound_group()
    {
        using var test = new SceneTestHost();
        test.Load("Garden");
        var audio = test.Host.RequireSystem<AudioSystem>();
        var sfx = AudioManager.Of(test.Host)!.SFX;
        var sound = test.Assets.Content.Set.Get<Sound>("shovel_sound");
        // Counted after the load, since the scene's own loops may already be playing. No frame
        // runs between the raises and the second count, so the three plays must overlap instead of
        // replacing one another.
        var before = audio.PlayingCount;

        for (var i = 0; i < 3; i++)
            test.Assets.SoundEvent.Raise(new SoundEventDto { Sound = sound });

        Assert.Equal(AudioMixer.SfxGroupName, sfx.Source.Group);
        Assert.Equal(before + 3, audio.PlayingCount);
    }
}
