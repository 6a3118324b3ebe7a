/*
 * Checks that pickups can be placed, taken and passed, and that the wallet display fits the top
 * row of the HUD. Most of the tests go through the nested Track, which builds a small scene with
 * agent, wallet and shooter, places a template by key and moves the agent by hand along z. Results
 * are then read from the pickup, from PlayerMoney.Instance or from the shooter. The wallet display
 * test needs no agent and measures laid-out UI nodes in a world of its own.
 */
using System.Numerics;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;
using Dossier.Tests.Support;

namespace Dossier.Tests.Content.Pickups;

public class PickupTemplatesTests
{
    /// <summary>The pickup templates, the wallet and the shooter, and the agent as the scene has it, running along z.</summary>
    private sealed class Track
    {
        /// <summary>
        /// Agent and Shooter are set inside the registered scene builder, so they hold null until
        /// LoadNow has run it. The agent starts at z -10, which leaves room to approach a pickup
        /// placed at the origin.
        /// </summary>
        public Track()
        {
            World = new World(seed: 9);
            Host = new HeadlessHost(World);
            PickupTemplates.AddTo(World, Library);
            World.Scenes.Register(1, w =>
            {
                Agent = StandIns.Agent(w, new Vector3(0, 0, -10));
                Agent.AddComponent<PlayerMovement>();
                w.Create("Wallet").AddComponent<PlayerMoney>();
                Shooter = w.Create("Shooter").AddComponent<PlayerShooter>();
            });
            World.Scenes.LoadNow(1);
            Host.Step();
        }

        public World World { get; }
        public HeadlessHost Host { get; }
        public TemplateLibrary Library { get; } = new();
        public GameObject Agent { get; private set; } = null!;
        public PlayerShooter Shooter { get; private set; } = null!;

        public GameObject Place(string key, Vector3 at) => World.Instantiate(Library.Find(key)!, at, Quaternion.Identity);

        /// <summary>Runs the agent along z at 5 units a second until it reaches <paramref name="z"/>.</summary>
        public void RunTo(float z, float x = 0f)
        {
            while (Agent.Transform.Position.Z < z)
            {
                // Each frame adds 5/60, about 0.083, so running from -10 to 8 takes about 216
                // steps. The position is set before the step so that the step works with the new
                // place, and x is written each time, which holds the agent in its lane. Later
                // calls go on from where the agent stands, and a z already reached moves nothing.
                Agent.Transform.Position = new Vector3(x, 0, Agent.Transform.Position.Z + 5f / 60f);
                Host.Step();
            }
        }

        public void NoWarnings() => Assert.DoesNotContain(Host.Logged, l => l.Level != LogLevel.Info);
    }

    public static TheoryData<string> Keys() =>
    [
        PickupTemplates.Coin, PickupTemplates.HealthPack, PickupTemplates.CritDamage, PickupTemplates.CritChance,
        PickupTemplates.Station, PickupTemplates.WeaponM4, PickupTemplates.Door, PickupTemplates.Mover,
    ];

    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_template_is_placed_run_through_and_left_behind_without_a_warning(string key)
    {
        var track = new Track();
        track.Place(key, new Vector3(0, 0, 0));
        track.RunTo(8f);
        // Two more seconds let anything the pickup started play out before the log is read.
        track.Host.StepSeconds(2f);
        track.NoWarnings();
    }

    [Theory]
    [InlineData(-1.5f)]
    [InlineData(0f)]
    [InlineData(0.4f)]
    public void The_agent_running_past_a_coin_in_its_lane_picks_it_up(float offset)
    {
        var track = new Track();
        var coin = track.Place(PickupTemplates.Coin, new Vector3(offset, 0, 0)).GetComponent<Money>()!;
        // The agent is not always lined up with the coin: for -1.5 it runs at -0.6, which is 0.9
        // to the side, and for 0.4 it runs at 0. The pickup therefore has to reach sideways.
        track.RunTo(3f, x: offset >= 0f ? 0f : offset + 0.9f);
        Assert.True(coin.collected);
        Assert.Equal(0.2f, PlayerMoney.Instance!.coin, 5);
        Assert.All(coin.body, b => Assert.False(b.ActiveSelf));
        Assert.Contains("Coin", track.World.Audio.Played);
    }

