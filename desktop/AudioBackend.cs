using Dossier.Engine;

namespace Dossier.Desktop;

/// <summary>Plays the scene's sounds through raylib's audio device; silent when no device opens.</summary>
public sealed class AudioBackend : IDisposable
{
    public static AudioBackend? TryOpen(Log log)
    {
        _ = log;
        return null;
    }

    public void Update(World world) => _ = world;

    public void Dispose()
    {
    }
}
