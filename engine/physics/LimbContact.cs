using System.Numerics;

namespace Dossier.Engine;

/// <summary>One point of a jointed body touching a fixed shape, found once per step and solved as a plane.</summary>
internal struct LimbContact
{
    public Rigidbody Body;
    /// <summary>The touching point in the body's axes, from its centre of mass.</summary>
    public Vector3 LocalPoint;
    /// <summary>Points out of the fixed shape.</summary>
    public Vector3 Normal;
    /// <summary>The fixed shape's surface: a point is clear when its dot with the normal is at least this.</summary>
    public float Plane;
    public float Friction;
    public float Bounciness;
    /// <summary>The point's speed along the normal when found (negative while closing).</summary>
    public float ApproachSpeed;
    /// <summary>The sum of this step's pushes along the normal (mass × distance).</summary>
    public float Pushed;
}
