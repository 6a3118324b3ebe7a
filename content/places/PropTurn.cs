namespace Dossier.Content;

/// <summary>How a dressing prop is turned about y where it stands.</summary>
public enum PropTurn
{
    /// <summary>As modelled on the left of the runway (its +x towards the centre line), turned 180° on the right.</summary>
    FaceTrack,
    /// <summary>Facing the track, then off by a random few degrees (up to 10°) either way.</summary>
    Slight,
    /// <summary>Turned 90°, so its length runs along the runway.</summary>
    AlongTrack,
    /// <summary>A random multiple of 90°.</summary>
    QuarterTurns,
    /// <summary>Any angle.</summary>
    Free,
}
