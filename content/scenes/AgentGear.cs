using Dossier.Engine;

namespace Dossier.Content;

/// <summary>What the agent's three models share: the rifle's countdown bar, the upgrade banner and the clip on screen.</summary>
internal sealed record AgentGear(MeshRenderer CountdownBar, WorldText BannerText, Animator BannerAnimator,
    List<GameObject> AmmoIcons, List<GameObject> AmmoFlashes);
