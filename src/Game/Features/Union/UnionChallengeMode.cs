using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena.Arrange;
using RacketRoad.Game.Features.Union.Battles;
using RacketRoad.Game.Features.Union.Panels;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Union;

/// <summary>A friendly battle against a member's saved team: up to twenty a day, for nothing but the honour.</summary>
public sealed class UnionChallengeMode : DuelMode
{
    public override BATTLE_TYPE Type => BATTLE_TYPE.UNION_CHALLENGE;

    protected override bool ShowsDuellists => true;

    public override void OpenArrange() =>
        UILoadManager.Instance.OpenPanel(new UIBattleArrangeArenaData { IsArena = false });

    /// <summary>The union's list of members over its hub, where a friendly fight is picked.</summary>
    public static void OpenMembers() =>
        UILoadManager.Instance.OpenPanel<UIUnionRank>(opened: _ => UILoadManager.Instance.OpenPanel<UIUnionMembers>());

    /// <param name="robot">The member's board; when there is none it is built from the two lists.</param>
    public void Enter(List<SoldierData> heroes, List<SoldierData> soldiers, PlatFormData? robot = null) =>
        EnterAgainst(robot ?? new PlatFormData(heroes, soldiers));

    public override BattleEnding CreateEnding() => new Ending();

    public override void LeaveFromPause(Action closePause)
    {
        closePause();
        BattleExit.ToTab(TabToggles.TabResour);
        OpenMembers();
    }

    /// <summary>A friendly fight ends on the union's own result dialogs.</summary>
    private sealed class Ending : BattleEnding
    {
        public override IEnumerable<Wait> Won(StageManager stage) =>
            stage.EndFriendly(() => UILoadManager.Instance.OpenPanel<UIUnionBattleVictoryDialog>());

        public override IEnumerable<Wait> Lost(StageManager stage) =>
            stage.EndFriendly(() => UILoadManager.Instance.OpenPanel<UIUnionBattleFailDialog>());
    }
}
