/*
 * Holds chapter five's plan as plain data, which Draft.Campaign lists and Draft.Files turns into a
 * track and an end layout per level. The static usings let gate, guard and station helpers be
 * called bare; PickupTemplates.Station keeps its class name because Station alone is the record in
 * this namespace. Nothing is checked while the plan is built: LevelDraft.Stations tests length and
 * spacing only when its pieces are enumerated, so a bad edit shows when the draft or its tests
 * run. After an edit the chapter's files must be written again to match.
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
/// Chapter five: tracks of 230, two gate pairs back to back with no time to change lanes between them, gunmen on
/// both sides twice a track, and four or five guards an end area.
/// </summary>
public static class DesertPlan
{
    /// <summary>
    /// A level's place in the list sets its file number, from 0, and its prop seed, 500 to 504, so
    /// inserting or reordering changes both. 230 is valid because eight segments end at 5 + 7.5 *
    /// 30. The first track has 196 units of room and depths summing to 89, leaving 14 gaps of about
    /// 7.6; under 2 the draft throws. A lone Gunman or Crossfire takes no room, but three gunmen in
    /// Run(3f, ...) take 6. In Run(2f, ...) the second gate pair starts 6 after the first. Guards
    /// are offset from the end area's origin at 250.
    /// </summary>
    public static ChapterPlan Plan { get; } = new(5, 0,
    [
        new LevelPlan(230,
        [
            Coins(0f),
            Pair(Stat(FireRate, 20), Stat(Heal, -25)),
            Cabinet(),
            Row(Coins(Lane), Targets()),
            Run(2f, Pair(Number(Power, 6), Number(MaxHealth, -20)), Pair(Stat(GateType.Range, -20), Stat(FireRate, 20))),
            Crossfire(),
            Run(1f, PaperWall(), Cabinet()),
            Pair(StatWall(Power, 40, 75), StatWall(Stealth, 20, 75)),
            Row(Pickup(HealthPack, -4.5f), Coins(4.2f)),
            Gunman(Left),
            Targets(TargetTemplates.Pair),
            Pickup(CritDamage),
            Pair(Stat(MaxHealth, 40), Stat(Power, -20)),
            Crossfire(8f),
            Row(TopSecret(Lane), Pickup(WeaponM4, -Lane)),
            Run(1f, PaperWall(), PaperWall()),
            Mover(),
            Pair(NumberWall(FireRate, 60, 75), Number(Heal, -30)),
        ],
        [Guard(-3.5f, -2f), Guard(3.5f, 2f)]),
        new LevelPlan(230,
        [
            Coins(-Lane),
            Pair(Number(Power, 6), Number(Stealth, -15)),
            Gunman(Right, 8f),
            Targets(),
            Run(3f, Gunman(Left), Gunman(Left), Gunman(Left)),
            Run(2f, Pair(Stat(FireRate, 30), Stat(Heal, -25)), Pair(Stat(MaxHealth, -20), Stat(Power, 20))),
            Row(Coins(Lane, 6), Pickup(CritChance, -Lane)),
            Run(1f, PaperWall(), PaperWall()),
            Pair(StatWall(GateType.Range, 20, 75), NumberWall(Heal, 40, 75)),
            Cabinet(),
            Crossfire(),
            Row(Pickup(HealthPack, Lane), Coins(-Lane)),
            Targets(TargetTemplates.Pair),
            Pair(Stat(Power, 20), Stat(FireRate, -20)),
            Run(1f, PaperWall(), Cabinet()),
            TopSecret(-Lane),
            Pickup(PickupTemplates.Station),
            Pair(Number(FireRate, 50), Number(GateType.Range, -10)),
        ],
        [Guard(-4.5f, -3f), Guard(0f, 2f), Guard(4.5f, -1f)]),
        new LevelPlan(230,
        [
            Coins(Lane),
            Cabinet(),
            Pair(Stat(GateType.Range, -20), Stat(FireRate, 20)),
            Crossfire(8f),
            Row(Coins(-Lane), Targets()),
            Run(2f, Pair(NumberWall(Power, 8, 75), Number(Stealth, -15)), Pair(Number(Heal, -30), Number(MaxHealth, 30))),
            Run(1f, PaperWall(), Cabinet()),
            Gunman(Right),
            Pair(Stat(Heal, -30), Stat(Power, 20)),
            Row(Pickup(WeaponM4, Lane), Coins(-Lane, 6)),
            Mover(),
            Targets(TargetTemplates.Pair),
            Crossfire(),
            Pair(StatWall(MaxHealth, 50, 80), StatWall(FireRate, 60, 80)),
            Row(TopSecret(Lane), Pickup(HealthPack, -Lane)),
            Run(1f, PaperWall(), PaperWall()),
            Pickup(CritDamage),
            Pair(Number(GateType.Range, 6), Number(Power, -6)),
        ],
        [Guard(-2f, 0f), Guard(4f, 3f)]),
        new LevelPlan(230,
        [
            Coins(0f),
            Pair(Stat(FireRate, 20), Stat(Stealth, -25)),
            Run(1f, PaperWall(), PaperWall()),
            Run(3f, Gunman(Right, 8f), Gunman(Right, 8f), Gunman(Right, 8f)),
            Row(Coins(-Lane), Targets()),
            Run(2f, Pair(Number(Power, 6), Number(Heal, -30)), Pair(Stat(Power, -20), Stat(GateType.Range, 15))),
            Cabinet(),
            Pair(StatWall(Power, 40, 80), StatWall(MaxHealth, 50, 80)),
            Row(Pickup(HealthPack, 4.5f), Coins(-4.2f)),
            Crossfire(),
            Targets(TargetTemplates.Pair),
            Pair(Stat(GateType.Range, 15), Stat(FireRate, -20)),
            Run(1f, PaperWall(), Cabinet()),
            Row(TopSecret(-Lane), Pickup(CritChance, Lane)),
            Gunman(Left),
            Pickup(Door),
            Pair(Number(FireRate, 50), NumberWall(Heal, 30, 75)),
        ],
        [Guard(-4.5f, -2f), Guard(-0.5f, 3f), Guard(4.5f, 0f)]),
        new LevelPlan(230,
        [
            Coins(-Lane),
            Cabinet(),
            Pair(Stat(Power, 20), Stat(MaxHealth, -25)),
            Crossfire(),
            Targets(),
            Run(2f, Pair(NumberWall(FireRate, 50, 80), Number(Heal, -30)), Pair(Stat(Stealth, -25), Stat(Power, 20))),
            Run(1f, PaperWall(), Cabinet()),
            Row(Coins(Lane, 6), Pickup(CritDamage, -Lane)),
            Run(3f, Gunman(Left), Gunman(Left)),
            Pair(Stat(Heal, -30), Stat(Stealth, 15)),
            Mover(),
            Targets(TargetTemplates.Pair),
            Crossfire(8f),
            Row(Pickup(HealthPack, -Lane), Coins(Lane)),
            Run(1f, PaperWall(), PaperWall()),
            Row(TopSecret(Lane), Pickup(WeaponM4, -Lane)),
            Pair(Number(GateType.Range, 6), Number(Power, -6)),
        ],
        [Guard(-4.5f, -1f), Leader(EnemyTemplates.Leader, 0.5f, 4.5f), Guard(4.5f, 1f)]),
    ]);
}
