namespace Dossier.Engine;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes it is entered and left at.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
