namespace Dossier.Engine;

/// <summary>
/// The live scripts in creation order. Scripts that go live during a frame wait in the pending list,
/// get their first-frame step at the beginning of the next frame and join the ticks from then on: the
/// frame ticks of those whose type overrides <c>Update</c>, the late ticks of those that override <c>LateUpdate</c>.
/// </summary>
public sealed class BehaviourRegistry
{
    private readonly List<Behaviour> updating = new(256);
    private readonly List<Behaviour> lateUpdating = new(64);
    private readonly List<Behaviour> pending = new(64);
    private readonly List<Behaviour> startBatch = new(64);
    private readonly World world;
    private bool needsCompaction;

    internal BehaviourRegistry(World world) => this.world = world;

    /// <summary>Scripts given a frame tick.</summary>
    public int UpdateCount => updating.Count;

    /// <summary>Scripts given a late tick.</summary>
    public int LateUpdateCount => lateUpdating.Count;

    internal void Register(Behaviour b)
    {
        b.Ticking = true;
        if (b.InTickList || b.PendingStart) return;
        b.PendingStart = true;
        pending.Add(b);
    }

    internal void Unregister(Behaviour b)
    {
        b.Ticking = false;
        if (b.InTickList) needsCompaction = true;
    }

    /// <summary>First-frame steps of every script that went live since the last frame began.</summary>
    internal void RunPendingStarts()
    {
        if (pending.Count == 0) return;
        startBatch.AddRange(pending);
        pending.Clear();
        foreach (var b in startBatch)
        {
            b.PendingStart = false;
            if (!b.Ticking) continue;
            if (!b.Started) b.RunStart();
            if (b.Ticking) Insert(b);
        }
        startBatch.Clear();
    }

    /// <summary>The frame ticks; while the game is paused only those of scripts that run while paused.</summary>
    internal void RunUpdates(bool pausedOnly) => RunTicks(updating, late: false, pausedOnly);

    internal void RunLateUpdates() => RunTicks(lateUpdating, late: true, pausedOnly: false);

    private void RunTicks(List<Behaviour> ticked, bool late, bool pausedOnly)
    {
        int count = ticked.Count;
        for (int i = 0; i < count; i++)
        {
            var b = ticked[i];
            if (!b.Ticking || (pausedOnly && !b.RunsWhilePaused)) continue;
            try
            {
                if (late) b.RunLateUpdate();
                else b.RunUpdate();
            }
            catch (Exception e)
            {
                world.Log.Error($"{b.GetType().Name}.{(late ? "LateUpdate" : "Update")} on '{b.Name}': {e.GetType().Name}: {e.Message}");
            }
        }
    }

    internal void Compact()
    {
        if (!needsCompaction) return;
        needsCompaction = false;
        Compact(updating);
        Compact(lateUpdating);
    }

    private static void Compact(List<Behaviour> ticked)
    {
        int write = 0;
        for (int read = 0; read < ticked.Count; read++)
        {
            var b = ticked[read];
            if (b.Ticking) ticked[write++] = b;
            else b.InTickList = false;
        }
        ticked.RemoveRange(write, ticked.Count - write);
    }

    /// <summary>Puts the script into the tick lists of the ticks its type overrides; one with neither stays out.</summary>
    private void Insert(Behaviour b)
    {
        var (update, lateUpdate, whilePaused) = TickMethods.Of(b);
        b.RunsWhilePaused = whilePaused;
        if (update) InsertInOrder(b, updating);
        if (lateUpdate) InsertInOrder(b, lateUpdating);
    }

    private static void InsertInOrder(Behaviour b, List<Behaviour> ticked)
    {
        b.InTickList = true;
        int n = ticked.Count;
        if (n == 0 || ticked[n - 1].Sequence < b.Sequence)
        {
            ticked.Add(b);
            return;
        }
        int lo = 0, hi = n;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (ticked[mid].Sequence < b.Sequence) lo = mid + 1;
            else hi = mid;
        }
        ticked.Insert(lo, b);
    }
}
