namespace Dossier.Content;

/// <summary>What an enemy wears on its head, the quickest way to tell the kinds apart at a distance.</summary>
public enum EnemyHeadgear
{
    /// <summary>A black knitted mask with a slot for the eyes.</summary>
    Balaclava,
    /// <summary>Bare cropped hair under a red beret pulled to one side.</summary>
    Beret,
    /// <summary>A peaked cap, the brim over the eyes.</summary>
    Cap,
}
