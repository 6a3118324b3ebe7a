/*
 * Keeps the live animators in one list and steps them in list order, isolating each one's
 * exceptions so the rest still advance. Registered says whether an animator is live, InSystemList
 * whether it still has an entry. Unregister only clears the first; the entry goes when the next
 * Advance compacts the list.
 */
namespace Dossier.Engine;

/// <summary>Advances every live animator once a frame, in the order they went live.</summary>
public sealed class AnimationSystem
{
    private readonly List<Animator> animators = new(64);
    private readonly World world;
    private bool needsCompaction;

    internal AnimationSystem(World world) => this.world = world;

    /// <summary>Live animators.</summary>
    public int Count { get; private set; }

    internal void Register(Animator animator)
    {
        if (animator.Registered) return;
        animator.Registered = true;
        Count++;
        // An animator that left and came back before compaction still has its entry; a second one
        // would advance it twice a frame.
        if (animator.InSystemList) return;
        animator.InSystemList = true;
        animators.Add(animator);
    }

    internal void Unregister(Animator animator)
    {
        if (!animator.Registered) return;
        animator.Registered = false;
        Count--;
        // Removal waits because an animation event can unregister animators mid-pass, and shifting
        // entries then would make the loop skip some.
        needsCompaction = true;
    }

    internal void Advance(float dt)
    {
        if (needsCompaction) Compact();
        // Animators that go live during the pass (an event creating an object) start next frame.
        int count = animators.Count;
        for (int i = 0; i < count; i++)
        {
            var a = animators[i];
            if (!a.Registered) continue;
            try
            {
                a.Advance(dt);
            }
            catch (Exception e)
            {
                world.Log.Exception($"Animator on '{a.Name}'", e);
            }
        }
    }

    /// <summary>
    /// Slides live entries down in place, keeping their order: live, dead, live becomes two entries
    /// with one trimmed.
    /// </summary>
    private void Compact()
    {
        needsCompaction = false;
        int kept = 0;
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (a.Registered) animators[kept++] = a;
            else a.InSystemList = false;
        }
        animators.RemoveRange(kept, animators.Count - kept);
    }
}
