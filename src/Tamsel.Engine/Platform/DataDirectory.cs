namespace Tamsel.Engine.Platform;

/// <summary>
/// Where the application keeps its files: on Linux <c>$XDG_DATA_HOME</c> (or <c>~/.local/share</c>)
/// followed by the company and product names; on other systems the user's application-data folder
/// with the same two names.
/// </summary>
public static class DataDirectory
{
    /// <param name="environment">Reads an environment variable (replaceable for tests).</param>
    public static string Resolve(string company, string product, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string root;
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var xdg = environment("XDG_DATA_HOME");
            if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            {
                root = xdg;
            }
            else
            {
                var home = environment("HOME");
                if (string.IsNullOrWhiteSpace(home))
                    home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
                root = Path.Combine(home, ".local", "share");
            }
        }
        else
        {
            root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        }
        return Path.Combine(root, company, product);
    }
}
