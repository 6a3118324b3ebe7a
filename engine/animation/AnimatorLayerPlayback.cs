namespace Dossier.Engine;

/// <summary>One animator's playback of one layer: the current state and its time, and the crossfade out of the previous one.</summary>
internal sealed class AnimatorLayerPlayback
{
    public AnimatorLayerPlayback(AnimatorController controller, int layer)
    {
        Weight = controller.Layers[layer].DefaultWeight;
        State = controller.Layers[layer].DefaultState;
        Result = new AnimationPose(controller.JointNames);
        Frozen = new AnimationPose(controller.JointNames);
        EnterFromStart = true;
    }

    public float Weight;
    public int State;
    /// <summary>Seconds of state time; grows past the clip's length (normalized time above 1).</summary>
    public double Time;
    /// <summary>The next advance also fires events lying exactly at the time the state was entered.</summary>
    public bool EnterFromStart;
    /// <summary>Bumped whenever the state changes, so an event that switches states stops the rest of the frame's events.</summary>
    public int Serial;

    /// <summary>State faded out of, or −1 (also while fading out of a frozen pose).</summary>
    public int From = -1;
    public double FromTime;
    public bool FromFrozen;
    public float FadeElapsed;
    public float FadeDuration;

    /// <summary>This layer's pose last frame, before its weight was applied.</summary>
    public AnimationPose Result { get; }
    /// <summary>The blend captured when a transition interrupted a crossfade; faded out of like a state.</summary>
    public AnimationPose Frozen { get; }

    public bool IsFading => From >= 0 || FromFrozen;
    public float FadeFactor => FadeDuration > 0f ? Math.Clamp(FadeElapsed / FadeDuration, 0f, 1f) : 1f;

    public void Enter(int state, double time)
    {
        State = state;
        Time = time;
        EnterFromStart = true;
        Serial++;
    }

    /// <summary>Starts fading from what the layer shows now; a fade already running is frozen where it is.</summary>
    public void BeginFade(float duration)
    {
        if (duration <= 0f)
        {
            StopFade();
            return;
        }
        if (IsFading)
        {
            Frozen.CopyFrom(Result);
            FromFrozen = true;
            From = -1;
        }
        else
        {
            From = State;
            FromTime = Time;
        }
        FadeElapsed = 0f;
        FadeDuration = duration;
    }

    public void StopFade()
    {
        From = -1;
        FromFrozen = false;
        FadeElapsed = 0f;
        FadeDuration = 0f;
    }
}
