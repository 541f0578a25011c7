using Tamsel.Composition;
using Tamsel.Content.Audio;
using Tamsel.Presentation.Audio;
using Tamsel.Scenes.Expeditions;

namespace Tamsel.Scenes;

public sealed partial class GameSceneRig
{
    public const string DayMusicKey = "music_coast_loop_sound";
    public const string NightMusicKey = "music_night_loop_sound";
    public const string VoyageMusicKey = "music_voyage_loop_sound";
    public const string WavesKey = "ambient_waves_sound";
    public const string BirdsKey = "ambient_birds_sound";
    public const string CricketsKey = "ambient_crickets_sound";

    /// <summary>The scene names its soundscape to the kept audio manager, which fades over to it.</summary>
    [RigInstaller(Order = 200)]
    private void InstallSoundscape() => Audio.UseSoundscape(SoundscapeOf(Scene.Definition.Guid, Scene.Definition is ExpeditionPlaceScene));

    /// <summary>
    /// The coast by day and night with the waves and the birds or crickets outdoors; the tavern keeps
    /// the music and its walls; the world map has the voyage tune, and the fishing places the voyage tune
    /// over their waves and wildlife; the menu and the tips the coast's music alone.
    /// </summary>
    private Soundscape SoundscapeOf(Guid scene, bool isExpeditionPlace)
    {
        var day = Find(DayMusicKey);
        var night = Find(NightMusicKey);
        var voyage = Find(VoyageMusicKey);
        if (scene == GameScenes.WorldMapGuid)
            return new Soundscape(voyage, voyage);
        if (isExpeditionPlace)
            return new Soundscape(voyage, voyage, Find(WavesKey), Find(BirdsKey), Find(CricketsKey));
        if (scene == GameScenes.TavernGuid)
            return new Soundscape(day, night);
        foreach (var village in GameScenes.Village)
        {
            if (village.SceneGuid == scene.ToString())
                return new Soundscape(day, night, Find(WavesKey), Find(BirdsKey), Find(CricketsKey));
        }
        return new Soundscape(day, night);
    }

    private Sound? Find(string key) => Assets.Content.Set.TryGet<Sound>(key, out var sound) ? sound : null;
}
