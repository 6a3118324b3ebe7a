/*
 * Checks how a gate turns hits into bar progress, steps of its value, label and colour, and what
 * happens when the runner passes through it. Each test builds its own GateRig, places gates and
 * steps the host once before it reads or drives them. Hits then arrive either as a direct call to
 * IncreasePowerGate, which isolates the arithmetic, or as a bullet dropped into the contact
 * volume, which takes the collision path too. The bar fills over time, so the tests step on before
 * they compare progress.
 */
using System.Globalization;
using Dossier.Engine;
using Dossier.Content;
using Dossier.Game;

namespace Dossier.Tests.Game.Track;

public class GateTests
{
    /// <summary>
    /// A value of 0 already counts as a bonus and gets a plus sign. Money labels carry no plus, so
    /// 10 reads "10%" where a fire-rate gate would read "+10%".
    /// </summary>
    [Theory]
    [InlineData(GateType.FireRate, 0f, "+0%", "bonus")]
    [InlineData(GateType.FireRate, -10f, "-10%", "penalty")]
    [InlineData(GateType.Range, 2.5f, "+2.5%", "bonus")]
    [InlineData(GateType.Money, 10f, "10%", "bonus")]
    [InlineData(GateType.Money, -4f, "-4%", "penalty")]
    public void Label_and_look_follow_the_layout_value_in_any_locale(GateType kind, float value, string label, string look)
    {
        var culture = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a clone takes the decimal comma. A label
        // formatted with the current culture would then read "+2,5%" and fail the 2.5 case.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = comma;
        try
        {
            var rig = new GateRig();
            var gate = rig.StatGate(value, kind: kind);
            rig.Host.Step();
            Assert.Equal(label, gate.text!.Text);
            Assert.Equal(look, GateRig.Colour(gate.renderer));
        }
        finally
        {
            // The culture belongs to the running thread, so it is put back even when an assertion
            // throws; otherwise later tests could inherit the comma.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Each hit moves the value by 5, from -10 to -5, 0 and 5. The base part grows by 0.7 with each
    /// step up to 0, from 0.99 to 1.69 and 2.39, then falls to 0.3 once the value is above 0.
    /// </summary>
    [Fact]
    public void A_penalty_gate_gets_easier_with_every_step_and_turns_into_a_bonus_at_0()
    {
        var rig = new GateRig();
        var gate = rig.StatGate(-10f);
        rig.Host.Step();
        Assert.Equal(0.99f, gate.baseBarIncrement, 4);
        var seen = new List<(string, string, float)>();
        for (int i = 0; i < 3; i++)
        {
            // A weak hit: 5 / 250 and the base part fill the bar.
            gate.IncreasePowerGate(5f);
            rig.Host.StepSeconds(0.3f);
            seen.Add((gate.text!.Text, GateRig.Colour(gate.renderer), MathF.Round(gate.baseBarIncrement, 4)));
        }
        Assert.Equal([("-5%", "penalty", 1.69f), ("+0%", "bonus", 2.39f), ("+5%", "bonus", 0.3f)], seen);
    }

    /// <summary>
    /// The expected fill is 50 / 250 + 0.13 = 0.33.
    /// </summary>
    [Fact]
    public void A_bullet_fills_the_bar_by_power_over_250_plus_the_base_within_a_twentieth_of_a_second()
    {
        var rig = new GateRig();
        var gate = rig.StatGate(10f);
        rig.Host.Step();
        var bullet = rig.Shoot(gate, power: 50f);
        rig.Contact();
        rig.Host.StepSeconds(0.06f);
        Assert.Equal(0.33f, gate.progress, 2);
        Assert.Equal(0.33f, gate.bar!.Material.GetFloat(Material.HealthProperty), 2);
        // The hit leaves the projectile object in place and switches off only its visible body.
        Assert.True(bullet.dontDestroy);
        Assert.False(bullet.body!.ActiveSelf);
        Assert.Equal([HapticPreset.SoftImpact], rig.Host.Vibrated);
        Assert.Equal("Hit", gate.animator!.GetCurrentStateName(0));
        Assert.Contains("GateHit", rig.World.Audio.Played);
    }

    [Fact]
    public void An_overfull_bar_steps_once_and_carries_a_third_of_the_overflow()
    {
        var rig = new GateRig();
        var gate = rig.StatGate(10f);
        rig.Host.Step();
        gate.progress = 0.9f;
        // 92.5 / 250 + 0.13 = 0.5: the bar would reach 1.4.
        gate.IncreasePowerGate(92.5f);
        rig.Host.StepSeconds(0.07f);
        Assert.Equal("+15%", gate.text!.Text);
        // Just after the step the bar is back near empty, because the carried part is still being
        // filled in.
        Assert.InRange(gate.progress, 0f, 0.05f);
        rig.Host.StepSeconds(0.1f);
        // The overflow is 1.4 - 1 = 0.4, and a third of it, about 0.133, stays on the bar. The
        // label must not move again while that part fills.
        Assert.Equal(0.4f / 3f, gate.progress, 2);
        Assert.Equal("+15%", gate.text.Text);
    }

    [Fact]
    public void Without_hits_a_half_bar_empties_in_25_seconds()
    {
        var rig = new GateRig();
        var gate = rig.StatGate(5f);
        rig.Host.Step();
        gate.progress = 0.5f;
        rig.Host.StepSeconds(24.5f);
        // Half a bar in 25 seconds is 0.02 a second, so 0.01 is left after 24.5 seconds. The next
        // second would overshoot to -0.01, which is why exactly 0 is expected.
        Assert.InRange(gate.progress, 0.005f, 0.015f);
        rig.Host.StepSeconds(1f);
        Assert.Equal(0f, gate.progress);
        Assert.Equal(0f, gate.bar!.Material.GetFloat(Material.HealthProperty));
    }

    [Fact]
    public void A_new_hit_stops_the_increase_part_way_and_adds_its_own_in_full()
    {
        var rig = new GateRig();
        var gate = rig.StatGate(10f);
        rig.Host.Step();
        gate.IncreasePowerGate(50f);
        rig.Host.Step();
        float partWay = gate.progress;
        Assert.InRange(partWay, 0.01f, 0.32f);
        gate.IncreasePowerGate(50f);
        rig.Host.StepSeconds(0.1f);
        // The unfilled rest of the first hit is dropped. If both hits counted in full the bar
        // would stand at 0.66, whatever partWay was.
        Assert.Equal(partWay + 0.33f, gate.progress, 2);
    }

    [Fact]
    public void Passing_applies_the_value_removes_the_neighbour_and_plays_the_feedback_once()
    {
        var rig = new GateRig();
        var gate = rig.StatGate(25f, x: -2.6f);
        var neighbour = rig.StatGate(5f, x: 2.6f);
        rig.Host.Step();
        Assert.Same(neighbour.GameObject, gate.otherGate);
        Assert.Same(gate.GameObject, neighbour.otherGate);
        float rate = rig.Body.shootSpeedMultiplier;
        rig.Runner(gate);
        rig.Contact();
        Assert.False(neighbour.GameObject.ActiveSelf);
        Assert.True(gate.collected);
        Assert.False(gate.transparentObj!.ActiveSelf);
        Assert.False(gate.text!.Enabled);
        Assert.Equal("+25% RATE", gate.gainText!.Text);
        Assert.Equal(GateAnimations.Dissappear, gate.animator!.GetCurrentStateName(0));
        // The fire-rate gate adds its value divided by 40, here 0.625, to the multiplier.
        Assert.Equal(rate + 25f / 40f, rig.Body.shootSpeedMultiplier, 4);
        Assert.Equal([HapticPreset.Success], rig.Host.Vibrated);

        // The second bullet and runner meet a collected gate: the bullet keeps its body, the bar
        // stays empty, and rate, sound and vibration do not repeat.
        var bullet = rig.Shoot(gate, power: 50f);
        rig.Runner(gate);
        rig.Contact();
        Assert.True(bullet.body!.ActiveSelf);
        Assert.Equal(0f, gate.progress);
        Assert.Equal(rate + 25f / 40f, rig.Body.shootSpeedMultiplier, 4);
        Assert.Single(rig.World.Audio.Played, "GateCollect");
        Assert.Single(rig.Host.Vibrated);
    }

    [Fact]
    public void A_neighbour_behind_a_wall_goes_with_its_whole_assembly()
    {
        var rig = new GateRig();
        var gate = rig.StatGate(10f, x: -2.6f);
        var walled = rig.StatGate(10f, x: 2.6f, wall: true);
        rig.Host.Step();
        // For a walled neighbour the link holds the object that carries the wall script, not
        // simply the gate found by the test.
        Assert.Same(walled.wallScript!.GameObject, gate.otherGate);
        rig.Runner(gate);
        rig.Contact();
        Assert.False(walled.GameObject.ActiveSelf);
    }

    [Fact]
    public void Haptics_switched_off_silence_the_hit_but_not_the_hit_itself()
    {
        var settings = new SavedSettings();
        // The switch is stored before the rig is built, because the settings are handed over when
        // the stage loads.
        settings.SetInt(SavedKeys.HapticEnabled, 0);
        var rig = new GateRig(settings);
        var gate = rig.StatGate(10f);
        rig.Host.Step();
        rig.Shoot(gate, power: 50f);
        rig.Contact();
        rig.Host.StepSeconds(0.06f);
        Assert.Empty(rig.Host.Vibrated);
        Assert.Equal(0.33f, gate.progress, 2);
    }
}
