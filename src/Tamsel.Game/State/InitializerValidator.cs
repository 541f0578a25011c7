using System.Collections;

namespace Tamsel.State;

/// <summary>
/// Checks a start-up component's configured list before it is loaded. In a development build a missing
/// entry, or a state list that does not begin with <see cref="GameState"/>, stops the scene with a
/// clear message; the shipped game checks nothing.
/// </summary>
public static class InitializerValidator
{
    /// <exception cref="InvalidOperationException">Development build only: the list is misconfigured.</exception>
    public static void Validate(IEnumerable? configuredObjects, bool isDevelopmentBuild = false)
    {
        if (!isDevelopmentBuild)
            return;
        if (configuredObjects is null)
            throw new InvalidOperationException("[InitializerValidator] The configured list is missing.");

        var problems = new List<string>();
        var index = 0;
        var sawState = false;
        object? first = null;
        foreach (var entry in configuredObjects)
        {
            if (index == 0)
                first = entry;
            if (entry is null)
                problems.Add($"entry {index} is missing");
            else if (entry is BaseState)
                sawState = true;
            index++;
        }
        if (sawState && first is not GameState)
            problems.Add("GameState must come first, as every other state reads the tree it loads");
        if (problems.Count > 0)
            throw new InvalidOperationException("[InitializerValidator] " + string.Join("; ", problems) + ".");
    }
}
