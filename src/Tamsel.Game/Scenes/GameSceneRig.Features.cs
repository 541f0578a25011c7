using System.Reflection;

namespace Tamsel.Scenes;

public sealed partial class GameSceneRig
{
    private void RunFeatureInstallers()
    {
        var installers = typeof(GameSceneRig)
            .GetMethods(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)
            .Select(m => (Method: m, Attribute: m.GetCustomAttribute<RigInstallerAttribute>()))
            .Where(i => i.Attribute != null)
            .OrderBy(i => i.Attribute!.Order)
            .ThenBy(i => i.Method.Name, StringComparer.Ordinal);
        foreach (var (method, _) in installers)
        {
            if (method.GetParameters().Length != 0)
                throw new InvalidOperationException($"[GameSceneRig] The installer {method.Name} must take no parameters.");
            try
            {
                method.Invoke(this, null);
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            }
        }
    }
}
