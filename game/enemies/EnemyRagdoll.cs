using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// Turns a killed enemy into a limp body: the animation lets go and the limbs fall under gravity. Gadget kills
/// give it a push: a blast lifts the body, a minigun round snaps the head back. A guard shot dead falls in its
/// death animation, which lets go with <see cref="LetGoEvent"/> once the body is down, so it settles limp.
/// </summary>
public sealed class EnemyRagdoll : Behaviour
{
    /// <summary>The animation event that hands the body over to the physics.</summary>
    public const string LetGoEvent = nameof(ActivateRagdoll);

    public Animator? animator;
    public Rigidbody[] ragdollRigidbodies = [];
    public Rigidbody? mainRb;
    public Rigidbody? headRb;
    public float explosionForce = 60f;
    public float upwardModifier = 3.5f;
    public float headshotForce = 45f;
    public Vector3 forceDirection = new(0.2f, 0f, 1f);

    private readonly List<Collider> shapes = new();

    /// <summary>
    /// While the enemy is animated its limbs are kinematic and without gravity, and switched off with their
    /// shapes: nothing touches them then (bullets and blasts meet the enemy's own volume), and limbs riding the
    /// animation through the physics every step cost more than the rest of the enemy together.
    /// </summary>
    protected override void Awake()
    {
        foreach (var limb in ragdollRigidbodies)
        {
            limb.IsKinematic = true;
            limb.UseGravity = false;
            SwitchLimb(limb, false);
        }
    }

    public void ActivateRagdoll()
    {
        if (animator != null) animator.Enabled = false;
        foreach (var limb in ragdollRigidbodies)
        {
            SwitchLimb(limb, true);
            limb.IsKinematic = false;
            limb.UseGravity = true;
        }
    }

    public void Explosion(Transform hit)
    {
        if (mainRb == null) return;
        var direction = Vectors.NormalizedOrZero(hit.Position - Transform.Position);
        mainRb.AddForce(direction * explosionForce + Vector3.UnitY * (explosionForce * upwardModifier), ForceMode.Impulse);
    }

    private void SwitchLimb(Rigidbody limb, bool on)
    {
        limb.Enabled = on;
        limb.GameObject.GetComponents(shapes);
        foreach (var shape in shapes) shape.Enabled = on;
    }

    public void ApplyHeadshotForce() => headRb?.AddForce(Vector3.Normalize(forceDirection) * headshotForce, ForceMode.Impulse);
}
