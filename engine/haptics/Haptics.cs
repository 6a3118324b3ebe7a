namespace Dossier.Engine;

/// <summary>
/// Plays the six presets through a backend and remembers the latest ones played. The "haptics on" switch is
/// the game's business: it checks its setting before it calls <see cref="Play"/>.
/// </summary>
public sealed class Haptics(IHapticsBackend? backend)
{
    public const int PlayedCap = 256;

    private readonly List<HapticPreset> played = new(PlayedCap);

    public IHapticsBackend? Backend { get; set; } = backend;
    /// <summary>The presets played, oldest first; only the latest <see cref="PlayedCap"/> are kept.</summary>
    public IReadOnlyList<HapticPreset> Played => played;

    public void Play(HapticPreset preset)
    {
        if (played.Count == PlayedCap) played.RemoveAt(0);
        played.Add(preset);
        Backend?.Play(preset);
    }
}
