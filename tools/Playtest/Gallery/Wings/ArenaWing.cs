using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The arena tab, the challenge list and the VS screen, fed with the replies a server would give.</summary>
public sealed class ArenaWing : IWing
{
    private static readonly string[] Names = ["Knuckles Moran", "Velvet Sal", "Big Tony", "Rosa Vex", "Ike the Knife"];

    public IEnumerable<Exhibit> Exhibits =>
        [
            new(nameof(UIArena), game => ShowHub(game, cups: 1240)),
            new($"{nameof(UIArena)}-master", game => ShowHub(game, cups: 2260)),
            new($"{nameof(UIArena)}-promotion", ShowPromotion) { Settle = 5 },
            new($"{nameof(UIArena)}-locked", OpenTab) { Stage = 2 },
            new($"{nameof(UIArena)}-menu", ShowMenu),
            new(nameof(UIArenaDareDialog), ShowList),
            new($"{nameof(UIArenaDareDialog)}-spent", ShowSpent),
            new($"{nameof(UIArenaDareDialog)}-buy", game => ShowOutOfTickets(game, premium: true)),
            new($"{nameof(UIArenaDareDialog)}-pass", game => ShowOutOfTickets(game, premium: false)),
            new(nameof(UIArenaMatchingDialog), ShowMatching) { Settle = 1.2f },
        ];

    private static void ShowPromotion(TestGame game) => ShowHub(game, cups: 1210, gain: 30);

    private static void ShowMenu(TestGame game)
    {
        ShowHub(game, cups: 1240);
        game.Tap("UIArena/BtnMenu");
    }

    /// <summary>The list with the day's tickets spent, before the player taps a challenge.</summary>
    private static void ShowSpent(TestGame game)
    {
        game.SpendArenaTickets();
        ShowList(game);
    }

    private static void ShowOutOfTickets(TestGame game, bool premium)
    {
        if (premium)
            GameDataMgr.Instance.BattlePassData.BuyVip();
        game.SpendArenaTickets();
        ArenaData.Instance.AddTicketNum = 6;
        ShowList(game);
        UILoadManager.Instance.GetPanel<UIArenaDareDialog>()!.ShowAddTickets();
    }

    /// <summary>The hub once the server's own entry has landed, so that the reply shown is not overwritten by it.</summary>
    private static void ShowHub(TestGame game, int cups, int gain = 0)
    {
        OpenTab(game);
        game.WaitUntil(() => !game.TextOf("UIArena/SeasonTime").EndsWith("---", StringComparison.Ordinal));
        ArenaData.Instance.ShowCupAdd = gain;
        UILoadManager
            .Instance.GetPanel<UIArena>()!
            .GetArenaInfo(
                new ArenaEnterResponse
                {
                    SeasonId = 3,
                    EndTime = Game.Shell.TimeTool.GetTimeStamp() + 4 * 86_400 + 7_300,
                    RegionId = 12,
                    RankNum = 57,
                    CupNum = cups,
                    PlayerId = "A1024",
                    PlayerName = "Lucky Lou",
                }
            );
    }

    /// <summary>The arena's page through its tab, as a player comes to it, with that tab shown chosen.</summary>
    private static void OpenTab(TestGame game)
    {
        game.Tap("UIMainTab/TabArena");
        game.WaitFor<UIArena>();
    }

    /// <summary>
    /// The list over the arena's page, once the server's own page has landed, so that it does not replace this one.
    /// </summary>
    private static void ShowList(TestGame game)
    {
        OpenTab(game);
        game.Open<UIArenaDareDialog>();
        game.WaitUntil(() => game.CanTap("UIArenaDareDialog/upBtn"));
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
