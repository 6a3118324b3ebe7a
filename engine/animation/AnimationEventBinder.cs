using System.Reflection;

namespace Dossier.Engine;

/// <summary>
/// Turns timeline operation names into delegates: a parameterless instance method of that name on the
/// scripts of the animator's object, else of the nearest ancestor that has one. Done once per bind.
/// </summary>
internal static class AnimationEventBinder
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Every script with the method on the first object up the chain that has one, combined; or null.</summary>
    public static Action? Bind(GameObject start, string operation)
    {
        for (Transform? t = start.Transform; t != null; t = t.Parent)
        {
            Action? found = null;
            foreach (var component in t.GameObject.Components)
            {
                if (component is not Behaviour script) continue;
                var method = FindMethod(script.GetType(), operation);
                if (method != null) found += (Action)Delegate.CreateDelegate(typeof(Action), script, method);
            }
            if (found != null) return found;
        }
        return null;
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(name, Declared, Type.EmptyTypes);
            if (m != null && m.ReturnType == typeof(void) && !m.IsGenericMethodDefinition) return m;
        }
        return null;
    }
}
