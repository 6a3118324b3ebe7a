using Dossier.Engine;
using Dossier.Game;
using Dossier.Tests.Support;

namespace Dossier.Tests.Game.Skills;

/// <summary>
/// A hand-built chapter scene around the skill draft: the game manager with three empty levels, the files, the
/// agent's health, shooter, armed body and gadget launcher, the camera rig, and the draft screen (switched off)
/// with three bare cards and a catalogue of the test's own skills. Nothing else draws random numbers, so a seed
/// given before a showing fixes its draw.
/// </summary>
// Hand-built: the draws are checked against the test's own small catalogues, not the game's.
public sealed class DraftRig
{
    public DraftRig(IEnumerable<Skill> catalogue, int files = 0, int chapter = 3, SavedSettings? settings = null, int skillCount = 3)
    {
        settings ??= new SavedSettings();
        settings.SetInt(SavedKeys.ChapterId, chapter);
        settings.SetInt(SavedKeys.Files, files);
        Host = Stage.Load(settings, seed: 17, w =>
        {
            Manager = w.Create("GameManager").AddComponent<GameManager>();
            Manager.levels = [new LevelData(), new LevelData(), new LevelData()];
            Manager.levelEnds = [new LevelData(), new LevelData(), new LevelData()];
            Files = w.Create("PlayerFiles").AddComponent<PlayerFiles>();
            Health = w.Create("Agent").AddComponent<PlayerHealth>();
            Shooter = w.Create("Shooter").AddComponent<PlayerShooter>();
            Body = w.Create("Model").AddComponent<CharacterModel>();
            w.Create("PlayerSkill").AddComponent<PlayerSkill>();
            var camera = w.Create("Camera");
            camera.AddComponent<Camera>();
            CameraRig = camera.AddComponent<CameraFollow>();
            Draft = Screen(w, catalogue, skillCount);
            Manager.skillScreen = Draft.GameObject;
        });
        World = Host.World;
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public GameManager Manager { get; private set; } = null!;
    public PlayerFiles Files { get; private set; } = null!;
    public PlayerHealth Health { get; private set; } = null!;
    public PlayerShooter Shooter { get; private set; } = null!;
    public CharacterModel Body { get; private set; } = null!;
    public CameraFollow CameraRig { get; private set; } = null!;
    public SkillManager Draft { get; private set; } = null!;

    /// <summary>The names on the cards, card 1 first; a card left empty shows nothing.</summary>
    public string[] Shown => new[] { Draft.skill1, Draft.skill2, Draft.skill3 }.Where(s => s != null).Select(s => s!.name).ToArray();

    public Skill Find(string name) => Draft.allSkills.First(s => s.name == name);

    public SkillRuntimeState? StateOf(string name) => Draft.skillStates.FirstOrDefault(s => s.skill.name == name);

    /// <summary>Shows the draft as a won level does.</summary>
    public void Open() => Manager.LevelSuccess();

    /// <summary>Shows the draft again, with the draw's random numbers starting from <paramref name="seed"/> when one is given.</summary>
    public void Reopen(int? seed = null)
    {
        Draft.GameObject.SetActive(false);
        if (seed is int s) World.Random.Reseed(s);
        Open();
    }

    public static Skill Boost(string name, int cost, string stat = SkillStats.Power, float value = 10f) => new()
    {
        name = name,
        skillName = name.ToUpperInvariant(),
        description = "about " + name,
        cost = cost,
        skillType = SkillType.StatBoost,
        statType = stat,
        statValue = value,
    };

    public static Skill Special(string name, int cost, string effect) => new()
    {
        name = name,
        skillName = name.ToUpperInvariant(),
        description = "about " + name,
        cost = cost,
        skillType = SkillType.SpecialSkill,
        specialEffect = effect,
    };

    private static SkillManager Screen(World w, IEnumerable<Skill> catalogue, int skillCount)
    {
        var screen = w.Create("SkillScreen");
        var draft = screen.AddComponent<SkillManager>();
        draft.allSkills = catalogue.ToList();
        draft.skillCount = skillCount;
        draft.audio = screen.AddComponent<AudioPlayer>();
        draft.audio.Clip = new AudioClip("Choice", new float[441], 44100);
        (draft.skillImage1, draft.skillHeaderText1, draft.skillDescriptionText1, draft.skillCostText1, draft.skillIcon1) = Card(w, screen, 1);
        (draft.skillImage2, draft.skillHeaderText2, draft.skillDescriptionText2, draft.skillCostText2, draft.skillIcon2) = Card(w, screen, 2);
        (draft.skillImage3, draft.skillHeaderText3, draft.skillDescriptionText3, draft.skillCostText3, draft.skillIcon3) = Card(w, screen, 3);
        screen.SetActive(false);
        return draft;
    }

    private static (Image, TextLabel, TextLabel, TextLabel, Image) Card(World w, GameObject screen, int number)
    {
        var card = w.Create("Card" + number, screen.Transform);
        TextLabel Label(string name) => w.Create(name, card.Transform).AddComponent<TextLabel>();
        return (card.AddComponent<Image>(), Label("Header"), Label("Description"), Label("Cost"), w.Create("Icon", card.Transform).AddComponent<Image>());
    }
}
