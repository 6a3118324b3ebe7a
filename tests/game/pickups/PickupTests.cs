/*
 * Drives a small pickup scene frame by frame to check when coins and health packs count as
 * collected and what collecting them does. A test places a pickup, steps the host so that it is
 * live, then calls MoveAgent, which sets the agent's position and advances the frame in which a
 * touch is noticed. Results are read from the scene's wallet and health and from the pickup's own
 * flags. Settings are filled in before the scene is built from them.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;
using Dossier.Tests.Support;

namespace Dossier.Tests.Game.Pickups;

public class PickupTests
{
    [Theory]
    [InlineData(null, 0.2f)]
    [InlineData(0.35f, 0.35f)]
    public void A_coin_is_worth_the_income_value(float? income, float worth)
    {
        var settings = new SavedSettings();
        // The null case leaves the key unset, so 0.2 there is the fallback worth and 0.35 shows
        // that a saved value replaces it.
        if (income is { } value) settings.SetFloat(SavedKeys.IncomeValue, value);
        var scene = new PickupScene(settings);
        var coin = scene.Coin(new Vector3(0, 0, 3));
        scene.Host.Step();
        scene.MoveAgent(new Vector3(0, 0, 3));
        Assert.Equal(worth, scene.Wallet.coin, 5);
        Assert.True(coin.collected);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_coin_touched_by_two_agent_volumes_counts_once_and_buzzes_only_with_haptics_on(int haptics, bool buzzed)
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.HapticEnabled, haptics);
        var scene = new PickupScene(settings);
        // A second trigger volume on a child of the agent makes one approach touch the coin twice,
        // so a coin that counted per volume would pay 0.4.
        Volumes.Trigger(scene.World.Create("Hips", scene.Agent.Transform), new Vector3(0f, 0.5f, 0f), StandIns.AgentVolumeSize);
        var coin = scene.Coin(new Vector3(0, 0, 3));
        scene.Host.Step();
        scene.MoveAgent(new Vector3(0, 0, 3));
        // A further small move beside the coin gives an already collected pickup another chance to
        // pay.
        scene.MoveAgent(new Vector3(0.2f, 0, 3.2f));
        Assert.Equal(0.2f, scene.Wallet.coin, 5);
        Assert.Equal(buzzed ? [HapticPreset.Success] : [], scene.Host.Vibrated);
        Assert.False(coin.body[0].ActiveSelf);
        Assert.True(coin.particle!.IsPlaying);
        Assert.Single(scene.World.Audio.Played, "Coin");
    }

    [Fact]
    public void Only_the_agent_collects_a_coin()
    {
        var scene = new PickupScene();
        var coin = scene.Coin(new Vector3(0, 0, 3));
        var bullet = scene.World.Create("Bullet");
        bullet.Tag = Tags.Projectile;
        bullet.AddComponent<Rigidbody>().IsKinematic = true;
        Volumes.Trigger(bullet, StandIns.AgentVolumeCentre, StandIns.AgentVolumeSize);
        bullet.Transform.Position = new Vector3(0, 0, 3);
        scene.Host.Step(2);
        Assert.False(coin.collected);
        Assert.Equal(0f, scene.Wallet.coin);
    }

    /// <summary>
    /// Flight speeds in units per second: at 60 frames a second a coin covers 19/60, about 0.317,
    /// per frame and a pack 0.3.
    /// </summary>
    public static TheoryData<bool, float> Flyers() => new() { { true, 19f }, { false, 18f } };

    [Theory]
    [MemberData(nameof(Flyers))]
    public void A_called_pickup_homes_in_on_the_running_agent_and_stops_once_collected(bool coin, float speed)
    {
        var scene = new PickupScene();
        var start = new Vector3(4, 0, 12);
        Transform flyer = coin ? scene.Coin(start).Transform : scene.Pack(start).Transform;
        scene.Host.Step();
        Assert.Equal(start, flyer.Position);
        if (coin) flyer.GetComponent<Money>()!.AttractToPlayer();
        else flyer.GetComponent<HealthPack>()!.AttractToPlayer();
        var agent = Vector3.Zero;
        float step = speed / 60f;
        // Twenty frames stay well short of contact: the start is about 12.6 away, a coin flies
        // about 6.3 and the agent runs about 1.7.
        for (int frame = 0; frame < 20; frame++)
        {
            agent.Z += 5f / 60f;
            var before = flyer.Position;
            scene.MoveAgent(agent);
            Assert.Equal(step, Vector3.Distance(before, flyer.Position), 3);
            // The heading is taken towards the agent's position after this frame's move, so the
            // flyer curves after a running target.
            Assert.Equal(0f, Vector3.Distance(before + Vector3.Normalize(agent - before) * step, flyer.Position), 3);
        }
        Assert.True(scene.Host.StepUntil(() => coin ? flyer.GetComponent<Money>()!.collected : flyer.GetComponent<HealthPack>()!.collected, 60));
        // Collected, it stops flying and stays behind, empty.
        var left = flyer.Position;
        scene.Host.Step(10);
        Assert.Equal(left, flyer.Position);
        // Touching volumes collect the pickup before the centres meet, so it is left near the
        // agent but not on it.
        Assert.InRange(Vector3.Distance(left, agent), 0.1f, 1.5f);
    }

    [Fact]
    public void A_health_pack_heals_a_tenth_of_the_maximum_once()
    {
        var scene = new PickupScene();
        Assert.Equal((50f, 80f), (scene.Health.health, scene.Health.maxHealth));
        var pack = scene.Pack(new Vector3(0, 0, 2));
        scene.Host.Step();
        scene.MoveAgent(new Vector3(0, 0, 2));
        // Leaving and coming back makes a fresh touch; a pack that healed twice would reach 66
        // instead of 50 + 80 / 10 = 58.
        scene.MoveAgent(new Vector3(0, 0, 5));
        scene.MoveAgent(new Vector3(0, 0, 2));
        Assert.Equal(58f, scene.Health.health);
        Assert.False(pack.body!.ActiveSelf);
        Assert.False(pack.attract);
    }
}
