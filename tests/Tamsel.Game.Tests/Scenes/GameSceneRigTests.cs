/*
 * Loads the game's real scenes through SceneTestHost and checks the parts they share: state and
 * tables, clock, day and night, camera, shell and audio. Several tests load two scenes in a row,
 * because the audio manager must outlive the scene that brought it. Time moves when a test
 * advances the wall clock, and the game notices it in the steps that follow. Stored settings have
 * to be written before the first load.
 */
using Tamsel.Content.Audio;
using Tamsel.Engine.Audio;
using Tamsel.Events.Records;
using Tamsel.Engine.Graphics;
using Tamsel.Game.Tests.Scenes.Support;
using Tamsel.Presentation.Audio;
using Tamsel.Presentation.Camera;
using Tamsel.State;
using Tamsel.Time;
using Tamsel.UI.Shell;

namespace Tamsel.Game.Tests.Scenes;

public class GameSceneRigTests
{
    /// <summary>
    /// The flag says whether the scene carries the GameUI shell; the main menu and the tips do
    /// without it.
    /// </summary>
    public static TheoryData<string, bool> GameScenes => new()
    {
        { "MainMenu", false }, { "Tips", false }, { "Home", true }, { "Pier", true }, { "Beach", true }, { "Garden", true },
        { "Town", true }, { "Tavern", true }, { "Brackwell", true }, { "WorldMap", true },
    };

    [Theory]
    [MemberData(nameof(GameScenes))]
    public void Every_game_scene_loads_every_table_and_state_and_holds_clock_day_night_audio_and_camera(string name, bool hasShell)
    {
        using var test = new SceneTestHost();
        var scene = test.Load(name);

        var startUp = scene.FindComponent<GameStateInitializer>()!;
        Assert.Same(test.Assets.State, startUp.Game);
        // The order of the states matters: the game state comes first, and the next check compares
        // the whole list in order.
        Assert.IsType<GameState>(startUp.States[0]);
        Assert.Equal(test.Assets.States, startUp.States);
        Assert.Equal(test.Assets.Tables, startUp.TableInitializer!.Tables);
        Assert.NotNull(scene.FindComponent<ClockManager>());
        var notifier = scene.FindComponent<DayNightNotifierBehavior>()!;
        Assert.Same(test.Assets.DayTimeStarted, notifier.DayTimeStarted);
        Assert.True(notifier.NotifiedDayTime, "the phase is announced once the scene has started");
        Assert.NotNull(AudioManager.Of(test.Host));
        var camera = scene.FindWithTag(Camera2D.MainCameraTag)!;
        Assert.Same(camera.GetComponent<CameraBehavior>(), test.Assets.CameraVariable.Value);
        // A scene without the tagged object gives null here, which compares as false and so
        // matches the scenes listed without a shell.
        Assert.Equal(hasShell, scene.FindWithTag(GameUI.Tag)?.GetComponent<GameUI>() != null);
    }

    [Fact]
    public void The_game_time_follows_the_platform_clock_from_scene_to_scene()
    {
        using var test = new SceneTestHost(hour: 9);
        test.Load("Home");
        Assert.Equal(test.WallClock.UtcNow, Clock.GameTime);

        test.WallClock.Advance(TimeSpan.FromHours(3));
        // The clock is read again after a step, which carries the new time into the game: 9 + 3 =
        // 12.
        test.Step();

        Assert.Equal(12, Clock.GameTime.Hour);
    }

    [Fact]
    public void One_audio_manager_lives_across_scene_loads_and_a_second_one_removes_itself()
    {
        using var test = new SceneTestHost();
        test.Load("Home");
        var first = AudioManager.Of(test.Host)!;
        test.Load("Pier");
        Assert.Same(first, AudioManager.Of(test.Host));

        // A scene that builds a manager of its own while one is kept.
        var duplicate = test.Scene.CreateObject("AudioManager");
        // The duplicate gets its own music source and a separate source for sound effects, so it
        // is a complete manager and has to go because another one is kept.
        var music = duplicate.AddComponent(new AudioSource());
        var sfx = duplicate.AddComponent(new SFXManager(duplicate.AddComponent(new AudioSource())));
        duplicate.AddComponent(new AudioManager(sfx, music));
        test.Step(2);

        Assert.True(duplicate.IsDestroyed);
        Assert.Same(first, AudioManager.Of(test.Host));
        // Living in the persistent scene is what carries the manager over a load, since the
        // ordinary scene is replaced.
        Assert.True(first.SceneObject.Scene == test.Host.Scenes.PersistentScene);
    }

    [Fact]
    public void A_sound_raised_on_the_sound_channel_plays_through_the_kept_sound_player_in_any_scene()
    {
        using var test = new SceneTestHost();
        test.Load("Home");
        test.Load("Pier");
        var audio = test.Host.RequireSystem<AudioSystem>();
        var click = test.Assets.Content.Set.Get<Sound>("button_click_sound");
        // Music may already be playing, so the sounds are counted from here.
        var before = audio.PlayingCount;

        // Two raises with no step between them must add exactly two sounds: the second does not
        // replace the first, and loading two scenes has not left two players answering each raise.
        test.Assets.SoundEvent.Raise(new SoundEventDto { Sound = click });
        test.Assets.SoundEvent.Raise(new SoundEventDto { Sound = click });

        Assert.Equal(before + 2, audio.PlayingCount);
    }

    [Fact]
    public void The_night_loop_plays_after_dark_and_the_coast_music_once_day_breaks_without_restarting_at_a_switch()
    {
        using var test = new SceneTestHost(hour: 22);
        test.Load("Home");
        var manager = AudioManager.Of(test.Host)!;
        Assert.Equal(AudioManager.NightMusicClip, manager.Playing.Music);

        // Nine hours after 22:00 is 7:00 the next morning, and the two seconds that follow give
        // the music time to change over.
        test.WallClock.Advance(TimeSpan.FromHours(9));
        test.Seconds(2f);
        Assert.Equal(AudioManager.DayMusicClip, manager.Playing.Music);
        var music = manager.Music;
        // Taken before the switch, so that an equal count afterwards rules out a second loop
        // started on top of the first.
        var playing = test.Host.RequireSystem<AudioSystem>().PlayingCount;

        test.Load("Pier");
        Assert.Same(music, manager.Music);
        Assert.Equal(AudioManager.DayMusicClip, music.Clip?.Name);
        Assert.True(music.IsPlaying);
        Assert.Equal(playing, test.Host.RequireSystem<AudioSystem>().PlayingCount);
    }

    /// <summary>
    /// 20 * ln(1) is 0 and 20 * ln(0.5) is about -13.8629; a base ten logarithm would give about
    /// -6.02 for the half.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -13.8629f)]
    public void The_stored_volumes_set_the_mixer_to_twenty_times_their_natural_logarithm(float stored, float decibels)
    {
        using var test = new SceneTestHost();
        test.Host.Platform.Settings.SetFloat(VolumeSettings.MusicVolumeKey, stored);
        test.Load("Home");

        var mixer = test.Host.RequireSystem<AudioSystem>().Mixer;
        Assert.True(mixer.GetFloat(AudioMixer.MusicVolumeParameter, out var music));
        Assert.True(mixer.GetFloat(AudioMixer.SfxVolumeParameter, out var sfx));
        Assert.Equal(decibels, music, 3);
        // No effects volume is stored in either case, so this is the default of 0.5 put through
        // the same formula.
        Assert.Equal(-13.8629f, sfx, 3);
    }
}
