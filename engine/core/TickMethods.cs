using System.Collections.Concurrent;
using System.Reflection;

namespace Dossier.Engine;

/// <summary>
/// Which frame ticks a script type overrides, found once per type: most scripts only react to events,
/// and calling their empty ticks every frame is the bulk of a frame's script cost.
/// </summary>
internal static class TickMethods
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> ByType = new();
    private static readonly Func<Type, (bool, bool)> Find = type => (Overrides(type, "Update"), Overrides(type, "LateUpdate"));

    public static (bool Update, bool LateUpdate) Of(Behaviour script) => ByType.GetOrAdd(script.GetType(), Find);

    private static bool Overrides(Type type, string tick) =>
        type.GetMethod(tick, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour);
}
