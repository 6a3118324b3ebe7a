using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// A gunman beside the track: opens fire down its aim once the agent runs into its trigger volume, and when shot
/// down falls and drops a coin that hops back onto the track for the agent to run over.
/// </summary>
public sealed class EnemyInLevel : Behaviour
{
    [AnimatorTrigger] public const string ShootTrigger = "Shoot";
    [AnimatorTrigger] public const string DeathTrigger = "Death";
    private const float CoinDelay = 0.5f;
    private const float CoinRise = 1.3f;

    public EnemyProjectile? bullet;
    public Transform? firePoint;
    public GameObject? body;
    public float enemyDamage = 5f;
    public Animator? animator;
    public Money? coin;
    public GameObject? money;
    public float moveDuration = 0.19f;
    public bool dead;

    public void StartAttack() => animator?.SetTrigger(ShootTrigger);

    public void Shoot()
    {
        if (dead)
        {
            animator?.SetTrigger(DeathTrigger);
            return;
        }
        EnemyShot.Fire(this, bullet, firePoint, body?.Transform.Forward ?? Transform.Forward, enemyDamage);
    }

    public void Death()
    {
        dead = true;
        animator?.SetTrigger(DeathTrigger);
        StartRoutine(DropCoin());
    }

    public void OnDeath() => StartRoutine(DropCoin());

    protected override void OnDestroy()
    {
        if (money != null && !money.IsDestroyed) Destroy(money);
    }

    private IEnumerator DropCoin()
    {
        yield return Wait.Seconds(CoinDelay);
        if (coin == null)
        {
            Log.Warning($"{Name} has no coin to drop");
            yield break;
        }
        var dropped = Instantiate(coin, Transform.Position, Quaternion.Identity);
        money = dropped.GameObject;
        var start = dropped.Transform.Position;
        var (peak, end) = CoinArc.Points(start, Transform, CoinRise);
        yield return CoinArc.Fly(dropped.Transform, start, peak, end, moveDuration, Time);
    }
}
