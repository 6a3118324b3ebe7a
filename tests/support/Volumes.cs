using System.Numerics;
using Dossier.Engine;

namespace Dossier.Tests.Support;

public static class Volumes
{
    /// <summary>A trigger box on the object: what bullets, the runner and pickups meet.</summary>
    public static BoxCollider Trigger(GameObject on, Vector3 centre, Vector3 size)
    {
        var box = on.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = centre;
        box.Size = size;
        return box;
    }
}