    [Fact]
    public void A_power_up_taken_leaves_its_message_rising_while_the_frame_shrinks_away()
    {
        var track = new Track();
        var root = track.Place(PickupTemplates.CritDamage, Vector3.Zero);
        // Power-up and frame are looked up before the run, because the power-up's object is
        // switched off once taken.
        var power = root.GetComponentInChildren<PowerUp>()!;
        var frame = root.Transform.Find(PickupAnimations.Frame)!;
        // Stopping just past the origin catches the moment of pickup, before the message and frame
        // have had time to animate.
        track.RunTo(0.2f);
        Assert.False(power.GameObject.ActiveSelf);
        Assert.Equal(2.02f, track.Shooter.critDamage, 4);
        track.Host.StepSeconds(0.5f);
        var message = power.upgradeText!;
        Assert.Equal("+%1 Crit Damage", message.Text);
        Assert.InRange(message.Transform.LocalScale.Y, 0.9f, 1.1f);
        Assert.True(message.Transform.LocalPosition.Y > 0.2f);
        // Half a second in, the frame is already gone while the message still stands at about full
        // height; the message shrinks only later.
        Assert.Equal(Vector3.Zero, frame.LocalScale);
        track.Host.StepSeconds(PickupAnimations.DisappearLength);
        Assert.Equal(0f, message.Transform.LocalScale.Y, 3);
    }

    [Fact]
    public void The_door_stands_open_by_the_time_the_running_agent_reaches_it()
    {
        var track = new Track();
        var door = track.Place(PickupTemplates.Door, Vector3.Zero);
        // At -7 the leaves must still be shut and by -0.5 open, so the whole swing has 6.5 units,
        // or 1.3 seconds at 5 units a second.
        track.RunTo(-7f);
        var left = door.Transform.Find(PickupAnimations.LeafLeft)!;
        var right = door.Transform.Find(PickupAnimations.LeafRight)!;
        Assert.Equal(Quaternion.Identity, left.LocalRotation);
        track.RunTo(-0.5f);
        // Both leaves have swung away from the agent: their free ends point down the track.
        Assert.True(left.TransformDirection(Vector3.UnitX).Z > 0.95f);
        // The right leaf extends towards its own negative x, hence the flipped sign. A z part
        // above 0.95 means within about 18 degrees of straight down the track.
        Assert.True(right.TransformDirection(-Vector3.UnitX).Z > 0.95f);
    }

    [Fact]
    public void The_wallet_sits_in_the_top_row_right_of_the_chapter_label_with_its_coin_before_the_amount()
    {
        var world = new World();
        var canvas = UiFactory.Canvas(world, "HUD");
        var chapter = UiFactory.Label(world, "ChapterText", canvas.Transform, "Chapter 1", 42, Color.White, GameHud.ChapterPlace,
            TextAnchor.MiddleLeft);
        var label = WalletHud.Build(world, canvas.Transform);
        // The amount is set before the refresh so that the rectangles measured below are laid out
        // with a long text in place.
        label.Text = "1234.5";
        world.Ui.Refresh();
        var nodes = world.Ui.Nodes;
        // Single throws when a name is missing or appears twice, so a wrong node cannot be
        // measured unnoticed.
        Rect RectOf(string name) => nodes.Single(n => n.Object.Name == name).Rect;
        var pill = RectOf("Wallet");
        var icon = RectOf("CoinIcon");
        var amount = nodes.Single(n => n.Label == label);
        var beside = chapter.GetComponent<RectTransform>()!.GetWorldRect();
        Assert.True(pill.XMin >= beside.XMax && pill.XMax < 540f, $"{pill} right of {beside}");
        // Y grows upward here: the top edge is 1920 and the strip reaches down from it by
        // TopStripHeight.
        Assert.True(pill.YMax <= 1920f && pill.YMin >= 1920f - GameHud.TopStripHeight, $"{pill} in the top strip");
        Assert.True(icon.XMax <= amount.Rect.XMin, $"{icon} before {amount.Rect}");
        Assert.True(pill.XMin <= icon.XMin && amount.Rect.XMax <= pill.XMax);
        Assert.False(amount.IsHidden);
    }
}
