using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Arena.Results;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The ends of arena challenges fought against the server's own opponents: a win, a loss, and no answer.</summary>
public sealed class ArenaResultsWing : IWing
{
    /// <summary>Seconds for the server's answer and the dialog's entrance.</summary>
    private const float ReplySettle = 2;

    public IEnumerable<Exhibit> Exhibits =>
        [
            new(
                nameof(UIArenaDareBattleVictoryDialog),
                game => FightUntil<UIArenaDareBattleVictoryDialog>(game, weakest: true)
            )
            {
                Prepare = TestGame.FullConvoy(level: 6),
                Settle = ReplySettle,
            },
            new(
                nameof(UIArenaDareBattleFailDialog),
                game => FightUntil<UIArenaDareBattleFailDialog>(game, weakest: false)
            )
            {
                Prepare = hub => TestGame.FillBoard(hub, slots: 2, level: 1),
                Settle = ReplySettle,
            },
            // No fight is under way, so the server turns the result down and the dialog waits in vain.
            new(
                $"{nameof(UIArenaDareBattleVictoryDialog)}-noreply",
                game => game.Open(new UIArenaDareBattleVictoryDialogData())
            )
            {
                Settle = ArenaResultDialog<UIArenaDareBattleVictoryDialogData>.ReplySeconds + 1,
            },
        ];

    /// <summary>
    /// Takes the weakest or the strongest of the opponents that the server offers, fights its saved team from the
    /// board and waits for the result dialog.
    /// </summary>
    public static void FightUntil<T>(TestGame game, bool weakest)
        where T : UIPanel
    {
        var arena = ArenaData.Instance;
        ArenaEnterResponse? season = null;
        arena.SendEnterArena(reply => season = reply);
        game.WaitUntil(() => season is not null);
        arena.SelfPlayerInfo = new ArenaRank
        {
            PlayerID = season!.PlayerId,
            PlayerName = season.PlayerName,
            CupNum = season.CupNum,
        };
        arena.SendGetArenaChallenge(null);
        game.WaitUntil(() => arena.LastEnemyPlayerInfos.Count > 0);
        var pool = arena.LastEnemyPlayerInfos;
        arena.EnemyPlayerInfo = weakest
            ? pool.MinBy(rival => rival.BattlePower)!
            : pool.MaxBy(rival => rival.BattlePower)!;

        ArenaTeamInfo? team = null;
        arena.GetEnemyTeamInfo(arena.EnemyPlayerInfo.PlayerID, 1, (fetched, _) => team = fetched);
        game.WaitUntil(() => team is not null);
        game.SetUpBattle(_ => BattleModes.Instance.Get<ArenaMode>().Enter(team!.Heroes, team.Soldier));
        game.StartFight();
        game.WaitFor<T>(Game.Battle.Show.StageManager.TimeLimit);
    }
}
