using RacketRoad.Game.Features.Arena;
using RacketRoad.Protocol;

namespace RacketRoad.Playtest.Driver;

// The arena as its server sees it: only a rival it offered is fought, and it counts the tickets.
public sealed partial class TestGame
{
    /// <summary>Fetches the pool and makes its first rival the opponent of the next challenge.</summary>
    public ArenaRank TakeOfferedRival()
    {
        var arena = ArenaData.Instance;
        arena.SendGetArenaChallenge(null);
        WaitUntil(() => arena.LastEnemyPlayerInfos.Count > 0, what: "the arena's pool");
        arena.EnemyPlayerInfo = arena.LastEnemyPlayerInfos[0];
        return arena.EnemyPlayerInfo;
    }

    /// <summary>
    /// Spends the day's arena tickets on the server, which would replace a count set on the device alone: each goes
    /// on a challenge of the first rival offered, lost when the next begins.
    /// </summary>
    public void SpendArenaTickets()
    {
        var arena = ArenaData.Instance;
        var rival = TakeOfferedRival().PlayerID;
        var formation = ArenaTeamInfo.OfFormation();
        while (arena.GetTicketNum() > 0)
        {
            var spent = arena.FightId;
            arena.StartBattle(rival, formation, callBack: null);
            WaitUntil(() => arena.FightId != spent, what: "a challenge");
        }
        var settled = false;
        arena.EndBattle(rival, isWin: false, _ => settled = true);
        WaitUntil(() => settled, what: "the last challenge's result");
    }
}
