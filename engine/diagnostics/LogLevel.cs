namespace Dossier.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    /// <summary>Detail for a developer chasing a problem; the file only.</summary>
    Debug,
    /// <summary>What the player at the terminal needs to know (sound off, a screenshot written).</summary>
    Notice,
}
