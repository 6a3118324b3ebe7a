/*
 * Checks the delayed shrink of a sheet that ends by being switched off. Placed sets the scale and
 * runs one frame before FadeOut is called, and the tests then step the clock to moments on either
 * side of a change.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Track;

public class FadeOutTests
{
    private static readonly Vector3 Size = new(2f, 1f, 4f);

    private static (HeadlessHost host, FadeOutScript fade) Placed()
    {
        var world = new World();
        var host = new HeadlessHost(world, 1f / 100f);
        var fade = world.Create("Sheet").AddComponent<FadeOutScript>();
        fade.Transform.LocalScale = Size;
        host.Step();
        return (host, fade);
    }

    [Fact]
    public void Waits_1_4_s_shrinks_for_0_65_s_to_about_0_675_and_is_then_switched_off_not_destroyed()
    {
        var (host, fade) = Placed();
        fade.FadeOut();
        host.StepSeconds(1.39f);
        Assert.Equal(Size, fade.Transform.LocalScale);
        // This is 2.04 s after the call, just before the end at 1.4 + 0.65 = 2.05 s, so the sheet
        // is almost at its smallest but still active.
        host.StepSeconds(0.65f);
        Assert.True(fade.GameObject.ActiveSelf);
        Assert.Equal(0.675f, fade.Transform.LocalScale.X / Size.X, 2);
        Assert.Equal(fade.Transform.LocalScale.X / Size.X, fade.Transform.LocalScale.Z / Size.Z, 5);
        host.StepSeconds(0.05f);
        Assert.False(fade.GameObject.ActiveSelf);
        Assert.False(fade.IsDestroyed);
    }

    [Fact]
    public void Two_calls_shrink_from_the_first_size_on_their_own_clocks_and_the_first_to_finish_switches_it_off()
    {
        var (host, fade) = Placed();
        fade.FadeOut();
        host.StepSeconds(0.3f);
        fade.FadeOut();
        host.StepSeconds(1.3f);
        // Only the first is shrinking: 0.2 s into it.
        Assert.InRange(fade.Transform.LocalScale.X / Size.X, 0.885f, 0.905f);
        host.StepSeconds(0.3f);
        // Both shrink; the later routine writes last, 0.2 s into its own shrink (not from the already smaller size).
        Assert.InRange(fade.Transform.LocalScale.X / Size.X, 0.885f, 0.905f);
        // Now 2.1 s after the first call, whose run ended at 2.05 s. The second would have lasted
        // until 2.35 s; the further second shows that it neither switches the sheet back on nor
        // logs a problem.
        host.StepSeconds(0.2f);
        Assert.False(fade.GameObject.ActiveSelf);
        host.StepSeconds(1f);
        Assert.False(fade.GameObject.ActiveSelf);
        Assert.DoesNotContain(host.Logged, l => l.Level != LogLevel.Info);
    }
}
