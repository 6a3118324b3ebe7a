using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The grenade: flies on a scripted arc to one guard, spinning, homing on where the guard is now, and bursts over
/// it, hurting it once; a guard it kills is thrown up by the blast. With its guard gone it drops where it is.
/// Either way it falls under gravity and is cleared away a few seconds later, with its blast.
/// </summary>
public sealed class Grenade : Behaviour
{
    public const float CleanupDelay = 3f;
    private const float MinSpin = 180f;
    private const float MaxSpin = 360f;

    public GameObject? targetEnemy;
    public float moveSpeed = 8f;
    public float arcHeight = 1.4f;
    public float stopDistance = 0.5f;
    public float damagePerTick = 10f;
    public GameObject? body;
    public GameObject? particleObj;
    public AudioPlayer? audio;
    public Vector3 startPoint;
    public Vector3 rotationSpeed;
    public bool exploded;
    public GameObject? particle;

    private Rigidbody? rb;
    private bool falling;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        startPoint = Transform.Position;
        rotationSpeed = new Vector3(Spin(), Spin(), Spin());
    }

    protected override void Update()
    {
        if (falling) return;
        if (targetEnemy is not { IsDestroyed: false, ActiveInHierarchy: true })
        {
            Fall();
            return;
        }
        var goal = targetEnemy.Transform.Position;
        var flat = Vectors.MoveTowards(Level(Transform.Position), Level(goal), moveSpeed * Time.DeltaTime);
        float p = Progress(Level(goal), flat);
        Transform.Rotate(rotationSpeed * Time.DeltaTime);
        float height = startPoint.Y + p * (goal.Y - startPoint.Y) + MathF.Sin(p * MathF.PI) * arcHeight;
        Transform.Position = flat with { Y = height };
        if (Vector3.Distance(flat, Level(goal)) < stopDistance) Explode(targetEnemy);
    }

    /// <summary>How far along the flight is, by ground covered: 1 once over the target, and when there was no way to go.</summary>
    private float Progress(Vector3 levelGoal, Vector3 levelHere)
    {
        float span = Vector3.Distance(Level(startPoint), levelGoal);
        return span > 0f ? Math.Clamp(Vector3.Distance(Level(startPoint), levelHere) / span, 0f, 1f) : 1f;
    }

    private void Explode(GameObject enemy)
    {
        exploded = true;
        audio?.Play();
        body?.SetActive(false);
        if (particleObj != null)
        {
            particle = Instantiate(particleObj, Transform.Position, Quaternion.Identity);
            Destroy(particle, CleanupDelay);
        }
        if (enemy.GetComponent<EnemyHealth>() is { } life)
        {
            life.Damage(damagePerTick);
            if (life.health <= 0f && enemy.GetComponent<EnemyRagdoll>() is { } ragdoll)
            {
                ragdoll.ActivateRagdoll();
                ragdoll.Explosion(enemy.Transform);
            }
        }
        Fall();
    }

    private void Fall()
    {
        falling = true;
        targetEnemy = null;
        if (rb != null)
        {
            rb.IsKinematic = false;
            rb.UseGravity = true;
        }
        Destroy(GameObject, CleanupDelay);
    }

    private float Spin() => Random.Range(MinSpin, MaxSpin);

    private static Vector3 Level(Vector3 v) => v with { Y = 0f };
}
