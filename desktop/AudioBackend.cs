using Dossier.Engine;
using Raylib_cs;

namespace Dossier.Desktop;

/// <summary>
/// Plays the scene's sounds through raylib's audio device; silent when no device opens. Each clip becomes a
/// raylib sound once, with a few aliases so rapid one-shots (shots, shells) overlap instead of cutting each other.
/// </summary>
public sealed class AudioBackend : IDisposable
{
    private const int VoicesPerClip = 6;

    private readonly Log log;
    private readonly Dictionary<AudioClip, ClipSounds> sounds = new();
    private readonly List<Voice> voices = new();
    private bool disposed;

    private AudioBackend(Log log) => this.log = log;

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

    /// <summary>Converts clips ahead of time so the first play of each costs nothing.</summary>
    public void Preload(IEnumerable<AudioClip> clips)
    {
        foreach (var clip in clips) SoundsFor(clip);
    }

    /// <summary>Takes the frame's audio events, then keeps loops going and volumes current.</summary>
    public void Update(World world)
    {
        if (disposed) return;
        var audio = world.Audio;
        try
        {
            foreach (ref readonly var e in audio.PendingEvents) Handle(e, audio.MasterVolume);
        }
        catch (Exception e)
        {
            log.Error($"Audio: {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            audio.ClearPending();
        }
        RefreshVoices(audio.MasterVolume);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        voices.Clear();
        foreach (var clip in sounds.Values) clip.Unload();
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private void Handle(in AudioEvent e, float master)
    {
        switch (e.Kind)
        {
            case AudioEventKind.Play:
                StopVoices(e.Player, mainOnly: true);
                Start(e, master, isMain: true);
                break;
            case AudioEventKind.PlayOneShot:
                Start(e, master, isMain: false);
                break;
            case AudioEventKind.Stop:
                StopVoices(e.Player, mainOnly: false);
                break;
        }
    }

    private void Start(in AudioEvent e, float master, bool isMain)
    {
        if (e.Clip == null || e.Clip.Samples.Length == 0) return;
        var clip = SoundsFor(e.Clip);
        int slot = clip.NextSlot();
        // A stolen slot must not stay claimed by the voice that had it.
        for (int i = voices.Count - 1; i >= 0; i--)
            if (voices[i].Clip == clip && voices[i].Slot == slot) voices.RemoveAt(i);
        var sound = clip.Slots[slot];
        Raylib.SetSoundPitch(sound, e.Pitch);
        Raylib.SetSoundVolume(sound, e.Player.Volume * e.Volume * master);
        Raylib.PlaySound(sound);
        voices.Add(new Voice(e.Player, clip, slot, e.Volume, isMain));
    }

    private void StopVoices(AudioPlayer player, bool mainOnly)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Player != player || (mainOnly && !v.IsMain)) continue;
            Raylib.StopSound(v.Clip.Slots[v.Slot]);
            voices.RemoveAt(i);
        }
    }

    private void RefreshVoices(float master)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            var sound = v.Clip.Slots[v.Slot];
            if (!Raylib.IsSoundPlaying(sound))
            {
                if (!v.IsMain || !v.Player.Loop || !v.Player.IsPlaying)
                {
                    voices.RemoveAt(i);
                    continue;
                }
                Raylib.PlaySound(sound);
            }
            Raylib.SetSoundVolume(sound, v.Player.Volume * v.Scale * master);
        }
    }

    private ClipSounds SoundsFor(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var existing)) return existing;
        var created = ClipSounds.Load(clip, VoicesPerClip);
        sounds[clip] = created;
        return created;
    }

    private readonly record struct Voice(AudioPlayer Player, ClipSounds Clip, int Slot, float Scale, bool IsMain);
}
