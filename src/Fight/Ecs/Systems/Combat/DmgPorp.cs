/*
 * Holds what one party brings to a hit, read from its UnitStats at the moment of the call. Each
 * factory fills only its own side's fields by name and leaves the others at 0, so an attacker's
 * Def or Hp reads 0.
 */
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Ecs.Systems.Combat;

/// <summary>The stats that one party brings to the damage formula.</summary>
public readonly record struct DmgPorp(
    float CritRate = 0,
    float DmgUpRate = 0,
    float DmgDownRate = 0,
    float Atk = 0,
    float AtkUpRate = 0,
    float Def = 0,
    float DefUpRate = 0,
    float DmgStdRate = 0,
    float IgnoreDef = 0,
    float MaxHp = 0,
    float Hp = 0
)
{
    /// <summary>
    /// The output goes into DmgStdRate as passed, the one field here not read from the stats.
    /// </summary>
    public static DmgPorp OfAttacker(in UnitStats stats, float output) =>
        new(
            CritRate: stats.Get(StatFlag.CritRate),
            DmgUpRate: stats.Get(StatFlag.DmgUpRate),
            Atk: stats.Get(StatFlag.Atk),
            AtkUpRate: stats.Get(StatFlag.AtkUpRate),
            DmgStdRate: output,
            IgnoreDef: stats.Get(StatFlag.IgnoreDefRate)
        );

    public static DmgPorp OfDefender(in UnitStats stats) =>
        new(
            DmgDownRate: stats.Get(StatFlag.DmgDownRate),
            Def: stats.Get(StatFlag.Def),
            DefUpRate: stats.Get(StatFlag.DefUpRate),
            MaxHp: stats.Get(StatFlag.MaxHp),
            Hp: stats.Get(StatFlag.Hp)
        );
}
