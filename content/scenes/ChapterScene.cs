using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>A chapter's game scene: the runway layouts, the armed agent, the camera rig and the in-game screen.</summary>
public static class ChapterScene
{
    public static readonly Color SuitColour = Color.Hex("#23262E");

    public static void Build(World world, int chapter)
    {
        SceneDressing.Daylight(world);
        GameLayers.Configure(world);
        var library = new TemplateLibrary();
        TrackTemplates.AddTo(world, library);
        WeaponTemplates.AddTo(world, library);
        SceneDressing.Ground(world, -40f, 220f);

        var (runner, model) = Agent(world);
        CameraRig(world);
        var manager = world.Create("GameManager").AddComponent<GameManager>();
        manager.levelComponent = world.Create("Level").AddComponent<LevelComponent>();
        manager.levelEndComponent = world.Create("LevelEnd").AddComponent<LevelComponent>();
        manager.levels = ChapterLayouts.Tracks(chapter, library, world.Log);
        manager.levelEnds = ChapterLayouts.Ends(chapter, library, world.Log);
        var hud = GameHud.Build(world, manager);
        AgentArmory.Arm(world, runner, model, library, hud);
    }

    private static (GameObject runner, GameObject model) Agent(World world)
    {
        var agent = world.Create("Agent");
        agent.Tag = "Player";
        var movement = agent.AddComponent<PlayerMovement>();
        var model = AgentModel.Build(world, agent.Transform, SuitColour);
        movement.character = model;
        movement.animator = model.GetComponent<Animator>();
        movement.body = model.Transform;
        return (agent, model);
    }

    private static void CameraRig(World world)
    {
        var go = world.Create("Main Camera");
        go.Transform.Position = new Vector3(0f, 5f, -10f);
        go.Transform.Rotation = Rotations.Euler(CameraFollow.PitchOf(CameraMode.Normal), 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = 90f;
        var rig = go.AddComponent<CameraFollow>();
        rig.currentTransitionSpeed = rig.baseTransitionSpeed;
        rig.targetMoveLocation = Anchor(world, "TargetMoveLocation", go.Transform, new Vector3(0f, 1.2f, 4f));
        rig.coinMoveLocation = Anchor(world, "CoinMoveLocation", go.Transform, new Vector3(-1.4f, 2.2f, 4f));
    }

    private static Transform Anchor(World world, string name, Transform parent, Vector3 local)
    {
        var anchor = world.Create(name, parent);
        anchor.Transform.LocalPosition = local;
        return anchor.Transform;
    }
}
