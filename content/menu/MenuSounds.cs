using Dossier.Engine;
using static Dossier.Engine.SoundSynth;

namespace Dossier.Content;

/// <summary>The menu's sounds, synthesised once on first use.</summary>
public static class MenuSounds
{
    private static readonly Lazy<AudioClip> SharedPurchase = new(BuildPurchase);
    private static readonly Lazy<AudioClip> SharedLevelUp = new(BuildLevelUp);
    private static readonly Lazy<AudioClip> SharedPopupClick = new(BuildPopupClick);
    private static readonly Lazy<AudioClip> SharedTabClick = new(BuildTabClick);

    /// <summary>Coins paid: two bright clinks over a short drawer thump.</summary>
    public static AudioClip Purchase => SharedPurchase.Value;

    /// <summary>A level gained: a quick rising arpeggio that rings out on the octave.</summary>
    public static AudioClip LevelUp => SharedLevelUp.Value;

    /// <summary>A card's popup opening: a soft, round pop.</summary>
    public static AudioClip PopupClick => SharedPopupClick.Value;

    /// <summary>A tab pressed: a dry paper tick.</summary>
    public static AudioClip TabClick => SharedTabClick.Value;

    private static AudioClip BuildPurchase() => Clip("MenuPurchase", Normalize(Mix(
        Sweep(0.1f, 180f, 90f, Waveform.Sine, new Envelope(0.001f, 0.04f), 0.6f),
        Delay(Bell(0.3f, 2093f, 0.7f), 0.02f),
        Delay(Bell(0.35f, 2637f, 0.6f), 0.1f),
        Delay(Noise(0.05f, 7000f, 4000f, 2500f, new Envelope(0.001f, 0.015f), 0.25f, seed: 161), 0.1f)), 0.75f), SoundGroup.Ui, SoundPriority.Interface);

    // G5 B5 D6, then a held G6.
    private static AudioClip BuildLevelUp() => Clip("MenuLevelUp", Normalize(Mix(
        Tone(0.14f, 784f, Waveform.Triangle, new Envelope(0.005f, 0.1f), 0.7f),
        Delay(Tone(0.14f, 987.8f, Waveform.Triangle, new Envelope(0.005f, 0.1f), 0.75f), 0.09f),
        Delay(Tone(0.14f, 1174.7f, Waveform.Triangle, new Envelope(0.005f, 0.1f), 0.8f), 0.18f),
        Delay(Bell(0.6f, 1568f, 1f), 0.27f),
        Delay(Noise(0.5f, 9000f, 6000f, 3500f, new Envelope(0.05f, 0.2f), 0.1f, seed: 162), 0.27f)), 0.8f), SoundGroup.Stingers, SoundPriority.Interface);

    private static AudioClip BuildPopupClick() => Clip("MenuPopupClick", Normalize(Mix(
        Sweep(0.08f, 420f, 900f, Waveform.Sine, new Envelope(0.002f, 0.03f), 1f),
        Tone(0.06f, 1400f, Waveform.Sine, new Envelope(0.001f, 0.012f), 0.3f)), 0.6f), SoundGroup.Ui, SoundPriority.Interface);

    private static AudioClip BuildTabClick() => Clip("MenuTabClick", Normalize(Mix(
        Noise(0.04f, 5000f, 2500f, 800f, new Envelope(0.0005f, 0.008f), 0.8f, seed: 163),
        Tone(0.04f, 1200f, Waveform.Triangle, new Envelope(0.0005f, 0.01f), 0.5f)), 0.6f), SoundGroup.Ui, SoundPriority.Interface);
}
