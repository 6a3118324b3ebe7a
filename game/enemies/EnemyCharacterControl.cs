using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// Sits on an enemy's animated model and answers its animation events: each shot, with the gun's sound and
/// muzzle flash, and the jump back into the shooting loop after a reload.
/// </summary>
public sealed class EnemyCharacterControl : Behaviour
{
    [AnimatorState] public const string ShootingState = "Armature|Enemy01-Shooting";

    public EnemyProjectile? bullet;
    public Transform? firePoint;
    public EnemyAI? enemyAI;
    public EnemyInLevel? enemy;
    public EnemyHealth? health;
    public ParticleEffect? shootEffect;
    public Animator? animator;
    public float damage;
    public AudioPlayer? audio;

    protected override void Start()
    {
        if (enemyAI != null) damage = enemyAI.enemyDamage;
        else if (enemy != null) damage = enemy.enemyDamage;
        audio = GetComponent<AudioPlayer>();
    }

    public void Shoot()
    {
        EnemyShot.Fire(this, bullet, firePoint, Transform.Forward, damage);
        audio?.Play();
        shootEffect?.Play();
    }

    public void ShootAnim()
    {
        if (health is { health: > 0f }) animator?.Play(ShootingState, 0, 0.27f);
    }
}
