namespace Dossier.Engine;

/// <summary>Where particles are born and which way they fly, relative to the emitter.</summary>
public enum ParticleShape
{
    /// <summary>From the emitter's origin in every direction.</summary>
    Point,
    /// <summary>From inside a sphere of <see cref="ParticleEffect.Radius"/>, flying outwards.</summary>
    Sphere,
    /// <summary>From a disc of <see cref="ParticleEffect.Radius"/>, flying along forward within <see cref="ParticleEffect.ConeAngle"/>.</summary>
    Cone,
    /// <summary>From inside a box of <see cref="ParticleEffect.BoxSize"/>, flying along forward.</summary>
    Box,
}
