namespace Dossier.Engine;

/// <summary>One test a transition needs, against a parameter resolved to its index when the controller was built.</summary>
public readonly record struct AnimatorCondition(string ParameterName, int Parameter, AnimatorConditionMode Mode, float Threshold);
