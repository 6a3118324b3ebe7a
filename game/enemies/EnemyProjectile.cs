using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// An enemy's bullet: flies straight through everything but the agent, hurts the agent on contact and is gone
/// when its life runs out. Bullets are pooled per template (<see cref="EnemyShot"/>); "gone" puts one back
/// switched off, and its timers run in its own tick, so a reused bullet starts them afresh like a new copy.
/// </summary>
public sealed class EnemyProjectile : Behaviour
{
    private const float DeactivateDelay = 2.5f;

    public float speed = 10f;
    public float lifeTime = 5f;
    public Vector3 direction;
    public float damage = 5f;
    public bool move = true;
    public GameObject? body;
    public MeshRenderer[] meshes = [];
    public ParticleEffect? hitEffect;
    public Rigidbody? rb;
    public BoxCollider? collider;
    public float bounceForce = 5f;
    /// <summary>Its own clip is the strike on the agent.</summary>
    public AudioPlayer? audio;

    private double lifeEndsAt = double.MaxValue;
    private double deactivateAt = double.MaxValue;
    private int launchFrame = -1;

    /// <summary>Sets the bullet up as a fresh copy of its template would start, from now.</summary>
    public void Launch()
    {
        move = true;
        body?.SetActive(true);
        foreach (var mesh in meshes) mesh.Enabled = true;
        if (rb != null)
        {
            rb.IsKinematic = true;
            rb.Velocity = rb.AngularVelocity = Vector3.Zero;
        }
        if (collider != null) collider.IsTrigger = true;
        hitEffect?.Stop(clear: true);
        lifeEndsAt = double.MaxValue;
        deactivateAt = double.MaxValue;
        launchFrame = Time.FrameCount;
    }

    /// <summary>A new copy would first tick, and start its life, in the frame after the shot.</summary>
    protected override void Update()
    {
        if (Time.FrameCount == launchFrame) return;
        double now = Time.TimeAsDouble;
        if (lifeEndsAt == double.MaxValue) lifeEndsAt = now + lifeTime;
        if (now >= lifeEndsAt || now >= deactivateAt)
        {
            GameObject.SetActive(false);
            return;
        }
        if (move) Transform.Position += direction * (speed * Time.DeltaTime);
    }

    public void SetDirection(Vector3 dir) => direction = Vectors.NormalizedOrZero(dir);

    public void SetDamage(float value) => damage = value;

    public float GetDamage() => damage;

    public void HitEffectEnemy()
    {
        move = false;
        body?.SetActive(false);
        foreach (var mesh in meshes) mesh.Enabled = false;
        hitEffect?.Play();
        audio?.Play();
        StartDeactivation();
    }

    public void HitEffect()
    {
        move = false;
        body?.SetActive(false);
        if (rb != null) rb.IsKinematic = false;
        if (collider != null) collider.IsTrigger = false;
        rb?.AddForce(-Transform.Forward * bounceForce, ForceMode.Impulse);
        hitEffect?.Play();
        StartDeactivation();
    }

    private void StartDeactivation() => deactivateAt = Math.Min(deactivateAt, Time.TimeAsDouble + DeactivateDelay);
}
