using System.Collections.Concurrent;
using System.Reflection;

namespace Tamsel.Lib;

/// <summary>
/// Runs the installer methods of a partial class: its parameterless instance methods that carry
/// <typeparamref name="TAttribute"/>, by their order and then by name, so each feature can add its part
/// in a file of its own. An installer's own error comes out as itself.
/// </summary>
/// <remarks>The methods of a class are looked up once per run; every scene load after the first reuses them.</remarks>
public static class InstallerMethods
{
    private static readonly ConcurrentDictionary<(Type Target, Type Attribute), MethodInfo[]> found = new();

    public static void Run<TAttribute>(object target, Func<TAttribute, int> order) where TAttribute : Attribute
    {
        var installers = found.GetOrAdd((target.GetType(), typeof(TAttribute)), _ => Find(target.GetType(), order));
        foreach (var method in installers)
            method.CreateDelegate<Action>(target)();
    }

    private static MethodInfo[] Find<TAttribute>(Type type, Func<TAttribute, int> order) where TAttribute : Attribute
    {
        var installers = type
            .GetMethods(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)
            .Select(m => (Method: m, Attribute: m.GetCustomAttribute<TAttribute>()))
            .Where(i => i.Attribute != null)
            .OrderBy(i => order(i.Attribute!))
            .ThenBy(i => i.Method.Name, StringComparer.Ordinal)
            .Select(i => i.Method)
            .ToArray();
        foreach (var method in installers)
        {
            if (method.GetParameters().Length != 0 || method.ReturnType != typeof(void))
                throw new InvalidOperationException($"[{type.Name}] The installer {method.Name} must take no parameters and return nothing.");
        }
        return installers;
    }
}
