using Dossier.Engine;
using static Dossier.Engine.SoundSynth;

namespace Dossier.Content;

/// <summary>The top-secret box's sounds, synthesised once.</summary>
public static class BoxSounds
{
    private static readonly Lazy<AudioClip> SharedThud = new(BuildThud);
    private static readonly Lazy<AudioClip> SharedFlap = new(BuildFlap);

    /// <summary>A knock on a hollow steel crate that rings for a moment, with a papery rustle from inside.</summary>
    public static AudioClip Thud => SharedThud.Value;

    /// <summary>A folder's cover slapping open.</summary>
    public static AudioClip Flap => SharedFlap.Value;

    // The crate's thin walls ring at a few inharmonic partials; a short knock and a paper rustle sit under them.
    private static AudioClip BuildThud() => Clip("BoxThud", Normalize(Mix(
        Sweep(0.1f, 330f, 240f, Waveform.Sine, new Envelope(0.001f, 0.03f), 0.6f),
        Tone(0.3f, 910f, Waveform.Sine, new Envelope(0.0005f, 0.07f), 0.55f),
        Tone(0.3f, 1430f, Waveform.Sine, new Envelope(0.0005f, 0.05f), 0.4f),
        Tone(0.3f, 2270f, Waveform.Sine, new Envelope(0.0005f, 0.03f), 0.25f),
        Noise(0.03f, 6000f, 2500f, 700f, new Envelope(0.0003f, 0.006f), 0.6f, seed: 93),
        Delay(Noise(0.12f, 5200f, 2400f, 900f, new Envelope(0.01f, 0.04f), 0.3f, seed: 91), 0.015f))), SoundGroup.Impacts, SoundPriority.Impact, new SoundVariation(0.08f, 2f));

    private static AudioClip BuildFlap() => Clip("FolderFlap", Normalize(Mix(
        Noise(0.09f, 3600f, 1400f, 500f, new Envelope(0.002f, 0.03f), 0.8f, seed: 92),
        Delay(Sweep(0.05f, 260f, 160f, Waveform.Triangle, new Envelope(0.001f, 0.015f), 0.5f), 0.06f))), SoundGroup.Impacts, SoundPriority.Pickup, new SoundVariation(0.06f, 2f));
}
