/*
 * Checks the camera shake that stands in for haptics by playing presets, advancing time by hand
 * and reading the offset. Strength is compared through the largest offset in a short window,
 * because a single reading may catch the shake near zero.
 */
using Dossier.Desktop;
using Dossier.Engine;

namespace Dossier.Tests.Desktop;

public sealed class CameraShakeHapticsTests
{
    private static float Peak(CameraShakeHaptics shake)
    {
        float peak = 0f;
        // Five steps of 4 ms sample the first 20 ms after the call.
        for (int i = 0; i < 5; i++)
        {
            shake.Advance(0.004f);
            peak = MathF.Max(peak, shake.Offset.Length());
        }
        return peak;
    }

    private static float PeakOf(HapticPreset preset)
    {
        var shake = new CameraShakeHaptics();
        shake.Play(preset);
        return Peak(shake);
    }

    [Fact]
    public void Heavier_presets_shake_more()
    {
        Assert.True(PeakOf(HapticPreset.Selection) < PeakOf(HapticPreset.MediumImpact));
        Assert.True(PeakOf(HapticPreset.SoftImpact) < PeakOf(HapticPreset.RigidImpact));
        Assert.True(PeakOf(HapticPreset.MediumImpact) < PeakOf(HapticPreset.HeavyImpact));
        Assert.True(PeakOf(HapticPreset.Selection) > 0f);
    }

    [Theory]
    [InlineData(HapticPreset.Selection, 0.1f)]
    [InlineData(HapticPreset.HeavyImpact, 0.3f)]
    [InlineData(HapticPreset.Success, 0.3f)]
    public void Shake_settles_within_its_duration(HapticPreset preset, float seconds)
    {
        var shake = new CameraShakeHaptics();
        shake.Play(preset);
        shake.Advance(seconds * 0.5f);
        // The offset may pass through zero right at the halfway point, so in that case the next 20
        // ms are searched too.
        Assert.True(shake.Offset != System.Numerics.Vector2.Zero || Peak(shake) > 0f);
        shake.Advance(seconds);
        Assert.Equal(System.Numerics.Vector2.Zero, shake.Offset);
    }

    [Fact]
    public void A_light_tap_does_not_cut_a_heavy_shake_short()
    {
        var shake = new CameraShakeHaptics();
        shake.Play(HapticPreset.HeavyImpact);
        shake.Play(HapticPreset.Selection);
        // At 0.2 s a selection shake alone would be over, as the theory above gives it 0.1 s, so
        // an offset left here belongs to the heavy one.
        shake.Advance(0.2f);
        Assert.NotEqual(System.Numerics.Vector2.Zero, shake.Offset);
    }
}
