using RacketRoad.Engine.Storage;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Convoy;
using RacketRoad.Game.Battle.Convoy.Train;
using RacketRoad.Game.Battle.Ecs.Host;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Battle.Screens.Numbers;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Features.Tutorial.Quests;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Ecs.Flow;

// From the deciding blow to the result screen. Waits are real time, whatever the battle's speed.
public sealed partial class StageManager
{
    private const string WinSound = "fight_end_win";
    private const string LoseSound = "fight_end_lose";
    private const string FirstFailKey = "first_fail";
    private const int LastStageWithBuyHint = 25;

    private static int Stage => GameDataMgr.Instance.PlayerData.Stage;

    private static DailyQuestData Quests => GameDataMgr.Instance.DailyQuestData;

    private static Wait CheerPause => Wait.RealSeconds(2);

    private static Wait DefeatPause => Wait.RealSeconds(1);

    /// <summary>Advances the stage and opens the victory screen. An unlock timeline calls it when it ends.</summary>
    public void ShowUIVictoryLayerData()
    {
        var won = Stage;
        GameDataMgr.Instance.PlayerData.Stage = won + 1;
        Quests.UpdateState(QuestType.PassStage, 1);
        Panels.ClosePanel<UIGuide>();
        Panels.OpenPanel<UIVictoryLayer>(
            new UIVictoryLayerData { Stage = won, MoneyNum = CashDropCount },
            _ =>
            {
                State = StageState.Result;
                ListenerType.StageDifficultyToolWin.Fire();
            }
        );
    }

    private void Victory() =>
        StartRoutine(
            BattleType switch
            {
                BATTLE_TYPE.LEVEL => WinLevel(),
                BATTLE_TYPE.ZOMBIE => WinZombies(),
                BATTLE_TYPE.RESOURCE => WinResourceRun(),
                BATTLE_TYPE.ARENA => WinArena(),
                BATTLE_TYPE.HEADER => EndBossBattle(),
                BATTLE_TYPE.MIRROR => EndMirrorBattle(),
                BATTLE_TYPE.UNION_CHALLENGE => EndFriendly("UIUnionBattleVictoryDialog"),
                _ => [],
            }
        );

    private void Fail() =>
        StartRoutine(
            BattleType switch
            {
                BATTLE_TYPE.LEVEL or BATTLE_TYPE.ZOMBIE => LoseStage(),
                BATTLE_TYPE.RESOURCE => LoseResourceRun(),
                BATTLE_TYPE.ARENA => LoseArena(),
                BATTLE_TYPE.HEADER => EndBossBattle(),
                BATTLE_TYPE.MIRROR => EndMirrorBattle(),
                BATTLE_TYPE.UNION_CHALLENGE => EndFriendly("UIUnionBattleFailDialog"),
                _ => [],
            }
        );

