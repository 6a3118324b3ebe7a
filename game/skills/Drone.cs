using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The drone gadget: climbs from the agent's hand, flies to a spot above and short of the nearest standing guard,
/// faces it and fires a round a second until it falls, then takes the next; with no guard left it bobs in place.
/// Once the agent is dead it stops where it is and only bobs there.
/// </summary>
public sealed class Drone : Behaviour
{
    private const float Arrival = 0.1f;
    private const float SpotHeight = 3.5f;
    private const float TurnRate = 5f;
    private const float BobRate = 2f;

    public float takeoffHeight = 3f;
    public float takeoffSpeed = 2f;
    public float moveSpeed = 3f;
    public float shootDistance = 5f;
    public float hoverAmplitude = 0.2f;
    public float hoverFrequency = 2f;
    public float shootCooldown = 1f;
    public DroneProjectile? bulletTemplate;
    public Transform? shootPoint;
    public AudioPlayer? audio;

    public Transform? targetEnemy;
    public bool hasTakenOff;
    public Vector3 targetTakeoffPosition;
    public float lastShootTime = float.NegativeInfinity;
    public bool enemiesAreDone;
    public bool playerDead;
    public Vector3 hoverCenter;
    public float damage;

    private readonly List<GameObject> guards = new();

    protected override void Start()
    {
        damage = Settings.GetInt(SavedKeys.ChapterId, 1) switch
        {
            2 => 2f,
            3 => 3f,
            _ => bulletTemplate?.damage ?? DroneProjectile.DefaultDamage,
        };
        targetTakeoffPosition = Transform.Position + Vector3.UnitY * takeoffHeight;
    }

    protected override void Update()
    {
        if (!playerDead && PlayerHealth.Instance is { health: <= 0f }) HoverForGood();
        if (enemiesAreDone || playerDead) Bob();
        if (playerDead || !hasTakenOff && !TakeOff()) return;
        if (targetEnemy == null) LookForWork();
        else if (targetEnemy.IsDestroyed || !EndGuards.IsLive(targetEnemy.GameObject))
        {
            targetEnemy = null;
            FindNearestEnemy();
        }
        else ChaseAndFire(targetEnemy);
    }

    /// <summary>The agent is dead: no more searching or firing, and the drone bobs where the news found it.</summary>
    private void HoverForGood()
    {
        playerDead = true;
        hoverCenter = Transform.Position;
    }

    private void Bob()
    {
        var bob = hoverCenter + Vector3.UnitY * (hoverAmplitude * MathF.Sin(Time.GameTime * hoverFrequency));
        Transform.Position = Vectors.Lerp(Transform.Position, bob, BobRate * Time.DeltaTime);
    }

    /// <summary>Climbs towards the take-off height; true on the frame it gets there.</summary>
    private bool TakeOff()
    {
        Transform.Position = Vectors.Lerp(Transform.Position, targetTakeoffPosition, takeoffSpeed * Time.DeltaTime);
        if (Vector3.Distance(Transform.Position, targetTakeoffPosition) > Arrival) return false;
        hasTakenOff = true;
        FindNearestEnemy();
        return true;
    }

    /// <summary>Without a target: find one for the next frame, or settle into the bob while there is none.</summary>
    private void LookForWork()
    {
        FindNearestEnemy();
        if (targetEnemy != null) return;
        enemiesAreDone = true;
        hoverCenter = Transform.Position;
    }

    private void ChaseAndFire(Transform target)
    {
        var position = Transform.Position;
        var away = Vectors.NormalizedOrZero((target.Position - position) with { Y = 0f }) * shootDistance;
        var spot = new Vector3(
            target.Position.X - away.X,
            target.Position.Y + SpotHeight + hoverAmplitude * MathF.Sin(Time.GameTime * hoverFrequency),
            target.Position.Z - away.Z);
        Transform.Position = Vector3.Distance(position, spot) > Arrival
            ? Vectors.MoveTowards(position, spot, moveSpeed * Time.DeltaTime)
            : spot;
        Transform.Rotation = Rotations.TurnLevelTowards(Transform.Rotation, Transform.Position, target.Position, TurnRate * Time.DeltaTime);
        if (Vector3.Distance(Transform.Position, spot) <= Arrival) Shoot(target);
    }

    /// <summary>The nearest standing guard; of two at the same distance the one the search found first.</summary>
    private void FindNearestEnemy()
    {
        if (playerDead) return;
        EndGuards.Live(World, guards);
        GameObject? nearest = null;
        float best = float.PositiveInfinity;
        foreach (var guard in guards)
        {
            float distance = Vector3.Distance(Transform.Position, guard.Transform.Position);
            if (distance >= best) continue;
            best = distance;
            nearest = guard;
        }
        targetEnemy = nearest?.Transform;
    }

    private void Shoot(Transform target)
    {
        if (Time.GameTime - lastShootTime < shootCooldown) return;
        lastShootTime = Time.GameTime;
        audio?.Play();
        if (bulletTemplate == null) return;
        var round = Instantiate(bulletTemplate, (shootPoint ?? Transform).Position, Quaternion.Identity);
        round.damage = damage;
        round.SetTarget(target);
    }
}
