using RacketRoad.Game.Features.Arena;
using RacketRoad.Protocol;

namespace RacketRoad.Tests.Game.Features.Arena;

/// <summary>A rival that the server offered the player, whom the server lets the player challenge.</summary>
internal static class OfferedRival
{
    /// <summary>Fetches the pool and makes its first rival the opponent of the next challenge.</summary>
    public static ArenaRank Take(TestGame game)
    {
        var arena = ArenaData.Instance;
        arena.SendGetArenaChallenge(null);
        game.WaitUntil(() => arena.LastEnemyPlayerInfos.Count > 0);
        arena.EnemyPlayerInfo = arena.LastEnemyPlayerInfos[0];
        return arena.EnemyPlayerInfo;
    }
}
