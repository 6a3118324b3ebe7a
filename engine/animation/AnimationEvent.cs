namespace Dossier.Engine;

/// <summary>A point on a clip's timeline (normalized 0..1) that calls the named parameterless operation on the object's scripts.</summary>
public readonly record struct AnimationEvent(float NormalizedTime, string Operation);
