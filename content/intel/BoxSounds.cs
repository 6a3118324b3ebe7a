using Dossier.Engine;
using static Dossier.Engine.SoundSynth;

namespace Dossier.Content;

/// <summary>The top-secret box's sounds, synthesised once.</summary>
public static class BoxSounds
{
    private static readonly Lazy<AudioClip> SharedThud = new(BuildThud);
    private static readonly Lazy<AudioClip> SharedFlap = new(BuildFlap);

    /// <summary>A dull knock on a hollow steel crate, with a papery rustle from inside.</summary>
    public static AudioClip Thud => SharedThud.Value;

    /// <summary>A folder's cover slapping open.</summary>
    public static AudioClip Flap => SharedFlap.Value;

    private static AudioClip BuildThud() => Clip("BoxThud", Normalize(Mix(
        Sweep(0.14f, 180f, 90f, Waveform.Sine, new Envelope(0.001f, 0.05f), 1f),
        Sweep(0.08f, 640f, 420f, Waveform.Triangle, new Envelope(0.001f, 0.02f), 0.35f),
        Delay(Noise(0.12f, 5200f, 2400f, 900f, new Envelope(0.01f, 0.04f), 0.3f, seed: 91), 0.015f))));

    private static AudioClip BuildFlap() => Clip("FolderFlap", Normalize(Mix(
        Noise(0.09f, 3600f, 1400f, 500f, new Envelope(0.002f, 0.03f), 0.8f, seed: 92),
        Delay(Sweep(0.05f, 260f, 160f, Waveform.Triangle, new Envelope(0.001f, 0.015f), 0.5f), 0.06f))));
}
