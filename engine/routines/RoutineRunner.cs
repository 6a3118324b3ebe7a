/*
 * Steps routines from one shared list, where stopping only marks a routine and the sweep ending
 * Advance removes it, so code run inside a step may start or stop others.
 */
using System.Collections;

namespace Dossier.Engine;

/// <summary>Advances every running routine once a frame, after the frame ticks, in the order they were started.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> running = new(128);
    private readonly World world;

    internal RoutineRunner(World world) => this.world = world;

    public int Count => running.Count;

    /// <summary>Starts a routine and runs its first step at once.</summary>
    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            world.Log.Warning($"Routine not started: '{owner.Name}' is not active");
            routine.Stop();
            return routine;
        }
        // A body that ends in its first step is never listed.
        if (StepSafely(routine)) running.Add(routine);
        return routine;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) r.Stop();
    }

    internal void Advance()
    {
        // Fixed up front: a routine started during this pass already took its first step in Start
        // and waits for the next.
        int count = running.Count;
        for (int i = 0; i < count; i++) StepSafely(running[i]);
        running.RemoveAll(static r => !r.IsRunning);
    }

    private bool StepSafely(Routine routine)
    {
        try
        {
            return routine.Step(world.Time);
        }
        catch (Exception e)
        {
            // Marks it finished, so the sweep in Advance drops it while the others keep running.
            routine.Stop();
            world.Log.Exception($"Routine of {routine.Owner.GetType().Name} on '{routine.Owner.Name}'", e);
            return false;
        }
    }
}
