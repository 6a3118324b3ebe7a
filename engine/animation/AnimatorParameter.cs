namespace Dossier.Engine;

/// <summary>A named controller parameter and the value each animator starts with.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue);
