/*
 * Builds a complete menu in code and runs it on a headless host, so tests can click buttons, step
 * time and read the results. The constructor registers the menu as scene 0 and the chapters after
 * it, loads scene 0 and steps one frame. Loading calls Build, which creates the objects, wires
 * them to each other and stores them in the properties the tests use. The settings passed in are
 * the ones the scripts read and write, so they must be filled before construction, and handing
 * them to a second rig acts as a later visit to the menu.
 */
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Screens;

/// <summary>
/// A hand-built menu as scene 0: the tab bar with its four buttons, screens, badges and tutorial hand; the mission
/// tab's chapter display over five authored chapters; the loader; the haptics switch; the wallet; the experience
/// bar and the level-up page, and the alerts with one unlock. Chapters 1 to <c>chapters</c> are empty scenes holding one object named after them.
/// </summary>
// Hand-built: the menu scene's art and layout play no part in what its scripts do.
public sealed class MenuRig
{
    /// <summary>
    /// Length of the display's arrays. It is independent of the number of chapter scenes that can
    /// be loaded, three by default, so a chapter can be shown that cannot be started.
    /// </summary>
    public const int AuthoredChapters = 5;
    /// <summary>
    /// Put in the name label before the display runs, so a test can tell a label left alone from
    /// one that was written.
    /// </summary>
    public const string AuthoredName = "Authored name";
    public static readonly Color AuthoredColour = new(1f, 0.5f, 0f, 1f);

    private readonly int chapters;
    private readonly LevelExperienceItem[] table;

