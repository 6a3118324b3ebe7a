namespace Dossier.Engine;

/// <summary>How a force or torque passed to a <see cref="Rigidbody"/> changes its velocity.</summary>
public enum ForceMode
{
    /// <summary>Continuous force: mass matters, applied over the next step.</summary>
    Force,

    /// <summary>Continuous acceleration: mass ignored, applied over the next step.</summary>
    Acceleration,

    /// <summary>Instant kick: mass matters, applied at once.</summary>
    Impulse,

    /// <summary>Instant change of velocity: mass ignored, applied at once.</summary>
    VelocityChange,
}
