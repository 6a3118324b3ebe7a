/*
 * Gives a chapter test a loaded world to act on: the constructor makes the world and its host,
 * registers a bare menu as scene 0 and the chapter as scene 1, loads the chapter and runs one
 * frame. The delegate from Build fills the scene during that load and sets the component
 * properties, which are null until then. Each layout carries its number in the z of its marker,
 * and BuiltId reads it back from what the manager built.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game;

/// <summary>A hand-built chapter scene: a game manager with track and end-area roots, the agent and the camera.</summary>
// Hand-built: layouts of one marker each show which layout the manager built.
public sealed class TestChapter
{
    public TestChapter(int tracks = 3, int ends = 3, SavedSettings? settings = null, float frameDelta = 1f / 60f)
    {
        World = new World(settings);
        Host = new HeadlessHost(World, frameDelta);
        // Must exist before the load, because Build calls Layout, which puts this template into
        // each layout.
        Marker = World.CreateTemplate("marker");
        World.Scenes.Register(0, w => w.Create("menu"));
        World.Scenes.Register(1, Build(tracks, ends));
        World.Scenes.LoadNow(1);
        Host.Step();
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public GameObject Marker { get; }
    /// <summary>
    /// Manager, Runner and CameraRig read static instances, so two chapters alive at once would
    /// share them.
    /// </summary>
    public GameManager Manager => GameManager.Instance!;
    public PlayerMovement Runner => PlayerMovement.Instance!;
    public CameraFollow CameraRig => CameraFollow.Instance!;
    public LevelComponent Track { get; private set; } = null!;
    public LevelComponent End { get; private set; } = null!;
    public TextLabel TargetLabel { get; private set; } = null!;
    public TextLabel ChapterLabel { get; private set; } = null!;

    /// <summary>A layout of one marker whose z tells which layout it is.</summary>
    public LevelData Layout(float id) => new()
    {
        name = $"layout {id}",
        gameObjects = [new GameObjectData { template = Marker, templateKey = "marker", position = new Vector3(0, 0, id) }],
    };

    private Action<World> Build(int tracks, int ends) => w =>
    {
        var agent = w.Create("Agent");
        agent.Tag = Tags.Player;
        agent.AddComponent<PlayerMovement>();
        var camera = w.Create("Camera");
        camera.AddComponent<Camera>();
        camera.AddComponent<CameraFollow>().currentTransitionSpeed = 2f;
        camera.Transform.Position = new Vector3(0, 5, -10);
        camera.Transform.Rotation = Rotations.Euler(30.14f, 0, 0);
        Track = w.Create("Track").AddComponent<LevelComponent>();
        End = w.Create("End").AddComponent<LevelComponent>();
        TargetLabel = w.Create("TargetLabel").AddComponent<TextLabel>();
        ChapterLabel = w.Create("ChapterLabel").AddComponent<TextLabel>();
        var manager = w.Create("GameManager").AddComponent<GameManager>();
        manager.levelComponent = Track;
        manager.levelEndComponent = End;
        manager.levels = Enumerable.Range(0, tracks).Select(i => Layout(i)).ToArray();
        // Ends count from 100, so a built id of 101 is the second end and can't be mistaken for
        // one of up to 100 tracks.
        manager.levelEnds = Enumerable.Range(0, ends).Select(i => Layout(100 + i)).ToArray();
        manager.targetCountText = TargetLabel;
        manager.chapterText = ChapterLabel;
        manager.UI = w.Create("StartPanel");
        manager.vibrationObj = w.Create("Vibration");
    };

    /// <summary>
    /// Needs a root with a child, and gives the layout's id as long as the root stands at z 0.
    /// </summary>
    public static float BuiltId(LevelComponent root) => root.Transform.GetChild(0).Position.Z;
}
