using System.Collections.Concurrent;
using System.Reflection;

namespace Dossier.Engine;

/// <summary>
/// Which frame ticks a script type overrides, and whether it ticks while paused, found once per type: most scripts only react to events,
/// and calling their empty ticks every frame is the bulk of a frame's script cost.
/// </summary>
internal static class TickMethods
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate, bool WhilePaused)> ByType = new();
    private static readonly Func<Type, (bool, bool, bool)> Find = type =>
        (Overrides(type, "Update"), Overrides(type, "LateUpdate"), type.IsDefined(typeof(RunsWhilePausedAttribute), inherit: true));

    public static (bool Update, bool LateUpdate, bool WhilePaused) Of(Behaviour script) => ByType.GetOrAdd(script.GetType(), Find);

    private static bool Overrides(Type type, string tick) =>
        type.GetMethod(tick, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour);
}
