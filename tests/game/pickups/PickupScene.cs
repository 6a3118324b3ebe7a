using System.Numerics;
using Dossier.Engine;
using Dossier.Game;
using Dossier.Tests.Support;

namespace Dossier.Tests.Game.Pickups;

/// <summary>
/// A hand-built stretch of track: the agent as the scene has it (tagged "Player", a kinematic body and a trigger
/// box), the wallet with its label and the agent's health. Pickups are added by the test and the agent walked into them.
/// </summary>
// Hand-built: bare coins and packs show the pickup scripts alone; the templates are run through in PickupTemplatesTests.
public sealed class PickupScene
{
    public PickupScene(SavedSettings? settings = null, Action<World>? extra = null)
    {
        Host = Stage.Load(settings, seed: 5, w =>
        {
            Agent = StandIns.Agent(w, Vector3.Zero);
            Agent.AddComponent<PlayerMovement>();
            Wallet = w.Create("Wallet").AddComponent<PlayerMoney>();
            Wallet.text = w.Create("CoinText").AddComponent<TextLabel>();
            Health = w.Create("Health").AddComponent<PlayerHealth>();
            extra?.Invoke(w);
        });
        World = Host.World;
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public GameObject Agent { get; private set; } = null!;
    public PlayerMoney Wallet { get; private set; } = null!;
    public PlayerHealth Health { get; private set; } = null!;

    public Money Coin(Vector3 at)
    {
        var coin = World.Create("Coin");
        coin.Transform.Position = at;
        var money = coin.AddComponent<Money>();
        Trigger(coin);
        money.body = [World.Create("Body", coin.Transform)];
        money.particle = World.Create("Sparkle", coin.Transform).AddComponent<ParticleEffect>();
        money.audio = coin.AddComponent<AudioPlayer>();
        money.audio.Clip = new AudioClip("Coin", new float[4410], 44100);
        return money;
    }

    public HealthPack Pack(Vector3 at)
    {
        var go = World.Create("Pack");
        go.Transform.Position = at;
        var pack = go.AddComponent<HealthPack>();
        Trigger(go);
        pack.body = World.Create("Body", go.Transform);
        return pack;
    }

    /// <summary>Places the agent and steps one frame, so its contacts are seen.</summary>
    public void MoveAgent(Vector3 to)
    {
        Agent.Transform.Position = to;
        Host.Step();
    }

    private static void Trigger(GameObject on)
    {
        var sphere = on.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Center = new Vector3(0f, 0.9f, 0f);
        sphere.Radius = 0.5f;
    }
}
