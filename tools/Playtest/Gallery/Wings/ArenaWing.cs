using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The arena tab, the challenge list and the VS screen, fed with the replies a server would give.</summary>
public sealed class ArenaWing : IWing
{
    private static readonly string[] Names = ["Knuckles Moran", "Velvet Sal", "Big Tony", "Rosa Vex", "Ike the Knife"];

    public IEnumerable<Exhibit> Exhibits =>
        [
            new(nameof(UIArena), ShowHub),
            new(nameof(UIArenaDareDialog), ShowList),
            new(nameof(UIArenaMatchingDialog), ShowMatching) { Settle = 1.2f },
        ];

    private static void ShowHub(TestGame game)
    {
        game.Open<UIArena>();
        UILoadManager
            .Instance.GetPanel<UIArena>()!
            .GetArenaInfo(
                new ArenaEnterResponse
                {
                    SeasonId = 3,
                    EndTime = Game.Shell.TimeTool.GetTimeStamp() + 4 * 86_400 + 7_300,
                    RegionId = 12,
                    RankNum = 57,
                    CupNum = 1240,
                    PlayerId = "A1024",
                    PlayerName = "Lucky Lou",
                }
            );
    }

    private static void ShowList(TestGame game)
    {
        game.Open<UIArenaDareDialog>();
        UILoadManager
            .Instance.GetPanel<UIArenaDareDialog>()!
            .InitPlayerList(
                new ArenaChallengeInfo
                {
                    PlayerInfos =
                    [
                        .. Names.Select(
                            (name, i) =>
                                new ArenaRank
                                {
                                    PlayerID = $"bot{i}",
                                    PlayerName = name,
                                    CupNum = 1100 + 60 * i,
                                    BattlePower = 8_000 + 1_300 * i,
                                }
                        ),
                    ],
                }
            );
    }

    private static void ShowMatching(TestGame game)
    {
        ArenaData.Instance.SelfPlayerInfo = new ArenaRank { PlayerName = "Lucky Lou" };
        ArenaData.Instance.EnemyPlayerInfo = new ArenaRank { PlayerName = Names[1] };
        game.Open<UIArenaMatchingDialog>();
    }
}
