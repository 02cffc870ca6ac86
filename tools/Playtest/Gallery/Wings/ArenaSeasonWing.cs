/*
 * Stages the arena's reward, ranking, record and player card panels with made-up data. Where a
 * panel has a loading mark to wait for, the action opens the panel, waits until Waiting turns
 * false and only then calls the panel's own fill method, because an answer landing later would
 * replace the staged rows. Season, Rows and Record build that data, and Names ties them together:
 * a player's ID comes from the name's index there. The tip exhibits go through ShowCard first, so
 * the badges are in place before one is tapped.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Arena.Cards;
using RacketRoad.Game.Features.Arena.Records;
using RacketRoad.Game.Features.Arena.Seasons;
using RacketRoad.Protocol;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The arena's seasons, records and player card, each fed once the server's own answer has landed.</summary>
public sealed class ArenaSeasonWing : IWing
{
    /// <summary>
    /// In seconds, the unit of the time stamps it is added to and taken from.
    /// </summary>
    private const long Day = 86_400;

    /// <summary>
    /// Order matters: Rows turns the index into rank, ID, cups and power, the record exhibits pick
    /// names by index, and Record looks the index up again. Moving a name changes all of these.
    /// </summary>
    private static readonly string[] Names =
    [
        "Knuckles Moran",
        "Velvet Sal",
        "Carmine Kowalski",
        "Rosa Vex",
        "Ike the Knife",
        "Dutch Malloy",
        "Tess Greco",
        "Moe Rook",
        "Lefty Pike",
        "June Hatch",
        "Otto Quill",
        "Dot Vance",
    ];

    /// <summary>
    /// The list is built anew at each read, but the actions only run when an exhibit is played, so
    /// reading it touches no game state.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
        [
            new(nameof(UIArenaRewards), ShowRewards),
            new(nameof(UIArenaMasterRank), ShowMasters),
            new(nameof(UIArenaLastSeason), ShowLastSeason) { Settle = 1.5f },
            new($"{nameof(UIArenaLastSeason)}-none", game => game.Open<UIArenaLastSeason>()),
            new(nameof(UIArenaDesc), game => game.Open<UIArenaDesc>()),
            new($"{nameof(UIArenaDesc)}-tiers", ShowTiers),
            new(nameof(UIArenaRecord), ShowRecords),
            new($"{nameof(UIArenaRecord)}-one", ShowOneRecord),
            new(
                nameof(UIArenaRenameDialog),
                game => game.Open(new UIArenaRenameDialogData { playerName = "Lucky Lou" })
            ),
            new(nameof(UIArenaPlayerInfoDialog), game => ShowCard(game, union: false)),
            new($"{nameof(UIArenaPlayerInfoDialog)}-tip", ShowCardTip),
            new($"{nameof(UIArenaPlayerInfoDialog)}-tip-first", ShowFirstPlaceTip),
            new($"{nameof(UIArenaPlayerInfoDialog)}-union", game => ShowCard(game, union: true)),
            new($"{nameof(UIArenaPlayerInfoDialog)}-decorated", game => ShowCard(game, union: false, Decorated)),
        ];

    /// <summary>Whether a panel's waiting mark still turns, which the server's answer stops.</summary>
    private static bool Waiting(TestGame game, string mark) => game.Find(mark) is { ActiveInHierarchy: true };

    /// <summary>
    /// Reads the clock at each use, so two uses within one exhibit may differ by a moment.
    /// </summary>
    private static long Now => Game.Shell.TimeTool.GetTimeStamp();

    /// <summary>
    /// Three past seasons laid end to end, covering an unranked one, a claimed one and one still to
    /// claim.
    /// </summary>
    private static void ShowRewards(TestGame game)
    {
        var panel = game.Open<UIArenaRewards>();
        // Waiting is false for a hidden mark and for one that is not found, so either ends this
        // wait.
        game.WaitUntil(() => !Waiting(game, "UIArenaRewards/LoadingMark"));
        // Rounds down to a whole day: a stamp of 1,000,000 leaves a remainder of 49,600 and gives
        // 950,400. The season dates then fall on day boundaries whatever the hour of the run.
        var end = Now - Now % Day;
        // Each start is the end of the season before: season 1 runs from 42 to 28 days before the
        // boundary, season 2 from 28 to 14, and season 3 ends on it.
        panel.InitRewardList([
            Season(1, cups: 1080, rank: 0, claimed: false, end - 3 * 14 * Day),
            Season(2, cups: 2260, rank: 4, claimed: true, end - 2 * 14 * Day),
            Season(3, cups: 1460, rank: 37, claimed: false, end - 14 * Day),
        ]);
    }

    /// <summary>
    /// The end is derived from the start, so a season is 14 days long by construction; the callers'
    /// offsets have to use the same length to leave no gap or overlap.
    /// </summary>
    private static ArenaReward Season(int id, int cups, int rank, bool claimed, long start) =>
        new()
        {
            SeasonID = id,
            CupNum = cups,
            RankNum = rank,
            IsClaimed = claimed,
            StartTime = start,
            EndTime = start + 14 * Day,
        };

    /// <summary>
    /// Builds one row per name, already sorted by rank, with cups and power falling steadily. With
    /// a top of 2640 the first row has 2640 cups and the twelfth 2640 - 37 * 11 = 2233, while power
    /// goes from 64,000 down to 38,700.
    /// </summary>
    private static List<ArenaRank> Rows(int top) =>
        [
            .. Names.Select(
                (name, i) =>
                    new ArenaRank
                    {
                        PlayerID = $"{10000100 + i}",
                        PlayerName = name,
                        RankNum = i + 1,
                        CupNum = top - 37 * i,
                        BattlePower = 64_000 - 2_300 * i,
                    }
            ),
        ];

    /// <summary>
    /// Uses the same players as the last season's list, told apart by a lower top score.
    /// </summary>
    private static void ShowMasters(TestGame game)
    {
        var panel = game.Open<UIArenaMasterRank>();
        game.WaitUntil(() => !Waiting(game, "UIArenaMasterRank/LoadingMark"));
        panel.InitRankList(Rows(2640));
    }

    private static void ShowLastSeason(TestGame game)
    {
        // Set before the panel opens, so that the season number is in place from its first moment;
        // the "-none" exhibit opens the same panel without it.
        GameDataMgr.Instance.LoginData.SeasonID = 4;
        var panel = game.Open<UIArenaLastSeason>();
        // Gives the loading mark time to come on. A mark that is not yet active counts as not
        // waiting, so without the pause the next wait could pass at once and the server's answer
        // could land over the staged rows.
        game.Wait(0.3f);
        game.WaitUntil(() => !Waiting(game, "UIArenaLastSeason/LoadingMark"));
        panel.InitRankList(Rows(2710));
    }

    private static void ShowTiers(TestGame game)
    {
        // Only the cups are filled in, and before the panel opens, so that the tiers page has a
        // score to place the player by.
        ArenaData.Instance.SelfPlayerInfo = new ArenaRank { CupNum = 1460 };
        game.Open<UIArenaDesc>();
        game.Tap("UIArenaDesc/BtnTab_2");
    }

    private static void ShowRecords(TestGame game)
    {
        var panel = game.Open<UIArenaRecord>();
        game.WaitUntil(() => !Waiting(game, "UIArenaRecord/LoadingMark"));
        // Newest first, from 40 minutes ago to a little over two days ago, mixing wins and losses
        // in attack and defence. The change is a positive amount for losses too; isWin carries the
        // direction.
        panel.UpdateList([
            Record(Names[3], isWin: false, change: 14, ago: 2_400, defence: true),
            Record(Names[0], isWin: true, change: 22, ago: 9_000, defence: false),
            Record(Names[1], isWin: false, change: 12, ago: 30_000, defence: false),
            Record(Names[0], isWin: false, change: 11, ago: 80_000, defence: true),
            Record(Names[5], isWin: true, change: 9, ago: 200_000, defence: true),
        ]);
    }

    /// <summary>
    /// The shortest list that still has an entry, to show the layout with a single row.
    /// </summary>
    private static void ShowOneRecord(TestGame game)
    {
        var panel = game.Open<UIArenaRecord>();
        game.WaitUntil(() => !Waiting(game, "UIArenaRecord/LoadingMark"));
        panel.UpdateList([Record(Names[6], isWin: false, change: 13, ago: 600, defence: true)]);
    }

    /// <summary>
    /// Finds the ID through the name, so "Rosa Vex" at index 3 gets 10000103, the same as in Rows.
    /// A name missing from Names would give index -1 and the ID 10000099. Cups vary with the name's
    /// length only to differ between rows: 8 characters give 1300 + 72 = 1372.
    /// </summary>
    private static ArenaRecord Record(string name, bool isWin, int change, long ago, bool defence) =>
        new()
        {
            PlayerID = $"{10000100 + Array.IndexOf(Names, name)}",
            PlayerName = name,
            CupNum = 1300 + name.Length * 9,
            BattlePower = 30_000,
            IsWin = isWin,
            CupChange = change,
            Time = Now - ago,
            IsBeFight = defence,
        };

    /// <summary>A card whose badges each stand at another tier, up to the top.</summary>
    private static readonly (BadgeType Type, int Num)[] Decorated =
    [
        (BadgeType.Arenarank, 1),
        (BadgeType.Arenawin, 520),
        (BadgeType.Passid, 120),
        (BadgeType.Fullstarnum, 2),
        (BadgeType.Arenalevel, 8),
        (BadgeType.Arenamaster, 1),
    ];

    /// <summary>
    /// Used when ShowCard is given no badges. The rank badge's 37 matches the rank in the reply
    /// that ShowCard builds.
    /// </summary>
    private static readonly (BadgeType Type, int Num)[] Plain =
    [
        (BadgeType.Arenarank, 37),
        (BadgeType.Arenawin, 64),
        (BadgeType.Passid, 46),
        (BadgeType.Fullstarnum, 0),
        (BadgeType.Arenalevel, 4),
        (BadgeType.Arenamaster, 0),
    ];

    /// <summary>
    /// Opens the card, lets the server's answer pass, then shows a made-up reply in its place. By
    /// the time it returns the badges are set, which the tip exhibits rely on.
    /// </summary>
    private static UIArenaPlayerInfoDialog ShowCard(
        TestGame game,
        bool union,
        (BadgeType Type, int Num)[]? badges = null
    )
    {
        // The player's own ID is asked for in the union variant as well; isSelf and the made-up
        // reply alone make that card look like another player's.
        var uid = GameDataMgr.Instance.LoginData.PlayerInfo.Uid;
        var card = game.Open(new UIArenaPlayerInfoDialogData { isSelf = !union, Uid = uid });
        game.WaitUntil(() => !Waiting(game, "UIArenaPlayerInfoDialog/LoadingMark"), what: "the card's badges");
        var reply = new GetPlayerPersonInfoResponse
        {
            Info = new PersonInfo
            {
                PlayerName = union ? "Rosa Vex" : "Lucky Lou",
                PlayerId = "10000412",
                BattlePower = 48_250,
                CupNum = 1460,
                RankNum = 37,
                GuildName = union ? "Harbour Kings" : "",
                GuildAbbr = union ? "HBK" : "",
                GuildJob = union ? GuildJob.Presbyter : GuildJob.None,
                GuildIcon = 2,
            },
        };
        // Turns the pairs into badges in their given order, falling back to Plain when the caller
        // passes none.
        reply.BadgeList.AddRange(
            (badges ?? Plain).Select(badge => new ArenaBadge { BadgeID = badge.Type, BadgeNum = badge.Num })
        );
        card.ShowReply(reply);
        return card;
    }

    /// <summary>The season rank badge at its top tier, whose tip hangs below the top row.</summary>
    private static void ShowFirstPlaceTip(TestGame game)
    {
        // The decorated set is needed here because its rank badge stands at 1, where the plain one
        // stands at 37.
        ShowCard(game, union: false, Decorated);
        game.Tap("UIArenaPlayerInfoDialog/BadgeItem_1");
    }

    private static void ShowCardTip(TestGame game)
    {
        ShowCard(game, union: false);
        game.Tap("UIArenaPlayerInfoDialog/BadgeItem_2");
    }
}
