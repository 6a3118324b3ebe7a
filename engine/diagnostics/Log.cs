namespace Dossier.Engine;

/// <summary>
/// The developer log: plain lines at a level. Lines go to every attached sink (console, file) and
/// the most recent ones are kept for tests and the crash report.
/// </summary>
public sealed class Log
{
    private const int Kept = 2000;
    private readonly Queue<LogLine> recent = new();
    private readonly List<Action<LogLine>> sinks = new();

    public IReadOnlyCollection<LogLine> Recent => recent;

    public void AddSink(Action<LogLine> sink) => sinks.Add(sink);

    public void Debug(string text) => Write(LogLevel.Debug, text);
    public void Info(string text) => Write(LogLevel.Info, text);
    public void Notice(string text) => Write(LogLevel.Notice, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public bool Contains(LogLevel level, string text) => recent.Any(l => l.Level == level && l.Text.Contains(text));

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        if (recent.Count == Kept) recent.Dequeue();
        recent.Enqueue(line);
        foreach (var sink in sinks)
        {
            try
            {
                sink(line);
            }
            catch (IOException)
            {
                // A full disk must not take the game down with it.
            }
        }
    }

    /// <summary>
    /// A sink for the terminal: notices to standard output, warnings and errors to standard error; the developer's
    /// info and debug lines go to the log file only.
    /// </summary>
    public static void ConsoleSink(LogLine line)
    {
        if (line.Level == LogLevel.Notice) Console.Out.WriteLine(line.Text);
        else if (line.Level is LogLevel.Warning or LogLevel.Error) Console.Error.WriteLine(line.ToString());
    }
}
