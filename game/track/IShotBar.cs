using Dossier.Engine;

namespace Dossier.Game;

/// <summary>Something with a bar that shots fill: a stat gate, a cabinet.</summary>
internal interface IShotBar
{
    float Progress { get; set; }
    MeshRenderer? Bar { get; }
}
