using System.Numerics;
using Dossier.Engine;
using Dossier.Game;
using Dossier.Tests.Support;

namespace Dossier.Tests.Game.Intel;

/// <summary>
/// A hand-built shooting range: the shooter (no critical hits unless asked), the evolution bar (one long stage,
/// so its target is the sum of what it was given), the camera with the pieces' anchor, and
/// target groups of boards made of small pieces. Bullets and the runner are small bodies dropped into a volume.
/// </summary>
// Hand-built: the target tests need groups of chosen sizes, board healths and piece speeds.
public sealed class TargetRig
{
    public const int PieceLayer = 9;
    public static readonly AudioClip HitSound = new("TargetHit", new float[441], 44100);

    public TargetRig(SavedSettings? settings = null)
    {
        Host = Stage.Load(settings, seed: 7, w =>
        {
            w.Physics.IgnoreLayerCollision(PieceLayer, PieceLayer);
            Shooter = StandIns.Shooter(w);
            var camera = w.Create("Camera");
            camera.Transform.Position = new Vector3(0f, 5f, -10f);
            var rig = camera.AddComponent<CameraFollow>();
            // The anchor stands on its own, so that it stays where a test puts it whatever the camera does.
            Anchor = w.Create("Anchor").Transform;
            rig.targetMoveLocation = Anchor;
            var bar = w.Create("EvolveBar");
            Bar = bar.AddComponent<EvolveBar>();
            Bar.progressBar = w.Create("Fill", bar.Transform).AddComponent<Image>();
            Bar.progressBar.FillAmount = 0f;
            Bar.levelMaxValues = [1000f];
        });
        World = Host.World;
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public PlayerShooter Shooter { get; private set; } = null!;
    public EvolveBar Bar { get; private set; } = null!;

    /// <summary>The point in front of the camera that the pieces fly to; tests move it.</summary>
    public Transform Anchor { get; private set; } = null!;

    /// <summary>A group of boards at z = 10, one per entry, each with that many pieces and the given health.</summary>
    public TargetControlScript Group(float health, params int[] piecesPerBoard) => Group(health, 2f, piecesPerBoard);

    /// <summary>The same with the pieces' flight speed given. Each board is half as deep as it is wide and high.</summary>
    public TargetControlScript Group(float health, float pieceSpeed, params int[] piecesPerBoard)
    {
        var group = World.Create("Group");
        group.Transform.Position = new Vector3(0f, 0f, 10f);
        var control = group.AddComponent<TargetControlScript>();
        Volumes.Trigger(group, new Vector3(0f, 1f, -1f), new Vector3(12f, 2f, 1f));
        control.accordionObjects = piecesPerBoard.Select((count, i) => Board(group.Transform, control, health, count, i * 3f - 3f, pieceSpeed)).ToArray();
        Host.Step();
        return control;
    }

    public static TargetScript Target(TargetControlScript group, int index) => group.accordionObjects[index].GetComponent<TargetScript>()!;

    /// <summary>A bullet of the given power that appears inside the board's volume on the next physics step.</summary>
    public Projectile Shoot(TargetScript target, float power)
    {
        Shooter.power = power;
        return Bullets.Into(World, target.Transform.Position);
    }

    /// <summary>Shoots and steps until the physics has run at least once.</summary>
    public void Hit(TargetScript target, float power)
    {
        Shoot(target, power);
        Host.Step(2);
    }

    /// <summary>The runner, tagged "Player", stepping into the group's volume.</summary>
    public void Runner(Component group) => StandIns.Runner(World, group.Transform.Position + new Vector3(0f, 0.5f, -1f));

    /// <summary>The lines of the log that are exactly this text.</summary>
    public int Logged(string text) => Host.Logged.Count(l => l.Level == LogLevel.Info && l.Text == text);

    private Transform Board(Transform group, TargetControlScript control, float health, int pieces, float x, float pieceSpeed)
    {
        var board = World.Create("Board", group);
        board.Layer = PieceLayer;
        board.Transform.LocalPosition = new Vector3(x, 2f, 0f);
        board.Transform.LocalScale = new Vector3(1f, 1f, 0.5f);
        var target = board.AddComponent<TargetScript>();
        target.health = health;
        target.controlScript = control;
        Volumes.Trigger(board, Vector3.Zero, new Vector3(2f, 2f, 0.5f));
        target.audio = board.AddComponent<AudioPlayer>();
        target.audio.Clip = HitSound;
        for (int i = 0; i < pieces; i++) target.pieces.Add(Piece(board.Transform, new Vector3(i * 0.2f - 0.9f, 0f, 0f), pieceSpeed));
        return board.Transform;
    }

    private GameObject Piece(Transform board, Vector3 at, float speed)
    {
        var piece = World.Create("Piece", board);
        piece.Layer = PieceLayer;
        piece.Transform.LocalPosition = at;
        piece.AddComponent<TargetPiece>().moveSpeed = speed;
        piece.AddComponent<Rigidbody>().IsKinematic = true;
        piece.AddComponent<BoxCollider>().Size = new Vector3(0.15f, 0.15f, 0.05f);
        return piece;
    }
}
