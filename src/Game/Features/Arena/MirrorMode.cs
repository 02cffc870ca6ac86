using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena.Arrange;
using RacketRoad.Game.Features.Arena.Reports;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena;

/// <summary>A drill of the defence board against the player's own board, which goes back to the defence either way.</summary>
public sealed class MirrorMode : DuelMode
{
    public override BATTLE_TYPE Type => BATTLE_TYPE.MIRROR;

    public override void OpenArrange() => UILoadManager.Instance.OpenPanel<UIBattleArrangeMirror>();

    public void Enter() => EnterAgainst(MirrorOfPlayer());

    /// <summary>
    /// Fight: both sides are the player, so that the battle's screens and its report name the player twice. Nothing
    /// is paid and nothing is sent.
    /// </summary>
    public void Fight(Action depart)
    {
        var arena = ArenaData.Instance;
        arena.SelfPlayerInfo.BattlePower = GameDataMgr.Instance.GetBattlePower();
        arena.EnemyPlayerInfo = arena.SelfPlayerInfo;
        depart();
    }

    public override BattleEnding CreateEnding() => new Ending();

    public override void LeaveFromPause(Action closePause)
    {
        closePause();
        BattleExit.EndBattle();
        BackToDefense();
    }

    /// <summary>Sets the defence board out again, which the drill was a copy of.</summary>
    public static void BackToDefense() => BattleModes.Instance.Get<ArenaDefenseMode>().Enter();

    /// <summary>The drill ends on its battle report, whose closing leads back to the defence, won or lost.</summary>
    private sealed class Ending : BattleEnding
    {
        public override IEnumerable<Wait> Won(StageManager stage) => EndDrill(stage, isWin: true);

        public override IEnumerable<Wait> Lost(StageManager stage) => EndDrill(stage, isWin: false);

        private static IEnumerable<Wait> EndDrill(StageManager stage, bool isWin) =>
            stage.EndFriendly(() =>
                UILoadManager.Instance.OpenPanel(
                    new UIArenaBattleReportDialogData { IsWin = isWin, closeCall = LeaveDrill }
                )
            );
    }

    private static void LeaveDrill()
    {
        GameManager.Instance.End();
        TeamController.Instance.Restart();
        TeamController.Instance.CloseAllMap();
        StageManager.Instance.CloseHud();
        BackToDefense();
    }
}
