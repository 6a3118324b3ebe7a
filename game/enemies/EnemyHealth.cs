using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The health of every enemy, guard or gunman: takes the agent's bullets (three times their power, crits
/// added), shows a bar and a number over the head, and at 0 kills its owner and counts the kill. Guards also
/// feel two run skills: the silent first shot and life steal.
/// </summary>
public sealed class EnemyHealth : Behaviour
{
    private const float LifeStealChance = 0.25f;
    private const float PackSpin = 1200f;
    private const float PackRise = 1.8f;

    public float health = 50f;
    public float maxHealth;
    public MeshRenderer? healthBarObject;
    public GameObject? healthBar;
    public WorldText? healthText;
    public ParticleEffect? splashParticle;
    public HealthPack? healthPack;
    public bool lifeSteal;
    public AudioPlayer? audio;
    /// <summary>The agent's round striking: played once per bullet that reaches the enemy.</summary>
    public AudioClip? hitSfx;
    public float moveDuration = 0.7f;

    protected override void Start()
    {
        if (Settings.GetInt(SavedKeys.ChapterId, 1) > 3) health *= 3f;
        maxHealth = health;
        SetFill(1f);
        WriteHealth();
        if (Settings.GetInt(SavedKeys.LifeSteal, 0) == 1) lifeSteal = true;
    }

    /// <summary>One plain bullet of the agent kills at this health.</summary>
    public bool IsKillShot() => health <= 3f * (PlayerShooter.Instance?.power ?? 0f);

    /// <summary>Does nothing to the dead: a blast or a round that arrives late must not kill the enemy twice.</summary>
    public void Damage(float value)
    {
        if (health <= 0f) return;
        health -= value;
        splashParticle?.Play();
        health = MathF.Ceiling(health);
        SetFill(health / maxHealth);
        if (health <= 0f) Die();
        WriteHealth();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Projectile)) return;
        audio?.PlayOneShot(hitSfx);
        var shot = other.GameObject.GetComponent<Projectile>();
        var shooter = PlayerShooter.Instance;
        float power = shooter?.power ?? 0f;
        if (GetComponent<EnemyAI>() is { } guard && HitGuard(guard, shot, shooter, power)) return;
        float crit = shooter?.CritDamage() ?? 0f;
        if (crit > 0f)
        {
            shot?.CritEffect();
            Damage((power + crit) * 3f);
        }
        else Damage(power * 3f);
        shot?.HitEffectEnemy();
    }

    /// <summary>The guard-only steps; true when the shot was a silent crit and is fully dealt with.</summary>
    private bool HitGuard(EnemyAI guard, Projectile? shot, PlayerShooter? shooter, float power)
    {
        bool silent = !guard.noticedPlayer && Settings.GetInt(SavedKeys.Silent, 0) == 1;
        if (silent)
        {
            shot?.CritEffect();
            power += shooter?.critDamage ?? 0f;
        }
        if (lifeSteal && Random.Value <= LifeStealChance) StartRoutine(LaunchHealthPack());
        if (!silent) return false;
        Damage(power * 3f);
        shot?.HitEffectEnemy();
        return true;
    }

    private void Die()
    {
        healthBar?.SetActive(false);
        if (healthText != null) healthText.Enabled = false;
        if (GetComponent<EnemyAI>() is { } guard) guard.Death();
        else GetComponent<EnemyInLevel>()?.Death();
        if (GetComponent<BoxCollider>() is { } volume) volume.Enabled = false;
        Settings.SetInt(SavedKeys.KillCount, Settings.GetInt(SavedKeys.KillCount, 0) + 1);
    }

    private IEnumerator LaunchHealthPack()
    {
        if (healthPack == null)
        {
            Log.Warning($"{Name} has no health pack to launch");
            yield break;
        }
        var pack = Instantiate(healthPack, Transform.Position - Vector3.UnitZ * 0.5f, Quaternion.Identity);
        var start = pack.Transform.Position;
        var peak = start + Transform.Up * PackRise;
        for (float elapsed = 0f; elapsed < moveDuration;)
        {
            elapsed += Time.DeltaTime;
            if (pack.IsDestroyed) yield break;
            pack.Transform.Position = Vectors.Lerp(start, peak, elapsed / moveDuration);
            pack.Transform.Rotation = Rotations.Euler(0f, PackSpin * Time.DeltaTime, 0f) * pack.Transform.Rotation;
            yield return null;
        }
        pack.Transform.Rotation = Quaternion.Identity;
        pack.AttractToPlayer();
    }

    private void SetFill(float fill) => healthBarObject?.Material.SetFloat(Material.HealthProperty, fill);

    private void WriteHealth()
    {
        if (healthText != null) healthText.Text = NumberText.Plain(health);
    }
}
