using System.Collections;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// A number gate: the plain-number sibling of <see cref="Gate"/>. Each bullet makes its number count up by the
/// shot's power; the runner passing through applies the number once to a stat and removes the neighbouring gate.
/// </summary>
public sealed class GateNumber : GateBase
{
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
    /// <summary>The label's size once the value passes 100, so three digits fit the panel; in the label's own units.</summary>
    public float bigNumberFontSize = 7f;
    public float targetValue;

    private Routine? countRoutine;

    protected override Dossier.Game.GateType Kind => (Dossier.Game.GateType)gateType;

    protected override string Unit => "";

    /// <summary>The hit: feedback, and the number counts up by <paramref name="value"/> on top of every earlier hit.</summary>
    public void HittingGate(float value)
    {
        PlayHitFeedback();
        targetValue += value;
        StopRoutine(countRoutine);
        countRoutine = StartRoutine(CountUp(value));
    }

    public void UpdateText()
    {
        sign = value < 0f || gateType == GateType.Money ? "" : "+";
        WriteLabel();
    }

    protected override void Start()
    {
        base.Start();
        targetValue = value;
    }

    protected override void TakeHit(Projectile? bullet)
    {
        HittingGate(Gate.ShotDamage(bullet));
        audio?.Play();
        bullet?.HitEffect();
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

    protected override float ReloadRate(float amount) => amount / 80f;
}
