/*
 * Builds the eight materials of one agent when an instance is constructed: suit, lapel, shirt, tie
 * and hair take their colours from the given look, while skin, shoe and lens use AgentModel's,
 * whatever the look.
 */
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>One set of materials per agent, shared by its parts.</summary>
internal sealed class AgentPalette(AgentLook look)
{
    public Material Suit { get; } = new(look.Suit) { Name = "AgentSuit" };
    /// <summary>
    /// Derived from the suit colour, so a look needs no lapel entry.
    /// </summary>
    public Material Lapel { get; } = new(look.Suit.Scaled(0.7f)) { Name = "AgentLapel" };
    public Material Shirt { get; } = new(look.Shirt) { Name = "AgentShirt" };
    public Material Tie { get; } = new(look.Tie) { Name = "AgentTie" };
    public Material Skin { get; } = new(AgentModel.Skin) { Name = "AgentSkin" };
    public Material Hair { get; } = new(look.Hair) { Name = "AgentHair" };
    public Material Shoe { get; } = new(AgentModel.Shoe) { Name = "AgentShoe" };
    public Material Lens { get; } = new(AgentModel.Lens) { Name = "AgentLens" };
}
