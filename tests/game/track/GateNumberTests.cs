/*
 * Checks gates whose number climbs when hit and is collected by the runner. A hit adds to a
 * pending amount that is counted into the value over several frames, so the tests step the host
 * before reading the label, and longer when they need the final look.
 */
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Track;

public class GateNumberTests
{
    [Fact]
    public void A_hit_counts_up_at_ten_times_its_power_per_second_and_keeps_every_hit()
    {
        var rig = new GateRig();
        var gate = rig.NumberGate(2f);
        rig.Host.Step();
        // The value is read after the hit and again one frame later, which isolates the counting
        // speed: power 10 gives 100 per second.
        gate.HittingGate(10f);
        float before = gate.value;
        rig.Host.Step();
        Assert.Equal(100f * rig.Host.FrameDelta, gate.value - before, 3);
        rig.Host.StepSeconds(0.1f);
        Assert.Equal("+12", gate.text!.Text);

        // Two hits before any step must add up: 12 + 10 + 10 = 32.
        gate.HittingGate(10f);
        gate.HittingGate(10f);
        rig.Host.StepSeconds(0.3f);
        Assert.Equal("+32", gate.text.Text);
    }

    /// <summary>
    /// Ten times 0.1 would be 1 per second, so the floor of 2 applies and the 0.1 is counted in
    /// 0.05 s.
    /// </summary>
    [Fact]
    public void A_weak_hit_counts_at_the_floor_of_2_per_second()
    {
        var rig = new GateRig();
        var gate = rig.NumberGate(0f);
        rig.Host.Step();
        gate.HittingGate(0.1f);
        float before = gate.value;
        rig.Host.Step();
        Assert.Equal(2f * rig.Host.FrameDelta, gate.value - before, 4);
        rig.Host.StepSeconds(0.1f);
        Assert.Equal("+0.1", gate.text!.Text);
    }

    [Fact]
    public void A_bullet_counts_the_penalty_through_0_and_the_look_turns_when_the_count_ends()
    {
        var rig = new GateRig();
        var gate = rig.NumberGate(-5f);
        rig.Host.Step();
        rig.Shoot(gate, power: 20f);
        rig.Contact();
        // Stops in mid-count, above 0 but short of the final −5 + 20 = 15, where the sign has
        // already turned but the colour has not.
        rig.Host.StepUntil(() => gate.value >= 1f, 60);
        Assert.Equal("penalty", GateRig.Colour(gate.renderer));
        Assert.StartsWith("+", gate.text!.Text);
        rig.Host.StepSeconds(0.2f);
        Assert.Equal("+15", gate.text.Text);
        Assert.Equal("bonus", GateRig.Colour(gate.renderer));
        Assert.Equal([HapticPreset.SoftImpact], rig.Host.Vibrated);
        Assert.Contains("GateHit", rig.World.Audio.Played);
    }

    /// <summary>
    /// A total of exactly 0 still looks like a penalty. The font shrinks only past 100: 100 keeps
    /// size 1 and 101 drops to 0.75.
    /// </summary>
    [Theory]
    [InlineData(-5f, 5f, "+0", "penalty", 1f)]
    [InlineData(95f, 5f, "+100", "bonus", 1f)]
    [InlineData(95f, 6f, "+101", "bonus", 0.75f)]
    public void When_the_count_ends(float start, float hit, string label, string look, float fontSize)
    {
        var rig = new GateRig();
        var gate = rig.NumberGate(start);
        gate.text!.FontSize = 1f;
        rig.Host.Step();
        gate.HittingGate(hit);
        rig.Host.StepSeconds(1f);
        Assert.Equal(label, gate.text.Text);
        Assert.Equal(look, GateRig.Colour(gate.renderer));
        Assert.Equal(fontSize, gate.text.FontSize);
    }

    [Fact]
    public void A_money_gate_shows_no_sign_and_its_gain_text_has_no_percent()
    {
        var rig = new GateRig();
        var gate = rig.NumberGate(12f, kind: GateType.Money);
        rig.Host.Step();
        Assert.Equal("12", gate.text!.Text);
        rig.Runner(gate);
        rig.Contact();
        Assert.Equal("12 CASH", gate.gainText!.Text);
        Assert.Contains("GateCollect", rig.World.Audio.Played);
    }

    /// <summary>
    /// The same 40 adds 1 to the multiplier on a stat gate but 0.5 on a number gate.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1f)]
    public void A_fire_rate_of_40_adds_half_as_much_on_a_number_gate(bool statGate, float added)
    {
        var rig = new GateRig();
        Component gate = statGate ? rig.StatGate(40f) : rig.NumberGate(40f);
        rig.Host.Step();
        float before = rig.Body.shootSpeedMultiplier;
        rig.Runner(gate);
        rig.Contact();
        Assert.Equal(before + added, rig.Body.shootSpeedMultiplier, 4);
    }

    [Fact]
    public void Collecting_a_number_gate_removes_a_walled_neighbour_and_ignores_later_contacts()
    {
        var rig = new GateRig();
        var gate = rig.NumberGate(10f, x: 2.6f);
        var walled = rig.NumberGate(10f, x: -2.6f, wall: true);
        rig.Host.Step();
        rig.Runner(gate);
        rig.Contact();
        Assert.False(walled.GameObject.ActiveSelf);
        // This bullet comes after the collection, so the label must stay at +10 and the bullet
        // must not be used up.
        var bullet = rig.Shoot(gate, power: 10f);
        rig.Contact();
        rig.Host.StepSeconds(0.2f);
        Assert.Equal("+10", gate.text!.Text);
        Assert.True(bullet.body!.ActiveSelf);
    }
}
