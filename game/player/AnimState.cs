namespace Dossier.Game;

/// <summary>The runner's coarse animation state.</summary>
public enum AnimState
{
    Idle = 0,
    Walk = 1,
    Shoot = 2,
}
