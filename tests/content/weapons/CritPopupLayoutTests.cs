using System.Numerics;
using Dossier.Engine;
using Dossier.Game;
using Dossier.Tests.Support;

namespace Dossier.Tests.Content.Weapons;

public class CritPopupLayoutTests
{
    private static GameObject PopupTemplate() =>
        ObjectPooler.Instance!.pools[0].template!.GetComponent<Projectile>()!.critText!;

    /// <summary>
    /// A burst of crits at one spot, on the open track and on a standing gate: no two popups ever cover each other
    /// on screen, and on the gate none covers its value or header.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_burst_of_crits_never_piles_up_nor_covers_the_gate_it_hits(bool onGate)
    {
        var host = TrackStations.Chapter(2);
        var world = host.World;
        var gate = world.Objects.FindObjectsOfType<GateBase>().OrderBy(g => g.Transform.Position.Z).First();
        var hit = onGate ? gate.Transform.Position + new Vector3(0.4f, 1.6f, -0.2f) : new Vector3(0f, 1.2f, 14f);
        var camera = world.Rendering.ActiveCamera!;
        var template = PopupTemplate();
        var popups = new List<CritPopupLayout>();
        for (int frame = 0; frame < 120; frame++)
        {
            if (frame % 6 == 0) CritPopupLayout.Show(world, template, hit);
            host.Step();
            world.Objects.FindObjectsOfType(popups);
            var shown = popups.Select(p => GateReadability.Drawn(camera, p.label!.GetComponent<WorldText>(), out _))
                .OfType<Rect>().ToList();
            for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
                Assert.False(GateReadability.Overlap(shown[i], shown[j]), $"frame {frame}: {shown[i]} and {shown[j]}");
            if (!onGate) continue;
            foreach (var label in new[] { gate.text, gate.headerText })
                if (GateReadability.Drawn(camera, label, out _) is Rect gateLabel)
                    Assert.All(shown, r => Assert.False(GateReadability.Overlap(r, gateLabel), $"frame {frame}: a popup over \"{label!.Text}\""));
        }
        Assert.True(popups.Count >= 3, $"{popups.Count} popups at once");
    }

    [Fact]
    public void A_crit_right_in_front_of_the_agent_shows_no_popup_over_its_bars()
    {
        var host = TrackStations.Chapter(2);
        var agent = PlayerMovement.Instance!.Transform.Position;
        CritPopupLayout.Show(host.World, PopupTemplate(), agent + new Vector3(0.3f, 1.4f, 2f));
        host.Step();
        Assert.Empty(host.World.Objects.FindObjectsOfType<CritPopupLayout>());
    }

    /// <summary>
    /// A popup shown again for a later crit rises and shrinks away frame by frame as the new copy did and goes off on
    /// the same frame; once spent popups are at hand, a crit allocates nothing.
    /// </summary>
    [Fact]
    public void A_popup_shown_again_plays_as_a_new_one_did_and_then_allocates_nothing()
    {
        var host = TrackStations.Chapter(2);
        var world = host.World;
        var template = PopupTemplate();
        var hit = new Vector3(-3f, 1.2f, 30f);
        CritPopupLayout.Show(world, template, hit);
        var popup = world.Objects.FindObjectsOfType<CritPopupLayout>().Single();
        var asNew = Life(host, popup);
        CritPopupLayout.Show(world, template, hit);
        Assert.Same(popup, world.Objects.FindObjectsOfType<CritPopupLayout>().Single());
        Assert.Equal(asNew, Life(host, popup));

        for (int i = 0; i < 3; i++) CritPopupLayout.Show(world, template, hit + new Vector3(3f * i, 0f, 0f));
        host.Step(asNew.Count + 1);
        Assert.Equal(0, Allocations.Steady(() => CritPopupLayout.Show(world, template, hit)));
    }

    /// <summary>Where the popup and its label stand each frame until it goes off.</summary>
    private static List<(Vector3 root, Vector3 label, Vector3 scale)> Life(HeadlessHost host, CritPopupLayout popup)
    {
        var frames = new List<(Vector3, Vector3, Vector3)>();
        while (popup.GameObject.ActiveSelf && frames.Count < 300)
        {
            host.Step();
            frames.Add((popup.Transform.Position, popup.label!.Position, popup.label.LocalScale));
        }
        return frames;
    }
}
