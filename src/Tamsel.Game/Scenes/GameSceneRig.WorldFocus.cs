using Tamsel.Presentation.WorldFocus;

namespace Tamsel.Scenes;

public sealed partial class GameSceneRig
{
    /// <summary>The keys' and the pad's focus over the world's tappable things; null in scenes without a shell.</summary>
    public WorldFocusNavigator? WorldFocus { get; private set; }

    [RigInstaller(Order = 900)]
    private void InstallWorldFocus()
    {
        if (GameUI is not { } shell)
            return;
        WorldFocus = Scene.CreateObject("WorldFocus").AddComponent(new WorldFocusNavigator
        {
            GameUI = shell,
            IsWorldInFront = () => !shell.SceneObject.IsDestroyed && shell.IsHUDInFront,
            AccountFlags = Assets.AccountFlags,
        });
    }
}
