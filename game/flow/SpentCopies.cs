using System.Runtime.CompilerServices;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// Copies of a template that are switched off once spent and shown again for the next use instead of a new copy,
/// so what a hit or a shot puts into the world allocates nothing once enough copies exist. Copies taken down with
/// their scene are dropped.
/// </summary>
public static class SpentCopies
{
    private static readonly ConditionalWeakTable<object, List<Component>> Pools = new();

    /// <summary>A switched-off copy of <paramref name="template"/>, if there is one.</summary>
    public static T? Take<T>(T template) where T : Component
    {
        if (!Pools.TryGetValue(template, out var pool)) return null;
        pool.RemoveAll(static copy => copy.IsDestroyed);
        foreach (var copy in pool)
            if (!copy.GameObject.ActiveSelf) return (T)copy;
        return null;
    }

    /// <summary>Remembers a new copy of <paramref name="template"/>, to be taken again once it is switched off.</summary>
    public static void Keep<T>(T template, T copy) where T : Component => Pools.GetOrCreateValue(template).Add(copy);
}
