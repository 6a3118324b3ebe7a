/*
 * Works out the path only and creates nothing; a relative override is resolved against the current
 * directory.
 */
namespace Dossier.App;

/// <summary>Where saves and the log live: --data-dir, else $XDG_DATA_HOME/dossier, else ~/.local/share/dossier.</summary>
public static class DataDirectory
{
    public static string Resolve(string? overridePath)
    {
        if (!string.IsNullOrEmpty(overridePath)) return Path.GetFullPath(overridePath);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is passed over, so saves don't move with the current directory.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "dossier");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "dossier");
    }
}
