using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// A brick wall with a health bar. Each hit knocks loose a share of the top bricks in proportion to its damage;
/// when the health is gone the bottom bricks burst apart and the gate behind it opens to bullets and the runner.
/// </summary>
public sealed class Wall : Behaviour
{
    private const float DestroyedBelow = 0.015f;
    private const float BurstImpulse = 5f;
    private const float ExplosionRadius = 35f;

    public List<GameObject> topBricks = new();
    public List<GameObject> bottomBricks = new();
    public float health = 3f;
    public float totalHealth;
    public int totalBricks;
    public bool destroyed;
    public GameObject? gate;
    public AudioPlayer? audio;
    /// <summary>The whole wall coming down, played once over the last hit's knock.</summary>
    public AudioClip? collapseSfx;
    public GameObject? healthBarObject;

    public void SetHealth(float value) => health = value;

    public void Initialize(float damage) => health = damage;

    public float GetValue() => health;

    /// <summary>How many top bricks a hit of <paramref name="damage"/> knocks loose: its share of the full health, rounded up.</summary>
    public int CalculateBricksToDestroy(float damage)
    {
        if (damage >= totalHealth) return totalBricks;
        return Math.Clamp((int)MathF.Ceiling(damage / totalHealth * totalBricks), 0, totalBricks);
    }

    /// <summary>Knocks the first <paramref name="count"/> top bricks loose, up and back towards the runner.</summary>
    public void BurstBricks(int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (topBricks.Count == 0) continue;
            var brick = topBricks[0];
            topBricks.RemoveAt(0);
            var body = Loosen(brick);
            var direction = Vector3.Normalize(new Vector3(Random.Range(-0.5f, 0.5f), Random.Range(0.5f, 1f), -1f));
            body?.AddForce(direction * BurstImpulse, ForceMode.Impulse);
        }
    }

    protected override void Start()
    {
        totalHealth = health;
        totalBricks = topBricks.Count;
        SetBar(1f);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (destroyed || !other.GameObject.CompareTag(Tags.Projectile)) return;
        var bullet = other.GetComponent<Projectile>();
        audio?.Play();
        HapticGuard.Play(this, HapticPreset.SoftImpact);
        float damage = Gate.ShotDamage(bullet);
        bullet?.HitEffect();
        health -= damage;
        SetBar(health / totalHealth);
        BurstBricks(CalculateBricksToDestroy(damage));
        if (health <= 0f || MathF.Abs(health) < DestroyedBelow) Collapse(other);
    }

    private void Collapse(Collider bullet)
    {
        healthBarObject?.SetActive(false);
        destroyed = true;
        if (collapseSfx != null) audio?.PlayOneShot(collapseSfx);
        var gateVolume = gate?.GetComponent<BoxCollider>();
        if (gateVolume != null) gateVolume.Enabled = true;
        var bounds = bullet.Bounds;
        var point = Vector3.Clamp(Transform.Position, bounds.Min, bounds.Max);
        foreach (var brick in bottomBricks)
        {
            var body = Loosen(brick);
            float force = Random.Range(65, 155);
            body?.AddExplosionForce(force, point, ExplosionRadius);
        }
    }

    /// <summary>Switches a brick's contact volume on and hands it to the physics.</summary>
    private static Rigidbody? Loosen(GameObject brick)
    {
        var volume = brick.GetComponent<BoxCollider>();
        if (volume != null) volume.Enabled = true;
        var body = brick.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = false;
        return body;
    }

    private void SetBar(float fill) => healthBarObject?.GetComponent<MeshRenderer>()?.Material.SetFloat(Material.HealthProperty, fill);
}
