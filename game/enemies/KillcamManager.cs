using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The last guard's fatal shot in slow motion: a second camera rides behind the bullet, then usually cuts to the
/// guard as it falls, and the game returns to full speed and the gameplay camera.
/// </summary>
public sealed class KillcamManager : Behaviour
{
    public const float SlowMotion = 0.3f;
    private const float EnemyViewChance = 0.6f;
    private const float EnemyViewHold = 0.6f;
    private const float FullSpeedHold = 0.5f;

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

    private IEnumerator FollowBullet(Projectile? shot)
    {
        var offset = shot == null ? Vector3.Zero : Offset(Random.Range(0, 3), shot.Transform);
        while (shot != null && !shot.IsDestroyed && shot.move)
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

    private IEnumerator EnemyView()
    {
        if (Random.Value < EnemyViewChance && targetEnemy != null && !targetEnemy.IsDestroyed && killcamCamera != null)
        {
            float side = Random.Value < 0.5f ? 1f : -1f;
            var at = targetEnemy.Position + Vector3.UnitY * 2f + targetEnemy.Forward * (2f * side);
            killcamCamera.Transform.Position = at;
            killcamCamera.Transform.Rotation = Rotations.LookRotation(targetEnemy.Position - at);
        }
        yield return Wait.Seconds(EnemyViewHold);
        Time.TimeScale = 1f;
        yield return Wait.Seconds(FullSpeedHold);
        ExitKillcam();
    }
}
