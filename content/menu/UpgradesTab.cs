using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The upgrades tab: the agent's file (the chapter reached and the kills) over one shop row per stat. Its screen
/// object is what a purchase switches off and on, so every row shows what the new balance affords.
/// </summary>
public static class UpgradesTab
{
    private const float FirstRowY = -250f;
    private const float RowStep = 186f;

    /// <summary>The buy button of the row of <paramref name="upgradeType"/>.</summary>
    public static string UpgradeButton(string upgradeType) => "Upgrade." + upgradeType;

    /// <summary>Builds the tab's screen and hands the shop's tables to the badges.</summary>
    public static GameObject Build(World world, Transform canvas, AlertManager alerts)
    {
        var screen = UiFactory.Panel(world, "UpgradesScreen", canvas, MenuScene.TabArea, Color.Clear).GameObject;
        CharacterPanel(world, screen.Transform);
        var tables = ProgressionTables.ShopTypes.ToDictionary(type => type, ProgressionTables.Upgrade);
        for (int i = 0; i < ProgressionTables.ShopTypes.Count; i++)
        {
            string type = ProgressionTables.ShopTypes[i];
            var row = UpgradeRow.Build(world, screen.Transform, type, tables[type], FirstRowY - i * RowStep);
            row.upgradesScreen = screen;
            row.alertManager = alerts;
        }
        alerts.fireRateData = tables[ProgressionTables.FireRate];
        alerts.attackData = tables[ProgressionTables.Attack];
        alerts.healthData = tables[ProgressionTables.Health];
        alerts.stealthData = tables[ProgressionTables.Stealth];
        alerts.critDamageData = tables[ProgressionTables.CritDamage];
        return screen;
    }

    /// <summary>The agent's file: a folder and the chapter on the left, a skull and the kill count on the right.</summary>
    private static void CharacterPanel(World world, Transform screen)
    {
        var panel = UiFactory.Panel(world, "CharacterPanel", screen, UiRect.Top.At(0f, -20f).Sized(960f, 130f), Color.White,
            Sprites.RoundedPanel(960f / 130f, UiFactory.Ink.WithAlpha(0.85f)));
        var details = panel.GameObject.AddComponent<UpgradesCharacterDetails>();
        UiFactory.Panel(world, "FolderIcon", panel.Transform, UiRect.Left.At(30f, 0f).Sized(104f, 80f), Color.White, Sprites.Folder());
        details.levelText = UiFactory.Label(world, "LevelText", panel.Transform, "Level: 1", 56, Color.White,
            UiRect.Left.At(160f, 4f).Sized(360f, 100f), TextAnchor.MiddleLeft);
        UiFactory.Label(world, "KillsCaption", panel.Transform, "KILLS", 40, UiFactory.Paper.WithAlpha(0.8f),
            UiRect.Right.At(-300f, 3f).Sized(160f, 80f), TextAnchor.MiddleRight);
        UiFactory.Panel(world, "SkullIcon", panel.Transform, UiRect.Right.At(-200f, 0f).Sized(84f, 84f), Color.White, SkillIcons.CritDamage());
        details.killCountText = UiFactory.Label(world, "KillCount", panel.Transform, "0", 56, UiFactory.Accent,
            UiRect.Right.At(-30f, 4f).Sized(160f, 100f), TextAnchor.MiddleRight);
    }
}
