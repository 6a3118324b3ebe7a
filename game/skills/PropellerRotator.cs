using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>A drone's propeller: always spinning about its own z axis.</summary>
public sealed class PropellerRotator : Behaviour
{
    public float rotationSpeed = 720f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, 0f, rotationSpeed * Time.DeltaTime));
}
