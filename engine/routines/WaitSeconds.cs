/*
 * Holds only a length and clock choice; Routine.Park computes the deadline.
 */
namespace Dossier.Engine;

public sealed class WaitSeconds(float seconds, bool realtime)
{
    public float Duration { get; } = seconds;
    public bool Realtime { get; } = realtime;
}
