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

/// <summary>One placed object of a layout, in world coordinates.</summary>
public sealed class GameObjectData
{
    public GameObject? template;
    /// <summary>The template's name, which is how a layout file refers to it.</summary>
    public string templateKey = "";
    public Vector3 position;
    /// <summary>Euler degrees (x, y, z), turned about z, then x, then y.</summary>
    public Vector3 rotation;
    public float Value;
    public float Value2;
}
