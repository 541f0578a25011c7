using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Tamsel.Lib;

/// <summary>
/// Runs the installer methods of a partial class: its parameterless instance methods that carry
/// <typeparamref name="TAttribute"/>, by their order and then by name, so each feature can add its part
/// in a file of its own. An installer's own error comes out as itself.
/// </summary>
public static class InstallerMethods
{
    public static void Run<TAttribute>(object target, Func<TAttribute, int> order) where TAttribute : Attribute
    {
        var installers = target.GetType()
            .GetMethods(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)
            .Select(m => (Method: m, Attribute: m.GetCustomAttribute<TAttribute>()))
            .Where(i => i.Attribute != null)
            .OrderBy(i => order(i.Attribute!))
            .ThenBy(i => i.Method.Name, StringComparer.Ordinal)
            .ToList();
        foreach (var (method, _) in installers)
        {
            if (method.GetParameters().Length != 0)
                throw new InvalidOperationException($"[{target.GetType().Name}] The installer {method.Name} must take no parameters.");
            try
            {
                method.Invoke(target, null);
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            }
        }
    }
}
