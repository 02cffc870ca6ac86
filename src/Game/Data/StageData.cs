namespace RacketRoad.Game.Data;

/// <summary>Describes any stage: the first 200 have a row each, and the endless ones after them repeat a cycle.</summary>
public sealed class StageData
{
    public const int LastTableStage = 200;

    private const int LoopLength = 40;

    // An endless stage is of the first type whose period it falls on.
    private static readonly (StageType Type, ConstKey Initial, ConstKey Period)[] LoopRewards =
    [
        (StageType.Cash, ConstKey.LoopStageCashStageInitial, ConstKey.LoopStageCashStage),
        (StageType.Gem, ConstKey.LoopStageGemStageInitial, ConstKey.LoopStageGemStage),
        (StageType.SoldierBox, ConstKey.LoopStageSoldierBoxStageInitial, ConstKey.LoopStageSoldierBoxStage),
        (StageType.HeroBox, ConstKey.LoopStageHeroBoxStageInitial, ConstKey.LoopStageHerorBoxStage),
    ];

    /// <summary>The last stage of the game.</summary>
    public int MaxLevel { get; } = ConstKey.LoopStageLevelMax.Int();

    public bool IsLoopStage(int stage) => stage > LastTableStage;

    /// <summary>The convoy id of each enemy truck; 0 for an empty one.</summary>
    public IReadOnlyList<int> GetEnemyList(int stage) =>
        IsLoopStage(stage)
            ? EntityData_LoopStageCfgMgr.Instance[(stage - LastTableStage - 1) % LoopLength + 1].EnemyTeam
            : EntityData_StageCfgMgr.Instance[stage].EnemyTeam;

    public StageType GetStageType(int stage)
    {
        if (stage == MaxLevel)
            return StageType.Ordinary;
        if (!IsLoopStage(stage))
            return (StageType)EntityData_StageCfgMgr.Instance[stage].Type;
        return Array.Find(LoopRewards, reward => FallsOnPeriod(stage - reward.Initial.Int(), reward.Period.Int())).Type;
    }

    private static bool FallsOnPeriod(int distance, int period) => (period == 0 ? distance : distance % period) == 0;
}
