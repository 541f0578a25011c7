using Tamsel.Gameplay.Expeditions;

namespace Tamsel.Scenes;

public sealed partial class GameSceneRig
{
    /// <summary>The expedition run of the scene, with the fish journal and the notifications beside it.</summary>
    public ExpeditionManager Expeditions { get; private set; } = null!;

    // After the backpack: the run's grants and bait go through the backpack's channels.
    [RigInstaller(Order = 200)]
    private void InstallExpeditions() => Expeditions = ExpeditionRig.Install(Scene, Assets, GameUI);
}
