using Dossier.Engine;
using Dossier.Game;
using Dossier.Tests.Support;

namespace Dossier.Tests.Game.Screens;

/// <summary>
/// A hand-built upgrades screen, closed at load and opened by <see cref="Open"/> as its tab would: one row per type
/// given, each on its own copy of a three-level table (prices 5 and 12.5), the wallet, the character panel and
/// the menu badges, which the rows find by themselves.
/// </summary>
// Hand-built: the menu's content is built on another branch; these tables are sized for the cases.
public sealed class ShopRig
{
    public const string AuthoredValue = "authored";
    public const float SecondCost = 5f;
    public const float LastCost = 12.5f;
    public const float SecondValue = 1.25f;
    public const float LastValue = 2f;

    private readonly string[] types;

    public ShopRig(SavedSettings settings, params string[] types)
    {
        this.types = types;
        Settings = settings;
        Host = Stage.Load(settings, 1, Build);
    }

    public HeadlessHost Host { get; }
    public SavedSettings Settings { get; }
    public PlayerMoney Wallet { get; private set; } = null!;
    public GameObject Screen { get; private set; } = null!;
    public Dictionary<string, UpgradeStats> Rows { get; } = new();
    public UpgradesCharacterDetails Details { get; private set; } = null!;
    public AlertManager Alerts { get; private set; } = null!;

    public static UpgradeData Table() => new()
    {
        upgradeName = "Test stat",
        UpgradeDataItem =
        [
            new UpgradeDataItem { Cost = 0f, Value = 1f },
            new UpgradeDataItem { Cost = SecondCost, Value = SecondValue },
            new UpgradeDataItem { Cost = LastCost, Value = LastValue },
        ],
    };

    public void Open()
    {
        Screen.SetActive(true);
        Host.Step();
    }

    public bool Buy(string type) => Host.Click("Upgrade " + type);

    private void Build(World w)
    {
        var canvas = MenuParts.Canvas(w);
        Wallet = MenuParts.Wallet(w);
        Screen = w.Create("Upgrades", canvas.Transform);
        Screen.AddComponent<RectTransform>();
        foreach (var type in types) Rows[type] = Row(w, type);
        Details = Screen.AddComponent<UpgradesCharacterDetails>();
        Details.levelText = MenuParts.Label(w, "Chapter", Screen.Transform);
        Details.killCountText = MenuParts.Label(w, "Kills", Screen.Transform);
        Screen.SetActive(false);
        Alerts = w.Create("Alerts", canvas.Transform).AddComponent<AlertManager>();
        Alerts.upgradeAlert = MenuParts.Badge(w, "Upgrades badge", canvas.Transform);
        Alerts.fireRateData = Rows.GetValueOrDefault("FireRate")?.upgradeData;
        Alerts.attackData = Rows.GetValueOrDefault("Attack")?.upgradeData;
    }

    private UpgradeStats Row(World w, string type)
    {
        var o = w.Create(type, Screen.Transform);
        o.AddComponent<RectTransform>();
        var row = o.AddComponent<UpgradeStats>();
        row.upgradeType = type;
        row.upgradeData = Table();
        row.levelText = MenuParts.Label(w, type + " level", o.Transform);
        row.moneyText = MenuParts.Label(w, type + " price", o.Transform, AuthoredValue);
        row.statValueText = MenuParts.Label(w, type + " value", o.Transform, AuthoredValue);
        row.upgradeButton = MenuParts.Button(w, "Upgrade " + type, o.Transform, row.Upgrade);
        row.upgradesScreen = Screen;
        row.audio = o.AddComponent<AudioPlayer>();
        row.audio.Clip = MenuParts.Clip("Upgrade " + type);
        return row;
    }
}
