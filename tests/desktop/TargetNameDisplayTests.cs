/*
 * Checks that target names fit the width of their line, using real font metrics. The test gathers
 * the names of chapters 1 to 6 and the unknown-target label, hands them to a Measure component,
 * runs the world in a window, and reads the widths back afterwards.
 */
using Dossier.Content;
using Dossier.Desktop;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Desktop;

[Collection(DisplayCollection.Name)]
public sealed class TargetNameDisplayTests
{
    /// <summary>Measures the given texts in the window's own font once the window is open.</summary>
    private sealed class Measure : Behaviour
    {
        public IReadOnlyList<string> texts = [];
        public float size;
        public readonly Dictionary<string, float> widths = new();

        protected override void Update()
        {
            // Filled widths end the work, so later frames don't load the fonts again.
            if (widths.Count > 0) return;
            using var fonts = new FontLibrary();
            foreach (var text in texts) widths[text] = fonts.Measure(text, size).X;
        }
    }

    [SkippableFact]
    public void Every_target_s_name_fits_on_its_line_beside_the_photo()
    {
        var names = Enumerable.Range(1, 6).SelectMany(c => MissionRoster.Faces(c, MissionRoster.Authored(c), new Log()))
            .Select(MissionScreens.TargetName).Append(TargetSlot.Unknown).ToList();
        var world = new World();
        world.Create("Camera").AddComponent<Camera>();
        var measure = world.Create("Measure").AddComponent<Measure>();
        measure.texts = names;
        measure.size = TargetListScreen.NameFontSize;

        DisplayRun.Run(world);

        // Fails if Update never measured, and also if two names are equal, since they would share
        // one key.
        Assert.Equal(names.Count, measure.widths.Count);
        Assert.All(measure.widths, w => Assert.True(w.Value <= TargetListScreen.NameSize.X, $"{w.Key} is {w.Value:0} wide"));
    }
}
