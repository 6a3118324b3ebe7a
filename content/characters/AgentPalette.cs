using Dossier.Engine;

namespace Dossier.Content;

/// <summary>One set of materials per agent, shared by its parts.</summary>
internal sealed class AgentPalette(Color suit)
{
    public Material Suit { get; } = new(suit) { Name = "AgentSuit" };
    public Material Lapel { get; } = new(suit.Scaled(0.7f)) { Name = "AgentLapel" };
    public Material Shirt { get; } = new(AgentModel.Shirt) { Name = "AgentShirt" };
    public Material Tie { get; } = new(AgentModel.Tie) { Name = "AgentTie" };
    public Material Skin { get; } = new(AgentModel.Skin) { Name = "AgentSkin" };
    public Material Hair { get; } = new(AgentModel.Hair) { Name = "AgentHair" };
    public Material Shoe { get; } = new(AgentModel.Shoe) { Name = "AgentShoe" };
    public Material Lens { get; } = new(AgentModel.Lens) { Name = "AgentLens" };
}
