namespace Dossier.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
