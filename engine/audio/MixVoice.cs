namespace Dossier.Engine;

/// <summary>One clip sounding in the <see cref="Mixer"/>: where it is in the clip, how loud, where it stands, whether it is fading out.</summary>
public sealed class MixVoice
{
    internal MixVoice(AudioPlayer player, AudioClip clip, bool isMain, float scale, float rate, long order)
    {
        Player = player;
        Clip = clip;
        IsMain = isMain;
        Scale = scale;
        Rate = rate;
        Order = order;
        Loop = isMain && player.Loop;
    }

    public AudioPlayer Player { get; }
    public AudioClip Clip { get; }
    /// <summary>The player's own clip (restarted by the next Play), not a one-shot layered over it.</summary>
    public bool IsMain { get; }
    /// <summary>The play's own scale: one-shot volume times the drawn variation.</summary>
    public float Scale { get; }
    /// <summary>Source samples per output sample.</summary>
    public float Rate { get; }
    /// <summary>Start order: a larger number started later.</summary>
    public long Order { get; }
    public bool Loop { get; internal set; }
    public bool IsFading => FadeStep > 0f;

    internal double Position;
    internal float PlayerVolume = 1f;
    internal float Left = 1f, Right = 1f;
    internal float TargetLeft = 1f, TargetRight = 1f;
    internal float Fade = 1f;
    internal float FadeStep;

    /// <summary>Starts the fade-out; the voice goes once it reaches silence.</summary>
    internal void Release(float step)
    {
        if (!IsFading) FadeStep = step;
    }
}
