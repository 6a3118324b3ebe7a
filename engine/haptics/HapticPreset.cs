/*
 * Names the haptic effects that Haptics records and passes to its backend.
 */
namespace Dossier.Engine;

public enum HapticPreset
{
    Success,
    SoftImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    Selection,
}
