/*
 * Checks four props of the track: the weapon pickup, the door, the power-up pad and the mover that
 * swings from side to side. The first three react to an agent entering their trigger volume, so
 * the tests set the agent's position directly and step the host to let the contact happen. The
 * mover needs no visitor and is judged by its position and the game time alone.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;
using Dossier.Tests.Support;
using Dossier.Tests.Game.Weapons;

namespace Dossier.Tests.Game.Track;

public class TrackPropTests
{
    /// <summary>
    /// Places the object and gives it a trigger volume centred one unit above its origin before the
    /// behaviour is added. The size is the full extent of that volume.
    /// </summary>
    private static T Prop<T>(World w, Vector3 at, Vector3 size) where T : Behaviour, new()
    {
        var go = w.Create(typeof(T).Name);
        go.Transform.Position = at;
        Volumes.Trigger(go, new Vector3(0, 1, 0), size);
        return go.AddComponent<T>();
    }

    [Fact]
    public void The_weapon_pickup_arms_the_agent_once_however_often_it_is_touched()
    {
        var rig = new WeaponRig();
        rig.Body.m4Weapon = rig.Body.weapons[0];
        var pickup = Prop<CollectWeapon>(rig.World, new Vector3(0, 0, 5), Vector3.One);
        pickup.weapon = rig.World.Create("Rifle", pickup.Transform);
        pickup.particle = rig.World.Create("Motes", pickup.Transform);
        pickup.audio = pickup.GameObject.AddComponent<AudioPlayer>();
        pickup.audio.Clip = new AudioClip("Pickup", new float[441], 44100);
        var agent = StandIns.Agent(rig.World, new Vector3(0, 0, -5));
        rig.Host.Step();
        // The agent enters, leaves and enters again. The second entry is the one that would hand
        // out another rifle or repeat the sound.
        foreach (float z in new[] { 5f, -5f, 5f })
        {
            agent.Transform.Position = new Vector3(0, 0, z);
            rig.Host.Step();
        }
        // Copies are recognised by the template they came from, so other things in the holder do
        // not count.
        int rifles = rig.Body.weaponHolder!.Children.Count(c => c.GameObject.SourceTemplate == rig.Body.m4Weapon);
        Assert.Equal(1, rifles);
        Assert.True(rig.Body.m4Active);
        Assert.False(pickup.weapon.ActiveSelf);
        Assert.False(pickup.particle.ActiveSelf);
        Assert.Single(rig.World.Audio.Played, "Pickup");
        Assert.Equal([HapticPreset.MediumImpact], rig.Host.Vibrated);
    }

    /// <summary>
    /// Both cases send in the same body at the same place and differ only in the tag, so the tag
    /// alone decides.
    /// </summary>
    [Theory]
    [InlineData(Tags.Player, true)]
    [InlineData(Tags.Projectile, false)]
    public void The_door_opens_for_the_agent_only(string tag, bool opens)
    {
        var world = new World();
        var host = new HeadlessHost(world);
        var door = Prop<CollecDoor>(world, new Vector3(0, 0, 6), new Vector3(12, 3, 1));
        door.animator = new Animator { Controller = AnimatorController.Create("Door").Trigger(CollecDoor.OpenTrigger).Layer("Base", l => l.State("Closed", null)).Build() };
        door.GameObject.AddComponent(door.animator);
        var visitor = StandIns.Agent(world, new Vector3(3, 0, -6));
        visitor.Tag = tag;
        host.Step();
        // The trigger is checked first with the visitor outside, so the later result can only come
        // from the entry.
        Assert.False(door.animator.GetTrigger("Open"));
        visitor.Transform.Position = new Vector3(3, 0, 6);
        host.Step();
        Assert.Equal(opens, door.animator.GetTrigger("Open"));
    }

    [Fact]
    public void The_pad_pulls_its_button_to_the_agents_box_and_keeps_it_following()
    {
        var world = new World();
        var host = new HeadlessHost(world);
        var pad = Prop<PowerUpStation>(world, new Vector3(2, 0, 4), new Vector3(2, 2, 2));
        pad.button = world.Create("Button", pad.Transform);
        var agent = StandIns.Agent(world, new Vector3(-1, 0, -10));
        host.Step();
        Assert.False(pad.attract);
        Assert.Equal(new Vector3(2, 0, 4), pad.button.Transform.Position);
        agent.Transform.Position = new Vector3(1.5f, 0, 4);
        host.Step();
        Assert.Same(agent.Transform, pad.player);
        for (int i = 0; i < 30; i++)
        {
            // The agent runs at 5 units per second, half the button's 10, so the button can catch
            // up and then has to keep pace.
            agent.Transform.Position += new Vector3(0, 0, 5f / 60f);
            var before = pad.button.Transform.Position;
            host.Step();
            float gap = Vector3.Distance(before, agent.Transform.Position);
            // In a frame the button covers 10 / 60 of a unit or the remaining gap, whichever is
            // smaller, so it lands on the agent and does not overshoot.
            Assert.Equal(MathF.Min(gap, 10f / 60f), Vector3.Distance(before, pad.button.Transform.Position), 3);
        }
    }

    /// <summary>
    /// The speed is 1.5 units per second: 2.3 / 1.5 is about 1.53 s to the right end, and the 3.6
    /// units back to -1.3 take another 2.4 s.
    /// </summary>
    [Fact]
    public void The_mover_from_0_reaches_2_3_after_about_1_53_s_turns_and_turns_again_at_minus_1_3()
    {
        var world = new World();
        var host = new HeadlessHost(world, 1f / 100f);
        var mover = world.Create("Mover").AddComponent<PingPongMover>();
        mover.Transform.Position = new Vector3(0, 0.5f, 30);
        host.Step();
        Assert.True(host.StepUntil(() => !mover.movingRight, 200));
        Assert.InRange(world.Time.GameTime, 1.52f, 1.55f);
        // A frame covers 0.015 units, which does not divide 2.3 evenly, so an exact 2.3 means the
        // position is held to the limit on turning.
        Assert.Equal(new Vector3(2.3f, 0.5f, 30), mover.Transform.Position);
        host.Step(100);
        // One second after the turn it is 1.5 units back: 2.3 - 1.5 = 0.8.
        Assert.Equal(0.8f, mover.Transform.Position.X, 3);
        Assert.True(host.StepUntil(() => mover.movingRight, 300));
        Assert.Equal(-1.3f, mover.Transform.Position.X);
        Assert.InRange(world.Time.GameTime, 1.53f + 2.4f - 0.02f, 1.53f + 2.4f + 0.02f);
    }
}
