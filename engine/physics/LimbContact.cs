using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// One point of a jointed body touching or nearing a fixed shape, found once per step and solved as the
/// shape's surface plane through the substeps.
/// </summary>
internal struct LimbContact
{
    public Rigidbody Body;
    public Collider Shape;
    public Collider Other;
    /// <summary>The touching point in the body's axes, from its centre of mass.</summary>
    public Vector3 LocalPoint;
    /// <summary>Points out of the fixed shape.</summary>
    public Vector3 Normal;
    /// <summary>The fixed shape's surface: a point is clear when its dot with the normal is at least this.</summary>
    public float Plane;
    public float Friction;
    public float Bounciness;
    /// <summary>The point's speed along the normal when the substep began (negative while closing).</summary>
    public float ApproachSpeed;
    /// <summary>Whether the point touched the shape during the step, rather than only coming near.</summary>
    public bool Touched;
    /// <summary>The sum of this substep's pushes along the normal (mass × distance).</summary>
    public float Pushed;
}
