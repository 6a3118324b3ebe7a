using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>The turret's barrel: spins about its own x axis while the turret fires.</summary>
public sealed class MinigunRotator : Behaviour
{
    public float rotationSpeed = 720f;
    public bool rotate;

    public void Rotate(bool value) => rotate = value;

    protected override void Update()
    {
        if (rotate) Transform.Rotate(new Vector3(rotationSpeed * Time.DeltaTime, 0f, 0f));
    }
}