    /// <summary><paramref name="xpTable"/> holds (level, points to the next) pairs, in table order.</summary>
    public MenuRig(SavedSettings settings, (int level, int next)[]? xpTable = null, int chapters = 3)
    {
        // Both fields must be set before scene 0 loads, because Build reads them during that call.
        this.chapters = chapters;
        table = (xpTable ?? []).Select(r => new LevelExperienceItem { XpLevelId = r.level, NextLevelXPAmount = r.next }).ToArray();
        World = new World(settings);
        Host = new HeadlessHost(World);
        World.Scenes.Register(0, Build);
        for (int n = 1; n <= chapters; n++)
        {
            // The name is worked out inside the loop on purpose: the lambda runs at load time, and
            // one that used n itself would see the loop's final value for each chapter.
            string name = Chapter(n);
            World.Scenes.Register(n, w => w.Create(name));
        }
        World.Scenes.LoadNow(0);
        // One frame lets the scripts do their first-frame work, such as the wallet reading its
        // coins, before a test looks.
        Host.Step();
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    /// <summary>
    /// The same settings object the menu's scripts use, so a test can read what they saved or
    /// change a value under a running menu.
    /// </summary>
    public SavedSettings Saved => World.Settings;
    public MenuButtons Tabs { get; private set; } = null!;
    public MenuLevelLoader Display { get; private set; } = null!;
    public LoadingScene Loader { get; private set; } = null!;
    public VibrationButton Switch { get; private set; } = null!;
    public LevelProgressBar Bar { get; private set; } = null!;
    public LevelUp Page { get; private set; } = null!;
    public PlayerMoney Wallet { get; private set; } = null!;

    /// <summary>The heal unlock's badge, which the alerts show from experience level 2.</summary>
    public GameObject HealBadge { get; private set; } = null!;
    /// <summary>
    /// Kept by the rig so that tests can check for the very same sprite; chapter n is at index n -
    /// 1.
    /// </summary>
    public Sprite[] Pictures { get; } = Enumerable.Range(1, AuthoredChapters).Select(n => new Sprite("Chapter picture " + n)).ToArray();

    /// <summary>
    /// Names the marker object in a chapter's scene, and ShownChapter looks for the same text, so
    /// both must go through this method.
    /// </summary>
    public static string Chapter(int n) => "Chapter " + n;

    /// <summary>The chapter scene on show, 0 while the menu is.</summary>
    public int ShownChapter() =>
        Enumerable.Range(1, chapters).FirstOrDefault(n => World.Objects.Snapshot().Any(o => o.Name == Chapter(n)));

    /// <summary>Interactable states of the skills, mission, upgrade and start buttons, as S, M, U, P or '-'.</summary>
    public string Unlocked() => string.Concat(
        new[] { Tabs.skillsButton, Tabs.missionButton, Tabs.upgradeButton, Tabs.startButton }
            .Zip("SMUP", (b, letter) => b!.Interactable ? letter : '-'));

    public int Haptics(HapticPreset preset) => Host.Vibrated.Count(p => p == preset);

    /// <summary>
    /// Runs whenever scene 0 is loaded and points the properties at the new objects. The order
    /// matters where one part takes another: the tabs come first, and the page comes before the
    /// bar.
    /// </summary>
    private void Build(World w)
    {
        var canvas = w.Create("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();
        Tabs = canvas.AddComponent<MenuButtons>();
        Tabs.levelScreen = Panel(w, canvas, "MissionTab", true);
        Tabs.skillsScreen = Panel(w, canvas, "SkillsTab", false);
        Tabs.upgradesScreen = Panel(w, canvas, "UpgradesTab", false);
        Tabs.selectedSprite = new Sprite("Selected");
        Tabs.defaultSprite = new Sprite("Default");
        Tabs.missionButton = ButtonIn(w, canvas, "Mission");
        Tabs.skillsButton = ButtonIn(w, canvas, "Skills");
        Tabs.upgradeButton = ButtonIn(w, canvas, "Upgrades");
        Tabs.startButton = ButtonIn(w, canvas, "Start");
        Tabs.levelScreenButtonImg = Tabs.missionButton.GetComponent<Image>();
        Tabs.skillScreenButtonImg = Tabs.skillsButton.GetComponent<Image>();
        Tabs.upgradesScreenButtonImg = Tabs.upgradeButton.GetComponent<Image>();
        // Both badges start visible so that a test can see opening a tab clear its own.
        Tabs.upgradeButonAlert = Panel(w, canvas, "UpgradeBadge", true);
        Tabs.skillButonAlert = Panel(w, canvas, "SkillBadge", true);
        Tabs.tutorialHand = Panel(w, canvas, "Hand", false);

        Loader = canvas.AddComponent<LoadingScene>();
        Loader.loadingScreen = Panel(w, canvas, "Loading", false);
        // The loader's limit matches the registered scenes, so a saved chapter beyond them falls
        // back to one that exists.
        Loader.lastChapter = chapters;
        // Start is the one button bound here; a test that clicks the mission, skills or upgrades
        // button has to add the listener itself.
        Tabs.startButton.OnClick.AddListener(Loader.LoadScene);

        BuildDisplay(w, Tabs.levelScreen);
        var haptics = ButtonIn(w, canvas, "Haptics");
        Switch = haptics.GameObject.AddComponent<VibrationButton>();
        Switch.btn = haptics;
        Switch.cancelImage = Panel(w, haptics.GameObject, "Cancel", false);
        Wallet = w.Create("Wallet").AddComponent<PlayerMoney>();
        Wallet.text = w.Create("Coins").AddComponent<TextLabel>();
        // The page must exist before the bar, because BuildBar hands it over as the page to open.
        BuildPage(w, canvas);
        BuildBar(w, canvas);
        var alerts = canvas.AddComponent<AlertManager>();
        alerts.xpLevelSkillData = new XpLevelSkillData { Items = [new XpLevelSkillItem { XpLevelId = 2, Skill = SkillEnum.Heal }] };
        HealBadge = alerts.healAlert = Panel(w, canvas, "HealBadge", false);
    }

    private void BuildDisplay(World w, GameObject tab)
    {
        Display = tab.AddComponent<MenuLevelLoader>();
        Display.levelImages = Pictures.ToArray<Sprite?>();
        // Chapter 2 gets no name, which gives the tests a chapter that shows its picture and
        // leaves the labels alone.
        Display.levelNames = Enumerable.Range(1, AuthoredChapters).Select(n => n == 2 ? null : "Name " + n).ToArray();
        Display.levelDifficulty = Enumerable.Range(1, AuthoredChapters).Select(n => "Difficulty " + n).ToArray<string?>();
        Display.levelImage = w.Create("Picture", tab.Transform).AddComponent<Image>();
        Display.levelName = Label(w, tab, "Name", AuthoredName);
        Display.difficulty = Label(w, tab, "Difficulty", "");
        // A colour unlike the light blue of later chapters, so an unchanged label can be
        // recognised.
        Display.difficulty.Color = AuthoredColour;
    }

    private void BuildPage(World w, GameObject canvas)
    {
        var root = w.Create("LevelUp", canvas.Transform);
        root.AddComponent<RectTransform>().Stretch();
        // The script sits on the root and not on the panel it shows, so it stays active while the
        // page is hidden.
        Page = root.AddComponent<LevelUp>();
        var page = Panel(w, root, "Page", false);
        Page.page = page;
        Page.levelText = Label(w, page, "Levels", "");
        Page.moneyText = Label(w, page, "Money", "");
        Page.continueButton = ButtonIn(w, page, "Continue");
        Page.audio = root.AddComponent<AudioPlayer>();
        Page.audio.Clip = new AudioClip("LevelUpSound", new float[4410], 44100);
    }

    private void BuildBar(World w, GameObject canvas)
    {
        var bar = w.Create("Bar", canvas.Transform);
        bar.AddComponent<RectTransform>();
        Bar = bar.AddComponent<LevelProgressBar>();
        Bar.levelExperienceData = new LevelExperienceData { Items = table };
        Bar.levelText = Label(w, bar, "Level", "");
        Bar.mask = w.Create("Fill", bar.Transform).AddComponent<Image>();
        // Starting from empty means that any fill a test sees was set by the bar.
        Bar.mask.FillAmount = 0f;
        Bar.animator = bar.AddComponent<Animator>();
        // The single state has no transition using the trigger, so once the bar sets it, it stays
        // set for a test to read.
        Bar.animator.Controller = AnimatorController.Create("TestBar").Trigger(LevelProgressBar.LevelUpTrigger)
            .Layer("Base", l => l.State("Idle", null)).Build();
        Bar.particle = w.Create("Burst", bar.Transform).AddComponent<ParticleEffect>();
        Bar.menuButtons = Tabs;
        Bar.levelUpPage = Page;
    }

    private static GameObject Panel(World w, GameObject parent, string name, bool active)
    {
        var panel = w.Create(name, parent.Transform);
        panel.AddComponent<RectTransform>();
        panel.SetActive(active);
        return panel;
    }

    private static Button ButtonIn(World w, GameObject parent, string name)
    {
        var o = w.Create(name, parent.Transform);
        o.AddComponent<RectTransform>();
        // The image is needed as well as the button: Build fetches it from the tab buttons to swap
        // their selected and default sprites.
        o.AddComponent<Image>();
        return o.AddComponent<Button>();
    }

    private static TextLabel Label(World w, GameObject parent, string name, string text)
    {
        var label = w.Create(name, parent.Transform).AddComponent<TextLabel>();
        label.Text = text;
        return label;
    }
}
