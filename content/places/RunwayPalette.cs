using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The colours of the runway pieces a place builds: the surface with its seams and lane marks, the edges with their
/// stripes, the finish arch over its checkered band, and the end area's floor (surface and seam colours), ring
/// (stripe colour) and walls.
/// </summary>
public sealed record RunwayPalette(
    Color Surface, Color Seam, Color LaneMark, Color Edge, Color Stripe,
    Color Arch, Color ArchFoot, Color Banner, Color CheckerLight, Color CheckerDark, Color ArenaWall);
