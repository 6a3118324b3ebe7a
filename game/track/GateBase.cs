using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// What the stat gate and the number gate share: the panel with its labels and materials, the pair it stands in,
/// and the steps both take when they start, are shot and are run through. Each says what its number does.
/// </summary>
public abstract class GateBase : Behaviour
{
    [AnimatorTrigger] public const string HitTrigger = "Hit";
    [AnimatorTrigger] public const string DissappearTrigger = "Dissappear";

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
    public GameObject? transparentObj;
    public ParticleEffect? hitParticle;
    public int gateLayer;
    public string header = "";
    public string sign = "+";
    public GameObject? otherGate;
    public bool collected;

    private readonly float rayDistance = 2.5f;

    /// <summary>The stat the gate's number goes to.</summary>
    protected abstract GateType Kind { get; }

    /// <summary>What follows the number on the panel ("%" on a stat gate).</summary>
    protected abstract string Unit { get; }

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

    /// <summary>Called by the gate's hit animation.</summary>
    public void PlayeHitParticle() => hitParticle?.Play();

    /// <summary>Called by the gate's collection animation: shows the header word, or clears it for kinds without one.</summary>
    public void RevealHeaderText()
    {
        if (headerText != null) headerText.Text = header;
    }

    public void CheckAdjacentGates() => otherGate = FindNeighbour(this, gateLayer, rayDistance);

    /// <summary>
    /// The neighbour of a pair: a ray from one unit above the gate along its right axis, then along its left axis
    /// (a hit on the left wins). A ray that starts inside the gate's own shape does not see it.
    /// </summary>
    internal static GameObject? FindNeighbour(Behaviour gate, int layerMask, float reach)
    {
        var origin = gate.Transform.Position + Vector3.UnitY;
        var right = gate.Transform.Right;
        GameObject? found = null;
        if (gate.Physics.Raycast(origin, right, out var hit, reach, layerMask) && hit.Collider.GameObject != gate.GameObject)
            found = hit.Collider.GameObject;
        if (gate.Physics.Raycast(origin, -right, out hit, reach, layerMask) && hit.Collider.GameObject != gate.GameObject)
            found = hit.Collider.GameObject;
        return found;
    }

    /// <summary>Takes the other gate of a pair away; a neighbour seen through its wall goes with the whole assembly.</summary>
    internal static void RemoveNeighbour(GameObject? other)
    {
        if (other == null) return;
        var target = other.GetComponent<Wall>() != null ? other.Transform.Parent?.GameObject ?? other : other;
        target.SetActive(false);
    }

    /// <summary>Applies a collected gate to its stat; <paramref name="reloadRate"/> is what a fire-rate gate adds.</summary>
    internal static void ApplyEffect(GateType kind, float value, float reloadRate)
    {
        switch (kind)
        {
            case GateType.FireRate: CharacterModel.Instance?.IncreaseReloadRate(reloadRate); break;
            case GateType.Power: PlayerShooter.Instance?.IncreasePower(value); break;
            case GateType.Range: PlayerShooter.Instance?.IncreaseRange(value); break;
            case GateType.MaxHealth: PlayerHealth.Instance?.IncreaseMaxHealth(value); break;
            case GateType.Heal: PlayerHealth.Instance?.HealPlayer(value); break;
            case GateType.Stealth: PlayerHealth.Instance?.IncreaseStealth(value); break;
        }
    }

    internal static string HeaderWord(GateType kind) => kind switch
    {
        GateType.Range => "RANGE",
        GateType.FireRate => "RATE",
        _ => "",
    };

    /// <summary>Header, sign and colour from the value the layout gave; then the label and the pair.</summary>
    protected override void Start()
    {
        header = HeaderWord(Kind);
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
        if (Kind == GateType.Money) sign = "";
        WriteLabel();
        CheckAdjacentGates();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (collected) return;
        if (other.GameObject.CompareTag(Tags.Projectile)) TakeHit(other.GetComponent<Projectile>());
        else if (other.GameObject.CompareTag(Tags.Player)) Collect();
    }

    protected abstract void TakeHit(Projectile? bullet);

    protected void PlayHitFeedback()
    {
        HapticGuard.Play(this, HapticPreset.SoftImpact);
        animator?.SetTrigger(HitTrigger);
    }

    /// <summary>What a fire-rate gate of this value adds to the reload rate.</summary>
    protected abstract float ReloadRate(float amount);

    private void Collect()
    {
        HapticGuard.Play(this, HapticPreset.Success);
        RemoveNeighbour(otherGate);
        collected = true;
        transparentObj?.SetActive(false);
        if (text != null) text.Enabled = false;
        if (gainText != null) gainText.Text = $"{sign}{NumberText.Of(value)}{Unit} {headerText?.Text}";
        animator?.SetTrigger(DissappearTrigger);
        ApplyEffect(Kind, value, ReloadRate(value));
        audio?.PlayOneShot(upgradeSfx);
    }

    protected void WriteLabel()
    {
        if (text != null) text.Text = $"{sign}{NumberText.Of(value)}{Unit}";
    }

    protected void SetMaterial(Material? material)
    {
        if (renderer != null && material != null) renderer.Material = material;
    }
}
