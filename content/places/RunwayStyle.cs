namespace Dossier.Content;

/// <summary>What is laid into a place's runway surface and end-area floor, so the ground underfoot tells the place too.</summary>
public enum RunwayStyle
{
    /// <summary>Concrete panels with dashed lane lines.</summary>
    LaneDashes,
    /// <summary>Stone flags in a running bond inside a ceremonial border.</summary>
    Flagstones,
    /// <summary>Steel plates with a pair of crane rails set into them.</summary>
    CraneRails,
    /// <summary>Packed snow with the ruts of tyre tracks and patches of ice.</summary>
    TyreTracks,
    /// <summary>Sun-bleached slabs half covered by drifts of sand.</summary>
    SandDrifts,
    /// <summary>A boardwalk of planks laid across.</summary>
    Planks,
}
