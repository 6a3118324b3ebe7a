/*
 * Plays the pop animations in a headless world and judges them by the scale and position of the
 * animated object. Popped holds one world, label and animator per test; a test sets a trigger
 * where the controller needs one, then calls Peak, which both advances time and reports the
 * largest scale reached. Time carries over between Peak calls, so their order matters.
 */
using System.Numerics;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content.Weapons;

public class PopAnimationsTests
{
    private sealed class Popped
    {
        public Popped(AnimatorController controller)
        {
            var world = new World();
            var placed = world.Create("Placed");
            placed.Transform.Position = new Vector3(3, 2, 10);
            // The label hangs under a placed parent, so movement relative to that parent can be
            // told from a jump to the world origin.
            Object = world.Create("Label", placed.Transform).Transform;
            Animator = new Animator { Controller = controller };
            Object.GameObject.AddComponent(Animator);
            // Peak turns seconds into steps with a factor of 100, which has to match this step
            // length.
            Host = new HeadlessHost(world, 1f / 100f);
        }

        public Transform Object { get; }
        public Animator Animator { get; }
        public HeadlessHost Host { get; }

        /// <summary>Steps for <paramref name="seconds"/> and returns the largest scale seen meanwhile.</summary>
        public float Peak(float seconds)
        {
            float peak = 0f;
            // Rounding keeps a float product just under a whole number from losing a step; 0.3 s
            // gives 30 steps.
            for (int i = 0, n = (int)MathF.Round(seconds * 100f); i < n; i++)
            {
                Host.Step();
                peak = MathF.Max(peak, Object.LocalScale.Y);
            }
            return peak;
        }
    }

    public static TheoryData<string, string, float, float> Triggered() => new()
    {
        { nameof(PopAnimations.Cartridge), AmmoManager.HitTrigger, 1.5f, 0.3f },
        { nameof(PopAnimations.UpgradeBanner), CharacterModel.UpgradeTrigger, 1.25f, 1.8f },
    };

    [Theory]
    [MemberData(nameof(Triggered))]
    public void Hidden_until_triggered_then_pops_and_hides_again_every_time(string controller, string trigger, float peak, float length)
    {
        var pop = new Popped(controller == nameof(PopAnimations.Cartridge) ? PopAnimations.Cartridge : PopAnimations.UpgradeBanner);
        Assert.Equal(0f, pop.Peak(0.5f));
        // The second round shows that the animator is back in a state where the same trigger works
        // again.
        for (int round = 0; round < 2; round++)
        {
            pop.Animator.SetTrigger(trigger);
            Assert.Equal(peak, pop.Peak(length), 0.05f);
            Assert.Equal(Vector3.Zero, pop.Object.LocalScale);
            Assert.True(pop.Animator.IsInState(0, PopAnimations.Hidden));
        }
    }

    [Fact]
    public void The_banner_holds_at_full_size_before_shrinking()
    {
        var pop = new Popped(PopAnimations.UpgradeBanner);
        pop.Host.Step();
        pop.Animator.SetTrigger(CharacterModel.UpgradeTrigger);
        // The scale is read 0.6 s and 1.2 s after the trigger, both inside the 1.8 s by which the
        // theory above expects the banner to be hidden again.
        pop.Peak(0.6f);
        Assert.Equal(1f, pop.Object.LocalScale.X, 0.01f);
        pop.Peak(0.6f);
        Assert.Equal(1f, pop.Object.LocalScale.X, 0.01f);
    }

    [Fact]
    public void Crit_popup_rises_from_its_place_and_shrinks_away_within_its_length()
    {
        var pop = new Popped(PopAnimations.CritPopup);
        Assert.Equal(1.3f, pop.Peak(0.3f), 0.05f);
        pop.Peak(PopAnimations.CritPopupLength);
        Assert.Equal(Vector3.Zero, pop.Object.LocalScale);
        // The parent stands at (3, 2, 10), so the popup has to end exactly one unit above it.
        Assert.Equal(new Vector3(3, 3, 10), pop.Object.Position);
    }
}
