/*
 * Throws out a pooled shell and later switches it off instead of destroying it, so it can be used
 * again. OnObjectSpawn sets the timer, the landing flag and the motion anew for each use; Update
 * and OnCollisionEnter then rely on them.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>A spent shell: thrown out sideways and up with a random spin, tinks when it first lands, gone 3 s later.</summary>
public sealed class BulletShell : Behaviour, IPooledObject
{
    private const float LifeTime = 3f;

    public float ejectForce = 2f;
    public float ejectUpwardForce = 1f;
    public float spinForce = 10f;
    public Rigidbody? rb;
    public AudioPlayer? bounceAudio;

    private double deactivateAt = double.MaxValue;
    private bool landed;

    public void OnObjectSpawn()
    {
        deactivateAt = Time.TimeAsDouble + LifeTime;
        landed = false;
        if (rb == null) return;
        // Impulses add to existing motion, so what is left of the last flight is cleared first.
        rb.Velocity = rb.AngularVelocity = Vector3.Zero;
        rb.IsKinematic = false;
        rb.AddForce(Transform.TransformDirection(new Vector3(ejectForce, ejectUpwardForce, 0f)), ForceMode.Impulse);
        rb.AddTorque(new Vector3(Spin(), Spin(), Spin()), ForceMode.Impulse);
    }

    protected override void Update()
    {
        if (Time.TimeAsDouble < deactivateAt) return;
        // Disarms the timer until the next spawn sets it.
        deactivateAt = double.MaxValue;
        GameObject.SetActive(false);
    }

    protected override void OnCollisionEnter(Collider other)
    {
        // Later bounces stay silent until the shell is spawned again.
        if (landed) return;
        landed = true;
        bounceAudio?.Play();
    }

    private float Spin() => Random.Range(-spinForce, spinForce);
}
