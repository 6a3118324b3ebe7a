using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// A stat gate: a panel showing a percentage. Bullets fill its bar, and every full bar raises the value by 5;
/// the runner passing through applies the value once to one of the agent's stats and removes the neighbouring
/// gate of the pair. A gate behind a brick wall starts with its contact volume off until the wall falls.
/// </summary>
public sealed class Gate : Behaviour
{
    [AnimatorTrigger] public const string HitTrigger = "Hit";
    [AnimatorTrigger] public const string DissappearTrigger = "Dissappear";
    private const float Step = 5f;
    private const float IncreaseDuration = 0.05f;
    private static readonly WaitSeconds CarryDelay = Wait.Seconds(0.02f);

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
    public MeshRenderer? bar;
    public float progress;
    public float decrementValue = 0.02f;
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
    public bool isIncrementing;
    public float baseBarIncrement = 0.29f;

    private readonly float rayDistance = 2.5f;
    private Routine? increaseRoutine;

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

    /// <summary>Hit feedback; the amount plays no part in it.</summary>
    public void HittingGate(float dumbellValue)
    {
        HapticGuard.Play(this, HapticPreset.SoftImpact);
        animator?.SetTrigger(HitTrigger);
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
        if (value < 0f || gateType == GateType.Money) sign = "";
        else
        {
            sign = "+";
            SetMaterial(positiveMaterial);
        }
        WriteLabel();
    }

    public void IncreasePowerGate(float amount)
    {
        StopRoutine(increaseRoutine);
        increaseRoutine = StartRoutine(IncrementProgressOverTime(DivideFloatRate(amount) + baseBarIncrement, IncreaseDuration));
        isIncrementing = true;
    }

    public void CheckAdjacentGates() => otherGate = FindNeighbour(this, gateLayer, rayDistance);

    /// <summary>Rearranges the power-independent part of a hit's bar increase for the current value.</summary>
    public void ArrangeBarIncrement()
    {
        if (value <= 0f) baseBarIncrement += 0.7f;
        else if (value == 5f) baseBarIncrement = 0.3f;
        else if (value == 10f) baseBarIncrement = 0.13f;
        else if (value >= 15f) baseBarIncrement = 0.09f;
    }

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

    /// <summary>The shot's damage: the shooter's power plus the critical bonus, marking the bullet on a crit.</summary>
    internal static float ShotDamage(Projectile? bullet)
    {
        var shooter = PlayerShooter.Instance;
        if (shooter == null) return 0f;
        float amount = shooter.power;
        float crit = shooter.CritDamage();
        if (crit > 0f)
        {
            bullet?.CritEffect();
            amount += crit;
        }
        return amount;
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

    protected override void Start()
    {
        header = HeaderWord(gateType);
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
        WriteLabel();
        CheckAdjacentGates();
        ArrangeBarIncrement();
    }

    protected override void Update()
    {
        if (!isIncrementing && progress > 0f)
        {
            progress = Math.Clamp(progress - decrementValue * Time.DeltaTime, 0f, 1f);
            WriteBar();
        }
        isIncrementing = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (collected) return;
        if (other.GameObject.CompareTag(Tags.Projectile)) TakeHit(other.GetComponent<Projectile>());
        else if (other.GameObject.CompareTag(Tags.Player)) Collect();
    }

    private void TakeHit(Projectile? bullet)
    {
        HittingGate(0f);
        audio?.Play();
        bullet?.HitEffect();
        IncreasePowerGate(ShotDamage(bullet));
    }

    private void Collect()
    {
        HapticGuard.Play(this, HapticPreset.Success);
        RemoveNeighbour(otherGate);
        collected = true;
        transparentObj?.SetActive(false);
        if (text != null) text.Enabled = false;
        if (gainText != null) gainText.Text = $"{sign}{NumberText.Of(value)}% {headerText?.Text}";
        animator?.SetTrigger(DissappearTrigger);
        ApplyEffect(gateType, value, DivideRate(value));
        audio?.PlayOneShot(upgradeSfx);
    }

    private IEnumerator IncrementProgressOverTime(float amount, float duration)
    {
        float initial = progress;
        float target = initial + amount;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            progress = Math.Clamp(initial + (target - initial) * Math.Clamp(elapsed / duration, 0f, 1f), 0f, 1f);
            WriteBar();
            elapsed += Time.DeltaTime;
            yield return null;
        }
        if (target < 0f) progress = 0f;
        else
        {
            progress = MathF.Min(target, 1f);
            if (progress == 1f) TakeStep();
        }
        WriteBar();
        if (target > 1f)
        {
            // A third of the overflow goes on into the next bar; a later hit does not stop it.
            float carry = target - 1f;
            yield return CarryDelay;
            StartRoutine(IncrementProgressOverTime(carry / 3f, IncreaseDuration));
        }
    }

    private void TakeStep()
    {
        progress = 0f;
        value += Step;
        UpdateText();
        ArrangeBarIncrement();
    }

    private static float DivideFloatRate(float amount) => amount / 250f;

    private static float DivideRate(float amount) => amount / 40f;

    private void WriteLabel()
    {
        if (text != null) text.Text = $"{sign}{NumberText.Of(value)}%";
    }

    private void WriteBar() => bar?.Material.SetFloat(Material.HealthProperty, progress);

    private void SetMaterial(Material? material)
    {
        if (renderer != null && material != null) renderer.Material = material;
    }
}
