using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena.Arrange;
using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena;

/// <summary>The player's defence board, set out on the road against a copy of itself.</summary>
public sealed class ArenaDefenseMode : DuelMode
{
    private static UILoadManager Panels => UILoadManager.Instance;

    public override BATTLE_TYPE Type => BATTLE_TYPE.ARENA_DEFENSE;

    public override void OpenArrange() => UILoadManager.Instance.OpenPanel<UIBattleArrangeArenaDefense>();

    /// <summary>The copy on the road is only there to set the board out against; nobody is fought here.</summary>
    public override bool HasRival => false;

    /// <summary>
    /// Sets the defence out, in place of the tab bar and the page it shows, facing a copy of itself as a drill would;
    /// the count at the top is the defence's alone.
    /// </summary>
    public void Enter()
    {
        Offered.Get<IHomeScreen>().Hide();
        EnterAgainst(MirrorOfPlayer());
    }

    /// <summary>
    /// Sends the board as it stands as the team that others fight. <paramref name="saved"/> runs once the server has
    /// it; while an earlier save waits for its answer, this one is not sent.
    /// </summary>
    public void Save(Action saved) =>
        ArenaData.Instance.SaveDefTeamInfo(
            GameDataMgr.Instance.GetBattlePower(),
            ArenaTeamInfo.OfFormation(),
            () =>
            {
                saved();
                ZetSdk.LogEvent("SaveFormation");
            }
        );

    /// <summary>
    /// The VS screen, then a fight against a copy of the board. <paramref name="leaveDefence"/> runs as the drill is
    /// set up; cancelled on the VS screen, the defence stays as it was.
    /// </summary>
    public void Drill(Action leaveDefence)
    {
        var arena = ArenaData.Instance;
        // The VS screen names the opponent: in a drill that is the player.
        arena.EnemyPlayerInfo = arena.SelfPlayerInfo;
        Panels.OpenPanel(
            new UIArenaMatchingDialogData
            {
                closeCall = () =>
                {
                    leaveDefence();
                    BattleModes.Instance.Get<MirrorMode>().Enter();
                    ZetSdk.LogEvent("training");
                },
            }
        );
    }
}
