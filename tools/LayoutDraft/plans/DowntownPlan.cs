/*
 * Supplies chapter one's single drafted level as data for Draft.Campaign; LevelDraft later spaces
 * its stations and shifts its guards to the end area, and refuses the plan at that point if it
 * does not fit.
 */
using static Dossier.Content.PickupTemplates;
using static Dossier.Game.GateType;
using static Dossier.Tools.LayoutDraft.GateSpec;
using static Dossier.Tools.LayoutDraft.Squad;
using static Dossier.Tools.LayoutDraft.Station;
using static Dossier.Tools.LayoutDraft.Stations;
using Dossier.Content;
using GateType = Dossier.Game.GateType;

namespace Dossier.Tools.LayoutDraft;

/// <summary>Chapter one adds a fourth, easy level to the three drawn by hand: mild penalties, one gunman, thin walls.</summary>
public static class DowntownPlan
{
    /// <summary>
    /// Starting at level 3 gives track-3.json and end-3.json, so the draft does not write levels 0
    /// to 2. Depths total 63 of 106 units, leaving 11 gaps of about 3.9; one more cabinet would cut
    /// them to 3.25, and 2 is the least allowed.
    /// </summary>
    public static ChapterPlan Plan { get; } = new(1, 3,
    [
        new LevelPlan(140,
        [
            Coins(0f),
            Cabinet(),
            Pair(Stat(FireRate, 10), Stat(Stealth, -5)),
            Row(Coins(-Lane), Targets()),
            Pair(Number(Power, 2), Number(GateType.Range, -3)),
            PaperWall(),
            Gunman(Right),
            Pair(StatWall(Power, 20, 25), Stat(MaxHealth, 5)),
            Row(Pickup(HealthPack, 4.5f), Coins(-4.2f)),
            Targets(TargetTemplates.Pair),
            Pickup(CritChance),
            Row(TopSecret(Lane), Pickup(WeaponM4, -Lane)),
            Pair(Number(Heal, 5), NumberWall(FireRate, 20, 35)),
        ],
        [Guard(-4f, -5f), Guard(4.5f, -2f), Leader(EnemyTemplates.BalancedGuard, 0f, 3f)]),
    ]);
}
