using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Records;

namespace RacketRoad.Fight.Ecs.Systems.Combat;

/// <summary>Ticks damage and healing over time, all of a unit's entries together.</summary>
public sealed class DotSystem(Contexts contexts) : ISystem
{
    private const float DotCD = 0.5f;

    private readonly Group<GameEntity> units = contexts.Game.GetGroup(
        GameMatcher.AnyOf(GameMatcher.DotComp, GameMatcher.KeepHealComp)
    );

    public void Execute()
    {
        if (!FightFlow.IsFighting)
            return;

        foreach (var unit in units)
        {
            // Most units have nothing running over time: they are passed without a look at their countdowns.
            if (!unit.RunsOverTime || !unit.IsValid() || !unit.CheckTimer(TimerFlag.DotCD))
                continue;
            if (unit.HasDotComp)
                Tick(unit, unit.DotComp.Dots, sign: -1);
            if (unit.HasKeepHealComp)
                Tick(unit, unit.KeepHealComp.Heals, sign: 1);
        }
    }

    private static void Tick(GameEntity unit, Dictionary<int, DotDataStruct> entries, int sign)
    {
        // The tick count never advances: an entry ticks for as long as its buff lasts, or not at all.
        foreach (var (buffId, entry) in entries)
        {
            if (entry.DotCurCnt >= entry.DotMaxCnt)
                continue;

            unit.ChangeHp(
                entry.SrcID,
                sign * entry.Value,
                EntityData_BuffCfgMgr.Instance[buffId].ExtValue.Int("DieType")
            );
            unit.ResetTimer(TimerFlag.DotCD, DotCD);
        }
    }
}
