using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Ecs.Host;
using RacketRoad.Game.Battle.Modes;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena.Results;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena;

/// <summary>A challenge in the arena against another player's board, for the ranking.</summary>
public sealed class ArenaMode : DuelMode
{
    private static UILoadManager Panels => UILoadManager.Instance;

    public override BATTLE_TYPE Type => BATTLE_TYPE.ARENA;

    public override bool ShowsDuellists => true;

    /// <param name="robot">The opponent's board; when there is none it is built from the two lists.</param>
    public void Enter(List<SoldierData> heroes, List<SoldierData> soldiers, PlatFormData? robot = null) =>
        EnterAgainst(robot ?? new PlatFormData(heroes, soldiers));

    public override IEnumerable<Wait> OnVictory(StageManager stage)
    {
        stage.BattleEnd(StageManager.WinSound);
        yield return StageManager.CheerPause;
        Panels.ClosePanel<UIGuide>();
        Panels.OpenPanel(
            new UIArenaDareBattleVictoryDialogData { NetworkAvailable = NativeSupport.Instance.IsNetworkAvailable() }
        );
    }

    public override IEnumerable<Wait> OnDefeat(StageManager stage)
    {
        stage.BattleEnd(StageManager.LoseSound);
        yield return StageManager.DefeatPause;
        stage.State = StageState.Result;
        Panels.ClosePanel<UIGuide>();
        Panels.OpenPanel(
            new UIArenaDareBattleFailDialogData { NetworkAvailable = NativeSupport.Instance.IsNetworkAvailable() }
        );
        yield return StageManager.DefeatPause;
        GameManager.Instance.End();
    }

    /// <summary>Leaving a challenge loses it, so the player confirms first.</summary>
    public override void LeaveFromPause(Action closePause) =>
        Panels.OpenPanel(
            new UICommonTipsData
            {
                Title = Loc.Get("UIGuide/Tips"),
                Tips = Loc.Get("UIArena/quitTips"),
                IsTwoBtn = true,
                Call = () =>
                {
                    ArenaData.Instance.EndBattle(ArenaData.Instance.EnemyPlayerInfo.PlayerID, isWin: false);
                    closePause();
                    BattleExit.ToTab(TabToggles.TabArena);
                },
            }
        );
}
