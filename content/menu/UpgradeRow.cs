/*
 * Creates the objects of one shop row under the given screen and returns the UpgradeStats
 * component that runs it, with its labels, price, sound and button already wired. The caption and
 * icon come from Looks by stat type, the numbers from the table passed in. Build leaves
 * upgradesScreen and alertManager unset, so UpgradesTab.Build assigns both on the row it gets
 * back.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// One shop row: the stat's icon on a disc, its name and level, its value on a dark pill (white, flashing green
/// when bought) and the buy button with the next level's price. The row swells about its centre when bought.
/// </summary>
public static class UpgradeRow
{
    private static readonly Vector2 Size = new(960f, 176f);

    /// <summary>
    /// Needs an entry for each type in ProgressionTables.ShopTypes, since Build indexes it directly
    /// and a missing key throws. Icons are stored as functions, so no sprite is made until a row
    /// asks for it.
    /// </summary>
    private static readonly Dictionary<string, (string Caption, Func<Sprite> Icon)> Looks = new()
    {
        [ProgressionTables.FireRate] = ("FIRE RATE", SkillIcons.FireRate),
        [ProgressionTables.Attack] = ("ATTACK", SkillIcons.Power),
        [ProgressionTables.Health] = ("HEALTH", SkillIcons.MaxHealth),
        [ProgressionTables.Stealth] = ("STEALTH", SkillIcons.Stealth),
        [ProgressionTables.CritDamage] = ("CRIT DAMAGE", SkillIcons.CritDamage),
        [ProgressionTables.Income] = ("INCOME", MenuIcons.Income),
    };

    public static UpgradeStats Build(World world, Transform screen, string type, UpgradeData table, float centreY)
    {
        var look = Looks[type];
        var face = MenuScene.Card(world, type + "Row", screen, UiRect.Top.At(0f, centreY).Sized(Size), UiFactory.Paper);
        var row = face.GameObject.AddComponent<UpgradeStats>();
        row.upgradeType = type;
        row.upgradeData = table;
        row.audio = face.GameObject.AddComponent<AudioPlayer>();
        row.audio.Clip = MenuSounds.Purchase;
        var card = face.Transform;
        UiFactory.Panel(world, "IconDisc", card, UiRect.Left.At(24f, 4f).Sized(130f, 130f), UiFactory.Ink.WithAlpha(0.12f), Disc());
        // Shares the disc's centre: 24 + 130 / 2 and 39 + 100 / 2 both give 89, so resizing one
        // means moving it too.
        UiFactory.Panel(world, "Icon", card, UiRect.Left.At(39f, 4f).Sized(100f, 100f), Color.White, look.Icon());
        MenuScene.InkLabel(world, "Name", card, look.Caption, 46, UiRect.Left.At(180f, 30f).Sized(330f, 70f), TextAnchor.MiddleLeft);
        row.levelText = MenuScene.InkLabel(world, "LevelText", card, "LEVEL 1", 36, UiRect.Left.At(180f, -34f).Sized(330f, 60f),
            TextAnchor.MiddleLeft, UiFactory.Ink.WithAlpha(0.6f));
        // The sprite's aspect repeats the pill's 170 by 96; change both together.
        var pill = UiFactory.Panel(world, "ValuePill", card, UiRect.Left.At(520f, 4f).Sized(170f, 96f), Color.White,
            Sprites.RoundedPanel(170f / 96f, UiFactory.Ink));
        // Shows level 1's value at first, or 0 when the table returns no such item.
        string first = NumberText.Plain(table.GetUpgradeDataItem(1)?.Value ?? 0f);
        row.statValueText = UiFactory.Label(world, "Value", pill.Transform, first, 50, UpgradeStats.ValueColor, UiRect.Centre.At(0f, 4f).Sized(160f, 90f));
        var (button, price) = MenuScene.PriceButton(world, UpgradesTab.UpgradeButton(type), card, UiRect.Right.At(-24f, 4f).Sized(230f, 120f),
            MenuPalette.Upgrades);
        button.OnClick.AddListener(row.Upgrade);
        row.upgradeButton = button;
        row.moneyText = price;
        return row;
    }

    private static Sprite Disc() => new Sprite("RowDisc").Add(SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.5f, Color.White));
}
