namespace Dossier.Engine;

/// <summary>
/// The single-instance rule of the scene scripts: the first live one of a class in a world claims the slot;
/// a second one destroys its own object and leaves the slot alone. A slot held by a destroyed script or by
/// another world (a previous test, a replaced scene) counts as free.
/// </summary>
public static class SingleInstance
{
    public static bool Claim<T>(ref T? slot, T candidate) where T : Behaviour
    {
        if (slot != null && slot != candidate && !slot.IsDestroyed && slot.World == candidate.World)
        {
            candidate.World.Destroy(candidate.GameObject);
            return false;
        }
        slot = candidate;
        return true;
    }

    /// <summary>
    /// The slot's script while it is alive in the world being played; one left by an earlier world (a previous
    /// test in the same process) reads as none, so it can never be reached from the next.
    /// </summary>
    public static T? Live<T>(T? slot) where T : Behaviour =>
        slot is { IsDestroyed: false } && slot.World == World.Latest ? slot : null;

    public static void Release<T>(ref T? slot, T leaving) where T : Behaviour
    {
        if (slot == leaving) slot = null;
    }
}
