using Tamsel.Lib;

namespace Tamsel.Scenes;

public sealed partial class GameSceneRig
{
    /// <summary>The scene's object pool, which the spawners take their objects from and give them back to.</summary>
    public ObjectPoolManager Pool { get; private set; } = null!;

    [RigInstaller(Order = 150)]
    private void InstallObjectPool() => Pool = Scene.CreateObject("ObjectPoolManager").AddComponent(new ObjectPoolManager());
}
