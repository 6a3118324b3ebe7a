using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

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
