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

    public static LevelData[] Tracks(int chapter, TemplateLibrary library, Log log) =>
        Read(chapter, "track", library, log, PlayableLayout.TrackProblem);

    public static LevelData[] Ends(int chapter, TemplateLibrary library, Log log) =>
        Read(chapter, "end", library, log, PlayableLayout.EndProblem);

    private static LevelData[] Read(int chapter, string kind, TemplateLibrary library, Log log, Func<LevelData, string?> problem)
    {
        var layouts = new List<LevelData>();
        int expected = 0;
        foreach (int k in Numbers(Folder(chapter), kind))
        {
            if (k != expected) log.Warning($"Chapter {chapter} has no {kind}-{expected}.json; its {kind} layouts go on with {kind}-{k}.json");
            expected = k + 1;
            var file = $"{kind}-{k}.json";
            if (ReadOne(Path.Combine(Folder(chapter), file), file, library, log, problem) is not { } data) continue;
            data.layoutFile = $"chapter-{chapter}/{file}";
            layouts.Add(data);
        }
        if (layouts.Count == 0) log.Error($"Chapter {chapter} has no playable {kind} layout in {Folder(chapter)}");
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
