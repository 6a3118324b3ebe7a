using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The colours that tell the three agents apart: suit, shirt, tie and hair.</summary>
public sealed record AgentLook(Color Suit, Color Shirt, Color Tie, Color Hair)
{
    /// <summary>Chapters 1 and 4: the dark suit, white shirt and black tie.</summary>
    public static readonly AgentLook Classic = new(Color.Hex("#23262E"), AgentModel.Shirt, AgentModel.Tie, AgentModel.Hair);

    /// <summary>Chapters 2 and 5: a light grey suit, a red tie, fair hair.</summary>
    public static readonly AgentLook Silver = new(Color.Hex("#7C828C"), Color.Hex("#EEF0F2"), Color.Hex("#B3262E"), Color.Hex("#C9A15A"));

    /// <summary>Chapters 3 and 6: an olive field jacket over a sand shirt, a dark green tie, red hair.</summary>
    public static readonly AgentLook Field = new(Color.Hex("#4C5A38"), Color.Hex("#D8C9A3"), Color.Hex("#223020"), Color.Hex("#7A3A1E"));
}
