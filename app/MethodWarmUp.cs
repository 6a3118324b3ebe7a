using System.Reflection;
using System.Runtime.CompilerServices;

namespace Dossier.App;

/// <summary>
/// Compiles the game's own methods on other threads while the main thread starts. Content is code, and a chapter's
/// first build runs thousands of methods once each: most of its time went to compiling them one after another on
/// the main thread. Compiling changes nothing the methods do; one the main thread reaches first it compiles itself.
/// </summary>
public static class MethodWarmUp
{
    private const int Threads = 4;

    /// <summary>Starts compiling the methods of <paramref name="assemblies"/>, shared out over a few background threads.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        var types = assemblies.SelectMany(a => a.GetTypes()).Where(t => !t.ContainsGenericParameters).ToArray();
        for (int i = 0; i < Threads; i++)
        {
            int share = i;
            new Thread(() => Compile(types, share)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Method warm-up" }.Start();
        }
    }

    private static void Compile(Type[] types, int share)
    {
        for (int i = share; i < types.Length; i += Threads)
        {
            foreach (var method in types[i].GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static))
                Prepare(method);
            foreach (var constructor in types[i].GetConstructors(BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
                Prepare(constructor);
        }
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or TypeLoadException or BadImageFormatException)
        {
            // A method the runtime cannot compile ahead of its first call is compiled then, as every method was.
        }
    }
}
