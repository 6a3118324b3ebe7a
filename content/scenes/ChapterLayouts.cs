using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>Reads a chapter's layout files: layouts/chapter-N/track-K.json and end-K.json, K = 0, 1, ... in order.</summary>
public static class ChapterLayouts
{
    /// <summary>The layouts copied beside the build.</summary>
    public static string Root => Path.Combine(AppContext.BaseDirectory, "layouts");

    public static string Folder(int chapter) => Path.Combine(Root, $"chapter-{chapter}");

    public static LevelData[] Tracks(int chapter, TemplateLibrary library, Log log) => Read(chapter, "track", library, log);

    public static LevelData[] Ends(int chapter, TemplateLibrary library, Log log) => Read(chapter, "end", library, log);

    private static LevelData[] Read(int chapter, string kind, TemplateLibrary library, Log log)
    {
        var layouts = new List<LevelData>();
        for (int k = 0; ; k++)
        {
            var file = $"{kind}-{k}.json";
            var path = Path.Combine(Folder(chapter), file);
            if (!System.IO.File.Exists(path)) break;
            try
            {
                var data = LevelDataJson.Read(System.IO.File.ReadAllText(path), library.Find, $"{kind}-{k}");
                data.layoutFile = $"chapter-{chapter}/{file}";
                layouts.Add(data);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
            {
                log.Error($"Layout {path} could not be read: {e.Message}");
            }
        }
        if (layouts.Count == 0) log.Error($"Chapter {chapter} has no {kind} layouts in {Folder(chapter)}");
        return layouts.ToArray();
    }
}
