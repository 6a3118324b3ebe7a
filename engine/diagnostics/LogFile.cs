namespace Dossier.Engine;

/// <summary>Appends log lines to a file, one line each with a timestamp; once closed it drops further lines.</summary>
public sealed class LogFile : IDisposable
{
    private readonly StreamWriter writer;
    private bool closed;

    public LogFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public void Write(LogLine line)
    {
        if (!closed) writer.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {line}");
    }

    public void Dispose()
    {
        closed = true;
        writer.Dispose();
    }
}
