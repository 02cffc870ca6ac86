/*
 * Works the cash bonus out afresh on each run during a fight, so a carrier flagged for destruction
 * stops counting at once.
 */
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Flow;

namespace RacketRoad.Fight.Ecs.Systems.Core;

/// <summary>Sets the cash per kill from the best extra-cash passives on the field.</summary>
public sealed class DropCashRateSystem(Contexts contexts) : ISystem
{
    private readonly Group<GameEntity> carriers = contexts.Game.AllOf(GameMatcher.DropCashRateComp);

    public void Execute()
    {
        if (!FightFlow.IsFighting)
            return;

        var (rate, extra) = (1f, 0f);
        foreach (var unit in carriers)
        {
            if (unit.IsDestroyFlag)
                continue;
            // The two maxima are separate: carriers with (1.5, 10) and (1.2, 30) give 1.5 and 30.
            rate = Math.Max(rate, unit.DropCashRateComp.Rate);
            extra = Math.Max(extra, unit.DropCashRateComp.ExtraCash);
        }
        FightFlow.SetCashDropRate(rate, extra);
    }
}
