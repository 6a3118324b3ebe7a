/*
 * Checks that the shared library holds exactly the expected sounds and that each has a usable
 * length, level and ending.
 */
using Dossier.Content;

namespace Dossier.Tests.Engine.Audio;

public class SoundLibraryTests
{
    private static readonly string[] Names =
    [
        "Shot", "ShellBounce", "Clip", "Reload", "Coin", "Hit", "GateHit", "GateCollect", "Paper", "Drawer",
        "Explosion", "UiClick", "Success", "Fail", "Footstep",
    ];

    [Fact]
    public void Every_sound_is_there_and_playable()
    {
        var library = SoundLibrary.Shared;
        // Both sides are sorted, so order is free, but a missing, extra or repeated name fails. A
        // new sound must be added to Names too.
        Assert.Equal(Names.Order(), library.All.Select(c => c.Name).Order());
        foreach (var name in Names)
        {
            var clip = library.Find(name);
            Assert.NotNull(clip);
            Assert.InRange(clip.Length, 0.03f, 1.5f);
            Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f, $"{name}: {s}"));
            Assert.True(clip.Samples.Max(MathF.Abs) > 0.5f, $"{name} is nearly silent");
            // A jump from a high last sample to silence is heard as a click.
            Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f, $"{name} ends in a click");
        }
        Assert.Null(library.Find("Missing"));
        Assert.Same(library.Shot, library.Find("Shot"));
    }
}
