using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// Templates of the shooting-target groups. Keys:
/// <list type="bullet">
/// <item>"TargetGroup": three boards side by side across the track.</item>
/// <item>"TargetGroup.Pair": two boards where a gate pair would stand, at x = ±<see cref="GateTemplates.PairOffset"/>.</item>
/// <item>"TargetGroup.Single": one board on the centre line.</item>
/// </list>
/// A group stands on y = 0 at its origin, centred on the track; its boards face the runner. Bullets knock tiles
/// off a board's face; the runner entering the group's volume just in front of the boards sinks them.
/// </summary>
public static class TargetTemplates
{
    public const string Group = "TargetGroup";
    public const string Pair = "TargetGroup.Pair";
    public const string Single = "TargetGroup.Single";

    /// <summary>The distance between the boards of the three-board group.</summary>
    public const float Spacing = 3.6f;

    /// <summary>How far in front of the boards the runner sets them sinking: they are gone before it gets there.</summary>
    private const float ArrivalReach = 1.2f;

    private const float PieceMass = 1f;

    /// <summary>
    /// The tiles fly to the camera's anchor well faster than the default: the anchor comes on at the runner's 5 units a
    /// second, so at 2 the tiles would hang in front of the lens until their 3 s credit; at 16 they catch it in about one.
    /// </summary>
    private const float PieceSpeed = 16f;
    private static readonly Vector3 PieceBox = new(0.2f, 0.2f, TargetArt.TileDepth);

    public static void AddTo(World world, TemplateLibrary library)
    {
        library.Add(GroupTemplate(world, Group, -Spacing, 0f, Spacing));
        library.Add(GroupTemplate(world, Pair, -GateTemplates.PairOffset, GateTemplates.PairOffset));
        library.Add(GroupTemplate(world, Single, 0f));
    }

    /// <summary>The group's parts pulse from left to right, the order the boards are given in.</summary>
    private static GameObject GroupTemplate(World world, string key, params float[] boardsAt)
    {
        var t = world.CreateTemplate(key);
        var control = t.AddComponent<TargetControlScript>();
        var volume = t.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0f, 1f, -ArrivalReach);
        volume.Size = new Vector3(TrackArt.Width, 2f, 1f);
        control.accordionObjects = boardsAt.Select(x => Board(world, t.Transform, x, control)).ToArray();
        return t;
    }

    /// <summary>
    /// A board and its tiles live on the Debris layer: the board's volume has nothing to say to its own tiles,
    /// and knocked-off tiles land on the track without knocking each other or the tiles still in place about.
    /// The bullets fly on the default layer and still meet the board's volume.
    /// </summary>
    private static Transform Board(World world, Transform group, float x, TargetControlScript control)
    {
        var board = world.Create("Board", group);
        board.Layer = GameLayers.Debris;
        board.Transform.LocalPosition = new Vector3(x, TargetArt.FaceHeight, 0f);
        var target = board.AddComponent<TargetScript>();
        target.controlScript = control;
        var volume = board.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0f, -0.35f, 0f);
        volume.Size = new Vector3(TargetArt.FaceRadius * 2f, 2.6f, 0.5f);
        target.audio = board.AddComponent<AudioPlayer>();
        target.audio.Clip = TargetSounds.Thwack;
        target.audio.Volume = 0.8f;
        // No blob shadow: it would stay on the track when the board sinks through it.
        Renderers.Child(world, "Stand", board.Transform, TargetArt.Stand, new Material(Color.White) { Name = "TargetStand" });
        var face = new Material(Color.White) { Name = "TargetFace" };
        var tiles = TargetArt.Tiles.Select(tile => (tile, piece: Piece(world, board.Transform, tile, face))).ToList();
        target.pieces = KnockOrder(tiles);
        return board.Transform;
    }

    /// <summary>The outer ring goes first and the bull last; within a ring the tiles go in a scattered but fixed order.</summary>
    private static List<GameObject> KnockOrder(List<(TargetArt.Tile tile, GameObject piece)> tiles)
    {
        var order = new System.Random(3);
        return tiles.OrderByDescending(t => t.tile.Ring).ThenBy(_ => order.Next()).Select(t => t.piece).ToList();
    }

    private static GameObject Piece(World world, Transform board, TargetArt.Tile tile, Material face)
    {
        var piece = Renderers.Child(world, "Piece", board, tile.Mesh, face).GameObject;
        piece.Layer = GameLayers.Debris;
        piece.Transform.LocalPosition = tile.Centre;
        piece.AddComponent<TargetPiece>().moveSpeed = PieceSpeed;
        var body = piece.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = PieceMass;
        body.Drag = 0.2f;
        var box = piece.AddComponent<BoxCollider>();
        box.Size = PieceBox;
        box.Friction = 0.7f;
        box.Bounciness = 0.3f;
        return piece;
    }

}
