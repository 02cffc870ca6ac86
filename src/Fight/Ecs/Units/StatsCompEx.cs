using RacketRoad.Fight.Ecs.Messaging;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Ecs.Units;

/// <summary>Reads and writes a unit's own stats, without its buffs.</summary>
public static class StatsCompEx
{
    public static float GetStat(this GameEntity unit, StatFlag flag) => unit.StatsComp.Vars[(int)flag];

    public static void SetStat(this GameEntity unit, StatFlag flag, float value)
    {
        unit.StatsComp.Vars[(int)flag] = value;
        unit.NotifyStatChange(flag, value);
    }

    /// <summary>The unit's row id in the soldier, hero or summon table.</summary>
    public static int GetSoldierID(this GameEntity unit) => (int)unit.GetStat(StatFlag.SoldierID);
}
