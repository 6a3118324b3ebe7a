using System.Reflection;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// Every sound the game has: each clip of the static catalogues whose name ends in "Sounds", and the music. Found by
/// reflection, so a new catalogue is preloaded, dumped and checked without being listed anywhere.
/// </summary>
public static class SoundCatalogues
{
    /// <summary>Each catalogue clip with the property that holds it ("WeaponSounds.Shot").</summary>
    public static IEnumerable<(string Property, AudioClip Clip)> Effects() =>
        EffectProperties().Select(p => ($"{p.DeclaringType!.Name}.{p.Name}", (AudioClip)p.GetValue(null)!));

    public static IEnumerable<AudioClip> All() => Effects().Select(e => e.Clip).Concat(MusicTracks.All());

    /// <summary>
    /// Synthesises every sound effect and sting now, so none is built the moment it is first played, then starts
    /// the music loops in the background. Each clip is built once, whichever thread asks first. The effects are
    /// built here in turn: together they take less than a tenth of a second, and spread over the thread pool next
    /// to the loops they only waited on each other's memory.
    /// </summary>
    public static void Preload()
    {
        foreach (var property in EffectProperties()) property.GetValue(null);
        _ = MusicTracks.ChapterComplete;
        _ = MusicTracks.MissionFailed;
        MusicTracks.StartLoops();
    }

    private static IEnumerable<PropertyInfo> EffectProperties() =>
        typeof(SoundCatalogues).Assembly.GetTypes()
            .Where(t => t is { IsAbstract: true, IsSealed: true } && t.Name.EndsWith("Sounds", StringComparison.Ordinal))
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .SelectMany(t => t.GetProperties(BindingFlags.Public | BindingFlags.Static).Where(p => p.PropertyType == typeof(AudioClip)));
}
