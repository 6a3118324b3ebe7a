namespace Dossier.Content;

/// <summary>What plays a loop's melody line.</summary>
internal enum LeadVoice
{
    Pluck,
    Vibes,
    Brass,
    Clank,
}
