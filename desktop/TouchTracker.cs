using System.Numerics;
using Dossier.Engine;

namespace Dossier.Desktop;

/// <summary>
/// Turns the touch points the window reports each frame into touches with phases: a new finger began,
/// a known one moved or stayed, a missing one ended (at its last position).
/// </summary>
internal sealed class TouchTracker
{
    private const float MoveThreshold = 0.01f;
    private Dictionary<int, Vector2> previous = new();
    private Dictionary<int, Vector2> current = new();

    /// <summary>Records a finger seen this frame, in reference units.</summary>
    public void Add(int fingerId, Vector2 position) => current[fingerId] = position;

    /// <summary>Feeds this frame's touches to the input and starts the next frame.</summary>
    public void Flush(Input input)
    {
        foreach (var (id, position) in current)
        {
            if (!previous.TryGetValue(id, out var before))
            {
                input.FeedTouch(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
                continue;
            }
            var delta = position - before;
            var phase = delta.LengthSquared() > MoveThreshold * MoveThreshold ? TouchPhase.Moved : TouchPhase.Stationary;
            input.FeedTouch(new Touch(id, position, delta, phase));
        }
        foreach (var (id, position) in previous)
            if (!current.ContainsKey(id)) input.FeedTouch(new Touch(id, position, Vector2.Zero, TouchPhase.Ended));
        (previous, current) = (current, previous);
        current.Clear();
    }
}
