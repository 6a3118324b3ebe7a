namespace Dossier.Engine;

public enum AudioEventKind
{
    /// <summary>Start (or restart) the player's own clip.</summary>
    Play,
    /// <summary>Layer a clip over whatever the player is already playing.</summary>
    PlayOneShot,
    /// <summary>Silence everything the player started.</summary>
    Stop,
}
