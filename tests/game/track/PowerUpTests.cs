/*
 * Checks the spinning power-up board: bullets spin it and raise its level, and an agent running
 * through turns that level into critical damage or chance. The nested Sign builds the scene inside
 * the stage's load callback and moves one bullet and one agent in and out of the board's volume.
 * Tests either set a level directly and call RunThrough, or hit the board and follow the spin
 * through its public state. The expected angles are sums over frames, so they are compared with a
 * tolerance.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;
using Dossier.Tests.Support;

namespace Dossier.Tests.Game.Track;

public class PowerUpTests
{
    /// <summary>
    /// Length of one host frame in seconds; a speed in degrees per second times this gives the turn
    /// made in a single step.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>A power-up board across the track, the shooter's stats, and a bullet and an agent to send into it.</summary>
    private sealed class Sign
    {
        public Sign(float power = 10f, SavedSettings? settings = null)
        {
            Host = Stage.Load(settings, seed: 7, w =>
            {
                Shooter = w.Create("Shooter").AddComponent<PlayerShooter>();
                Shooter.power = power;
                var root = w.Create("PowerUp.Root");
                Animator = new Animator
                {
                    Controller = AnimatorController.Create("Test").Trigger(PowerUp.DisappearTrigger).Layer("Base", l => l.State("Idle", null)).Build(),
                };
                root.AddComponent(Animator);
                var board = w.Create("Board", root.Transform);
                board.Transform.Position = new Vector3(0, 1.5f, 10);
                PowerUp = board.AddComponent<PowerUp>();
                var hub = board.AddComponent<CapsuleCollider>();
                // The board spans heights 0.8 to 2.2 around its centre at 1.5, so it overlaps the
                // bullet's box, 1.4 to 3.2 when raised to 1.4, and the agent's, 0 to 1.8 on the
                // ground.
                hub.IsTrigger = true;
                hub.Direction = 0;
                hub.Radius = 0.7f;
                hub.Height = 3.5f;
                PowerUp.animator = Animator;
                PowerUp.bar = w.Create("Bar", root.Transform).AddComponent<MeshRenderer>();
                PowerUp.text = w.Create("Level", board.Transform).AddComponent<WorldText>();
                // The message hangs from the root, while the level text hangs from the board, so
                // the message is not switched off along with the board on collection.
                PowerUp.upgradeText = w.Create("Upgrade", root.Transform).AddComponent<WorldText>();
                PowerUp.audio = Player(w, root, "Hit");
                PowerUp.audioSwoosh = Player(w, root, "Swoosh");
                // The starting volume matters to the spin test, which counts full turns by how far
                // the volume has risen above 0.3.
                PowerUp.audioSwoosh.Volume = 0.3f;
                PowerUp.gateSfx = new AudioClip("Collect", new float[441], 44100);
                Bullet = Mover(w, "Bullet", Tags.Projectile);
                // With its own movement off, the bullet stays exactly where a test puts it.
                Bullet.AddComponent<Projectile>().move = false;
                Agent = Mover(w, "Agent", Tags.Player);
            });
            World = Host.World;
        }

        public World World { get; }
        public HeadlessHost Host { get; }
        public PlayerShooter Shooter { get; private set; } = null!;
        public PowerUp PowerUp { get; private set; } = null!;
        public Animator Animator { get; private set; } = null!;
        public GameObject Bullet { get; private set; } = null!;
        public GameObject Agent { get; private set; } = null!;

        /// <summary>Moves the bullet into the board for the next frame, then away again.</summary>
        public void Hit()
        {
            // Switching the bullet on first lets the same one serve for several hits, whatever
            // state the last one left it in.
            Bullet.SetActive(true);
            Bullet.Transform.Position = new Vector3(0, 1.4f, 10);
            Host.Step();
            // Leaving the volume for a frame makes the next call a fresh entry instead of a
            // continued overlap.
            Bullet.Transform.Position = new Vector3(0, 1.4f, -20);
            Host.Step();
        }

        /// <summary>
        /// One step is enough for the contact; the agent is left standing inside the board.
        /// </summary>
        public void RunThrough()
        {
            Agent.Transform.Position = new Vector3(0, 0, 10);
            Host.Step();
        }

        private static AudioPlayer Player(World w, GameObject root, string clip)
        {
            var audio = w.Create(clip, root.Transform).AddComponent<AudioPlayer>();
            audio.Clip = new AudioClip(clip, new float[441], 44100);
            return audio;
        }

        private static GameObject Mover(World w, string name, string tag)
        {
            var go = w.Create(name);
            go.Tag = tag;
            // Movers wait at z -20, 30 units short of the board at z 10, so nothing touches until
            // a test moves them.
            go.Transform.Position = new Vector3(0, 0, -20);
            go.AddComponent<Rigidbody>().IsKinematic = true;
            var box = go.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Center = new Vector3(0, 0.9f, 0);
            box.Size = new Vector3(0.6f, 1.8f, 0.4f);
            return go;
        }
    }

    [Fact]
    public void One_hit_with_power_10_spins_at_1030_first_then_eases_from_1040_to_1000_over_1_5_s_levelling_up_four_times()
    {
        var sign = new Sign(power: 10f);
        sign.Bullet.Transform.Position = new Vector3(0, 1.4f, 10);
        sign.Host.Step();
        // The first step runs inside the hit, before the increase.
        Assert.Equal(1030f * Frame, sign.PowerUp.totalRotation, 2);
        // The hit leaves 40 degrees per second of ease and a 1.5 second spin. The first step above
        // used 30, the speed before this hit raised it by 10.
        Assert.Equal((40f, 1.5f), (sign.PowerUp.currentRotationSpeed, sign.PowerUp.currentRotationDuration));
        Assert.False(sign.Bullet.GetComponent<Projectile>()!.move);
        sign.Bullet.Transform.Position = new Vector3(0, 1.4f, -20);
        sign.Host.StepSeconds(2f);
        // 1030/60 + the eased 1.5 s (1000 + 40 × (1 − t)) ≈ 1547 degrees: four turns and ~4.6 bars.
        int turns = (int)MathF.Round((sign.PowerUp.audioSwoosh!.Volume - 0.3f) / 0.04f);
        // totalRotation starts over at each full turn, so the whole turns are added back. Each
        // turn raises the swoosh volume by 0.04: from 0.3 to 0.46 makes 4 turns, or 1440 degrees,
        // and about 107 remain in totalRotation.
        float turned = turns * 360f + sign.PowerUp.totalRotation;
        Assert.Equal(4, turns);
        Assert.InRange(turned, 1530f, 1565f);
        // The board starts at level 1, and four filled bars bring it to 5. The unfinished fifth
        // bar is the 0.5 to 0.7 of progress checked below.
        Assert.Equal(5, sign.PowerUp.level);
        Assert.Equal("%5", sign.PowerUp.text!.Text);
        Assert.InRange(sign.PowerUp.progress, 0.5f, 0.7f);
        Assert.Equal(sign.PowerUp.progress, sign.PowerUp.bar!.Material.GetFloat(Material.HealthProperty));
        Assert.Equal(4, sign.World.Audio.Played.Count(c => c == "Swoosh"));
        // The spin has ended: the board stands still.
        var resting = sign.PowerUp.Transform.Rotation;
        sign.Host.StepSeconds(0.5f);
        Assert.Equal(resting, sign.PowerUp.Transform.Rotation);
    }

    [Fact]
    public void A_hit_during_a_spin_restarts_it_faster_and_longer()
    {
        var sign = new Sign(power: 0f);
        sign.Hit();
        sign.Host.StepSeconds(0.5f);
        // Without power the board turns far less than 360 degrees in the whole test, so
        // totalRotation does not start over and a plain difference gives the angle.
        float before = sign.PowerUp.totalRotation;
        sign.Hit();
        // The second hit adds another 10 degrees per second and half a second to the 40 and 1.5
        // left by the first, even though part of the first spin had already run.
        Assert.Equal((50f, 2f), (sign.PowerUp.currentRotationSpeed, sign.PowerUp.currentRotationDuration));
        // With no power the speed is all ease: 50 × (1 − t) over 2 s turns 50 degrees, plus the 40-degree first step.
        sign.Host.StepSeconds(2.5f);
        Assert.InRange(sign.PowerUp.totalRotation - before, 40f * Frame + 48f, 40f * Frame + 52f);
        Assert.Equal([HapticPreset.MediumImpact, HapticPreset.MediumImpact], sign.Host.Vibrated);
    }

    /// <summary>
    /// The level is a percentage of the current stat, not a number of points: 20 × 1.05 = 21, 45 ×
    /// 1.05 = 47.25 and 20 × 1.01 = 20.2.
    /// </summary>
    public static TheoryData<bool, int, float, string> Collections() => new()
    {
        { true, 5, 21f, "+%5 Crit Damage" },
        { false, 5, 47.25f, "+%5 Crit Chance" },
        { true, 1, 20.2f, "+%1 Crit Damage" },
    };

    [Theory]
    [MemberData(nameof(Collections))]
    public void Running_through_raises_crit_by_the_level_shows_the_message_and_goes(bool critDamage, int level, float stat, string message)
    {
        var sign = new Sign();
        sign.Shooter.critDamage = 20f;
        sign.Shooter.critPercentage = 45f;
        sign.PowerUp.isCritDamage = critDamage;
        sign.PowerUp.level = level;
        sign.RunThrough();
        Assert.Equal(stat, critDamage ? sign.Shooter.critDamage : sign.Shooter.critPercentage, 4);
        // The stat that was not chosen must keep its starting value.
        Assert.Equal(critDamage ? 45f : 20f, critDamage ? sign.Shooter.critPercentage : sign.Shooter.critDamage);
        Assert.Equal(message, sign.PowerUp.upgradeText!.Text);
        Assert.True(sign.Animator.GetTrigger("Disappear"));
        Assert.False(sign.PowerUp.GameObject.ActiveSelf);
        Assert.Equal(0.5f, sign.PowerUp.audio!.Volume);
        Assert.Contains("Collect", sign.World.Audio.Played);
    }

    [Fact]
    public void A_power_up_run_through_before_any_hit_grants_its_placed_level()
    {
        var sign = new Sign();
        sign.Shooter.critDamage = 2f;
        sign.PowerUp.isCritDamage = true;
        sign.RunThrough();
        // No level is set here, so the board's own starting level of 1 applies and 2 × 1.01 =
        // 2.02.
        Assert.Equal(1, sign.PowerUp.GetPower());
        Assert.Equal(2.02f, sign.Shooter.critDamage, 5);
    }
}
