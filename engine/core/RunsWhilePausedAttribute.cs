namespace Dossier.Engine;

/// <summary>A script whose frame tick goes on while the world is paused: the controls that pause and resume it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunsWhilePausedAttribute : Attribute;
