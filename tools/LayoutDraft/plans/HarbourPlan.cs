/*
 * Lays out chapter three as data: four levels of length 200, each with 17 or 18 top-level stations
 * and a squad for the end area. The nested factory calls run from the inside out, so gates are
 * made before the Pair that holds them, stations before their LevelPlan, and the levels before the
 * ChapterPlan that Plan hands out. Row and Run each wrap several stations into one entry, so
 * moving such an entry moves its whole group. The only state is that one get-only property, and
 * callers need no set-up call before reading it.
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

/// <summary>
/// Chapter three: the quays run to 200, a cabinet waits behind a paper wall, the sliding barrier guards a gate pair,
/// gunmen come in threes and fours, and four guards hold each end area.
/// </summary>
public static class HarbourPlan
{
    /// <summary>
    /// Each level has five gate pairs, ends on one of them, and walls one side of exactly two; the
    /// walls' last number runs from 55 to 65, against 40 to 55 in chapter two. Losses reach -25, on
    /// Heal. Where both items of a Row take a position, the signs are opposite, as with HealthPack
    /// at -4.5 and Coins at 4.2, so the two never get the same place; flip both when mirroring a
    /// row. Squads are written in rising order of their first number, and the fourth has five
    /// entries because its Leader joins four guards instead of replacing one.
    /// </summary>
    public static ChapterPlan Plan { get; } = new(3, 0,
    [
        new LevelPlan(200,
        [
            Coins(0f),
            Pair(Stat(FireRate, 10), Stat(Heal, -20)),
            Run(1f, PaperWall(), Cabinet()),
            Gunman(Left),
            Row(Coins(Lane), Targets()),
            Pair(Number(Power, 3), Number(MaxHealth, -15)),
            Mover(),
            Pair(StatWall(FireRate, 25, 60), Stat(GateType.Range, -15)),
            Crossfire(),
            Row(Pickup(HealthPack, -4.5f), Coins(4.2f)),
            PaperWall(),
            Targets(TargetTemplates.Pair),
            Pickup(CritDamage),
            Pair(Stat(Power, 10), Stat(Stealth, -20)),
            Gunman(Right, 8f),
            Row(TopSecret(Lane), Pickup(WeaponM4, -Lane)),
            Targets(),
            Pair(Number(Heal, 10), NumberWall(Power, 5, 60)),
        ],
        [Guard(-4.5f, -5f), Guard(-1.5f, 1f), Guard(1.8f, 3f), Guard(4.5f, -3f)]),
        new LevelPlan(200,
        [
            Coins(-Lane),
            Pair(Number(Power, 3), Number(Heal, -20)),
            Targets(),
            Crossfire(8f),
            Run(1f, PaperWall(), PaperWall()),
            Pair(Stat(MaxHealth, 20), StatWall(FireRate, 30, 60)),
            Row(Coins(Lane, 6), Pickup(CritChance, -Lane)),
            Mover(),
            Pair(Stat(Stealth, 15), Stat(Power, -15)),
            Run(1f, PaperWall(), Cabinet()),
            Gunman(Left),
            Targets(TargetTemplates.Pair),
            Row(Pickup(HealthPack, Lane), Coins(-Lane)),
            Pair(NumberWall(GateType.Range, 6, 55), Number(FireRate, -10)),
            TopSecret(-Lane),
            Gunman(Right),
            Pickup(PickupTemplates.Station),
            Pair(Stat(FireRate, 15), Stat(MaxHealth, -20)),
        ],
        [Guard(-4.5f, -3f), Guard(-2f, 2f), Guard(2f, 0f), Guard(4.5f, -5f)]),
        new LevelPlan(200,
        [
            Coins(Lane),
            Cabinet(),
            Pair(Stat(GateType.Range, -15), Stat(FireRate, 10)),
            Gunman(Right, 8f),
            Row(Coins(-Lane), Targets()),
            Pair(NumberWall(Power, 4, 55), Number(Stealth, -10)),
            Run(1f, PaperWall(), Cabinet()),
            Crossfire(),
            Pair(Stat(Heal, -25), Stat(Power, 10)),
            Row(Pickup(WeaponM4, Lane), Coins(-Lane, 6)),
            Mover(),
            Targets(TargetTemplates.Pair),
            Pair(Number(MaxHealth, 15), Number(GateType.Range, -5)),
            Gunman(Left),
            Row(TopSecret(Lane), Pickup(HealthPack, -Lane)),
            PaperWall(),
            Pickup(CritDamage),
            Pair(StatWall(FireRate, 35, 65), Stat(GateType.Money, 10)),
        ],
        [Guard(-4.5f, -6f), Guard(-1f, 0f), Guard(2.5f, 3f), Guard(4.5f, -2f)]),
        new LevelPlan(200,
        [
            Coins(0f),
            Pair(Stat(FireRate, 10), Stat(Stealth, -20)),
            Run(1f, PaperWall(), Cabinet()),
            Crossfire(8f),
            Row(Coins(Lane), Targets()),
            Pair(Number(Power, 3), Number(Heal, -25)),
            Mover(),
            Pair(StatWall(Power, 20, 65), Stat(MaxHealth, -20)),
            Gunman(Left),
            Row(Pickup(HealthPack, 4.5f), Coins(-4.2f)),
            Run(1f, PaperWall(), PaperWall()),
            Gunman(Right),
            Targets(TargetTemplates.Pair),
            Pair(Stat(GateType.Range, 15), Stat(FireRate, -15)),
            Row(TopSecret(-Lane), Pickup(CritChance, Lane)),
            Pickup(Door),
            Pair(Number(FireRate, 25), NumberWall(Heal, 15, 60)),
        ],
        [Guard(-4.5f, -4f), Guard(-2f, 1f), Leader(EnemyTemplates.Leader, 0.5f, 4f), Guard(2.5f, -1f), Guard(4.5f, -3f)]),
    ]);
}
