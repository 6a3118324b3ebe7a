using System.Globalization;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// Reads a chapter's layout files: layouts/chapter-N/track-K.json and end-K.json in the order of K. A layout that
/// cannot be read or played is logged by file and left out; a gap in the numbers is a warning, and the files after it
/// still count.
/// </summary>
public static class ChapterLayouts
{
    /// <summary>The layouts copied beside the build.</summary>
    public static string Root => Path.Combine(AppContext.BaseDirectory, "layouts");

    public static string Folder(int chapter) => Path.Combine(Root, $"chapter-{chapter}");

    public static LevelData[] Tracks(int chapter, TemplateLibrary library, Log log) => Tracks(Folder(chapter), library, log);

    public static LevelData[] Ends(int chapter, TemplateLibrary library, Log log) => Ends(Folder(chapter), library, log);

    /// <summary>The playable track layouts of a chapter's <paramref name="folder"/>.</summary>
    public static LevelData[] Tracks(string folder, TemplateLibrary library, Log log) =>
        Read(folder, "track", library, log, PlayableLayout.TrackProblem);

    /// <summary>The playable end-area layouts of a chapter's <paramref name="folder"/>.</summary>
    public static LevelData[] Ends(string folder, TemplateLibrary library, Log log) =>
        Read(folder, "end", library, log, PlayableLayout.EndProblem);

    private static LevelData[] Read(string folder, string kind, TemplateLibrary library, Log log, Func<LevelData, string?> problem)
    {
        var layouts = new List<LevelData>();
        int expected = 0;
        foreach (int k in Numbers(folder, kind))
        {
            if (k != expected) log.Warning($"{folder} has no {kind}-{expected}.json; its {kind} layouts go on with {kind}-{k}.json");
            expected = k + 1;
            var file = $"{kind}-{k}.json";
            if (ReadOne(Path.Combine(folder, file), file, library, log, problem) is not { } data) continue;
            data.layoutFile = $"{Path.GetFileName(folder)}/{file}";
            layouts.Add(data);
        }
        if (layouts.Count == 0) log.Error($"No playable {kind} layout in {folder}");
        return layouts.ToArray();
    }

    private static LevelData? ReadOne(string path, string file, TemplateLibrary library, Log log, Func<LevelData, string?> problem)
    {
        try
        {
            var data = LevelDataJson.Read(System.IO.File.ReadAllText(path), library.Find, Path.GetFileNameWithoutExtension(file));
            if (problem(data) is not { } why) return data;
            log.Error($"Layout {path} cannot be played: {why}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            log.Error($"Layout {path} could not be read: {e.Message}");
        }
        return null;
    }

    /// <summary>The numbers K of the folder's kind-K.json files, in order.</summary>
    private static IEnumerable<int> Numbers(string folder, string kind)
    {
        if (!Directory.Exists(folder)) return [];
        var prefix = kind + "-";
        return Directory.EnumerateFiles(folder, prefix + "*.json")
            .Select(f => Path.GetFileNameWithoutExtension(f)[prefix.Length..])
            .Select(n => int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out int k) && k.ToString(CultureInfo.InvariantCulture) == n ? k : -1)
            .Where(k => k >= 0)
            .Order();
    }
}
