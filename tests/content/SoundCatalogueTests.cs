using System.Reflection;
using Dossier.Content;
using Dossier.Engine;

namespace Dossier.Tests.Content;

public class SoundCatalogueTests
{
    /// <summary>Every clip of every sound catalogue: the static classes whose name ends in "Sounds".</summary>
    private static IEnumerable<(string Property, AudioClip Clip)> AllClips() =>
        typeof(WeaponSounds).Assembly.GetTypes()
            .Where(t => t is { IsAbstract: true, IsSealed: true } && t.Name.EndsWith("Sounds", StringComparison.Ordinal))
            .SelectMany(t => t.GetProperties(BindingFlags.Public | BindingFlags.Static)
                .Where(p => p.PropertyType == typeof(AudioClip))
                .Select(p => ($"{t.Name}.{p.Name}", (AudioClip)p.GetValue(null)!)));

    [Fact]
    public void Every_sound_of_every_catalogue_is_there_and_playable()
    {
        var clips = AllClips().ToList();
        Assert.Contains(clips, c => c.Property == "WeaponSounds.Shot");
        Assert.Contains(clips, c => c.Property == "EnemySounds.Shot");
        Assert.Equal(clips.Count, clips.Select(c => c.Clip.Name).Distinct().Count());
        foreach (var (property, clip) in clips)
        {
            Assert.InRange(clip.Length, 0.03f, 1.5f);
            Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f, $"{property}: {s}"));
            Assert.True(clip.Samples.Max(MathF.Abs) > 0.5f, $"{property} is nearly silent");
            Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f, $"{property} ends in a click");
        }
    }
}
