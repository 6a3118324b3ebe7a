using System.Collections;
using System.Globalization;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The agent's health, maximum health and stealth for the run, shown over its head; heals, damage and the death
/// that ends the level. Every change is stored, so the numbers carry from level to level.
/// </summary>
public sealed class PlayerHealth : Behaviour
{
    private const float DeathGuardDelay = 0.4f;
    private const float FailScreenDelay = 3f;
    private static readonly string[] DeathResetTriggers = [
        CharacterModel.ShootTrigger, CharacterModel.RunTrigger, CharacterModel.FinalTrigger, CharacterModel.DualShootTrigger,
        CharacterModel.ReloadTrigger, CharacterModel.BonusTrigger, CharacterModel.NoSkillTrigger,
    ];
    private static PlayerHealth? s_Instance;

    public float health = 50f;
    public float maxHealth = 80f;
    public float stealth;
    public bool isDead;
    public MeshRenderer? healthBarObject;
    public GameObject? healthBar;
    public WorldText? healthText;
    public WorldText? stealthText;
    public Animator? animator;
    public ParticleEffect? healParticle;
    public ParticleEffect? damageParticle;
    public string deathAnimName = CharacterModel.DeathState;
    public float levelHealth;
    public AudioPlayer? audio;
    public AudioClip? healing;
    /// <summary>An enemy round landing on the agent, played once on <see cref="audio"/>.</summary>
    public AudioClip? hitSfx;

    public static PlayerHealth? Instance => SingleInstance.Live(s_Instance);

    /// <summary>The health recorded by <see cref="SetStartHealth"/>.</summary>
    public float FullHealth { get; private set; }

    protected override void Awake() => SingleInstance.Claim(ref s_Instance, this);

    protected override void OnDestroy() => SingleInstance.Release(ref s_Instance, this);

    protected override void Start()
    {
        if (PlayerModelControl.Instance is { } models)
        {
            animator = models.GetAnimator() ?? animator;
            healParticle = models.GetHealParticle() ?? healParticle;
            damageParticle = models.GetBloodParticle() ?? damageParticle;
        }
        health = Settings.GetFloat(SavedKeys.Health, health);
        maxHealth = Settings.GetFloat(SavedKeys.MaxHealth, maxHealth);
        stealth = Settings.GetFloat(SavedKeys.Stealth, stealth);
        SetFill(health / maxHealth);
        WriteHealth();
        WriteStealth();
        // A run closed while its agent was dying is lost: the death plays out again once every script of the
        // scene has started, and ends on the fail screen as it would have.
        if (SavedDead(Settings)) StartRoutine(DieOnFirstFrame());
    }

    /// <summary>The run was saved while its agent was dying.</summary>
    public static bool SavedDead(SavedSettings settings) => settings.HasKey(SavedKeys.Health) && settings.GetFloat(SavedKeys.Health, 1f) <= 0f;

    /// <summary>
    /// The level is decided once its last guard is down: a shot still in flight then can no longer kill the agent,
    /// so a won level cannot also be lost.
    /// </summary>
    public bool CanBeHit => !isDead && PlayerMovement.Instance is not { levelEnded: true };

