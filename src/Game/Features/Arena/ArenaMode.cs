using RacketRoad.Engine.Core;
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Teams;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena.Arrange;
using RacketRoad.Game.Features.Arena.Results;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Arena;

/// <summary>A challenge in the arena against another player's board, for the ranking.</summary>
public sealed class ArenaMode : DuelMode
{
    private static UILoadManager Panels => UILoadManager.Instance;

    public override BATTLE_TYPE Type => BATTLE_TYPE.ARENA;

    /// <summary>How analytics name the opponent's place: a revenge, then the rows of the challenge list.</summary>
    private static readonly string[] OpponentPlaces = ["0", "a", "b", "c", "d", "e"];

    protected override bool ShowsDuellists => true;

    public override int? FightSeed => ArenaData.Instance.FightSeed;

    public override void OpenArrange() => UILoadManager.Instance.OpenPanel<UIBattleArrangeArena>();

    /// <param name="robot">The opponent's board; when there is none it is built from the two lists.</param>
    public void Enter(List<SoldierData> heroes, List<SoldierData> soldiers, PlatFormData? robot = null)
    {
        ArenaData.Instance.ForgetChallenge();
        EnterAgainst(robot ?? new PlatFormData(heroes, soldiers));
    }

    /// <summary>
    /// A challenge is fought from the formation that went to the server and the rival's team that came back with the
    /// fight, by the conversion that the server's replay uses, so that both fight the same fight. A rival who saved
    /// another team between the look at it and the challenge has the board set up anew with the served team before
    /// the convoy departs (<see cref="Challenge"/>). Only a board entered without a look at the rival's team can differ
    /// from the served one still; the fight is then the boards', which the views stand on, and the server's result of
    /// its own replay is the one shown.
    /// </summary>
    public override (FightTeam Player, FightTeam? Enemy) FightTeams(PlatFormData board, PlatFormData? enemy)
    {
        var shown = base.FightTeams(board, enemy);
        if (ArenaData.Instance.ChallengeTeams is not var (own, rival))
            return shown;
        if (own.IsSameAs(shown.Player) && rival.IsSameAs(shown.Enemy))
            return (own, rival);
        Log.Warning($"Arena fight {ArenaData.Instance.FightId} is fought as shown, not as the server holds it.");
        return shown;
    }

    /// <summary>
    /// Fight: the board goes up as the player's saved team, without waiting for the answer, and as the challenge's
    /// formation, for which the server takes a ticket and deals the fight's seed; then the convoy departs, against the
    /// rival's team that the server served with the fight. Backing out of the board before this takes nothing.
    /// </summary>
    public void Challenge(ArenaRank opponent, Action depart)
    {
        var arena = ArenaData.Instance;
        var formation = ArenaTeamInfo.OfFormation();
        arena.SaveDefTeamInfo(GameDataMgr.Instance.GetBattlePower(), formation, callBack: null);
        arena.StartBattle(
            opponent.PlayerID,
            formation,
            () =>
            {
                var self = arena.SelfPlayerInfo;
                self.BattlePower = GameDataMgr.Instance.GetBattlePower();
                if (arena.RivalSavedAnew() is { } served)
                    FaceAnew(served, depart);
                else
                    depart();
                ZetSdk.LogEvent(
                    "StartAChallenge",
                    ("times", arena.GetTicketNum()),
                    ("ownScore", self.CupNum),
                    ("opScore", opponent.CupNum),
                    ("ownPower", self.BattlePower),
                    ("opPower", opponent.BattlePower),
                    ("opFormation", arena.EnemyTeamInfo),
                    ("opPos", OpponentPlaces.ElementAtOrDefault(arena.ChallengeEnemyIndex) ?? OpponentPlaces[0])
                );
            }
        );
    }

    /// <summary>
    /// The rival saved another team since the player looked at it: the rival's side of the road is set up anew with
    /// the team that the server fights, the player is told, and the convoy departs once both sides stand ready.
    /// </summary>
    private static void FaceAnew(ArenaTeamInfo served, Action depart)
    {
        Log.Info($"Arena fight {ArenaData.Instance.FightId}: the rival's team changed since it was shown.");
        UIHelp.Toast(Texts.UIArena.RivalNewTeam);
        var teams = TeamController.Instance;
        teams.InitByArea(new PlatFormData(served.Heroes, served.Soldier));
        teams.StartRoutine(DepartWhenReady());

        IEnumerable<Wait> DepartWhenReady()
        {
            yield return Wait.Until(() => teams.CanFight);
            depart();
        }
    }

    public override BattleEnding CreateEnding() => new Ending();

    /// <summary>Leaving a challenge loses it, so the player confirms first.</summary>
    public override void LeaveFromPause(Action closePause) =>
        Panels.OpenPanel(
            new UICommonTipsData
            {
                Title = Loc.Get(Texts.UIGuide.Tips),
                Tips = Loc.Get(Texts.UIArena.QuitTips),
                IsTwoBtn = true,
                Call = () =>
                {
                    ArenaData.Instance.EndBattle(
                        ArenaData.Instance.EnemyPlayerInfo.PlayerID,
                        isWin: false,
                        isLeft: true
                    );
                    closePause();
                    BattleExit.ToTab(TabToggles.TabArena);
                },
            }
        );

    /// <summary>A challenge ends on its own result dialog, which reports it.</summary>
    private sealed class Ending : BattleEnding
    {
        public override IEnumerable<Wait> Won(StageManager stage)
        {
            stage.BattleEnd(StageManager.WinSound);
            yield return StageManager.CheerPause;
            Panels.ClosePanel<UIGuide>();
            Panels.OpenPanel(
                new UIArenaDareBattleVictoryDialogData
                {
                    NetworkAvailable = NativeSupport.Instance.IsNetworkAvailable(),
                }
            );
        }

        public override IEnumerable<Wait> Lost(StageManager stage)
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
    }
}
