namespace Dossier.Engine;

/// <summary>Who keeps a voice when the mixer is full: the agent's shots and damage before shells and paper.</summary>
public static class SoundPriority
{
    public const int Clutter = 0;
    public const int Pickup = 1;
    public const int Impact = 2;
    public const int Combat = 3;
    public const int Interface = 4;
    public const int Music = 5;
}
