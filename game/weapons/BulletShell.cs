using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>A spent shell: thrown out sideways and up with a random spin, gone 3 s later.</summary>
public sealed class BulletShell : Behaviour, IPooledObject
{
    private const float LifeTime = 3f;

    public float ejectForce = 2f;
    public float ejectUpwardForce = 1f;
    public float spinForce = 10f;
    public Rigidbody? rb;

    private double deactivateAt = double.MaxValue;

    public void OnObjectSpawn()
    {
        deactivateAt = Time.TimeAsDouble + LifeTime;
        if (rb == null) return;
        rb.Velocity = rb.AngularVelocity = Vector3.Zero;
        rb.IsKinematic = false;
        rb.AddForce(Transform.TransformDirection(new Vector3(ejectForce, ejectUpwardForce, 0f)), ForceMode.Impulse);
        rb.AddTorque(new Vector3(Spin(), Spin(), Spin()), ForceMode.Impulse);
    }

    protected override void Update()
    {
        if (Time.TimeAsDouble < deactivateAt) return;
        deactivateAt = double.MaxValue;
        GameObject.SetActive(false);
    }

    private float Spin() => Random.Range(-spinForce, spinForce);
}
