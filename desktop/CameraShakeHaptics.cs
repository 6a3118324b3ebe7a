using System.Numerics;
using Dossier.Engine;

namespace Dossier.Desktop;

/// <summary>
/// The desktop has no vibration motor, so each haptic preset shakes the camera briefly instead: the light
/// presets barely, the heavy ones most. A new shake replaces the current one only when it is stronger.
/// </summary>
public sealed class CameraShakeHaptics : IHapticsBackend
{
    private float amplitude;
    private float duration;
    private float remaining;
    private float phase;

    public void Play(HapticPreset preset)
    {
        var (strength, seconds) = Strength(preset);
        if (strength < CurrentAmplitude) return;
        amplitude = strength;
        duration = seconds;
        remaining = seconds;
    }

    /// <summary>Moves the shake on by real (unscaled) seconds, so it also settles while the game is paused.</summary>
    public void Advance(float seconds)
    {
        remaining = MathF.Max(0f, remaining - seconds);
        phase += seconds;
    }

    /// <summary>The camera's offset along its own right (x) and up (y) axes, in world units.</summary>
    public Vector2 Offset
    {
        get
        {
            float a = CurrentAmplitude;
            return a <= 0f ? Vector2.Zero : a * new Vector2(MathF.Sin(phase * 83f), MathF.Cos(phase * 61f));
        }
    }

    private float CurrentAmplitude
    {
        get
        {
            if (remaining <= 0f) return 0f;
            float left = remaining / duration;
            return amplitude * left * left;
        }
    }

    private static (float Strength, float Seconds) Strength(HapticPreset preset) => preset switch
    {
        HapticPreset.Selection => (0.015f, 0.1f),
        HapticPreset.SoftImpact => (0.025f, 0.12f),
        HapticPreset.MediumImpact => (0.06f, 0.18f),
        HapticPreset.RigidImpact => (0.06f, 0.15f),
        HapticPreset.HeavyImpact => (0.12f, 0.3f),
        HapticPreset.Success => (0.1f, 0.3f),
        _ => (0f, 0f),
    };
}
