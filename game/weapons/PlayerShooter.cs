/*
 * Holds the agent's firing numbers and runs the bonus weapon as two routines started together by
 * StartM4Shooting. BonusFire takes a bullet and a shell from the ObjectPooler at each interval
 * while shoot is true, and BonusTimer drains the bar, then stops the firing and drops the weapon.
 * Power and range are loaded from Settings in Start and written back when raised, and Projectile
 * reads range as its flight time in seconds.
 */
using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The agent's firing statistics (power, range, critical hits) and the timed fire of the bonus weapon
/// with its countdown bar.
/// </summary>
public sealed class PlayerShooter : Behaviour
{
    private const float BonusDuration = 5f;
    private static readonly WaitSeconds BonusShotInterval = Wait.Seconds(0.35f);
    private static PlayerShooter? s_Instance;

    public Transform? projectilePos;
    public bool shoot = true;
    public float power = 2f;
    public float range = 2f;
    public ParticleEffect? shootEffect;
    public Transform? body;
    public Transform? shellPos;
    public AudioPlayer? audio;
    public MeshRenderer? bar;
    public float critDamage = 2f;
    public float critPercentage = 45f;
    public Routine? shotRoutine;

    public static PlayerShooter? Instance => SingleInstance.Live(s_Instance);

    protected override void Awake() => SingleInstance.Claim(ref s_Instance, this);

    protected override void OnDestroy() => SingleInstance.Release(ref s_Instance, this);

    protected override void Start()
    {
        // The field's own value serves as the default when nothing has been saved yet.
        power = Settings.GetFloat(SavedKeys.Power, power);
        range = Settings.GetFloat(SavedKeys.Range, range);
    }

    /// <summary>The extra damage of this hit: <see cref="critDamage"/> when the roll is critical, else 0.</summary>
    public float CritDamage() =>
        Random.Range(0f, 100f) < Math.Clamp(critPercentage, 0f, 100f) ? critDamage : 0f;

    /// <summary>
    /// Takes a percentage: 50 turns a power of 2 into 3, and a second 50 into 4.5, since raises
    /// multiply.
    /// </summary>
    public void IncreasePower(float v) => ScalePower(1f + v / 100f);

    /// <summary>Power times <paramref name="factor"/>, stored with the run, so a resumed run hits as hard as it did.</summary>
    public void ScalePower(float factor)
    {
        power *= factor;
        Settings.SetFloat(SavedKeys.Power, power);
    }

    public void IncreaseRange(float v)
    {
        // Dividing by 200 gives half the stated percentage: 50 turns a range of 2 into 2.5.
        range *= 1f + v / 200f;
        Settings.SetFloat(SavedKeys.Range, range);
    }

    public void StartM4Shooting()
    {
        // Must be set before BonusFire starts, because its loop tests the flag before the first
        // shot.
        shoot = true;
        shotRoutine = StartRoutine(BonusFire());
        StartRoutine(BonusTimer(BonusDuration));
    }

    public void StopM4Shooting()
    {
        shoot = false;
        StopRoutine(shotRoutine);
    }

    public float GetPower() => power;
    public void SetPower(float value) => power = value;
    public float GetProjectileRange() => range;
    public float GetCritDamage() => critDamage;
    public void SetCritDamage(float value) => critDamage = value;
    public float GetCritPercentage() => critPercentage;
    /// <summary>
    /// Raises compound, so 10 turns 2 into 2.2, and only the field changes; nothing is written to
    /// Settings here.
    /// </summary>
    public void IncreaseCritDamage(float p) => critDamage *= 1f + p / 100f;
    public void IncreaseCritPercentage(float p) => critPercentage *= 1f + p / 100f;
    public void StartShooting() => shoot = true;

    private IEnumerator BonusFire()
    {
        while (shoot)
        {
            if (audio != null)
            {
                if (audio.IsPlaying) audio.Stop();
                audio.Play();
            }
            shootEffect?.Play();
            var pooler = ObjectPooler.Instance;
            var bullet = pooler?.SpawnFromPool(1, projectilePos?.Position ?? Transform.Position, Quaternion.Identity);
            // The direction has to be set after each spawn, since OnObjectSpawn leaves the one
            // from the bullet's former flight in place.
            bullet?.GetComponent<Projectile>()?.SetDirection(body?.Forward ?? Transform.Forward);
            pooler?.SpawnFromPool(2, shellPos?.Position ?? Transform.Position, Quaternion.Identity);
            yield return BonusShotInterval;
        }
    }

    private IEnumerator BonusTimer(float duration)
    {
        ShowBar(true);
        bar?.Material.SetFloat(Material.HealthProperty, 1f);
        float elapsed = 0f;
        while (elapsed < duration)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            // The bar shows the share of time left: 1.25 of 5 seconds gives 0.75. The clamp keeps
            // a long last frame from pushing it below 0.
            bar?.Material.SetFloat(Material.HealthProperty, 1f - Math.Clamp(elapsed / duration, 0f, 1f));
        }
        bar?.Material.SetFloat(Material.HealthProperty, 0f);
        ShowBar(false);
        shoot = false;
        // The flag alone would end BonusFire only at its next check; stopping the routine also
        // ends the wait it is in.
        StopRoutine(shotRoutine);
        CharacterModel.Instance?.DropBonusWeapon();
    }

    private void ShowBar(bool shown)
    {
        if (bar == null) return;
        bar.GameObject.SetActive(shown);
        // The bar's parent is switched along with it, so whatever else hangs under that parent
        // shows and hides too.
        bar.Transform.Parent?.GameObject.SetActive(shown);
    }
}
