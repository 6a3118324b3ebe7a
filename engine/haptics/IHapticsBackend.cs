namespace Dossier.Engine;

/// <summary>Plays a haptic preset on whatever the platform has (a camera shake on the desktop).</summary>
public interface IHapticsBackend
{
    void Play(HapticPreset preset);
}
