using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// What the drone's and the turret's rounds share: they fly straight, show a hit the same way, and a round that
/// hits nothing is gone after its flight time.
/// </summary>
public abstract class GadgetRound : Behaviour
{
    private const float LifeTime = 6f;
    private const float HitLinger = 3f;

    public float speed = 10f;
    public ParticleEffect? hitEffect;
    public List<MeshRenderer> body = new();
    public GameObject? sparkle;

    protected override void Awake() => Destroy(GameObject, LifeTime);

    protected void Fly(Vector3 direction) => Transform.Position += direction * (speed * Time.DeltaTime);

    /// <summary>The spark of the hit; the round itself vanishes at once and its object a little later, once the effect has played.</summary>
    protected void ShowHit()
    {
        hitEffect?.Play();
        foreach (var renderer in body) renderer.Enabled = false;
        sparkle?.SetActive(false);
        Destroy(GameObject, HitLinger);
    }
}
