using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The minigun turret: bounces from the agent's hand to its spot beside the end area's guards, then picks a random
/// standing guard, swings its barrel round to it and fires a stream of rounds while aimed. After the agent's death
/// it fires no more and falls silent.
/// </summary>
public sealed class Minigun : Behaviour
{
    private const float MuzzleLinger = 1.2f;
    private const string NoEnemyWarning = "Atılacak düşman bulunamadı!";

    /// <summary>
    /// Where the turret settles relative to its end area. The default spot lies 6.76 to the side, just outside the
    /// end-fight camera's view, so the turret stands nearer, in front of the guards and in sight, clear of the props.
    /// </summary>
    public static readonly Vector3 EndAreaOffset = new(2.5f, 1.282f, -8f);

    public Vector3 finalWorldPosition = new(6.76f, 1.282f, 163f);
    public float deployDuration = 1.5f;
    public AnimationCurve? bounceCurve;
    public Transform? body;
    public float rotationSpeed = 5f;
    public float rotationTolerance = 2f;
    public float checkInterval = 0.5f;
    public float fireCooldown = 0.2f;
    public MinigunProjectile? bulletTemplate;
    public Transform? firePoint;
    public AudioPlayer? audio;
    public ParticleEffect? fireParticle;
    public MinigunRotator? rotator;

    public Transform? target;
    public float lastCheckTime;
    public float lastFireTime;
    public bool deployed;
    public bool playerDead;

    private readonly List<GameObject> guards = new();

    private Transform Aimer => body ?? Transform;

    /// <summary>
    /// Settles the turret beside the guards of the end area placed at <paramref name="endAreaPosition"/> (the
    /// position of its arena), whatever the layout; without it the turret keeps its default spot.
    /// </summary>
    public void SetEndArea(Vector3 endAreaPosition) => finalWorldPosition = endAreaPosition + EndAreaOffset;

    protected override void Start() => StartRoutine(Deploy());

    private IEnumerator Deploy()
    {
        var start = Transform.Position;
        for (float elapsed = 0f; elapsed < deployDuration;)
        {
            elapsed += Time.DeltaTime;
            float t = Math.Clamp(elapsed / deployDuration, 0f, 1f);
            float bounce = bounceCurve?.Evaluate(t) ?? 0f;
            Transform.Position = start + (finalWorldPosition - start) * t + Vector3.UnitY * bounce;
            yield return null;
        }
        Transform.Position = finalWorldPosition;
        deployed = true;
    }

    protected override void Update()
    {
        if (!deployed) return;
        StopMuzzleFireAfterLastShot();
        if (playerDead)
        {
            SpinDown();
            return;
        }
        if (target == null || target.IsDestroyed || target.GetComponent<EnemyHealth>() is not { health: > 0f })
        {
            if (Time.GameTime - lastCheckTime > checkInterval)
            {
                lastCheckTime = Time.GameTime;
                FindTarget();
            }
            SpinDown();
        }
        if (target != null) Aim(target);
    }

    private void StopMuzzleFireAfterLastShot()
    {
        if (fireParticle is { IsPlaying: true } && Time.GameTime - lastFireTime > fireCooldown * MuzzleLinger) fireParticle.Stop();
    }

    private void SpinDown()
    {
        if (rotator != null) rotator.rotate = false;
        if (audio is { IsPlaying: true }) audio.Stop();
    }

    /// <summary>A random standing guard; with none left the turret has nothing to aim at.</summary>
    private void FindTarget()
    {
        if (playerDead) return;
        EndGuards.Live(World, guards);
        if (guards.Count == 0) Log.Warning(NoEnemyWarning);
        target = guards.Count == 0 ? null : guards[Random.Range(0, guards.Count)].Transform;
    }

    private void Aim(Transform aimAt)
    {
        var aimer = Aimer;
        var offset = (aimAt.Position - aimer.Position) with { Y = 0f };
        if (offset.LengthSquared() > 0.001f) aimer.Rotation = Rotations.Slerp(aimer.Rotation, Heading(aimer, offset), Time.DeltaTime * rotationSpeed);
        if (AimError(offset, -aimer.Right) < rotationTolerance) TryFire();
        else SpinDown();
    }

    /// <summary>The rotation that brings the barrel (the body's left axis) round to <paramref name="offset"/>, turning about the up axis only.</summary>
    private static Quaternion Heading(Transform aimer, Vector3 offset)
    {
        var current = aimer.EulerAngles;
        var turned = Rotations.ToEuler(FromTo(-aimer.Right, offset) * aimer.Rotation);
        return Rotations.Euler(current.X, turned.Y, current.Z);
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        float dot = Vector3.Dot(from, to);
        if (dot < -0.999999f) return Rotations.AngleAxis(180f, Vector3.UnitY);
        var axis = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }

    private static float AimError(Vector3 offset, Vector3 barrel)
    {
        if (offset == Vector3.Zero || barrel == Vector3.Zero) return 0f;
        float cos = Math.Clamp(Vector3.Dot(Vector3.Normalize(offset), Vector3.Normalize(barrel)), -1f, 1f);
        return MathF.Acos(cos) * Rotations.Rad2Deg;
    }

    private void TryFire()
    {
        if (Time.GameTime - lastFireTime < fireCooldown) return;
        // The shot that finds the agent dead still leaves; the turret is idle from the next frame on.
        if (PlayerHealth.Instance is { health: <= 0f }) playerDead = true;
        lastFireTime = Time.GameTime;
        if (audio is { IsPlaying: false }) audio.Play();
        if (fireParticle is { IsPlaying: false }) fireParticle.Play();
        if (bulletTemplate == null || firePoint == null) return;
        var barrel = -firePoint.Right;
        var round = Instantiate(bulletTemplate, firePoint.Position, Rotations.LookRotation(barrel));
        if (rotator != null) rotator.rotate = true;
        round.SetDirection(barrel);
    }
}
