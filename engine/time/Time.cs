namespace Dossier.Engine;

/// <summary>Frame time and the game clock. Game time runs at <see cref="TimeScale"/>; physics steps are fixed.</summary>
public sealed class Time
{
    public const float MaxFrameDelta = 0.1f;
    private double time;
    private double unscaledTime;
    private double fixedAccumulator;

    /// <summary>Seconds of game time the current frame covers (real time capped at 0.1 s, times the time scale).</summary>
    public float DeltaTime { get; private set; }
    /// <summary>The real seconds the frame covers (capped at 0.1 s), paused or not.</summary>
    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime { get; set; } = 0.02f;
    public float TimeScale { get; set; } = 1f;
    public float GameTime => (float)time;
    public double TimeAsDouble => time;
    /// <summary>Real seconds played: like game time, it stands still while the world is paused.</summary>
    public float UnscaledTime => (float)unscaledTime;
    public int FrameCount { get; private set; }

    /// <summary>Frames per second the host aims for; 0 leaves it to the host.</summary>
    public int TargetFrameRate { get; set; }

    internal void BeginFrame(float realDelta, bool paused)
    {
        UnscaledDeltaTime = Math.Clamp(realDelta, 0f, MaxFrameDelta);
        DeltaTime = paused ? 0f : UnscaledDeltaTime * MathF.Max(TimeScale, 0f);
        time += DeltaTime;
        if (!paused) unscaledTime += UnscaledDeltaTime;
        fixedAccumulator += DeltaTime;
        FrameCount++;
    }

    /// <summary>How many fixed physics steps this frame's game time pays for.</summary>
    internal int ConsumeFixedSteps()
    {
        int steps = 0;
        // A small tolerance keeps 0.1 s at 0.02 s per step at exactly five steps.
        while (fixedAccumulator >= FixedDeltaTime - 1e-7)
        {
            fixedAccumulator -= FixedDeltaTime;
            steps++;
        }
        return steps;
    }
}
