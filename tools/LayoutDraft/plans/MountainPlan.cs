/*
 * Holds the plan for chapter four, five levels of length 200, as one immutable-looking property
 * whose initialiser calls the shared station, gate and squad factories. Difficulty is tuned here
 * purely through the arguments and the order of entries: what stands on the street, what each gate
 * gives or takes, how much a wall carries and who waits at the end. The squads are small, with
 * one, two, two, two and three entries from first level to last, and only the last includes a
 * Leader. Since the levels are told apart by position, inserting one shifts those after it and
 * would move the Leader's level from fifth place.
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
/// Chapter four: the enemies take three times the shooting and the guards hit five times as hard, so the end areas
/// keep to three or four guards; gate pairs walled on both sides make the walls worth shooting, and gunmen stand
/// in threes down one side.
/// </summary>
public static class MountainPlan
{
    /// <summary>
    /// Each level has exactly one pair walled on both sides, and its two walls share their last
    /// number, so neither side is cheaper by that figure: 60, 65, 65, 70 and 70 across the five
    /// levels. Change both together. Amounts depend on the factory as well as the gate type: a
    /// Power gain is 20 or 30 with Stat but 6 with Number, and 40 with StatWall but 8 with
    /// NumberWall, so switching factory means choosing a new amount. The grouped gunmen are a Run
    /// of three in the second level, on the Left, and in the fourth, on the Right.
    /// </summary>
    public static ChapterPlan Plan { get; } = new(4, 0,
    [
        new LevelPlan(200,
        [
            Coins(0f),
            Targets(),
            Pair(Stat(Power, 30), Stat(Heal, -20)),
            Targets(TargetTemplates.Pair),
            Cabinet(),
            Targets(),
            Row(Coins(Lane), Targets()),
            Pair(NumberWall(Power, 8, 60), StatWall(FireRate, 60, 60)),
            Gunman(Left),
            Run(1f, PaperWall(), Cabinet()),
            Pair(Stat(Power, -15), Stat(Power, 30)),
            Row(Pickup(HealthPack, -4.5f), Coins(4.2f)),
            Targets(TargetTemplates.Pair),
            Crossfire(),
            Pickup(CritDamage),
            Targets(),
            Pair(Stat(MaxHealth, 40), Number(Stealth, -10)),
            Row(TopSecret(Lane), Pickup(WeaponM4, -Lane)),
            Mover(),
            Gunman(Left),
            Pair(StatWall(Power, 40, 70), Stat(GateType.Range, -15)),
        ],
        [Guard(1.5f, -1f)]),
        new LevelPlan(200,
        [
            Coins(-Lane),
            Pair(Number(Power, 6), Number(MaxHealth, -15)),
            Gunman(Right, 8f),
            Targets(),
            Run(3f, Gunman(Left), Gunman(Left), Gunman(Left)),
            Pair(StatWall(FireRate, 60, 65), NumberWall(Heal, 40, 65)),
            Row(Coins(Lane, 6), Pickup(CritChance, -Lane)),
            Run(1f, PaperWall(), PaperWall()),
            Pair(Stat(Stealth, 15), Stat(Power, -20)),
            Cabinet(),
            Row(Pickup(HealthPack, Lane), Coins(-Lane)),
            Targets(TargetTemplates.Pair),
            Pair(Stat(Power, 20), Stat(Heal, -25)),
            TopSecret(-Lane),
            Pickup(PickupTemplates.Station),
            Pair(Number(FireRate, 50), Number(GateType.Range, -10)),
        ],
        [Guard(-4f, 0f), Guard(1.5f, 3f)]),
        new LevelPlan(200,
        [
            Coins(Lane),
            Cabinet(),
            Pair(Stat(GateType.Range, -15), Stat(FireRate, 20)),
            Crossfire(8f),
            Row(Coins(-Lane), Targets()),
            Pair(NumberWall(Power, 8, 65), NumberWall(Stealth, 10, 65)),
            Run(1f, PaperWall(), Cabinet()),
            Gunman(Right),
            Pair(Stat(Heal, -25), Stat(Power, 20)),
            Row(Pickup(WeaponM4, Lane), Coins(-Lane, 6)),
            Mover(),
            Targets(TargetTemplates.Pair),
            Pair(Number(MaxHealth, 30), Number(Power, -5)),
            Gunman(Left),
            Row(TopSecret(Lane), Pickup(HealthPack, -Lane)),
            Pickup(CritDamage),
            Pair(StatWall(FireRate, 70, 70), Stat(GateType.Money, 10)),
        ],
        [Guard(-1f, 1f), Guard(4.5f, -2f)]),
        new LevelPlan(200,
        [
            Coins(0f),
            Pair(Stat(FireRate, 20), Stat(Stealth, -20)),
            Run(1f, PaperWall(), PaperWall()),
            Run(3f, Gunman(Right, 8f), Gunman(Right, 8f), Gunman(Right, 8f)),
            Row(Coins(-Lane), Targets()),
            Pair(Number(Power, 6), Number(Heal, -25)),
            Cabinet(),
            Pair(StatWall(Power, 40, 70), StatWall(MaxHealth, 50, 70)),
            Row(Pickup(HealthPack, 4.5f), Coins(-4.2f)),
            Gunman(Left),
            Targets(TargetTemplates.Pair),
            Pair(Stat(GateType.Range, 15), Stat(FireRate, -15)),
            Row(TopSecret(-Lane), Pickup(CritChance, Lane)),
            Pickup(Door),
            Pair(Number(FireRate, 50), NumberWall(Heal, 30, 65)),
        ],
        [Guard(-4.5f, -3f), Guard(2f, 2f)]),
        new LevelPlan(200,
        [
            Coins(-Lane),
            Cabinet(),
            Pair(Stat(Power, 20), Stat(MaxHealth, -20)),
            Crossfire(),
            Targets(),
            Pair(NumberWall(FireRate, 50, 70), NumberWall(Power, 8, 70)),
            Run(1f, PaperWall(), Cabinet()),
            Row(Coins(Lane, 6), Pickup(CritDamage, -Lane)),
            Gunman(Right, 8f),
            Pair(Stat(Heal, -30), Stat(Stealth, 15)),
            Mover(),
            Targets(TargetTemplates.Pair),
            Row(Pickup(HealthPack, -Lane), Coins(Lane)),
            Gunman(Left),
            Row(TopSecret(Lane), Pickup(WeaponM4, -Lane)),
            Pair(Number(GateType.Range, 6), Number(Power, -6)),
        ],
        [Guard(-4.5f, -2f), Leader(EnemyTemplates.Leader, 0.5f, 4.5f), Guard(4.5f, 0f)]),
    ]);
}
