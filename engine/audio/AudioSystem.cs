using System.Runtime.InteropServices;

namespace Dossier.Engine;

/// <summary>
/// Sounds requested by the scene. Players queue events here; the desktop host consumes them each frame.
/// Headless nobody consumes them, so the queue and the record of played clips keep only the latest entries.
/// </summary>
public sealed class AudioSystem
{
    public const int PendingCap = 256;
    public const int PlayedCap = 512;

    private readonly List<AudioEvent> pending = new(PendingCap);
    private readonly List<string> played = new(PlayedCap);
    private readonly List<GameObject> duckHolders = new();
    private float masterVolume = 1f;

    /// <param name="seed">Seeds <see cref="Random"/>; 0 for an unseeded source, like the world's.</param>
    public AudioSystem(int seed = 0) => Random = new Rng(seed == 0 ? 0 : unchecked(seed * 7919 + 1));

    /// <summary>
    /// Draws the sounds' per-play variation. Its own source, so sounds never shift the game's random sequence, but
    /// seeded from the world's seed, so a seeded run still repeats every pitch and level.
    /// </summary>
    public Rng Random { get; }

    /// <summary>Scales every sound, 0..1.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Names of the clips played and played once, oldest first.</summary>
    public IReadOnlyList<string> Played => played;

    /// <summary>Counts the interface and stinger sounds started, so a click can tell whether its button already answered.</summary>
    public long InterfaceSounds { get; private set; }

    /// <summary>Events not yet taken by the host, oldest first.</summary>
    public ReadOnlySpan<AudioEvent> PendingEvents => CollectionsMarshal.AsSpan(pending);

    /// <summary>Called by the host once it has handled <see cref="PendingEvents"/>.</summary>
    public void ClearPending() => pending.Clear();

    public void ClearPlayed() => played.Clear();

    /// <summary>Music sits lower while <paramref name="holder"/> is active: a big moment on screen.</summary>
    public void Duck(GameObject holder)
    {
        if (!duckHolders.Contains(holder)) duckHolders.Add(holder);
    }

    public void Unduck(GameObject holder) => duckHolders.Remove(holder);

    /// <summary>True while any holder of <see cref="Duck"/> is still active, or the game runs in slow motion.</summary>
    public bool IsDucked(Time time)
    {
        duckHolders.RemoveAll(h => h.IsDestroyed || !h.ActiveInHierarchy);
        return duckHolders.Count > 0 || (time.TimeScale > 0f && time.TimeScale < 1f);
    }

    internal void Enqueue(in AudioEvent e)
    {
        if (pending.Count == PendingCap) pending.RemoveAt(0);
        pending.Add(e);
        if (e.Kind == AudioEventKind.Stop || e.Clip == null) return;
        if (e.Clip.Group is SoundGroup.Ui or SoundGroup.Stingers) InterfaceSounds++;
        if (played.Count == PlayedCap) played.RemoveAt(0);
        played.Add(e.Clip.Name);
    }
}
