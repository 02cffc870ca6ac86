/*
 * Times one attack on the cargo: StartStatistical zeroes the damage and time totals kept by
 * StageManager, and FixedUpdate then compares them with the limits until it calls the stored
 * callback.
 */
using RacketRoad.Game.Battle.Ecs.Flow;

namespace RacketRoad.Game.Battle.Convoy.Train;

/// <summary>Measures what the player does to the cargo, until that is enough or the time is up.</summary>
public sealed class DamageStatistical : Component
{
    private const float TimeLimit = 5;

    private Action? finishEvent;

    public void StartStatistical(Action finished)
    {
        StageManager.ResetDamage();
        StageManager.ResetBattleTime();
        finishEvent = finished;
    }

    public void StopStatistical() => finishEvent = null;

    protected override void OnEnable() => StopStatistical();

    protected override void FixedUpdate()
    {
        if (finishEvent is not { } finish)
            return;
        // Both limits are strict: damage equal to RewardHP, or a time of exactly 5, keeps the
        // measurement going.
        var isCracked = StageManager.GetDamage() > ResourceCopyController.Instance.StageCfg.RewardHP;
        if (!isCracked && StageManager.GetBattleTime() <= TimeLimit)
            return;
        // Cleared before the call, so the callback runs once and may itself start a new
        // measurement.
        StopStatistical();
        finish();
    }
}
