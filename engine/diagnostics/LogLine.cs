/*
 * Pairs a log message with its level.
 */
namespace Dossier.Engine;

public readonly record struct LogLine(LogLevel Level, string Text)
{
    /// <summary>
    /// Invariant casing keeps Info "[info]" even under Turkish culture.
    /// </summary>
    public override string ToString() => $"[{Level.ToString().ToLowerInvariant()}] {Text}";
}
