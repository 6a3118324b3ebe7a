using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Dossier.Engine;

/// <summary>
/// Keeps <see cref="SavedSettings"/> in a JSON file. Writes are atomic (temporary file, flush, rename);
/// a file that cannot be read is moved aside with a timestamp and the store starts from defaults.
/// Floats are stored as their exact bit patterns beside a readable value, so they survive bit for bit.
/// </summary>
public sealed class SettingsFile(string path, Log log)
{
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    public string Path { get; } = path;

    public SavedSettings Load()
    {
        var settings = new SavedSettings();
        if (!File.Exists(Path)) return settings;
        try
        {
            var doc = JsonSerializer.Deserialize<Document>(File.ReadAllText(Path), Options)
                      ?? throw new JsonException("empty document");
            var floats = new Dictionary<string, float>();
            foreach (var (key, entry) in doc.Floats ?? new())
                floats[key] = BitConverter.Int32BitsToSingle(entry.Bits);
            settings.Load(doc.Ints ?? new(), floats);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var aside = $"{Path}.corrupt-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
            TryMove(Path, aside);
            log.Error($"Saved settings could not be read ({e.Message}); moved to {aside}, starting from defaults");
        }
        return settings;
    }

    public void Save(SavedSettings settings)
    {
        var doc = new Document
        {
            Ints = new SortedDictionary<string, int>(settings.Ints.ToDictionary(p => p.Key, p => p.Value), StringComparer.Ordinal),
            Floats = new SortedDictionary<string, FloatEntry>(
                settings.Floats.ToDictionary(p => p.Key, p => new FloatEntry(FormatFloat(p.Value), BitConverter.SingleToInt32Bits(p.Value))),
                StringComparer.Ordinal),
        };
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!;
        Directory.CreateDirectory(dir);
        var temp = Path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, doc, Options);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Saved settings could not be written: {e.Message}");
        }
    }

    private static string FormatFloat(float v) =>
        float.IsFinite(v) ? v.ToString("R", CultureInfo.InvariantCulture) : v.ToString(CultureInfo.InvariantCulture);

    private static void TryMove(string from, string to)
    {
        try
        {
            File.Move(from, to, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file stays where it is; the next save replaces it.
        }
    }

    private sealed class Document
    {
        [JsonPropertyName("ints")] public SortedDictionary<string, int>? Ints { get; set; }
        [JsonPropertyName("floats")] public SortedDictionary<string, FloatEntry>? Floats { get; set; }
    }

    private sealed record FloatEntry(
        [property: JsonPropertyName("value")] string Value,
        [property: JsonPropertyName("bits")] int Bits);
}
