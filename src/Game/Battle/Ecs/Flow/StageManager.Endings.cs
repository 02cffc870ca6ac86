using RacketRoad.Engine.Storage;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Convoy;
using RacketRoad.Game.Battle.Ecs.Host;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Battle.Screens.Numbers;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Quests;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Ecs.Flow;

// From the deciding blow to the result screen. Waits are real time, whatever the battle's speed.
public sealed partial class StageManager
{
    public const string WinSound = Sounds.FightEndWin;
    public const string LoseSound = Sounds.FightEndLose;
    private const string FirstFailKey = "first_fail";
    private const int LastStageWithBuyHint = 25;

    private static int Stage => GameDataMgr.Instance.PlayerData.Stage;

    private static DailyQuestData Quests => GameDataMgr.Instance.DailyQuestData;

    /// <summary>How long the survivors cheer before a result screen.</summary>
    public static Wait CheerPause => Wait.RealSeconds(2);

    /// <summary>The pause before and after a defeat screen.</summary>
    public static Wait DefeatPause => Wait.RealSeconds(1);

    /// <summary>Advances the stage and opens the victory screen. An unlock timeline calls it when it ends.</summary>
    public void ShowUIVictoryLayerData()
    {
        var won = Stage;
        GameDataMgr.Instance.PlayerData.Stage = won + 1;
        Quests.UpdateState(QuestType.PassStage, 1);
        Guide.CloseFinger();
        Panels.OpenPanel<UIVictoryLayer>(
            new UIVictoryLayerData { Stage = won, MoneyNum = CashDropCount },
            _ =>
            {
                State = StageState.Result;
                ListenerType.StageDifficultyToolWin.Fire();
            }
        );
    }

    /// <summary>The player has won: the kind plays its ending.</summary>
    public void Victory() => StartRoutine(Mode.OnVictory(this));

    /// <summary>The player has lost: the kind plays its ending.</summary>
    public void Fail() => StartRoutine(Mode.OnDefeat(this));

    /// <summary>A stage won: its story, then its unlock timeline or the victory screen.</summary>
    public IEnumerable<Wait> WinStage()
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

    /// <summary>A zombie stage held: the cheer, then the victory screen.</summary>
    public IEnumerable<Wait> WinZombies()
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

    /// <summary>A stage lost, zombies or not: the defeat screen, and the hint that it leaves to the tutorial.</summary>
    public IEnumerable<Wait> LoseStage()
    {
        ScoreStage(isVictory: false);
        BattleEnd(LoseSound);
        yield return DefeatPause;
        Guide.CloseFinger();
        Panels.OpenPanel<UIDefeatLayer>(
            new UIDefeatLayerData { CashNum = CashDropCount },
            _ => State = StageState.Result
        );
        yield return DefeatPause;

        // The tutorial points at the card button on the stage that this key names.
        if (Settings.GetInt(FirstFailKey) == 0 || Stage <= LastStageWithBuyHint)
            Settings.SetInt(FirstFailKey, Stage);
    }

    /// <summary>The light end of a friendly battle, with the result that the mode which owns it shows.</summary>
    public IEnumerable<Wait> EndFriendly(Action showResult)
    {
        BattleEndOther();
        yield return CheerPause;
        Guide.CloseFinger();
        showResult();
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

    /// <summary>Ends a battle that counts: the cameras, the HUD and the music stop, and the quests are told.</summary>
    public void BattleEnd(string? sound = null)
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
        Quests.UpdateState(QuestType.KillSoldier, questEnemy.Values.Sum());
        DailyQuestData.KillSoldier(questEnemy);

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
