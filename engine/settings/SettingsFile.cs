using System.Globalization;
using System.Text.Json;

namespace Dossier.Engine;

/// <summary>
/// Keeps <see cref="SavedSettings"/> in a JSON file. Writes are atomic (temporary file, flush, rename, flush of the
/// directory); a file that cannot be read is moved aside with a timestamp and the store starts from defaults.
/// Floats are stored as their exact bit patterns beside a readable value, so they survive bit for bit.
/// Nothing here throws: a save that cannot be made becomes <see cref="Problem"/>, reported once, and the game plays on.
/// </summary>
public sealed class SettingsFile(string path, Log log)
{
    /// <summary>A save is a few kilobytes; anything far larger is not one, and is not read into memory.</summary>
    public const int MaxBytes = 1 << 20;

    public string Path { get; } = path;

    /// <summary>Why progress cannot be saved, or null while saves go through.</summary>
    public string? Problem { get; private set; }

    /// <summary>Called when <see cref="Problem"/> arises, changes or clears.</summary>
    public Action<string?>? ProblemChanged { get; set; }

    public SavedSettings Load()
    {
        var settings = new SavedSettings();
        if (Directory.Exists(Path))
        {
            SetProblem($"a folder stands where the save belongs ({Path})");
            return settings;
        }
        if (!File.Exists(Path)) return settings;
        try
        {
            var doc = JsonSerializer.Deserialize(ReadBounded(), SettingsJson.Default.SettingsDocument) ?? throw new JsonException("empty document");
            settings.Load(doc.Ints ?? new(), Floats(doc));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            SetAside(e.Message);
        }
        return settings;
    }

    public void Save(SavedSettings settings)
    {
        var temp = Path + ".tmp";
        try
        {
            var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!;
            Directory.CreateDirectory(dir);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Write(stream, settings);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
            DirectoryFlush.Flush(dir);
            SetProblem(null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            TryDelete(temp);
            SetProblem(Obstacle(e));
        }
    }

    /// <summary>Why the save could not be written, in the player's terms: what stands in the way, else what the system said.</summary>
    private string Obstacle(Exception e)
    {
        if (Directory.Exists(Path)) return $"a folder stands where the save belongs ({Path})";
        for (var dir = System.IO.Path.GetDirectoryName(Path); !string.IsNullOrEmpty(dir); dir = System.IO.Path.GetDirectoryName(dir))
            if (File.Exists(dir)) return $"{dir} is a file, not a folder";
        return $"the folder {System.IO.Path.GetDirectoryName(Path)} takes no files ({e.Message.TrimEnd('.')})";
    }

    /// <summary>The file's text, refused unless it is a plain file of a save's size: a pipe or a device would hang or never end.</summary>
    private string ReadBounded()
    {
        var info = new FileInfo(Path);
        // A link's own size is its target's name: what counts is the size of what it leads to.
        if (info.LinkTarget != null) info = info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? info;
        long length = info.Exists ? info.Length : 0;
        if (length == 0) throw new IOException("the file is empty or not a plain file");
        if (length > MaxBytes) throw new IOException($"the file holds {length} bytes, more than a save's {MaxBytes}");
        using var stream = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var bytes = new byte[MaxBytes + 1];
        int read = 0, n;
        while (read < bytes.Length && (n = stream.Read(bytes, read, bytes.Length - read)) > 0) read += n;
        if (read > MaxBytes) throw new IOException($"the file grew past a save's {MaxBytes} bytes while read");
        return System.Text.Encoding.UTF8.GetString(bytes, 0, read);
    }

    /// <summary>The stored floats; one that is not a finite number would poison every sum it enters, so it counts as missing.</summary>
    private Dictionary<string, float> Floats(SettingsDocument doc)
    {
        var floats = new Dictionary<string, float>();
        foreach (var (key, entry) in doc.Floats ?? new())
        {
            float value = entry?.Bits is int bits ? BitConverter.Int32BitsToSingle(bits) : ParseFloat(entry?.Value);
            if (float.IsFinite(value)) floats[key] = value;
            else log.Warning($"Saved \"{key}\" is not a finite number ({entry?.Value ?? "null"}); it counts as missing");
        }
        return floats;
    }

    private static float ParseFloat(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : float.NaN;

    /// <summary>
    /// The document <see cref="SettingsDocument"/> reads, keys in ordinal order, written straight to the stream: the
    /// serializer's first use, working out the document's shape, cost a twentieth of a second at start-up.
    /// </summary>
    private static void Write(Stream stream, SavedSettings settings)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteStartObject("ints");
        foreach (var (key, value) in settings.Ints.OrderBy(p => p.Key, StringComparer.Ordinal)) json.WriteNumber(key, value);
        json.WriteEndObject();
        json.WriteStartObject("floats");
        foreach (var (key, value) in settings.Floats.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            json.WriteStartObject(key);
            json.WriteString("value", FormatFloat(value));
            json.WriteNumber("bits", BitConverter.SingleToInt32Bits(value));
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteEndObject();
    }

    private void SetAside(string reason)
    {
        var aside = $"{Path}.corrupt-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var moveError = TryMove(Path, aside);
        log.Error(moveError == null
            ? $"Saved settings could not be read ({reason}); moved to {aside}, starting from defaults"
            : $"Saved settings could not be read ({reason}) nor moved aside ({moveError}); left in place, starting from defaults");
    }

    private void SetProblem(string? problem)
    {
        if (problem == Problem) return;
        if (problem != null) log.Warning($"Progress cannot be saved: {problem}; the game plays on without saving");
        else log.Info($"Progress is saved again in {Path}");
        Problem = problem;
        ProblemChanged?.Invoke(problem);
    }

    private static string FormatFloat(float v) =>
        float.IsFinite(v) ? v.ToString("R", CultureInfo.InvariantCulture) : v.ToString(CultureInfo.InvariantCulture);

    /// <summary>Null when moved, else why not.</summary>
    private static string? TryMove(string from, string to)
    {
        try
        {
            File.Move(from, to, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            if (File.Exists(file)) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing was written there to lose; the next save tries again.
        }
    }

}
