/*
 * Checks what a pause, as sent for a minimised window, stops and what it leaves running. A
 * recording audio backend keeps the voices it hands out so that their volumes can be read, and a
 * ticker counts scheduled calls. The test compares game time, ticks, wall clock and volumes
 * before, during and after the pause.
 */
using Tamsel.Engine.Audio;
using Tamsel.Testing;

namespace Tamsel.Engine.Tests.Core;

public class MinimisedWindowTests
{
    private sealed class RecordingBackend : IAudioBackend
    {
        public List<RecordingVoice> Voices { get; } = new();

        public bool IsAudible => true;

        public IAudioVoice Play(AudioClip clip, float volume, bool loop)
        {
            // Keeps the starting volume, which is how the test sees that a sound begun during the
            // pause starts silent.
            var voice = new RecordingVoice { Volume = volume };
            Voices.Add(voice);
            return voice;
        }

        public void Dispose()
        {
        }
    }

    private sealed class RecordingVoice : IAudioVoice
    {
        /// <summary>
        /// Stays true so that no voice looks finished, however many frames the test steps.
        /// </summary>
        public bool IsPlaying => true;

        public float Volume { get; set; }

        public void Stop()
        {
        }
    }

    private sealed class Ticker : Component
    {
        public int Ticks { get; private set; }

        /// <summary>
        /// Driven by the host's schedule, so the count stands still when game time does.
        /// </summary>
        protected override void OnStarted() => ScheduleRepeating(() => Ticks++, 0.5f, 0.5f);
    }

    [Fact]
    public void While_paused_the_game_time_and_its_sequences_stand_still_the_wall_clock_runs_on_and_the_sound_is_silent()
    {
        using var scope = new TestScope();
        var host = new GameHost(scope.CreatePlatform());
        var backend = new RecordingBackend();
        var audio = host.AddSystem(new AudioSystem(backend));
        // 4410 mono samples at 44100 a second make a clip of 0.1 s.
        var clip = AudioClip.FromSamples("tone", new short[4410], 1, 44100);
        Ticker ticker = null!;
        host.Scenes.LoadSceneNow(new LambdaScene("Scenes/Minimised", scene => ticker = scene.CreateObject("ticker").AddComponent(new Ticker())));
        audio.PlayOneShot(clip, 0.8f);
        host.StepFrames(60);
        var gameTime = host.Time.TimeSinceStart;
        var ticksBefore = ticker.Ticks;

        host.NotifyPauseChanged(true);
        var wallBefore = host.Platform.WallClock.UtcNow;
        // Moved by hand. The difference must be exactly two hours after 120 more frames, so
        // stepping may not move this clock itself.
        scope.WallClock.Advance(TimeSpan.FromHours(2));
        host.StepFrames(120);
        Assert.Equal(gameTime, host.Time.TimeSinceStart);
        Assert.Equal(ticksBefore, ticker.Ticks);
        Assert.Equal(TimeSpan.FromHours(2), host.Platform.WallClock.UtcNow - wallBefore);
        Assert.True(audio.IsMuted);
        Assert.Equal(0f, backend.Voices[0].Volume);
        // A sound asked for while muted still gets a voice, the second in the list, but at volume
        // 0.
        audio.PlayOneShot(clip, 0.8f);
        Assert.Equal(0f, backend.Voices[1].Volume);

        host.NotifyPauseChanged(false);
        host.StepFrames(60);
        Assert.True(host.Time.TimeSinceStart > gameTime);
        Assert.True(ticker.Ticks > ticksBefore);
        Assert.False(audio.IsMuted);
        // The voice from before the pause gets its own volume back, compared to three decimals
        // because it is a float.
        Assert.Equal(0.8f, backend.Voices[0].Volume, 3);
    }
}
