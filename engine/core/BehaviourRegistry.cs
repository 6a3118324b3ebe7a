namespace Dossier.Engine;

/// <summary>
/// The live scripts in creation order. Scripts that go live during a frame wait in the pending list,
/// get their first-frame step at the beginning of the next frame and join the ticks from then on.
/// </summary>
public sealed class BehaviourRegistry
{
    private readonly List<Behaviour> ticking = new(256);
    private readonly List<Behaviour> pending = new(64);
    private readonly List<Behaviour> startBatch = new(64);
    private readonly World world;
    private bool needsCompaction;

    internal BehaviourRegistry(World world) => this.world = world;

    public int Count => ticking.Count;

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

    internal void RunUpdates() => RunTicks(late: false);

    internal void RunLateUpdates() => RunTicks(late: true);

    private void RunTicks(bool late)
    {
        int count = ticking.Count;
        for (int i = 0; i < count; i++)
        {
            var b = ticking[i];
            if (!b.Ticking) continue;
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
        int write = 0;
        for (int read = 0; read < ticking.Count; read++)
        {
            var b = ticking[read];
            if (b.Ticking) ticking[write++] = b;
            else b.InTickList = false;
        }
        ticking.RemoveRange(write, ticking.Count - write);
    }

    private void Insert(Behaviour b)
    {
        b.InTickList = true;
        int n = ticking.Count;
        if (n == 0 || ticking[n - 1].Sequence < b.Sequence)
        {
            ticking.Add(b);
            return;
        }
        int lo = 0, hi = n;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (ticking[mid].Sequence < b.Sequence) lo = mid + 1;
            else hi = mid;
        }
        ticking.Insert(lo, b);
    }
}
