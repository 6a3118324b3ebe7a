using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// A coin: the agent collects it by running into it, and a killed guard's coin flies to the agent on its own.
/// Worth the shop's income value. A collected coin stays in the scene, empty.
/// </summary>
public sealed class Money : Behaviour
{
    public bool collected;
    public GameObject[] body = [];
    public ParticleEffect? particle;
    public ParticleEffect? particle1;
    public AudioPlayer? audio;
    public float amount;
    public bool attract;
    public float moveSpeed = 19f;

    protected override void Start() => UpdateAmount();

    protected override void Update()
    {
        var agent = PlayerMovement.Instance;
        if (!attract || agent == null) return;
        Transform.Position = Vectors.MoveTowards(Transform.Position, agent.Transform.Position, moveSpeed * Time.DeltaTime);
    }

    public void AttractToPlayer() => attract = true;

    public void UpdateAmount() => amount = Settings.GetFloat(SavedKeys.IncomeValue, 0.2f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (collected || !other.GameObject.CompareTag(Tags.Player)) return;
        collected = true;
        foreach (var part in body) part.SetActive(false);
        HapticGuard.Play(this, HapticPreset.Success);
        audio?.Play();
        particle?.Play();
        particle1?.Play();
        PlayerMoney.Instance?.AddCoin(amount);
        attract = false;
    }
}
