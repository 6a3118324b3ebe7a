namespace Dossier.Engine;

/// <summary>
/// Mixes the scene's sounds into interleaved stereo: one bus per <see cref="SoundGroup"/> at its level, the player's
/// volume settings, music ducked under the big moments, distance and pan from the active camera, and a limiter on the
/// sum. A voice stopped, restarted or stolen fades out over <see cref="FadeSeconds"/> instead of cutting off, and
/// when more than <see cref="VoiceCap"/> sound at once the lowest priority, oldest one gives way.
/// The host calls <see cref="Take"/> once a frame and <see cref="Render"/> whenever its device wants samples.
/// </summary>
public sealed class Mixer
{
    public const int Channels = 2;
    public const int DefaultVoiceCap = 32;
    /// <summary>Copies of one clip at once; a seventh shell replaces the oldest rather than piling up.</summary>
    public const int VoicesPerClip = 6;
    public const float FadeSeconds = 0.005f;
    private const float DuckSeconds = 0.15f;
    private static readonly int GroupCount = Enum.GetValues<SoundGroup>().Length;

    private readonly List<MixVoice> voices = new();
    private readonly float[][] buses;
    private readonly float[] busGains;
    private readonly float[] busTargets;
    private readonly float fadeStep;
    private readonly float duckCoefficient;
    private float duck = 1f;
    private float duckTarget = 1f;
    private long started;

    public Mixer(int sampleRate = SoundSynth.SampleRate, int voiceCap = DefaultVoiceCap)
    {
        SampleRate = sampleRate;
        VoiceCap = Math.Max(1, voiceCap);
        Limiter = new Limiter(sampleRate);
        buses = new float[GroupCount][];
        for (int g = 0; g < GroupCount; g++) buses[g] = [];
        busGains = new float[GroupCount];
        busTargets = new float[GroupCount];
        for (int g = 0; g < GroupCount; g++) busGains[g] = busTargets[g] = MixLevels.Gain((SoundGroup)g);
        fadeStep = 1f / MathF.Max(1f, FadeSeconds * sampleRate);
        duckCoefficient = 1f - MathF.Exp(-1f / (DuckSeconds * sampleRate));
    }

    public int SampleRate { get; }
    public int VoiceCap { get; }
    public Limiter Limiter { get; }
    /// <summary>Everything sounding, fading voices included.</summary>
    public IReadOnlyList<MixVoice> Voices => voices;

    /// <summary>The last block of one bus, at its level and before the limiter: what the bench measures.</summary>
    public ReadOnlySpan<float> Bus(SoundGroup group) => buses[(int)group];

    /// <summary>Takes the frame's audio events and brings levels, places and the duck up to date.</summary>
    public void Take(World world)
    {
        var audio = world.Audio;
        foreach (ref readonly var e in audio.PendingEvents) Handle(e);
        audio.ClearPending();
        var listener = world.Rendering.ActiveCamera?.Transform;
        foreach (var voice in voices) Follow(voice, listener);
        SetLevels(world.Settings, audio.MasterVolume);
        duckTarget = audio.IsDucked(world.Time) ? MixLevels.Linear(MixLevels.DuckDb) : 1f;
    }

    /// <summary>Fills <paramref name="output"/> (interleaved left, right) with the next frames of the mix.</summary>
    public void Render(Span<float> output)
    {
        int frames = output.Length / Channels;
        for (int g = 0; g < GroupCount; g++)
        {
            if (buses[g].Length != frames * Channels) buses[g] = new float[frames * Channels];
            else Array.Clear(buses[g]);
        }
        for (int i = voices.Count - 1; i >= 0; i--)
            if (!RenderVoice(voices[i], buses[(int)voices[i].Clip.Group], frames)) voices.RemoveAt(i);
        output.Clear();
        for (int g = 0; g < GroupCount; g++) SumBus(g, output, frames);
        Limiter.Process(output);
    }

    private void Handle(in AudioEvent e)
    {
        switch (e.Kind)
        {
            case AudioEventKind.Play:
                Release(e.Player, mainOnly: true);
                Start(e, isMain: true);
                break;
            case AudioEventKind.PlayOneShot:
                Start(e, isMain: false);
                break;
            case AudioEventKind.Stop:
                Release(e.Player, mainOnly: false);
                break;
        }
    }