    public void DamagePlayer(float value)
    {
        if (!CanBeHit || healthBarObject == null || healthBarObject.IsDestroyed) return;
        health = MathF.Ceiling(health - value);
        float fill = health / maxHealth;
        Log.Info($"Health bar fill {fill.ToString("0.###", CultureInfo.InvariantCulture)}");
        SetFill(fill);
        if (health <= 0f) Die();
        WriteHealth();
        Settings.SetFloat(SavedKeys.Health, health);
    }

    public void IncreaseMaxHealth(float value)
    {
        healParticle?.Play();
        float gain = value / 100f * maxHealth;
        maxHealth += gain;
        health += gain;
        health = MathF.Ceiling(health);
        maxHealth = MathF.Ceiling(maxHealth);
        SetFill(health / maxHealth);
        WriteHealth();
        Settings.SetFloat(SavedKeys.MaxHealth, maxHealth);
        Settings.SetFloat(SavedKeys.Health, health);
    }

    public void HealPlayer(float value)
    {
        healParticle?.Play();
        health = MathF.Min(MathF.Ceiling(health + value / 100f * maxHealth), maxHealth);
        SetFill(health / maxHealth);
        WriteHealth();
        Settings.SetFloat(SavedKeys.Health, health);
    }

    /// <summary>Raises stealth by a percentage, so a stealth of 0 stays 0.</summary>
    public void IncreaseStealth(float value)
    {
        stealth = MathF.Ceiling(stealth * (1f + value / 100f));
        WriteStealth();
        Settings.SetFloat(SavedKeys.Stealth, stealth);
    }

    public void SetHealth(float healthValue)
    {
        health = maxHealth = healthValue;
        SetFill(1f);
        WriteHealth();
        Settings.SetFloat(SavedKeys.MaxHealth, maxHealth);
        Settings.SetFloat(SavedKeys.Health, health);
    }

    public void SetStealth(float value)
    {
        stealth = value;
        WriteStealth();
        Settings.SetFloat(SavedKeys.Stealth, stealth);
    }

    public void SetFullHealth()
    {
        healthBar?.SetActive(true);
        health = maxHealth;
        SetFill(1f);
        if (healthText != null) healthText.Enabled = true;
        WriteHealth();
        isDead = false;
    }

    public float GetStealth() => stealth;

    public void IncreaseHealth(float value)
    {
        audio?.PlayOneShot(healing);
        levelHealth += value;
        SetFill(levelHealth / maxHealth);
    }

    public void UpdateHealth() => SetFill(levelHealth / maxHealth);

    public void SetStartHealth()
    {
        FullHealth = health;
        SetFill(levelHealth / maxHealth);
    }

    public void ActivateHealthBar()
    {
        if (healthBarObject == null) return;
        healthBarObject.Enabled = true;
        if (healthBarObject.Transform.ChildCount > 0 && healthBarObject.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>() is { } first)
            first.Enabled = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.EnemyProjectile) || other.GameObject.GetComponent<EnemyProjectile>() is not { } shot) return;
        DamagePlayer(shot.GetDamage());
        if (hitSfx != null) audio?.PlayOneShot(hitSfx);
        shot.HitEffectEnemy();
        damageParticle?.Play();
    }

    private void Die()
    {
        if (Settings.GetInt(SavedKeys.ChapterId, 1) == 2)
            Settings.SetInt(SavedKeys.Level2Try, Settings.GetInt(SavedKeys.Level2Try, 0) + 1);
        PlayDeath();
    }

    /// <summary>The death was counted before the game was closed; only its sequence is played again.</summary>
    private IEnumerator DieOnFirstFrame()
    {
        yield return null;
        if (!isDead) PlayDeath();
    }

    /// <summary>
    /// The death takes the screen: a kill camera still riding a shot gives the view back to the gameplay camera
    /// first, so the death camera turns a live camera.
    /// </summary>
    private void PlayDeath()
    {
        isDead = true;
        healthBar?.SetActive(false);
        if (KillcamManager.Instance is { isKillcamActive: true } killcam) killcam.ExitKillcam();
        CameraFollow.Instance?.SwitchToDeathCam();
        if (healthText != null) healthText.Enabled = false;
        PlayerMovement.Instance?.Dead();
        if (animator != null)
        {
            foreach (var trigger in DeathResetTriggers) animator.ResetTrigger(trigger);
            animator.ApplyRootMotion = true;
            animator.SetTrigger(CharacterModel.DeathTrigger);
        }
        StartRoutine(GuardDeathAnimation());
        StartRoutine(EndLevel());
    }

    /// <summary>If a transition kept the death animation from starting, it is played outright.</summary>
    private IEnumerator GuardDeathAnimation()
    {
        yield return Wait.Seconds(DeathGuardDelay);
        if (animator != null && animator.GetCurrentStateName(0) != deathAnimName) animator.Play(deathAnimName, 0, 0f);
    }

    private IEnumerator EndLevel()
    {
        yield return Wait.Seconds(FailScreenDelay);
        LevelComplete.Instance?.OpenFailScreen();
    }

    private void SetFill(float fill) => healthBarObject?.Material.SetFloat(Material.HealthProperty, fill);

    private void WriteHealth()
    {
        if (healthText != null) healthText.Text = NumberText.Plain(health);
    }

    private void WriteStealth()
    {
        if (stealthText != null) stealthText.Text = NumberText.Plain(stealth);
    }
}
