using System.Collections;

namespace Dossier.Engine;

/// <summary>A running routine: a handle to stop it or to wait for it.</summary>
public sealed class Routine
{
    // The body running now, and the ones waiting on a nested body it yielded: most routines never nest, so the
    // waiting ones get a stack only when one does.
    private IEnumerator? body;
    private Stack<IEnumerator>? outer;
    private double resumeAt;
    private bool resumeRealtime;
    private Func<bool>? until;
    private Routine? awaited;
    private int lastStepFrame = -1;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        this.body = body;
    }

    public Behaviour Owner { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Runs the routine up to its next wait; returns false once it has finished.</summary>
    internal bool Step(Time time)
    {
        if (!IsRunning) return false;
        if (lastStepFrame == time.FrameCount) return true;
        if (!Ready(time)) return true;
        lastStepFrame = time.FrameCount;
        resumeAt = 0;
        until = null;
        awaited = null;
        while (body != null)
        {
            var top = body;
            if (!top.MoveNext())
            {
                body = outer is { Count: > 0 } ? outer.Pop() : null;
                continue;
            }
            if (!IsRunning) return false;
            if (Park(top.Current, time)) return true;
        }
        IsRunning = false;
        return false;
    }

    private bool Park(object? yielded, Time time)
    {
        switch (yielded)
        {
            case null:
                return true;
            case WaitSeconds w:
                resumeRealtime = w.Realtime;
                resumeAt = (w.Realtime ? time.UnscaledTime : time.TimeAsDouble) + w.Duration;
                return true;
            case WaitUntil u:
                if (u.Condition()) return false;
                until = u.Condition;
                return true;
            case IEnumerator nested:
                (outer ??= new Stack<IEnumerator>(2)).Push(body!);
                body = nested;
                return false;
            case Routine other:
                if (!other.IsRunning) return false;
                awaited = other;
                return true;
            default:
                return true;
        }
    }

    private bool Ready(Time time)
    {
        if (awaited != null) return !awaited.IsRunning;
        if (until != null) return until();
        if (resumeAt > 0) return (resumeRealtime ? time.UnscaledTime : time.TimeAsDouble) >= resumeAt - 1e-6;
        return true;
    }
}