    private IEnumerable<Wait> WinLevel()
    {
        ScoreStage(isVictory: true);
        BattleEnd();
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
            ShowUIVictoryLayerData();
        }
    }

    private IEnumerable<Wait> WinZombies()
    {
        ScoreStage(isVictory: true);
        BattleEnd();
        ReportPassedStage();
        yield return CheerPause;
        ShowUIVictoryLayerData();
    }

    private static void ReportPassedStage()
    {
        ArenaData.Instance.PassmainLevel(Stage);
        AudioMgr.Instance.PlaySound(WinSound);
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
        return [CheerPause];
    }

    private static IEnumerable<Wait> Beats(params (Action? Step, float Seconds)[] beats)
    {
        foreach (var (step, seconds) in beats)
        {
            step?.Invoke();
            yield return Wait.RealSeconds(seconds);
        }
    }

    private IEnumerable<Wait> LoseStage()
    {
        ScoreStage(isVictory: false);
        BattleEnd(LoseSound);
        yield return DefeatPause;
        Panels.ClosePanel<UIGuide>();
        Panels.OpenPanel<UIDefeatLayer>(
            new UIDefeatLayerData { CashNum = CashDropCount },
            _ => State = StageState.Result
        );
        yield return DefeatPause;

        // The tutorial points at the card button on the stage that this key names.
        if (Settings.GetInt(FirstFailKey) == 0 || Stage <= LastStageWithBuyHint)
            Settings.SetInt(FirstFailKey, Stage);
    }

    private IEnumerable<Wait> WinResourceRun()
    {
        Quests.UpdateState(QuestType.PassRewardStage, 1);
        BattleEnd(WinSound);
        yield return Wait.RealSeconds(3);

        var run = ResourceCopyController.Instance;
        GameDataMgr.Instance.ResourceCopyData.FinishStage(run.ResourceId);
        Panels.ClosePanel<UIGuide>();
        Panels.OpenPanel<UIVictoryResource>(
            new UIVictoryLayerData { MoneyNum = run.StageCfg.Gold + CashDropCount, GemNum = run.StageCfg.SpecialAward }
        );
        LogResourceRun("ResourceFightVictory");
    }

    private IEnumerable<Wait> LoseResourceRun()
    {
        BattleEnd(LoseSound);
        yield return DefeatPause;
        State = StageState.Result;
        TeamController.Instance.ResourceFail();
        Panels.ClosePanel<UIGuide>();
        Panels.OpenPanel<UIDefeatLayerResource>(
            new UIDefeatLayerData { CashNum = CashDropCount, EndAction = GameManager.Instance.End }
        );
        LogResourceRun("AttackFail");
    }

    private static void LogResourceRun(string eventName)
    {
        var progress = GameDataMgr.Instance.ResourceCopyData;
        ZetSdk.LogEvent(
            eventName,
            ("level", Stage),
            ("Resourceid", ResourceCopyController.Instance.StageCfg.Type),
            ("round", progress.Round + 1),
            ("passage", progress.Passage + 1)
        );
    }

    private IEnumerable<Wait> WinArena()
    {
        BattleEnd(WinSound);
        yield return CheerPause;
        Panels.ClosePanel<UIGuide>();
        Unbuilt.Panel("UIArenaDareBattleVictoryDialog");
    }

    private IEnumerable<Wait> LoseArena()
    {
        BattleEnd(LoseSound);
        yield return DefeatPause;
        State = StageState.Result;
        Panels.ClosePanel<UIGuide>();
        Unbuilt.Panel("UIArenaDareBattleFailDialog");
        yield return DefeatPause;
        GameManager.Instance.End();
    }

    /// <summary>Time up or wiped out, a boss battle ends on the damage dealt.</summary>
    private IEnumerable<Wait> EndBossBattle()
    {
        BattleEnd();
        yield return CheerPause;
        Unbuilt.Panel("UIVictoryHeaderLayer");
    }

    private IEnumerable<Wait> EndMirrorBattle()
    {
        yield return Wait.For(EndFriendly("UIArenaBattleReportDialog"));

        // What the report does when it is closed, won or lost.
        GameManager.Instance.End();
        TeamController.Instance.Restart();
        TeamController.Instance.CloseAllMap();
        Panels.ClosePanel<UIBattleLayer>();
        GameMain.Instance.ChangeToArenaDefenseBattle();
    }

    private IEnumerable<Wait> EndFriendly(string resultPanel)
    {
        BattleEndOther();
        yield return CheerPause;
        Panels.ClosePanel<UIGuide>();
        Unbuilt.Panel(resultPanel);
    }

    /// <summary>Feeds the dynamic difficulty with how much of the winning side is left.</summary>
    private void ScoreStage(bool isVictory)
    {
        var (own, enemies) = (GetPlayerUnit(), EnemyCount);
        PlayerPrecent = StartPlayerCnt > 0 ? (float)own / StartPlayerCnt : 0;
        EnemyPrecent = StartEnemyCnt > 0 ? (float)enemies / StartEnemyCnt : 0;
        SpawTeam.Instance.CalculateSource(
            isVictory,
            isVictory ? StartPlayerCnt : StartEnemyCnt,
            isVictory ? own : enemies
        );
    }

    private void BattleEnd(string? sound = null)
    {
        VirtualCamController.Instance.CloseFreedomCam();
        BattleEndOther();
        Panels.ClosePanel<UIHeroInfoLayer>();
        SpeedLine.Existing?.ShowLine(false);
        BattleEndQuset();
        AudioMgr.Instance.StopSound(BattleMusic);
        if (sound is not null)
            AudioMgr.Instance.PlaySound(sound);
    }

    /// <summary>The light end of a friendly battle, which counts for no quest.</summary>
    private void BattleEndOther()
    {
        State = StageState.Cheer;
        GameManager.Instance.Cheer();
        Panels.ClosePanel<UIBattleLayer>();
    }

    private void BattleEndQuset()
    {
        Quests.UpdateState(QuestType.KillSoldier, _questEnemy.Values.Sum());
        DailyQuestData.KillSoldier(_questEnemy);

        var hub = GameDataMgr.Instance;
        var qualities = hub
            .PlatformData.Heroes.Select(uid => hub.GetSoldier(uid).SoldierId)
            .Where(heroId => heroId != 0)
            .Select(heroId => EntityData_HeroCfgMgr.Instance[heroId].Grade)
            .ToList();
        foreach (var quality in (UnitQuality[])[UnitQuality.Epic, UnitQuality.Legendary])
            DailyQuestData.UseSpecialHero(quality, qualities.Count(each => each == quality));
    }
}
