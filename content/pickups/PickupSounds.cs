using Dossier.Engine;
using static Dossier.Engine.SoundSynth;

namespace Dossier.Content;

/// <summary>The pickups' and track props' sounds, synthesised once on first use.</summary>
public static class PickupSounds
{
    private static readonly Lazy<AudioClip> SharedWhoosh = new(() => Clip("Whoosh", Normalize(BuildWhoosh(), 0.6f), SoundGroup.Pickups, SoundPriority.Pickup));
    private static readonly Lazy<AudioClip> SharedCoin = new(() => Clip("Coin", Normalize(BuildCoin()), SoundGroup.Pickups, SoundPriority.Pickup, new SoundVariation(0.05f, 1.5f)));

    /// <summary>Air past a turning board: a band of noise that swells and opens up, then falls away.</summary>
    public static AudioClip Whoosh => SharedWhoosh.Value;

    public static AudioClip Coin => SharedCoin.Value;

    private static float[] BuildWhoosh() => Mix(
        Noise(0.32f, 500f, 3200f, 250f, new Envelope(0.12f, 0.07f), 1f, seed: 101),
        Noise(0.28f, 1500f, 5000f, 1200f, new Envelope(0.1f, 0.05f), 0.35f, seed: 102));

    // Two bright bell notes a fourth apart (B5, E6).
    private static float[] BuildCoin() => Mix(
        Bell(0.2f, 987.8f, 0.7f),
        Delay(Bell(0.4f, 1318.5f, 1f), 0.075f));
}
