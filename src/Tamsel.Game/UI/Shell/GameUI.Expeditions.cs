/*
 * Builds three screens, for the timer strip, the journal and the expedition, when Install invokes
 * the marked methods on the shell. The timer strip needs only its document and the journal a few
 * tables and states, while the expedition screen also takes scenes, events and sounds. That screen
 * gets a second component beside it, which receives the screen and the assets to finish the wiring
 * later.
 */
using Tamsel.Composition;
using Tamsel.Content.Audio;
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Expeditions;
using Tamsel.UI.Expedition;
using Tamsel.UI.ExpeditionTimer;

namespace Tamsel.UI.Shell;

/// <summary>
/// The expedition screen, the timer strip and the fish journal. The expedition run waits on <see cref="IsUIOpen"/> and
/// refreshes the expedition button through <see cref="IOpenScreens"/>.
/// </summary>
public sealed partial class GameUI : IOpenScreens
{
    /// <summary>
    /// The strip uses no assets; the parameter is there because FindScreenInstallers rejects a
    /// marked method with any other signature.
    /// </summary>
    [ScreenInstaller(ShellDocuments.ExpeditionTimerUI)]
    private UIScreen InstallExpeditionTimer(SceneObject documentObject, UIDocument document, GameAssets assets) =>
        documentObject.AddComponent(new ExpeditionTimerUI(document));

    [ScreenInstaller(ShellDocuments.JournalUI)]
    private UIScreen InstallJournal(SceneObject documentObject, UIDocument document, GameAssets assets) =>
        documentObject.AddComponent(new Journal.JournalUI(document)
        {
            Table = assets.Content.Fish,
            ExpeditionsTable = assets.Content.Expeditions,
            FishCollectionState = assets.FishCollection,
        });

    [ScreenInstaller(ShellDocuments.ExpeditionUI)]
    private UIScreen InstallExpedition(SceneObject documentObject, UIDocument document, GameAssets assets)
    {
        // Neither lookup is checked, so a content set without these sounds does not stop the
        // install.
        assets.Content.Set.TryGet<Sound>("fish_caught_sound", out var caught);
        assets.Content.Set.TryGet<Sound>("level_up_sound", out var levelUp);
        // TamselNPC is looked up by the key "tamsel" and is set to null when the content set has
        // no such character.
        var screen = documentObject.AddComponent(new ExpeditionUI(document)
        {
            State = assets.State,
            ExpeditionsState = assets.Expeditions,
            FishCollectionState = assets.FishCollection,
            BackpackState = assets.Inventories.Backpack,
            WearablesState = assets.Wearables,
            PlayerState = assets.Player,
            HomeScene = GameScenes.Home,
            PierScene = GameScenes.Pier,
            LevelXpTable = assets.Content.Levels,
            FishTable = assets.Content.Fish,
            SoundEvent = assets.SoundEvent,
            BeginNpcDialogueEvent = assets.BeginNpcDialogue,
            TamselNPC = assets.Content.Set.TryGet<Content.Characters.NPC>("tamsel", out var tamsel) ? tamsel : null,
            CaughtSound = caught,
            LevelUpSound = levelUp,
        });
        // The scene's expedition run and the timer strip are found once every object of the scene exists.
        documentObject.AddComponent(new ExpeditionScreenWiring { Screen = screen, Assets = assets });
        return screen;
    }
}
