using RacketRoad.Engine.Storage;
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Battle.Screens.Numbers;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Battle.Stages;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Quests;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Kinds.Stages;

/// <summary>The end of a stage of the campaign: its story and the victory screen that advances it, or the defeat screen.</summary>
public class StageEnding : BattleEnding
{
    private const string FirstFailKey = "first_fail";
    private const int LastStageWithBuyHint = 25;

    /// <summary>The HUD of a stage names it and counts the cash picked up.</summary>
    public static readonly UIBattleLayerData Hud = new() { ShowsStage = true, ShowsCash = true };

    private static int Stage => GameDataMgr.Instance.PlayerData.Stage;

    private static UILoadManager Panels => UILoadManager.Instance;

    /// <summary>Advances the stage and opens the victory screen. An unlock timeline calls it when it ends.</summary>
    public static void ShowVictory()
    {
        var won = Stage;
        GameDataMgr.Instance.PlayerData.Stage = won + 1;
        GameDataMgr.Instance.DailyQuestData.UpdateState(QuestType.PassStage, 1);
        Guide.CloseFinger();
        Panels.OpenPanel<UIVictoryLayer>(
            new UIVictoryLayerData { Stage = won, MoneyNum = StageManager.Instance.CashDropCount },
            _ =>
            {
                StageManager.Instance.State = StageState.Result;
                ListenerType.StageDifficultyToolWin.Fire();
            }
        );
    }

    /// <summary>A stage won: its story, then its unlock timeline or the victory screen.</summary>
    public override IEnumerable<Wait> Won(StageManager stage)
    {
        ScoreStage(stage, isVictory: true);
        stage.BattleEnd();
        var won = EntityData_StageCfgMgr.Instance.GetDataByID(Stage);
        ReportPassedStage();
        yield return Wait.For(StoryBeats());

        if (won is { TimeLineName.Length: > 0 })
        {
            // The road stops and plays the unlock timeline, whose end opens the victory screen.
            Panels.ClosePanel<UIHeroInfoLayer>();
            ListenerType.StopMapRoll.Fire();
        }
        else
        {
            ShowVictory();
        }
    }

    /// <summary>A stage lost, zombies or not: the defeat screen, and the hint that it leaves to the tutorial.</summary>
    public override IEnumerable<Wait> Lost(StageManager stage)
    {
        ScoreStage(stage, isVictory: false);
        stage.BattleEnd(StageManager.LoseSound);
        yield return StageManager.DefeatPause;
        Guide.CloseFinger();
        Panels.OpenPanel<UIDefeatLayer>(
            new UIDefeatLayerData { CashNum = stage.CashDropCount },
            _ => stage.State = StageState.Result
        );
        yield return StageManager.DefeatPause;

        // The tutorial points at the card button on the stage that this key names.
        if (Settings.GetInt(FirstFailKey) == 0 || Stage <= LastStageWithBuyHint)
            Settings.SetInt(FirstFailKey, Stage);
    }

    protected static void ReportPassedStage()
    {
        ArenaData.Instance.PassmainLevel(Stage);
        AudioMgr.Instance.PlaySound(StageManager.WinSound);
    }

    /// <summary>Feeds the dynamic difficulty with how much of the winning side is left.</summary>
    protected static void ScoreStage(StageManager stage, bool isVictory)
    {
        var (own, enemies) = (StageManager.GetPlayerUnit(), StageManager.GetEnemyUnit());
        stage.PlayerPrecent = stage.StartPlayerCnt > 0 ? (float)own / stage.StartPlayerCnt : 0;
        stage.EnemyPrecent = stage.StartEnemyCnt > 0 ? (float)enemies / stage.StartEnemyCnt : 0;
        SpawTeam.Instance.CalculateSource(
            isVictory,
            isVictory ? stage.StartPlayerCnt : stage.StartEnemyCnt,
            isVictory ? own : enemies
        );
    }

    /// <summary>Plays the first story that the stage has: a surrender, a rescue or a reward.</summary>
    private static IEnumerable<Wait> StoryBeats()
    {
        var story = StageStoryController.Instance;
        if (story.BattleEndForStory(out var first, out var second, out var third) > 0)
            return Beats((first, 1), (second, 1), (third, 2));
        if (story.BattleEndForStoryUnlcokHero(out first, out second, out third) > 0)
            return Beats((first, 1.5f), (second, 0.5f), (third, 2));
        if (story.BattleEndForStoryReward(out var play, out var template) > 0)
        {
            var timeline = template?.Invoke();
            return Beats((null, 1.5f), (() => play?.Invoke(timeline!), 4.8f));
        }
        return [StageManager.CheerPause];
    }

    private static IEnumerable<Wait> Beats(params (Action? Step, float Seconds)[] beats)
    {
        foreach (var (step, seconds) in beats)
        {
            step?.Invoke();
            yield return Wait.RealSeconds(seconds);
        }
    }
}
