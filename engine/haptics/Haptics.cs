namespace Dossier.Engine;

/// <summary>
/// Plays the six presets through a backend and remembers what was played. The "haptics on" switch is
/// the game's business: it checks its setting before it calls <see cref="Play"/>.
/// </summary>
public sealed class Haptics(IHapticsBackend? backend)
{
    private readonly List<HapticPreset> played = new();

    public IHapticsBackend? Backend { get; set; } = backend;
    public IReadOnlyList<HapticPreset> Played => played;

    public void Play(HapticPreset preset)
    {
        if (played.Count < 10_000) played.Add(preset);
        Backend?.Play(preset);
    }
}
