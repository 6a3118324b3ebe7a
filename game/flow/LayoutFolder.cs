namespace Dossier.Game;

/// <summary>
/// The layouts folder of the source tree (content/layouts beside the solution). Captures go there, not to
/// the copy next to the build, which the next build would overwrite.
/// </summary>
public static class LayoutFolder
{
    private const string SolutionFile = "Dossier.slnx";

    private static readonly Lazy<string?> FoundSource = new(() => FindSource(AppContext.BaseDirectory));

    /// <summary>The source layouts folder above the running build, or null when the build is not inside a checkout.</summary>
    public static string? Source => FoundSource.Value;

    /// <summary>Walks up from <paramref name="start"/> to the folder holding the solution; null when there is none.</summary>
    public static string? FindSource(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var layouts = Path.Combine(dir.FullName, "content", "layouts");
            if (System.IO.File.Exists(Path.Combine(dir.FullName, SolutionFile)) && Directory.Exists(layouts)) return layouts;
        }
        return null;
    }

    /// <summary>
    /// The full path of <paramref name="layoutFile"/> (such as "chapter-1/track-0.json") inside
    /// <paramref name="folder"/>; null when the name leads out of the folder or is no path at all.
    /// </summary>
    public static string? FileIn(string folder, string layoutFile)
    {
        try
        {
            var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
            var path = Path.GetFullPath(Path.Combine(root, layoutFile));
            return path.StartsWith(root, StringComparison.Ordinal) && path.Length > root.Length ? path : null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }
}
