namespace Dossier.Engine;

/// <summary>What a routine can yield. Yielding null or <see cref="Frame"/> waits one frame.</summary>
public static class Wait
{
    public static readonly object Frame = new WaitFrame();

    /// <summary>Waits game time. The object carries only the length, so a script may keep one and yield it again.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds, realtime: false);

    /// <summary>Waits real time, unaffected by the time scale.</summary>
    public static WaitSeconds RealSeconds(float seconds) => new(seconds, realtime: true);

    public static WaitUntil Until(Func<bool> condition) => new(condition);

    private sealed class WaitFrame;
}
