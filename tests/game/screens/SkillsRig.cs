using Dossier.Engine;
using Dossier.Game;
using Dossier.Tests.Support;

namespace Dossier.Tests.Game.Screens;

/// <summary>
/// A hand-built skills screen with its three cards and popups, the wallet and the menu badges. The unlock table
/// puts the heal at experience level 2, the minigun at 3 and the drone at 4, unless the rows are given. A card's
/// parts are set on the screen's fields by name, the unlock's prefix and the part ("miniGun" + "ClaimButton").
/// </summary>
// Hand-built: the menu's content is built on another branch; the table is sized for the cases.
public sealed class SkillsRig
{
    public static readonly Sprite EnabledBackground = new("Enabled");
    public static readonly Sprite DisabledBackground = new("Disabled");

    public SkillsRig(SavedSettings settings, params XpLevelSkillItem[] rows)
    {
        Settings = settings;
        Table = new XpLevelSkillData
        {
            Items = rows.Length > 0 ? rows :
            [
                new XpLevelSkillItem { XpLevelId = 2, Skill = SkillEnum.Heal },
                new XpLevelSkillItem { XpLevelId = 3, Skill = SkillEnum.Minigun },
                new XpLevelSkillItem { XpLevelId = 4, Skill = SkillEnum.Drone },
            ],
        };
        Host = Stage.Load(settings, 1, Build);
    }

    public HeadlessHost Host { get; }
    public SavedSettings Settings { get; }
    public XpLevelSkillData Table { get; }
    public PlayerMoney Wallet { get; private set; } = null!;
    public MenuSkillManager Screen { get; private set; } = null!;
    public AlertManager Alerts { get; private set; } = null!;

    public static SavedSettings Saved(int xpLevel, float coin, params string[] owned)
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.XpLevel, xpLevel);
        settings.SetFloat(SavedKeys.Coin, coin);
        foreach (var key in owned) settings.SetInt(key, 1);
        return settings;
    }

    /// <summary>The screen's field of <paramref name="skill"/> named by <paramref name="part"/> ("ClaimButton" for miniGunClaimButton).</summary>
    public T Part<T>(SkillEnum skill, string part) => (T)typeof(MenuSkillManager).GetField(Prefix(skill) + part)!.GetValue(Screen)!;

    public GameObject ClaimButton(SkillEnum skill) => Part<GameObject>(skill, "ClaimButton");

    public GameObject LevelText(SkillEnum skill) => Part<GameObject>(skill, "XpLevelText");

    public GameObject Popup(SkillEnum skill) => Part<GameObject>(skill, "Popup");

    public bool Interactable(SkillEnum skill) => ClaimButton(skill).GetComponent<Button>()!.Interactable;

    public string LevelMessage(SkillEnum skill) => LevelText(skill).GetComponent<TextLabel>()!.Text;

    public bool Claim(SkillEnum skill) => Host.Click("Claim " + skill);

    private void Build(World w)
    {
        var canvas = MenuParts.Canvas(w);
        Wallet = MenuParts.Wallet(w);
        Alerts = w.Create("Alerts", canvas.Transform).AddComponent<AlertManager>();
        Alerts.xpLevelSkillData = Table;
        Alerts.healAlert = MenuParts.Badge(w, "Heal badge", canvas.Transform);
        Alerts.miniGunAlert = MenuParts.Badge(w, "Minigun badge", canvas.Transform);
        Alerts.droneAlert = MenuParts.Badge(w, "Drone badge", canvas.Transform);
        Alerts.upgradeAlert = MenuParts.Badge(w, "Upgrades badge", canvas.Transform);
        Alerts.skillsAlert = MenuParts.Badge(w, "Skills badge", canvas.Transform);

        var root = w.Create("Skills", canvas.Transform);
        root.AddComponent<RectTransform>();
        Screen = root.AddComponent<MenuSkillManager>();
        Screen.xpLevelSkillData = Table;
        Screen.alertManager = Alerts;
        Screen.audio = root.AddComponent<AudioPlayer>();
        Screen.audio.Clip = MenuParts.Clip("Click");
        Screen.skillPurhcaseSFX = MenuParts.Clip("Purchase");
        Screen.enabledBackground = EnabledBackground;
        Screen.disabledBackground = DisabledBackground;

        Card(w, root.Transform, SkillEnum.Heal, Screen.ClaimHealSkill);
        Card(w, root.Transform, SkillEnum.Minigun, Screen.ClaimMiniGunSkill);
        Card(w, root.Transform, SkillEnum.Drone, Screen.ClaimDroneSkill);
    }

    /// <summary>The screen's field prefix for an unlock's parts ("heal", "miniGun", "drone").</summary>
    private static string Prefix(SkillEnum skill) => skill switch
    {
        SkillEnum.Heal => "heal",
        SkillEnum.Minigun => "miniGun",
        _ => "drone",
    };

    /// <summary>Builds a card and its popup and sets them on the screen's fields of that unlock, as the editor does.</summary>
    private void Card(World w, Transform parent, SkillEnum skill, Action claim)
    {
        var card = w.Create(skill + " card", parent);
        card.AddComponent<RectTransform>();
        var popup = w.Create(skill + " popup", parent);
        popup.AddComponent<RectTransform>();
        Set(skill, "Popup", popup);
        Set(skill, "EnabledIcon", new Sprite(skill + " on"));
        Set(skill, "DisabledIcon", new Sprite(skill + " off"));
        Set(skill, "BackgroundImage", card.AddComponent<Image>());
        Set(skill, "Icon", w.Create(skill + " icon", card.Transform).AddComponent<Image>());
        Set(skill, "SuccessImage", w.Create(skill + " owned", card.Transform));
        Set(skill, "ClaimButton", MenuParts.Button(w, "Claim " + skill, card.Transform, claim).GameObject);
        Set(skill, "PriceText", MenuParts.Label(w, skill + " price", card.Transform));
        Set(skill, "XpLevelText", MenuParts.Label(w, skill + " level", card.Transform).GameObject);
        // The heal comes first, so it has no order lock.
        if (skill != SkillEnum.Heal) Set(skill, "UnlockText", w.Create(skill + " order lock", card.Transform));
    }

    private void Set(SkillEnum skill, string part, object value) =>
        typeof(MenuSkillManager).GetField(Prefix(skill) + part)!.SetValue(Screen, value);

}
