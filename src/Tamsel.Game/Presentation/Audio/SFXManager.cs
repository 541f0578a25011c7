using Tamsel.Engine.Audio;
using Tamsel.Events;
using Tamsel.Events.Records;

namespace Tamsel.Presentation.Audio;

/// <summary>
/// The game's one sound player: every raise of the sound channel plays the record's clip once at its
/// volume scale, over whatever is already playing. A clip that cannot be loaded plays nothing.
/// </summary>
public sealed class SFXManager : GenericGameEventListener<SoundEventDto>
{
    public SFXManager(AudioSource source) => Source = source;

    public AudioSource Source { get; }

    public override void OnEventRaised(SoundEventDto record) => PlaySoundEffect(record);

    public void PlaySoundEffect(SoundEventDto soundEventDto)
    {
        var sound = soundEventDto.Sound;
        if (sound == null || string.IsNullOrEmpty(sound.AudioClip))
            return;
        var clip = Host.GetSystem<AudioSystem>()?.LoadClip(sound.AudioClip);
        Source.PlayOneShot(clip, sound.VolumeScale);
    }
}
