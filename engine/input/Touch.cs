using System.Numerics;

namespace Dossier.Engine;

/// <summary>One finger on the screen this frame. Positions are in screen units of the 1080 × 1920 reference, y up.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
