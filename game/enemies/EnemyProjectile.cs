using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// An enemy's bullet: flies straight through everything but the agent, hurts the agent on contact and is gone
/// when its life runs out. Enemy bullets are made per shot, not pooled: an enemy fires a few a second at most.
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

    protected override void Start() => StartRoutine(LifeTime());

    protected override void Update()
    {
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
        StartRoutine(Deactivate());
    }

    public void HitEffect()
    {
        move = false;
        body?.SetActive(false);
        if (rb != null) rb.IsKinematic = false;
        if (collider != null) collider.IsTrigger = false;
        rb?.AddForce(-Transform.Forward * bounceForce, ForceMode.Impulse);
        hitEffect?.Play();
        StartRoutine(Deactivate());
    }

    private IEnumerator LifeTime()
    {
        yield return Wait.Seconds(lifeTime);
        Destroy(GameObject);
    }

    private IEnumerator Deactivate()
    {
        yield return Wait.Seconds(DeactivateDelay);
        GameObject.SetActive(false);
    }
}
