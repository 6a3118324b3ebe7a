using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content;

/// <summary>Takes the stations (everything placed with a script on it) off a built track, leaving the runway and the city.</summary>
internal static class TrackStations
{
    public static void Clear(LevelComponent track)
    {
        for (int i = track.Transform.ChildCount - 1; i >= 0; i--)
        {
            var placed = track.Transform.GetChild(i).GameObject;
            if (placed.GetComponentsInChildren<Behaviour>().Count > 0) placed.World.DestroyImmediate(placed);
        }
    }
}