    private void Start(in AudioEvent e, bool isMain)
    {
        var clip = e.Clip;
        if (clip == null || clip.Samples.Length == 0 || !MakeRoom(clip)) return;
        var voice = new MixVoice(e.Player, clip, isMain, e.Volume, e.Pitch * clip.SampleRate / SampleRate, started++);
        voice.PlayerVolume = e.Player.Volume;
        if (MixLevels.IsSpatial(clip.Group))
        {
            (voice.TargetLeft, voice.TargetRight) = SoundSpace.Gains(e.Player.Transform.Position, e.Player.World.Rendering.ActiveCamera?.Transform);
            (voice.Left, voice.Right) = (voice.TargetLeft, voice.TargetRight);
        }
        voices.Add(voice);
    }

    /// <summary>Frees a place for <paramref name="clip"/> by fading out an older copy or a less important voice; false when every voice outranks it.</summary>
    private bool MakeRoom(AudioClip clip)
    {
        MixVoice? oldestCopy = null, weakest = null;
        int copies = 0, sounding = 0;
        foreach (var v in voices)
        {
            if (v.IsFading) continue;
            sounding++;
            if (v.Clip == clip)
            {
                copies++;
                if (oldestCopy == null || v.Order < oldestCopy.Order) oldestCopy = v;
            }
            if (weakest == null || v.Clip.Priority < weakest.Clip.Priority || (v.Clip.Priority == weakest.Clip.Priority && v.Order < weakest.Order))
                weakest = v;
        }
        if (copies >= VoicesPerClip) oldestCopy!.Release(fadeStep);
        else if (sounding >= VoiceCap)
        {
            if (weakest!.Clip.Priority > clip.Priority) return false;
            weakest.Release(fadeStep);
        }
        // Fading voices are short-lived, but a burst must not let them pile up without bound.
        if (voices.Count >= VoiceCap * 2) voices.RemoveAt(voices.FindIndex(v => v.IsFading));
        return true;
    }

    private void Release(AudioPlayer player, bool mainOnly)
    {
        foreach (var v in voices)
            if (v.Player == player && (!mainOnly || v.IsMain)) v.Release(fadeStep);
    }

    private void Follow(MixVoice voice, Transform? listener)
    {
        var player = voice.Player;
        if (!player.IsLive)
        {
            voice.Release(fadeStep);
            return;
        }
        voice.PlayerVolume = player.Volume;
        if (voice.Loop && !player.Loop) voice.Loop = false;
        if (MixLevels.IsSpatial(voice.Clip.Group))
            (voice.TargetLeft, voice.TargetRight) = SoundSpace.Gains(player.Transform.Position, listener);
    }

    private void SetLevels(SavedSettings settings, float master)
    {
        float overall = SoundSettings.Muted(settings) ? 0f : master * SoundSettings.Master(settings);
        float effects = SoundSettings.Effects(settings), music = SoundSettings.Music(settings);
        for (int g = 0; g < GroupCount; g++)
        {
            var group = (SoundGroup)g;
            busTargets[g] = MixLevels.Gain(group) * overall * (group == SoundGroup.Music ? music : effects);
        }
    }

    /// <summary>Adds the voice's next frames to its bus; false once it has ended or faded out.</summary>
    private bool RenderVoice(MixVoice v, float[] bus, int frames)
    {
        var samples = v.Clip.Samples;
        int length = samples.Length;
        float gain = v.Scale * v.PlayerVolume;
        float stepLeft = (v.TargetLeft - v.Left) / Math.Max(frames, 1), stepRight = (v.TargetRight - v.Right) / Math.Max(frames, 1);
        for (int f = 0; f < frames; f++)
        {
            if (v.Position >= length)
            {
                if (!v.Loop) return false;
                v.Position -= length;
            }
            if (v.IsFading && (v.Fade -= v.FadeStep) <= 0f) return false;
            int i = (int)v.Position;
            float frac = (float)(v.Position - i);
            float next = i + 1 < length ? samples[i + 1] : v.Loop ? samples[0] : 0f;
            float s = (samples[i] + (next - samples[i]) * frac) * gain * v.Fade;
            v.Left += stepLeft;
            v.Right += stepRight;
            bus[2 * f] += s * v.Left;
            bus[2 * f + 1] += s * v.Right;
            v.Position += v.Rate;
        }
        return true;
    }

    private void SumBus(int g, Span<float> output, int frames)
    {
        var bus = buses[g];
        float gain = busGains[g], step = (busTargets[g] - gain) / Math.Max(frames, 1);
        bool music = g == (int)SoundGroup.Music;
        for (int f = 0; f < frames; f++)
        {
            gain += step;
            float level = gain;
            if (music)
            {
                duck += (duckTarget - duck) * duckCoefficient;
                level *= duck;
            }
            bus[2 * f] *= level;
            bus[2 * f + 1] *= level;
            output[2 * f] += bus[2 * f];
            output[2 * f + 1] += bus[2 * f + 1];
        }
        busGains[g] = busTargets[g];
    }
}
