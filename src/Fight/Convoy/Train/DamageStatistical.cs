using RacketRoad.Fight.Ecs.Flow;

namespace RacketRoad.Fight.Convoy.Train;

/// <summary>Measures what the player does to the cargo, step by step of the fight, until that is enough or the time is up.</summary>
public sealed class DamageStatistical
{
    private const float TimeLimit = 5;

    private Action? finishEvent;

    /// <summary>Counts the measures begun, so that a step of one that was stopped ends it.</summary>
    private int measure;

    public void StartStatistical(Action finished)
    {
        FightFlow.ResetDamage();
        FightFlow.ResetBattleTime();
        finishEvent = finished;
        var started = ++measure;
        FightWorld.Current.Routines.Start(() => started == measure && Step());
    }

    public void StopStatistical() => finishEvent = null;

    private bool Step()
    {
        if (finishEvent is not { } finish)
            return false;
        var isCracked = FightFlow.GetDamage() > ResourceCopyController.Instance.StageCfg.RewardHP;
        if (!isCracked && FightFlow.GetBattleTime() <= TimeLimit)
            return true;
        StopStatistical();
        finish();
        return false;
    }
}
