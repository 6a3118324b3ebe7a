using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>A level layout: the placed objects in build order.</summary>
public sealed class LevelData
{
    public GameObjectData[] gameObjects = [];

    /// <summary>The layout's file inside the layouts folder ("chapter-1/track-0.json"); the capture writes back there.</summary>
    public string? layoutFile;

    public string name = "";
}
