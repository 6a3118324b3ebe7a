namespace Dossier.Engine;

/// <summary>
/// Appends log lines to a file, one line each with a timestamp; once closed it drops further lines. The file is kept
/// below <see cref="MaxBytes"/>: when a line would pass it, the file becomes the one old file (".1") and a new one starts,
/// so a game left running for days never fills the disk.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const long DefaultMaxBytes = 4L << 20;

    private readonly string path;
    private StreamWriter writer;
    private long written;
    private bool closed;

    public LogFile(string path, long maxBytes = DefaultMaxBytes)
    {
        this.path = path;
        MaxBytes = maxBytes;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        writer = Open(FileMode.Append);
    }

    public long MaxBytes { get; }

    /// <summary>The old file a rotation leaves.</summary>
    public string OldPath => path + ".1";

    public void Write(LogLine line)
    {
        if (closed) return;
        var text = $"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {line}";
        long bytes = System.Text.Encoding.UTF8.GetByteCount(text) + 1;
        if (written > 0 && written + bytes > MaxBytes) Rotate();
        writer.WriteLine(text);
        written += bytes;
    }

    public void Dispose()
    {
        closed = true;
        writer.Dispose();
    }

    private StreamWriter Open(FileMode mode)
    {
        var stream = new FileStream(path, mode, FileAccess.Write, FileShare.Read);
        written = stream.Length;
        return new StreamWriter(stream) { AutoFlush = true };
    }

    /// <summary>A file that cannot be moved aside is started afresh instead, and one that cannot be opened ends the file's log.</summary>
    private void Rotate()
    {
        writer.Dispose();
        var mode = FileMode.Append;
        try
        {
            File.Move(path, OldPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            mode = FileMode.Create;
        }
        try
        {
            writer = Open(mode);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            closed = true;
        }
    }
}
