using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The last guard's fatal shot in slow motion: a second camera rides behind the bullet, then usually cuts to the
/// guard as it falls, and the game returns to full speed and the gameplay camera. The ride ends once the bullet
/// lands or has flown past the guard, and the guard's view always shows it whole, head to feet, as it falls.
/// </summary>
public sealed class KillcamManager : Behaviour
{
    public const float SlowMotion = 0.3f;
    private const float EnemyViewChance = 0.6f;
    private const float EnemyViewHold = 0.6f;
    private const float FullSpeedHold = 0.5f;

    /// <summary>How far past the guard's middle a bullet that missed is still followed, so the ride never leaves the guard.</summary>
    public const float PassMargin = 1f;

    /// <summary>
    /// The guard's view stands this far from the guard's middle: the narrow portrait picture then holds it whole,
    /// standing and lying, whichever way it falls.
    /// </summary>
    public const float ViewDistance = 4.6f;

    /// <summary>The cut to the guard looks down on it this steeply (degrees), so a body on the ground still shows its length.</summary>
    private const float ViewElevation = 22f;

    /// <summary>Where a guard's middle is when it has no body volume to tell.</summary>
    private static readonly Vector3 DefaultMiddle = new(0f, 0.9f, 0f);

    public static KillcamManager? Instance;

    public Camera? mainCamera;
    public Camera? killcamCamera;
    public Transform? targetEnemy;
    public bool isKillcamActive;

    // The first one wins; one left over from a replaced scene does not count.
    protected override void Awake()
    {
        if (Instance == null || Instance.IsDestroyed || Instance.World != World) Instance = this;
    }

    protected override void OnDisable() => Time.TimeScale = 1f;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void StartKillcam(GameObject bullet, Transform enemy)
    {
        if (isKillcamActive) return;
        targetEnemy = enemy;
        isKillcamActive = true;
        killcamCamera?.GameObject.SetActive(true);
        mainCamera?.GameObject.SetActive(false);
        Time.TimeScale = SlowMotion;
        StartRoutine(FollowBullet(bullet.GetComponent<Projectile>()));
    }

    public void SwitchToEnemyView() => StartRoutine(EnemyView());

    public void ExitKillcam()
    {
        killcamCamera?.GameObject.SetActive(false);
        mainCamera?.GameObject.SetActive(true);
        isKillcamActive = false;
        Time.TimeScale = 1f;
    }

    /// <summary>Where the camera rides, in the bullet's axes as they are when the kill camera starts.</summary>
    public static Vector3 Offset(int choice, Transform bullet)
    {
        Vector3 f = bullet.Forward, r = bullet.Right, u = bullet.Up;
        return choice switch
        {
            0 => r - 6f * f + u,
            1 => -4f * f - r + 0.5f * u,
            _ => -4f * f,
        };
    }

    /// <summary>
    /// The enemy's middle, the point the guard's view keeps in the centre: its hips, which stay in the middle of the
    /// body as it falls whichever way; without a ragdoll, the middle of its body volume.
    /// </summary>
    public static Vector3 Middle(Transform enemy)
    {
        if (enemy.GameObject.GetComponent<EnemyRagdoll>()?.mainRb is { IsDestroyed: false } hips) return hips.Transform.Position;
        return enemy.GameObject.GetComponent<Collider>() is { } volume ? volume.Bounds.Center : enemy.TransformPoint(DefaultMiddle);
    }

    /// <summary>Whether the bullet has flown more than <see cref="PassMargin"/> beyond the enemy's middle.</summary>
    public static bool HasPassed(Projectile shot, Transform enemy)
    {
        var heading = shot.direction == Vector3.Zero ? shot.Transform.Forward : shot.direction;
        return Vector3.Dot(shot.Transform.Position - Middle(enemy), heading) > PassMargin;
    }

    private IEnumerator FollowBullet(Projectile? shot)
    {
        var offset = shot == null ? Vector3.Zero : Offset(Random.Range(0, 3), shot.Transform);
        while (shot != null && !shot.IsDestroyed && shot.move && !(targetEnemy is { IsDestroyed: false } enemy && HasPassed(shot, enemy)))
        {
            var at = shot.Transform.Position;
            if (killcamCamera != null)
            {
                killcamCamera.Transform.Position = at + offset;
                killcamCamera.Transform.Rotation = Rotations.LookRotation(at + 2f * shot.Transform.Forward - killcamCamera.Transform.Position);
            }
            yield return null;
        }
        yield return EnemyView();
    }

    /// <summary>
    /// Where the guard's view stands: from the front or the back (<paramref name="side"/> 1 or −1 along the enemy's
    /// forward axis), raised, <see cref="ViewDistance"/> from its middle.
    /// </summary>
    public static Vector3 ViewPoint(Transform enemy, float side)
    {
        float e = ViewElevation * Rotations.Deg2Rad;
        var along = Vectors.NormalizedOrZero(enemy.Forward with { Y = 0f }) * side;
        return Middle(enemy) + (along * MathF.Cos(e) + Vector3.UnitY * MathF.Sin(e)) * ViewDistance;
    }

    private IEnumerator EnemyView()
    {
        if (targetEnemy != null && !targetEnemy.IsDestroyed && killcamCamera != null)
        {
            var from = killcamCamera.Transform.Position;
            if (Random.Value < EnemyViewChance) from = ViewPoint(targetEnemy, Random.Value < 0.5f ? 1f : -1f);
            Frame(targetEnemy, from);
        }
        yield return Watch(EnemyViewHold);
        Time.TimeScale = 1f;
        yield return Watch(FullSpeedHold);
        ExitKillcam();
    }

    /// <summary>Waits <paramref name="seconds"/> of game time, the camera turning to follow the falling body.</summary>
    private IEnumerator Watch(float seconds)
    {
        for (float elapsed = 0f; elapsed < seconds; elapsed += Time.DeltaTime)
        {
            if (targetEnemy is { IsDestroyed: false } enemy && killcamCamera != null)
                killcamCamera.Transform.Rotation = Rotations.LookRotation(Middle(enemy) - killcamCamera.Transform.Position);
            yield return null;
        }
    }

    /// <summary>
    /// Looks at the enemy's middle from <paramref name="from"/>, moved along the line to the middle to
    /// <see cref="ViewDistance"/>: where the bullet left the camera it may be too close to show the guard whole, or
    /// too far to show the fall.
    /// </summary>
    private void Frame(Transform enemy, Vector3 from)
    {
        var middle = Middle(enemy);
        var back = Vectors.NormalizedOrZero(from - middle);
        if (back == Vector3.Zero) back = Vector3.UnitY;
        var at = middle + back * ViewDistance;
        killcamCamera!.Transform.Position = at;
        killcamCamera.Transform.Rotation = Rotations.LookRotation(middle - at);
    }
}
