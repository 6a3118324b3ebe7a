using System.Collections;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// A number gate: the plain-number sibling of <see cref="Gate"/>. Each bullet makes its number count up by the
/// shot's power; the runner passing through applies the number once to a stat and removes the neighbouring gate.
/// </summary>
public sealed class GateNumber : Behaviour
{
    [AnimatorTrigger] public const string HitTrigger = "Hit";
    [AnimatorTrigger] public const string DissappearTrigger = "Dissappear";

    /// <summary>The same kinds, with the same values, as the stat gate's.</summary>
    public enum GateType
    {
        FireRate = 0,
        Power = 1,
        Range = 2,
        Money = 3,
        MaxHealth = 4,
        Heal = 5,
        Stealth = 6,
    }

    private const float BigNumber = 100f;

    public GateType gateType;
    public float value = 2f;
    public bool wall;
    public Wall? wallScript;
    public float wallHealth;
    public WorldText? text;
    public WorldText? headerText;
    public WorldText? gainText;
    public MeshRenderer? renderer;
    public Material? positiveMaterial;
    public Material? negativeMaterial;
    public Animator? animator;
    public AudioPlayer? audio;
    public AudioClip? upgradeSfx;
    /// <summary>The label's size once the value passes 100, so three digits fit the panel; in the label's own units.</summary>
    public float bigNumberFontSize = 7f;
    public GameObject? transparentObj;
    public ParticleEffect? hitParticle;
    public int gateLayer;
    public string header = "";
    public string sign = "+";
    public GameObject? otherGate;
    public bool collected;
    public float targetValue;

    private readonly float rayDistance = 2.5f;
    private Routine? countRoutine;

    private Dossier.Game.GateType Kind => (Dossier.Game.GateType)gateType;

    public void Initialize(float gateStart)
    {
        value = gateStart;
        SetMaterial(gateStart < 0f ? negativeMaterial : positiveMaterial);
    }

    public void Initialize(float gateStart, float wallHealth)
    {
        Initialize(gateStart);
        wallScript?.SetHealth(wallHealth);
    }

    /// <summary>The hit: feedback, and the number counts up by <paramref name="value"/> on top of every earlier hit.</summary>
    public void HittingGate(float value)
    {
        HapticGuard.Play(this, HapticPreset.SoftImpact);
        animator?.SetTrigger(HitTrigger);
        targetValue += value;
        StopRoutine(countRoutine);
        countRoutine = StartRoutine(CountUp(value));
    }

    /// <summary>Called by the gate's hit animation.</summary>
    public void PlayeHitParticle() => hitParticle?.Play();

    /// <summary>Called by the gate's collection animation: shows the header word, or clears it for kinds without one.</summary>
    public void RevealHeaderText()
    {
        if (headerText != null) headerText.Text = header;
    }

    public void UpdateText()
    {
        sign = value < 0f || gateType == GateType.Money ? "" : "+";
        WriteLabel();
    }

    public void CheckAdjacentGates() => otherGate = Gate.FindNeighbour(this, gateLayer, rayDistance);

    protected override void Start()
    {
        header = Gate.HeaderWord(Kind);
        if (value < 0f)
        {
            sign = "";
            SetMaterial(negativeMaterial);
        }
        else
        {
            sign = "+";
            SetMaterial(positiveMaterial);
        }
        if (gateType == GateType.Money) sign = "";
        targetValue = value;
        WriteLabel();
        CheckAdjacentGates();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (collected) return;
        if (other.GameObject.CompareTag(Tags.Projectile)) TakeHit(other.GetComponent<Projectile>());
        else if (other.GameObject.CompareTag(Tags.Player)) Collect();
    }

    private void TakeHit(Projectile? bullet)
    {
        HittingGate(Gate.ShotDamage(bullet));
        audio?.Play();
        bullet?.HitEffect();
    }

    private void Collect()
    {
        HapticGuard.Play(this, HapticPreset.Success);
        Gate.RemoveNeighbour(otherGate);
        collected = true;
        transparentObj?.SetActive(false);
        if (text != null) text.Enabled = false;
        if (gainText != null) gainText.Text = $"{sign}{NumberText.Of(value)} {headerText?.Text}";
        animator?.SetTrigger(DissappearTrigger);
        Gate.ApplyEffect(Kind, value, DivideRate(value));
        audio?.PlayOneShot(upgradeSfx);
    }

    /// <summary>Counts toward the target at ten times the hit per second, and never slower than 2 per second.</summary>
    private IEnumerator CountUp(float hit)
    {
        float rate = MathF.Max(hit * 0.5f, 0.1f) * 20f;
        while (value < targetValue)
        {
            value = MathF.Min(value + rate * Time.DeltaTime, targetValue);
            UpdateText();
            yield return null;
        }
        countRoutine = null;
        if (value < 0f) SetMaterial(negativeMaterial);
        else if (value > 0f) SetMaterial(positiveMaterial);
        if (value > BigNumber && text != null) text.FontSize = bigNumberFontSize;
    }

    private static float DivideRate(float amount) => amount / 80f;

    private void WriteLabel()
    {
        if (text != null) text.Text = $"{sign}{NumberText.Of(value)}";
    }

    private void SetMaterial(Material? material)
    {
        if (renderer != null && material != null) renderer.Material = material;
    }
}
