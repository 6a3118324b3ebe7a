using System.Collections;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// A stat gate: a panel showing a percentage. Bullets fill its bar, and every full bar raises the value by 5;
/// the runner passing through applies the value once to one of the agent's stats and removes the neighbouring
/// gate of the pair. A gate behind a brick wall starts with its contact volume off until the wall falls.
/// </summary>
public sealed class Gate : GateBase, IShotBar
{
    private const float Step = 5f;
    private const float IncreaseDuration = 0.05f;
    private static readonly WaitSeconds CarryDelay = Wait.Seconds(0.02f);

    public GateType gateType;
    public MeshRenderer? bar;
    public float progress;
    public float decrementValue = 0.02f;
    public bool isIncrementing;
    public float baseBarIncrement = 0.29f;

    private Routine? increaseRoutine;

    protected override GateType Kind => gateType;

    protected override string Unit => "%";

    float IShotBar.Progress { get => progress; set => progress = value; }

    MeshRenderer? IShotBar.Bar => bar;

    /// <summary>Hit feedback; the amount plays no part in it.</summary>
    public void HittingGate(float dumbellValue)
    {
        PlayHitFeedback();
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

    /// <summary>Rearranges the power-independent part of a hit's bar increase for the current value.</summary>
    public void ArrangeBarIncrement()
    {
        if (value <= 0f) baseBarIncrement += 0.7f;
        else if (value == 5f) baseBarIncrement = 0.3f;
        else if (value == 10f) baseBarIncrement = 0.13f;
        else if (value >= 15f) baseBarIncrement = 0.09f;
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

    protected override float ReloadRate(float amount) => amount / 40f;

    protected override void Start()
    {
        base.Start();
        ArrangeBarIncrement();
    }

    protected override void Update()
    {
        if (!isIncrementing) ShotBar.Drain(this, decrementValue, Time.DeltaTime);
        isIncrementing = false;
    }

    protected override void TakeHit(Projectile? bullet)
    {
        HittingGate(0f);
        audio?.Play();
        bullet?.HitEffect();
        IncreasePowerGate(ShotDamage(bullet));
    }

    private IEnumerator IncrementProgressOverTime(float amount, float duration)
    {
        float target = progress + amount;
        yield return ShotBar.Ease(this, target, duration, Time);
        if (progress == 1f) TakeStep();
        ShotBar.Write(this);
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

}
