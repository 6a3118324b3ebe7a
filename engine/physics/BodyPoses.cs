
namespace Dossier.Engine;

/// <summary>
/// Keeps bodies inside a transform hierarchy (the limbs of a ragdoll) from being moved twice. Each step
/// reads the world pose of every awake dynamic body and writes the poses back parents first, so a child's
/// new local pose is taken against its parent's final one. Whenever a body's pose is written, the dynamic
/// bodies right below it are put back at their own poses: a sleeping limb under a moving one stays where
/// it lies, and a body pushed out of a contact later in the step does not drag the bodies below it.
/// </summary>
internal sealed class BodyPoses
{
    private readonly List<Rigidbody> posed = new(64);

    public void Read(List<Rigidbody> bodies)
    {
        posed.Clear();
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            body.ChildBodies.Clear();
            body.Posed = false;
            body.ParentBody = body.IsKinematic ? null : DynamicParentOf(body);
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsKinematic) continue;
            body.ParentBody?.ChildBodies.Add(body);
            if (body.IsSleeping) continue;
            body.PoseDepth = DepthOf(body);
            Read(body);
            posed.Add(body);
        }
        SortByDepth();
    }

    /// <summary>Writes every pose the step changed, parents first; the joint solver writes its limbs itself.</summary>
    public void Write()
    {
        for (int i = 0; i < posed.Count; i++)
            if (!posed[i].SteppedByJoints) Place(posed[i]);
    }

    /// <summary>Takes a pose from the transform for a body the step did not read (a held joint end, a body woken late).</summary>
    public static void Read(Rigidbody body)
    {
        body.ReadPose();
        body.Posed = true;
    }

    /// <summary>Writes one body's pose and puts the bodies right below it back where they were.</summary>
    public static void Place(Rigidbody body)
    {
        HoldBelow(body);
        body.WritePose();
        RestoreBelow(body);
    }

    /// <summary>Notes where the bodies right below this one are, before it moves.</summary>
    public static void HoldBelow(Rigidbody body)
    {
        var below = body.ChildBodies;
        for (int i = 0; i < below.Count; i++)
            if (!below[i].Posed) Read(below[i]);
    }

    /// <summary>Puts the bodies right below this one back at their own poses after it moved.</summary>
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
