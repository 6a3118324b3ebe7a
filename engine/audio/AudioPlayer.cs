namespace Dossier.Engine;

/// <summary>
/// Plays clips at its object. Whether it is playing is worked out from the game clock and the clip's length,
/// so it reads the same headless as with a sound card. Deactivating the object stops it.
/// </summary>
public sealed class AudioPlayer : Component
{
    private const float MinPitch = 0.01f;

    private float volume = 1f;
    private float pitch = 1f;
    private bool clipStarted;
    private double clipEnds;
    private double oneShotsEnd;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Playback speed; 2 plays an octave up in half the time. A clip's variation is drawn on top of it per play.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? MathF.Max(value, MinPitch) : 1f;
    }

    public bool IsPlaying
    {
        get
        {
            if (!IsLive) return false;
            double now = World.Time.TimeAsDouble;
            return (clipStarted && (Loop || now < clipEnds)) || now < oneShotsEnd;
        }
    }

    /// <summary>Starts <see cref="Clip"/> from the beginning.</summary>
    public void Play()
    {
        if (!CanPlay(Clip, nameof(Play))) return;
        var (varied, scale) = Clip!.Variation.Draw(World.Audio.Random);
        clipStarted = true;
        clipEnds = World.Time.TimeAsDouble + Clip.Length / (pitch * varied);
        World.Audio.Enqueue(new AudioEvent(AudioEventKind.Play, this, Clip, scale, pitch * varied));
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever is playing, at <paramref name="volume"/> × <see cref="Volume"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        if (!CanPlay(clip, nameof(PlayOneShot))) return;
        var (varied, varyScale) = clip!.Variation.Draw(World.Audio.Random);
        double ends = World.Time.TimeAsDouble + clip.Length / (pitch * varied);
        oneShotsEnd = Math.Max(oneShotsEnd, ends);
        float scale = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
        World.Audio.Enqueue(new AudioEvent(AudioEventKind.PlayOneShot, this, clip, scale * varyScale, pitch * varied));
    }

    /// <summary>Silences the clip and any one-shots.</summary>
    public void Stop()
    {
        bool sounding = clipStarted || World.Time.TimeAsDouble < oneShotsEnd;
        clipStarted = false;
        oneShotsEnd = 0;
        if (sounding) World.Audio.Enqueue(new AudioEvent(AudioEventKind.Stop, this, null, 0f, pitch));
    }

    protected internal override void OnBecameLive()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    protected internal override void OnBecameUnlive() => Stop();

    protected internal override void OnCloned()
    {
        clipStarted = false;
        oneShotsEnd = 0;
    }

    private bool CanPlay(AudioClip? clip, string operation)
    {
        if (clip == null)
        {
            World.Log.Warning($"AudioPlayer on '{Name}': {operation} without a clip");
            return false;
        }
        // Not IsLive: a script's Awake may play a player further down the tree before the player itself goes live.
        if (!Enabled || !GameObject.ActiveInHierarchy)
        {
            World.Log.Warning($"AudioPlayer on '{Name}': {operation} on an inactive player is ignored");
            return false;
        }
        return true;
    }
}
