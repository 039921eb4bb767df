namespace HatHero.Engine;

/// <summary>
/// Where saves, settings and logs live: <c>HATHERO_DATA_DIR</c> when set, else <c>$XDG_DATA_HOME/hathero</c>,
/// else <c>~/.local/share/hathero</c>.
/// </summary>
public static class DataFolder
{
    public const string OverrideVariable = "HATHERO_DATA_DIR";

    /// <summary>The data folder for this process's environment (not created).</summary>
    public static string Resolve() => Resolve(Environment.GetEnvironmentVariable, HomeDirectory());

    /// <summary>The data folder for the given environment lookup and home directory.</summary>
    public static string Resolve(Func<string, string?> environment, string home)
    {
        var chosen = environment(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(chosen)) return Path.GetFullPath(chosen);

        // Relative values of XDG_DATA_HOME are invalid and ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "hathero");

        return Path.Combine(home, ".local", "share", "hathero");
    }

    /// <summary>Makes the folder when missing; null when it is there and a folder, else what is wrong.</summary>
    public static string? Prepare(string folder)
    {
        if (File.Exists(folder)) return $"{folder} is a file, not a folder";
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot make the folder {folder}: {e.Message}";
        }
    }

    static string HomeDirectory()
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrWhiteSpace(home)) home = Path.GetTempPath();
        return home;
    }
}
