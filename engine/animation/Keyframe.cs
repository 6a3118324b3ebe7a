namespace Dossier.Engine;

/// <summary>One key of a joint track: a value at a time in seconds.</summary>
public readonly record struct Keyframe<T>(float Time, T Value) where T : struct;
