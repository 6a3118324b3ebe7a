/*
 * Moves a pooled bullet and takes it through two timed stages. OnObjectSpawn resets what the
 * former flight changed and sets flightEndsAt, then SetDirection aims it and Update moves it.
 * Either a hit effect or EndFlight stops the movement and calls StartDeactivation, and Update
 * hides the object once deactivateAt has passed. The object is only deactivated, not destroyed,
 * because the pool's queue still holds it.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The agent's bullet: flies straight for the range time, then hides and falls; the objects it hits call its
/// hit effects. Its timers run in its own tick rather than in routines, so a re-spawned bullet simply starts
/// them again (nothing of a former flight can cut the new one short) and firing allocates nothing.
/// </summary>
public sealed class Projectile : Behaviour, IPooledObject
{
    private const float DeactivateDelay = 2.5f;

    public float speed = 10f;
    public float lifeTime = 5f;
    public bool move = true;
    public ParticleEffect? hitEffect;
    public ParticleEffect? objHitEffect;
    public GameObject? body;
    public bool dontDestroy;
    public Rigidbody? rb;
    public BoxCollider? collider;
    public Vector3 direction;
    public MeshRenderer[] meshes = [];
    public GameObject? critText;
    public TrailEffect? trail;

    /// <summary>
    /// For both timers double.MaxValue means "not running", as the clock does not reach it.
    /// </summary>
    private double flightEndsAt = double.MaxValue;
    private double deactivateAt = double.MaxValue;

    public void OnObjectSpawn()
    {
        // Cancels the hiding left from a former flight, which would otherwise switch off the new
        // bullet midway.
        deactivateAt = double.MaxValue;
        foreach (var mesh in meshes) mesh.Enabled = true;
        dontDestroy = false;
        // Read at each spawn, so a raised range counts from the next shot; without a shooter the
        // last lifeTime stays.
        lifeTime = PlayerShooter.Instance?.range ?? lifeTime;
        if (rb != null)
        {
            rb.IsKinematic = true;
            rb.Velocity = rb.AngularVelocity = Vector3.Zero;
        }
        if (collider != null)
        {
            collider.IsTrigger = true;
            collider.Enabled = true;
        }
        move = true;
        body?.SetActive(true);
        flightEndsAt = Time.TimeAsDouble + lifeTime;
        if (trail != null)
        {
            // The pool has already moved the bullet, so clearing here drops the streak from its
            // old place to the new one.
            trail.Clear();
            trail.Enabled = true;
        }
    }

    public void SetDirection(Vector3 dir)
    {
        direction = Vectors.NormalizedOrZero(dir);
        // A zero direction has no heading to turn to, so the rotation stays and the bullet stands
        // still.
        if (direction == Vector3.Zero) return;
        // Only the yaw is used for the rotation; the flight itself keeps the vertical part of the
        // direction.
        float yaw = Rotations.ToEuler(Rotations.LookRotation(direction with { Y = 0f })).Y;
        Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
    }

    public void HitEffect()
    {
        if (trail != null) trail.Enabled = false;
        // Makes EndFlight return early, so it can't restart the hiding timer: a hit 1 second into
        // a 2 second flight hides the bullet at 3.5 seconds, not 4.5.
        dontDestroy = true;
        move = false;
        body?.SetActive(false);
        if (collider != null) collider.IsTrigger = false;
        foreach (var mesh in meshes) mesh.Enabled = false;
        objHitEffect?.Play();
        StartDeactivation();
    }

    public void HitEffectEnemy()
    {
        dontDestroy = true;
        move = false;
        body?.SetActive(false);
        if (collider != null)
        {
            collider.IsTrigger = false;
            collider.Enabled = false;
        }
        hitEffect?.Play();
        foreach (var mesh in meshes) mesh.Enabled = false;
        StartDeactivation();
    }

    public void CritEffect()
    {
        if (critText != null) CritPopupLayout.Show(World, critText, Transform.Position);
    }

    protected override void Update()
    {
        double now = Time.TimeAsDouble;
        if (move) Transform.Position += direction * (speed * Time.DeltaTime);
        if (now >= flightEndsAt) EndFlight();
        if (now >= deactivateAt)
        {
            deactivateAt = double.MaxValue;
            GameObject.SetActive(false);
        }
    }

    private void EndFlight()
    {
        flightEndsAt = double.MaxValue;
        if (dontDestroy) return;
        if (trail != null) trail.Enabled = false;
        move = false;
        body?.SetActive(false);
        // Ending the kinematic state hands the bullet to physics, so it drops until it is hidden.
        if (rb != null) rb.IsKinematic = false;
        if (collider != null) collider.IsTrigger = false;
        StartDeactivation();
    }

    private void StartDeactivation() => deactivateAt = Time.TimeAsDouble + DeactivateDelay;
}
