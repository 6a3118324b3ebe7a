using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>A chapter's game scene: its place, the runway layouts, the armed agent, the camera rig and the in-game screen.</summary>
public static class ChapterScene
{
    public static void Build(World world, int chapter)
    {
        var place = Places.Of(chapter, world.Log);
        SceneDressing.Light(world, place);
        GameLayers.Configure(world);
        var library = new TemplateLibrary();
        WeaponTemplates.AddTo(world, library);
        LayoutTemplates.AddTo(world, library, place);
        GadgetTemplates.AddTo(world, library);

        var (runner, models) = Agent(world);
        var (mainCamera, pieceAnchor) = CameraRig(world);
        Killcam(world, mainCamera);
        var manager = world.Create("GameManager").AddComponent<GameManager>();
        manager.levelComponent = world.Create("Level").AddComponent<LevelComponent>();
        manager.levelEndComponent = world.Create("LevelEnd").AddComponent<LevelComponent>();
        manager.levels = ChapterLayouts.Tracks(chapter, library, world.Log);
        manager.levelEnds = ChapterLayouts.Ends(chapter, library, world.Log);
        SceneDressing.Ground(world, place, SceneDressing.GroundExtent(manager.levels.Concat(manager.levelEnds)));
        GadgetTemplates.PlaceTurret(library.Find(GadgetTemplates.Minigun)!, manager.levelEnds, world.Log);
        var hud = GameHud.Build(world, manager);
        MissionScreens.Build(world, manager, chapter);
        AgentArmory.Arm(world, runner, models, library, hud);
        AgentStatus.Build(world, runner);
        EvolveHud.Build(world, hud, pieceAnchor);
        SkillScreen.Build(world, manager, hud, camera: mainCamera.Transform);
        ResultScreens.Build(world, manager);
        manager.levelEndAnim = LevelTransition.Build(world);
    }

    /// <summary>
    /// The runner with its contact volume and its three models under one turning body. The model chooser is made
    /// first, so it hides the models a chapter does not show before any of their scripts wake.
    /// </summary>
    private static (GameObject runner, GameObject[] models) Agent(World world)
    {
        var agent = world.Create("Agent");
        agent.Tag = Tags.Player;
        var chooser = agent.AddComponent<PlayerModelControl>();
        var movement = agent.AddComponent<PlayerMovement>();
        agent.AddComponent<Rigidbody>().IsKinematic = true;
        var volume = agent.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0f, 0.9f, 0f);
        volume.Size = new Vector3(0.8f, 1.8f, 0.6f);
        var body = world.Create("Body", agent.Transform);
        var models = new[] { AgentModel.Build(world, body.Transform, AgentLook.Classic), AgentModel.Build(world, body.Transform, AgentLook.Silver),
            AgentModel.Build(world, body.Transform, AgentLook.Field) };
        for (int i = 1; i < models.Length; i++) models[i].SetActive(false);
        chooser.firstModel = models[0];
        chooser.secondModel = models[1];
        chooser.thirdModel = models[2];
        chooser.firstAnimator = models[0].GetComponent<Animator>();
        chooser.secondAnimator = models[1].GetComponent<Animator>();
        chooser.thirdAnimator = models[2].GetComponent<Animator>();
        (chooser.firstModelSkillEffect, chooser.firstModelHealEffect, chooser.firstModelBloodEffect) = Effects(world, models[0]);
        (chooser.secondModelSkillEffect, chooser.secondModelHealEffect, chooser.secondModelBloodEffect) = Effects(world, models[1]);
        (chooser.thirdModelSkillEffect, chooser.thirdModelHealEffect, chooser.thirdModelBloodEffect) = Effects(world, models[2]);
        movement.character = models[0];
        movement.animator = chooser.firstAnimator;
        movement.body = body.Transform;
        return (agent, models);
    }

    /// <summary>A model's skill sparkle, heal glow and blood burst (at chest height).</summary>
    private static (ParticleEffect skill, ParticleEffect heal, ParticleEffect blood) Effects(World world, GameObject model)
    {
        var chest = world.Create("Chest", model.Transform);
        chest.Transform.LocalPosition = new Vector3(0f, 1.25f, 0f);
        return (WeaponEffects.UpgradeSparkle(world, model.Transform), WeaponEffects.Heal(world, model.Transform), WeaponEffects.EnemyHit(world, chest.Transform));
    }

    /// <summary>The chase camera and the anchor in front of it that shot-off target pieces fly to.</summary>
    private static (Camera camera, Transform pieceAnchor) CameraRig(World world)
    {
        var go = world.Create("Main Camera");
        go.Transform.Position = new Vector3(0f, 5f, -10f);
        go.Transform.Rotation = Rotations.Euler(CameraFollow.PitchOf(CameraMode.Normal), 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = 90f;
        var rig = go.AddComponent<CameraFollow>();
        rig.currentTransitionSpeed = rig.baseTransitionSpeed;
        // High and far enough behind that the guards' heads, bars and eyes stay in view at the final pitch, and
        // above the finish arch's beam as the camera crosses it.
        rig.finalAreaOffset = new Vector3(0f, 7f, -6f);
        // Over the evolution bar on screen, so shot-off target pieces seem to fly into it.
        rig.targetMoveLocation = Anchor(world, "TargetMoveLocation", go.Transform, new Vector3(0f, 1.68f, 4f));
        rig.coinMoveLocation = Anchor(world, "CoinMoveLocation", go.Transform, new Vector3(-1.4f, 2.2f, 4f));
        return (camera, rig.targetMoveLocation);
    }

    /// <summary>The slow-motion camera that rides the last guard's fatal bullet; off until that shot.</summary>
    private static void Killcam(World world, Camera mainCamera)
    {
        var go = world.Create("Killcam Camera");
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.NearClip = 0.05f;
        camera.FarClip = 90f;
        go.SetActive(false);
        var killcam = world.Create("KillcamManager").AddComponent<KillcamManager>();
        killcam.mainCamera = mainCamera;
        killcam.killcamCamera = camera;
    }

    private static Transform Anchor(World world, string name, Transform parent, Vector3 local)
    {
        var anchor = world.Create(name, parent);
        anchor.Transform.LocalPosition = local;
        return anchor.Transform;
    }
}
