/*
 * Runs the rig's methods marked with RigInstaller, sorted by their Order.
 */
using Tamsel.Lib;

namespace Tamsel.Scenes;

public sealed partial class GameSceneRig
{
    private void RunFeatureInstallers() => InstallerMethods.Run<RigInstallerAttribute>(this, a => a.Order);
}
