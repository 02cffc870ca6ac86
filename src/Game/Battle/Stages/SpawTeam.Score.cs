using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Stages;

// The hidden score that makes the stages harder after clear wins and easier after defeats.
public sealed partial class SpawTeam
{
    private const int FallbackBoundsRow = 1000;
    private const int OrganicInstall = 0;
    private const int PaidInstall = 1;

    private List<(int Rate, int Step)> steps = [];

    private static int InstallSource => StringExt.Convert2Int(NativeSupport.Instance.GetUserSource());

    /// <summary>The row after the highest threshold that the score has reached.</summary>
    public static EntityData_DynamicDifficultyChangeCfg CalculateDifficulty()
    {
        var rows = EntityData_DynamicDifficultyChangeCfgMgr.Instance;
        var reached = rows.Rows.LastOrDefault(row => Hub.StageSource >= row.Score)?.ID ?? 1;
        return rows[Math.Min(reached + 1, rows.Rows.Count)];
    }

    public void MakeSourceList() =>
        steps = [
            .. ConstKey
                .DynamicScoreCount.Row()
                .StrValues.Select(pair => pair.Split(':'))
                .Select(pair => (int.Parse(pair[0]), int.Parse(pair[1]))),
        ];

    /// <summary>Moves the score by how much of the winning side was left.</summary>
    public void CalculateSource(bool isVictory, int startCnt, int endCnt)
    {
        if (Stage <= ConstKey.DynamicInitialStage.Int())
            return;
        ForLosingStreakScore(isVictory);

        // A zombie battle starts with no enemy, so a defeat there counts as the worst there is.
        var rate =
            startCnt == 0
                ? (endCnt == 0 ? 0 : int.MinValue)
                : (int)((float)endCnt / startCnt * 100 * (isVictory ? 1 : -1));
        var score = Hub.StageSource + StepFor(rate, isVictory);
        var table = EntityData_LoopStageDynamicScoreCfgMgr.Instance;
        var bounds = table.Rows.FirstOrDefault(row => row.ID >= Stage) ?? table[FallbackBoundsRow];
        var source = InstallSource;
        if (source == PaidInstall)
            Hub.StageSource = Math.Clamp(Clamp(score, bounds.MinScore1, bounds.MaxScore1), 0, 99);
        // Sources 2 and 3 do not occur today; they would share the organic band. Any other keeps the score.
        else if (source is OrganicInstall or 2 or 3)
            Hub.StageSource = Math.Clamp(Clamp(score, bounds.MinScore2, bounds.MaxScore2), 101, 200);
        ZetSdk.LogEvent(
            "DynamicScore",
            ("level", Stage),
            ("score", Hub.StageSource),
            ("iswin", isVictory ? 1 : 0),
            ("operationalloss", $"{rate}%"),
            ("losingstreak", Hub.StageSourceContinuousChange)
        );
    }

    /// <summary>Unlike <see cref="Math.Clamp(int, int, int)"/>, bounds that cross give the lower one, not an exception.</summary>
    private static int Clamp(int value, int low, int high) =>
        value < low ? low
        : value > high ? high
        : value;

    private static void InitSource()
    {
        if (ConstKey.DynamicInitialScore.Row().MapValues.TryGetValue(InstallSource, out var score))
            Hub.StageSource = score;
    }

    private static void ForLosingStreakScore(bool isVictory)
    {
        var streak = Hub.StageSourceContinuousChange = isVictory ? 0 : Hub.StageSourceContinuousChange + 1;
        Hub.StageSource -= ConstKey.LosingStreakScore.Row().MapValues.LastOrDefault(entry => entry.Key <= streak).Value;
    }

    private int StepFor(int rate, bool isVictory)
    {
        if (steps.FindIndex(entry => entry.Rate == rate) is >= 0 and var exact)
            return steps[exact].Step;
        var above = Math.Max(0, steps.FindLastIndex(entry => entry.Rate > rate));
        return steps[isVictory ? above : Math.Min(above + 1, steps.Count - 1)].Step;
    }
}
