using System.Reflection;

namespace Tamsel.Content.Loading;

/// <summary>
/// The kinds a content file may name: every concrete class of the game's assembly that derives from the
/// declared type, by its class name. Nothing outside the game's own content types can be created from data.
/// </summary>
internal static class ContentKinds
{
    private static readonly Type[] gameTypes = typeof(ContentKinds).Assembly.GetTypes()
        .Where(t => t is { IsClass: true, IsAbstract: false, IsGenericTypeDefinition: false } && t.GetConstructor(Type.EmptyTypes) != null)
        .ToArray();

    private static readonly Dictionary<(Type, string), Type?> cache = new();

    /// <summary>The concrete type named <paramref name="kind"/> that can stand where <paramref name="declared"/> is expected.</summary>
    public static Type? Find(Type declared, string kind)
    {
        lock (cache)
        {
            if (!cache.TryGetValue((declared, kind), out var found))
            {
                var matches = gameTypes.Where(t => t.Name == kind && declared.IsAssignableFrom(t)).ToArray();
                found = matches.Length == 1 ? matches[0] : null;
                cache[(declared, kind)] = found;
            }
            return found;
        }
    }

    /// <summary>Names of the kinds that can stand where <paramref name="declared"/> is expected, for messages.</summary>
    public static string Describe(Type declared) =>
        string.Join(", ", gameTypes.Where(declared.IsAssignableFrom).Select(t => t.Name).OrderBy(n => n, StringComparer.Ordinal));

    /// <summary>The member that holds a record's id: a writable string marked <see cref="UniqueIdAttribute"/>.</summary>
    public static PropertyInfo? IdProperty(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(p => p.PropertyType == typeof(string) && p.CanWrite && p.GetCustomAttribute<UniqueIdAttribute>() != null);
}
