using System.Numerics;
using Dossier.Engine;

namespace Dossier.Desktop;

/// <summary>A world label projected for this frame: where it lands on screen, how far away, how popped in.</summary>
internal readonly record struct PlacedLabel(WorldText Label, Vector2 Centre, float Depth, float Pop);
