/*
 * Turns bullet hits into a percentage bonus for one of the shooter's crit stats. A projectile
 * entering the trigger restarts the Spin coroutine and raises the speed and duration it works
 * from, which Start has set from the initial values. Each frame of Spin rotates the object and
 * passes the degrees turned to the bar and the turn counter. A full bar raises level, which is the
 * percentage itself, and Collect applies it when the player enters.
 */
using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The crit power-up: a sign that every hit spins faster and longer. While it spins its bar fills, and each
/// full bar raises the percentage it grants; running through it raises the agent's crit damage or crit chance
/// by that percentage.
/// </summary>
public sealed class PowerUp : Behaviour
{
    [AnimatorTrigger] public const string DisappearTrigger = "Disappear";
    private const float DegreesPerPower = 100f;
    /// <summary>
    /// A bar takes about 333 degrees to fill (1 / 0.003), a little less than one full turn.
    /// </summary>
    private const float ProgressPerDegree = 0.003f;
    private const float SwooshVolumeStep = 0.04f;

    public float initialRotationSpeed = 30f;
    public float initialRotationDuration = 1f;
    public float rotationSpeedIncrease = 10f;
    public float rotationDurationIncrease = 0.5f;
    public float currentRotationSpeed;
    public float currentRotationDuration;
    public float progress;
    public MeshRenderer? bar;
    public int level = 1;
    public float totalRotation;
    public WorldText? text;
    public WorldText? upgradeText;
    public bool isCritDamage;
    public AudioPlayer? audio;
    public AudioPlayer? audioSwoosh;
    public AudioClip? gateSfx;
    public Animator? animator;

    private Routine? spin;

    protected override void Start()
    {
        currentRotationSpeed = initialRotationSpeed;
        currentRotationDuration = initialRotationDuration;
    }

    public int GetPower() => level;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Projectile)) TakeHit(other.GameObject);
        else if (other.GameObject.CompareTag(Tags.Player)) Collect();
    }

    private void TakeHit(GameObject bullet)
    {
        HapticGuard.Play(this, HapticPreset.MediumImpact);
        audio?.Play();
        // Two spins running together would each turn the object and fill the bar in the same
        // frame.
        StopRoutine(spin);
        spin = StartRoutine(Spin());
        // These increases outlast the spin and add up: three hits with the defaults give 60
        // degrees per second for 2.5 seconds. The running spin picks them up because it reads both
        // fields every frame.
        currentRotationSpeed += rotationSpeedIncrease;
        currentRotationDuration += rotationDurationIncrease;
        bullet.GetComponent<Projectile>()?.HitEffect();
    }

    private IEnumerator Spin()
    {
        float elapsed = 0f;
        while (elapsed < currentRotationDuration)
        {
            float t = Math.Clamp(elapsed / currentRotationDuration, 0f, 1f);
            float power = PlayerShooter.Instance?.power ?? 0f;
            // Only the hit-driven part fades with t; the power part holds to the end. Speed 40,
            // power 1 and t 0.5 give 20 + 100 = 120 degrees per second.
            float speed = currentRotationSpeed * (1f - t) + power * DegreesPerPower;
            float turn = speed * Time.DeltaTime;
            Transform.Rotate(new Vector3(turn, 0f, 0f));
            Fill(turn);
            CountTurn(turn);
            if (progress >= 1f) LevelUp();
            elapsed += Time.DeltaTime;
            yield return null;
        }
    }

    private void Fill(float turn)
    {
        progress = Math.Clamp(progress + turn * ProgressPerDegree, 0f, 1f);
        bar?.Material.SetFloat(Material.HealthProperty, progress);
    }

    private void CountTurn(float turn)
    {
        totalRotation += turn;
        if (totalRotation < 360f) return;
        totalRotation -= 360f;
        if (audioSwoosh == null) return;
        audioSwoosh.Play();
        audioSwoosh.Volume += SwooshVolumeStep;
    }

    private void LevelUp()
    {
        // Fill has already clamped progress to 1, so any excess is dropped, not carried into the
        // next bar.
        progress = 0f;
        level++;
        if (text != null) text.Text = "%" + level;
    }

    private void Collect()
    {
        if (audio != null) audio.Volume = 0.5f;
        audioSwoosh?.PlayOneShot(gateSfx);
        var shooter = PlayerShooter.Instance;
        string stat = isCritDamage ? "Crit Damage" : "Crit Chance";
        // Scales the current stat instead of adding points: at level 5, a critDamage of 2 becomes
        // 2.1.
        if (shooter != null && isCritDamage) shooter.critDamage *= 1f + level / 100f;
        else if (shooter != null) shooter.critPercentage *= 1f + level / 100f;
        if (upgradeText != null) upgradeText.Text = "+%" + level + " " + stat;
        animator?.SetTrigger(DisappearTrigger);
        GameObject.SetActive(false);
    }
}
