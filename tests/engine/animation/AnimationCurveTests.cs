using Dossier.Engine;

namespace Dossier.Tests.Engine.Animation;

public class AnimationCurveTests
{
    private static readonly AnimationCurve Ease = new(new CurveKey(0f, 0f), new CurveKey(1f, 1f));
    private static readonly AnimationCurve Line = new(new CurveKey(0f, 0f, OutTangent: 1f), new CurveKey(1f, 1f, InTangent: 1f));
    // A hump over two seconds: the tangents are slopes per second, so the span scales them.
    private static readonly AnimationCurve Hump = new(new CurveKey(2f, 0f, OutTangent: 2f), new CurveKey(4f, 0f, InTangent: -2f));
    // Keys given out of order; the middle segment is flat.
    private static readonly AnimationCurve Steps = new(new CurveKey(3f, 2f), new CurveKey(0f, 0f), new CurveKey(1f, 2f));

    public static TheoryData<string, float, float> Cases => new()
    {
        { nameof(Ease), 0.5f, 0.5f },
        { nameof(Ease), 0.25f, 0.15625f },  // 3s² − 2s³ with flat tangents
        { nameof(Line), 0.25f, 0.25f },     // tangents along the chord draw a straight line
        { nameof(Hump), 3f, 1f },           // 2 × 2 × s(1 − s) at s = 0.5
        { nameof(Hump), 2.5f, 0.75f },
        { nameof(Steps), 0.5f, 1f },
        { nameof(Steps), 2f, 2f },
        { nameof(Ease), -1f, 0f },          // held at the end keys outside them
        { nameof(Ease), 7f, 1f },
        { nameof(Hump), 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_curve_is_cubic_Hermite_between_its_keys_and_held_outside_them(string curve, float time, float expected)
    {
        var curves = new Dictionary<string, AnimationCurve> { [nameof(Ease)] = Ease, [nameof(Line)] = Line, [nameof(Hump)] = Hump, [nameof(Steps)] = Steps };
        Assert.Equal(expected, curves[curve].Evaluate(time), 5);
    }

    [Fact]
    public void A_curve_without_keys_is_zero_and_one_key_holds_its_value()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
        Assert.Equal(3f, new AnimationCurve(new CurveKey(1f, 3f, 5f, 5f)).Evaluate(0.5f));
        Assert.Equal(3f, new AnimationCurve(new CurveKey(1f, 3f, 5f, 5f)).Evaluate(2f));
    }
}
