namespace Dossier.Engine;

/// <summary>
/// Keeps bodies inside a transform hierarchy (the limbs of a ragdoll) from being moved twice. Each step
/// reads the world pose of every dynamic body that may move, and writes the poses back parents first,
/// so a child's new local pose is taken against its parent's final one; a body moved on its own later
/// in the step puts the bodies right below it back where they were.
/// </summary>
internal sealed class BodyPoses
{
    private readonly List<Rigidbody> posed = new(64);

    /// <summary>The bodies whose pose this step owns, parents before children.</summary>
    public IReadOnlyList<Rigidbody> Posed => posed;

    public void Read(List<Rigidbody> bodies)
    {
        posed.Clear();
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            body.ChildBodies.Clear();
            body.ParentBody = body.IsKinematic ? null : DynamicParentOf(body);
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsKinematic) continue;
            body.ParentBody?.ChildBodies.Add(body);
            // A sleeping body stays put unless a body above it moves and drags it along.
            if (body.IsSleeping && body.ParentBody == null) continue;
            body.PoseDepth = DepthOf(body);
            body.PoseWritten = false;
            body.ReadPose();
            posed.Add(body);
        }
        SortByDepth();
    }

    /// <summary>Writes every pose the step may have changed, parents first; the joint solver writes its limbs later.</summary>
    public void Write()
    {
        for (int i = 0; i < posed.Count; i++)
        {
            var body = posed[i];
            if (body.SteppedByJoints || (body.IsSleeping && body.ParentBody is not { PoseWritten: true })) continue;
            body.WritePose();
            body.PoseWritten = true;
        }
    }

    /// <summary>Writes one body's pose and puts the bodies right below it back where they were.</summary>
    public static void Place(Rigidbody body)
    {
        body.WritePose();
        RestoreBelow(body);
    }

    /// <summary>Puts the bodies right below this one back at their own poses after it moved on its own.</summary>
    public static void RestoreBelow(Rigidbody body)
    {
        var below = body.ChildBodies;
        for (int i = 0; i < below.Count; i++) below[i].WritePose();
    }

    private static Rigidbody? DynamicParentOf(Rigidbody body)
    {
        for (var t = body.Transform.Parent; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { IsLive: true } above) return above.IsKinematic ? null : above;
        }
        return null;
    }

    private static int DepthOf(Rigidbody body)
    {
        int depth = 0;
        for (var above = body.ParentBody; above != null; above = above.ParentBody) depth++;
        return depth;
    }

    private void SortByDepth()
    {
        for (int i = 1; i < posed.Count; i++)
        {
            var item = posed[i];
            int j = i - 1;
            while (j >= 0 && posed[j].PoseDepth > item.PoseDepth)
            {
                posed[j + 1] = posed[j];
                j--;
            }
            posed[j + 1] = item;
        }
    }
}
