using Dossier.Engine;

namespace Dossier.Game;

/// <summary>A health pack launched by life steal: it flies to the agent and heals a tenth of its maximum health.</summary>
public sealed class HealthPack : Behaviour
{
    public bool collected;
    public bool attract;
    public GameObject? body;
    public ParticleEffect? particle;
    public float amount = 10f;
    public float moveSpeed = 18f;

    protected override void Update()
    {
        var agent = PlayerMovement.Instance;
        if (!attract || agent == null) return;
        Transform.Position = Vectors.MoveTowards(Transform.Position, agent.Transform.Position, moveSpeed * Time.DeltaTime);
    }

    public void AttractToPlayer() => attract = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (collected || !other.GameObject.CompareTag(Tags.Player)) return;
        collected = true;
        body?.SetActive(false);
        HapticGuard.Play(this, HapticPreset.Success);
        particle?.Play();
        PlayerHealth.Instance?.HealPlayer(amount);
        attract = false;
    }
}
