using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Convoy.Train;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Quests;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Kinds.Raid;

/// <summary>A train taken pays its loot and the raid's progress; a raid lost clears away what was never reached.</summary>
public sealed class RaidEnding : BattleEnding
{
    /// <summary>How long the convoy rides beside the taken train before the loot is shown.</summary>
    private static Wait LootPause => Wait.RealSeconds(3);

    private static ResourceCopyController Run => ResourceCopyController.Instance;

    private static UILoadManager Panels => UILoadManager.Instance;

    public override IEnumerable<Wait> Won(StageManager stage)
    {
        GameDataMgr.Instance.DailyQuestData.UpdateState(QuestType.PassRewardStage, 1);
        stage.BattleEnd(StageManager.WinSound);
        yield return LootPause;

        GameDataMgr.Instance.ResourceCopyData.FinishStage(Run.ResourceId);
        Guide.CloseFinger();
        Panels.OpenPanel<UIVictoryResource>(
            new UIVictoryLayerData
            {
                MoneyNum = Run.StageCfg.Gold + stage.CashDropCount,
                GemNum = Run.StageCfg.SpecialAward,
            }
        );
        Report("ResourceFightVictory");
    }

    public override IEnumerable<Wait> Lost(StageManager stage)
    {
        stage.BattleEnd(StageManager.LoseSound);
        yield return StageManager.DefeatPause;
        stage.State = StageState.Result;
        ((TrainConvoy)FightConvoys.Current.EnemyConvoy).Fail();
        Guide.CloseFinger();
        Panels.OpenPanel<UIDefeatLayerResource>(
            new UIDefeatLayerData { CashNum = stage.CashDropCount, EndAction = GameManager.Instance.End }
        );
        Report("AttackFail");
    }

    /// <summary>Tells analytics how the raid ended, and where in its rounds and passages the player stands.</summary>
    private static void Report(string eventName)
    {
        var progress = GameDataMgr.Instance.ResourceCopyData;
        ZetSdk.LogEvent(
            eventName,
            ("level", GameDataMgr.Instance.PlayerData.Stage),
            ("Resourceid", Run.StageCfg.Type),
            ("round", progress.Round + 1),
            ("passage", progress.Passage + 1)
        );
    }
}
