using Dossier.Engine;
using Raylib_cs;

namespace Dossier.Desktop;

/// <summary>
/// Plays the scene's sounds through raylib's audio device; silent when no device opens. The game's own
/// <see cref="Mixer"/> does the mixing and the device gets one float stereo stream, topped up each frame.
/// </summary>
public sealed class AudioBackend : IDisposable
{
    /// <summary>Frames per stream buffer: about 23 ms, two of them queued.</summary>
    private const int BufferFrames = 1024;

    private readonly Log log;
    private readonly Mixer mixer = new();
    private readonly float[] buffer = new float[BufferFrames * Mixer.Channels];
    private readonly AudioStream stream;
    private bool disposed;

    private AudioBackend(Log log)
    {
        this.log = log;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream((uint)mixer.SampleRate, 32, Mixer.Channels);
        Raylib.PlayAudioStream(stream);
    }

    public static AudioBackend? TryOpen(Log log)
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new AudioBackend(log);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Warning($"Audio library failed to load: {e.Message}");
        }
        log.Notice("Sound is off: no audio device could be opened");
        return null;
    }

    /// <summary>Takes the frame's audio events and keeps the device's buffers full.</summary>
    public unsafe void Update(World world)
    {
        if (disposed) return;
        try
        {
            mixer.Take(world);
            while (Raylib.IsAudioStreamProcessed(stream))
            {
                mixer.Render(buffer);
                fixed (float* data = buffer) Raylib.UpdateAudioStream(stream, data, BufferFrames);
            }
        }
        catch (Exception e)
        {
            log.Error($"Audio: {e.GetType().Name}: {e.Message}");
            world.Audio.ClearPending();
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
