namespace Dossier.Engine;

/// <summary>Sounds requested by the scene, played by the host.</summary>
public sealed class AudioSystem
{
}
