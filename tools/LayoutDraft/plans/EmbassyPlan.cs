/*
 * Builds the draft of chapter two as one nested value: four levels, each with a length of 170, an
 * ordered list of stations for the street and a squad for the end area. There is no logic of its
 * own here; imported static factories such as Pair, Row and Run do the building while the property
 * initialiser runs, and readers only fetch the finished Plan. A static import brings in a type's
 * members but not its name, so the GateType alias is what lets the code write GateType.Range.
 * PickupTemplates.Station is written in full because plain Station means the type of that name in
 * this namespace.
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
/// Chapter two: longer streets, two paper walls in a row, gunmen on both sides of the runway, penalties that take
/// real health, three guards to an end area and, at the last, the leader who eases off after two deaths.
/// </summary>
public static class EmbassyPlan
{
    /// <summary>
    /// Built once, when the class is initialised, then shared by its readers; an exception from a
    /// factory call would surface as a TypeInitializationException. No level number is passed, so a
    /// level's place in the list is what orders it. Each level has four gate pairs: an unwalled
    /// pair sets a gain against a loss, as FireRate 10 against Range -10, and the others wall one
    /// side only, with a last number from 40 to 55. Each level also holds one health pack and one
    /// TopSecret, counts to keep when stations are swapped.
    /// </summary>
    public static ChapterPlan Plan { get; } = new(2, 0,
    [
        new LevelPlan(170,
        [
            Coins(0f),
            Pair(Stat(FireRate, 10), Stat(GateType.Range, -10)),
            Cabinet(),
            Row(Coins(Lane), Targets()),
            Pair(Number(Power, 3), Number(MaxHealth, -10)),
            Run(1f, PaperWall(), PaperWall()),
            Gunman(Left),
            Pair(Stat(Power, 5), StatWall(FireRate, 25, 40)),
            Row(Pickup(HealthPack, -4.5f), Coins(4.2f)),
            Pickup(CritDamage),
            Gunman(Right, 8f),
            Targets(TargetTemplates.Pair),
            Gunman(Left, 8f),
            Row(TopSecret(Lane), Pickup(WeaponM4, -Lane)),
            Pair(Number(Stealth, 3), Number(Heal, -15)),
            Coins(-Lane),
        ],
        [Guard(-4f, -5f), Guard(1f, 1f), Guard(4.5f, -3f)]),
        new LevelPlan(170,
        [
            Coins(-Lane),
            Pair(Stat(Power, 10), Stat(Heal, -15)),
            PaperWall(),
            Crossfire(),
            Pair(NumberWall(FireRate, 20, 45), Number(GateType.Money, 5)),
            Row(Coins(-Lane, 6), Pickup(CritChance, Lane)),
            Targets(),
            Cabinet(),
            Pair(Stat(MaxHealth, 20), Stat(Stealth, -15)),
            Mover(),
            Row(Pickup(HealthPack, Lane), Coins(-Lane)),
            Run(1f, PaperWall(), PaperWall()),
            TopSecret(-Lane),
            Pair(StatWall(GateType.Range, 15, 40), Stat(FireRate, -10)),
        ],
        [Guard(-4.5f, -6f), Guard(0.5f, 0f), Guard(4.5f, -4f)]),
        new LevelPlan(170,
        [
            Coins(Lane),
            Pair(Number(Power, -6), Number(GateType.Range, 4)),
            Pickup(PickupTemplates.Station),
            Run(1f, PaperWall(), PaperWall()),
            Gunman(Right, 8f),
            Pair(StatWall(Stealth, 50, 45), Stat(MaxHealth, 10)),
            Row(Pickup(WeaponM4, -Lane), Coins(Lane, 6)),
            Targets(TargetTemplates.Pair),
            Gunman(Left, 8f),
            Gunman(Left),
            Pair(Stat(FireRate, 15), Stat(Power, -15)),
            Cabinet(),
            Pickup(CritDamage),
            Row(TopSecret(Lane), Pickup(HealthPack, -Lane)),
            Targets(),
            Pair(Number(Heal, 5), NumberWall(FireRate, 30, 55)),
        ],
        [Guard(-4.5f, -4f), Guard(0f, 2f), Guard(4.5f, -6f)]),
        new LevelPlan(170,
        [
            Coins(0f),
            Cabinet(),
            Pair(Stat(FireRate, 10), Stat(MaxHealth, -15)),
            Crossfire(8f),
            Row(Coins(-Lane), Targets()),
            Pair(Number(Power, 3), NumberWall(Stealth, 8, 50)),
            Run(1f, PaperWall(), PaperWall()),
            Pickup(Door),
            Pair(StatWall(Power, 20, 50), Stat(Heal, -20)),
            Row(Pickup(HealthPack, 4.5f), Coins(-4.2f)),
            Targets(TargetTemplates.Pair),
            Gunman(Left, 8f),
            Gunman(Right),
            Row(TopSecret(-Lane), Pickup(CritChance, Lane)),
            Pair(Number(FireRate, 25), Number(GateType.Range, -10)),
        ],
        [Guard(-4.5f, -5f), Guard(-1.5f, 1f), Leader(EnemyTemplates.BalancedGuard2, 1.5f, 4f), Guard(4.5f, -2f)]),
    ]);
}
