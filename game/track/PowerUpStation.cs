using Dossier.Engine;

namespace Dossier.Game;

/// <summary>A pad on the track: once the agent steps on it, its button is pulled to the agent.</summary>
public sealed class PowerUpStation : Behaviour
{
    public float pullForce = 10f;
    public GameObject? button;
    public Transform? player;
    public bool attract;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        player = other.GameObject.GetComponent<BoxCollider>()?.Transform;
        attract = true;
    }

    protected override void Update()
    {
        if (!attract || button == null || player == null) return;
        var t = button.Transform;
        t.Position = Vectors.MoveTowards(t.Position, player.Position, pullForce * Time.DeltaTime);
    }
}
