namespace Dossier.Engine;

/// <summary>How the host blends an effect over the scene: Alpha for smoke and dust, Additive for sparks and flashes.</summary>
public enum EffectBlend
{
    Alpha,
    Additive,
}
