using Microsoft.Data.Sqlite;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.Tutorial.Rating;
using RacketRoad.Game.Shell;

namespace RacketRoad.Playtest.Monkey;

/// <summary>One stretch of random play, from a save of the given kind. The seed decides every move.</summary>
/// <param name="save">Ignored where the options name a data folder, whose save is played on.</param>
/// <param name="walkedHomeFrom">
/// The panels that home has been reached from, shared between sessions: the first time that one shows, the session
/// walks home from it.
/// </param>
public sealed class MonkeySession(
    TestGameOptions options,
    TextWriter? trace,
    MonkeySave save,
    HashSet<string>? walkedHomeFrom = null
)
{
    /// <summary>The share of a union regular's moves, in hundredths, that head into the union's pages.</summary>
    private const int UnionRegularBias = 25;

    /// <summary>Enough arena cups to found a union.</summary>
    private const int FoundersCups = 1650;

    private const string FoundersUnion = "Monkey Business";

    /// <summary>The share of an arena regular's moves, in hundredths, that head into the arena.</summary>
    private const int ArenaRegularBias = 20;

    /// <summary>
    /// The cups of a regular who has climbed to the top tier, where the house's gangs have outgrown a middling army and
    /// a challenge can be lost; every third regular sits there.
    /// </summary>
    private const int ClimbersCups = 2400;

    private const int ClimberEvery = 3;

    /// <summary>Boxes won on the stages that pay them, of each kind, waiting in a middle player's box slots.</summary>
    private const int BoxesWon = 3;

    private const int FramesBetweenWalksHome = 2500;

    /// <summary>The most moves made on a screen that home has not yet been walked to from, before the walk.</summary>
    private const int MovesBeforeWalkingHome = 3;
    private const int MovesPerRestart = 250;
    private const int MovesRemembered = 8;

    /// <summary>
    /// The stages at which a lesson of the tutorial begins: the first buys and merges, the reminders to buy, the hints
    /// to merge, the story after a defeat, the request for a rating.
    /// </summary>
    private static readonly int[] LessonStages = [2, 3, 6, 7, 10, 11, 12, 18, RatingStage];

    /// <summary>
    /// The request for a rating shows once, on this stage alone, and leads to two panels of its own: every other
    /// lesson start is here.
    /// </summary>
    private const int RatingStage = 20;

    private readonly Random dice = new(options.Seed);
    private readonly Queue<string> lastMoves = [];
    private readonly HashSet<string> logged = [];
    private readonly bool isArenaRegular = options.DataFolder is null && save == MonkeySave.ArenaRegular;
    private readonly bool isUnionRegular = options.DataFolder is null && save.IsUnionRegular();

    public int Frames { get; private set; }

    public HashSet<string> PanelsSeen { get; } = [];

    /// <summary>The forms of the challenge list's ticket offer that came up.</summary>
    public HashSet<string> OffersSeen { get; } = [];

    public List<string> Faults { get; } = [];

    public HashSet<string> WalkedHomeFrom { get; } = walkedHomeFrom ?? [];

    /// <summary>Plays on through logged errors, and stops at the first broken rule.</summary>
    public void Play(int frames)
    {
        try
        {
            using var game = Start(options with { OnError = NoteLogged });
            var firstFrame = game.Frames;
            // Every frame, so that the screens that come and go within a move, such as a loading screen, count.
            game.Stepped += () =>
            {
                Frames = game.Frames - firstFrame;
                PanelsSeen.UnionWith(game.ShownPanels.Select(panel => panel.Name));
            };
            Play(game, frames);
        }
        catch (Exception failure)
        {
            NoteFault(failure is PlaytestException ? failure.Message : failure.ToString());
        }
    }

    private void Play(TestGame game, int frames)
    {
        var hand = new RandomHand(
            game,
            dice,
            NoteMove,
            () => Look(game),
            isArenaRegular ? ArenaRegularBias : 0,
            isUnionRegular ? UnionRegularBias : 0
        );
        if (isUnionRegular)
            game.SetCups(FoundersCups);
        // A founder runs a union of its own, so that the officers' pages are there to reach; a member's are a plain
        // member's, in a union of the house's.
        if (isUnionRegular && save == MonkeySave.UnionFounder)
            game.FoundUnion(FoundersUnion);
        if (isUnionRegular && save == MonkeySave.UnionMember)
            game.JoinOpenUnion();
        if (isArenaRegular && options.Seed % ClimberEvery == 0)
            Climb(game);
        if (isArenaRegular)
            game.SpendArenaTickets();
        if (IsLatePlay)
            PassASeasonsEnd(game);
        var (nextWalkHome, movesOnANewScreen, patience) = (FramesBetweenWalksHome, 0, 0);
        Invariants.CheckLoaded(game);
        while (Frames < frames)
        {
            if (dice.Next(MovesPerRestart) == 0)
                Restart(game);
            else
                hand.Move();
            Invariants.Check(game);
            Invariants.CheckHome(game);
            Look(game);
            // Half the time a new screen is given a few moves first, or the walk home would always cut short what
            // it leads to; the other half it is walked home from at once, as one that soon goes may not come back.
            movesOnANewScreen = IsOnANewScreen(game) ? movesOnANewScreen + 1 : 0;
            if (movesOnANewScreen == 1)
                patience = dice.Next(2) * MovesBeforeWalkingHome;
            if (Frames < nextWalkHome && movesOnANewScreen <= patience)
                continue;
            // The request for a rating shows once a save and goes for good with the first walk home from it, before
            // a move could answer it: until home has been walked to from it once, one walk in four goes ahead; after
            // that, every walk waits for the hand's answer.
            if (IsRatingAsked(game) && (WalkedHomeFrom.Contains(nameof(UIGuideScore)) || dice.Next(4) > 0))
                continue;
            movesOnANewScreen = 0;
            WalkHome(game, hand);
            nextWalkHome = Frames + FramesBetweenWalksHome;
        }
        Restart(game);
    }

    private static bool IsRatingAsked(TestGame game) => game.IsShowing(nameof(UIGuideScore));

    private bool IsOnANewScreen(TestGame game) => game.ShownPanels.Any(panel => !WalkedHomeFrom.Contains(panel.Name));

    private void WalkHome(TestGame game, RandomHand hand)
    {
        var from = game.ShownPanels.Select(panel => panel.Name).ToList();
        NoteMove($"walk home from {string.Join(", ", from)}");
        WayHome.Walk(game, hand, dice);
        WalkedHomeFrom.UnionWith(from);
    }

    private void Look(TestGame game)
    {
        PanelsSeen.UnionWith(game.ShownPanels.Select(panel => panel.Name));
        OffersSeen.UnionWith(ArenaReach.OffersShown(game));
    }

    /// <summary>A first launch, or early, middle or late play; in a folder that was given, whatever is saved there.</summary>
    private TestGame Start(TestGameOptions setUp) =>
        (setUp.DataFolder is null ? save : MonkeySave.NewPlayer) switch
        {
            MonkeySave.NewPlayer => TestGame.NewPlayer(setUp),
            MonkeySave.Early => TestGame.AtHome(dice.Next(2, 20), options: setUp),
            MonkeySave.Middle => TestGame.AtHome(
                dice.Next(20, 90),
                (Action<GameDataMgr>)TestGame.Veteran
                    + PlayedThere
                    + (Action<GameDataMgr>)TimedGiftJustUnlocked
                    + BoxesWaiting,
                setUp
            ),
            MonkeySave.Tutored => TestGame.AtHome(
                dice.Next(3) switch
                {
                    0 => LessonStage(),
                    1 => EveOfAnOpening(),
                    _ => dice.Next(2, 45),
                },
                TestGame.Veteran + TestGame.FullConvoy(dice.Next(3, 7)) + SwitchTutorialOn,
                setUp
            ),
            MonkeySave.LateAfterSeason => TestGame.AtHome(
                dice.Next(90, 260),
                (Action<GameDataMgr>)TestGame.Veteran
                    + PlayedThere
                    + TestGame.FullConvoy(dice.Next(3, ConstValue.SoldierMaxLevel))
                    + Hoard
                    + MasterOfTheArena,
                setUp
            ),
            MonkeySave.ArenaRegular => TestGame.AtHome(
                dice.Next(30, 120),
                (Action<GameDataMgr>)TestGame.Veteran
                    + PlayedThere
                    + (dice.Next(2) == 0 ? TestGame.FullConvoy(dice.Next(1, 8)) : null)
                    + Hoard
                    + PremiumPassOnEvenSeeds(setUp.Seed),
                setUp
            ),
            _ => TestGame.AtHome(dice.Next(46, 120), (Action<GameDataMgr>)TestGame.Veteran + PlayedThere, setUp),
        };

    /// <summary>
    /// Puts the player's arena record in the top tier, where the server offers the strongest of the house's gangs. The
    /// game's own server is stopped meanwhile, and the game is told the cups as its sign-in would tell it.
    /// </summary>
    private static void Climb(TestGame game)
    {
        var uid = game.Hub.LoginData.PlayerInfo.Uid;
        game.StopServer();
        using (var connection = game.OpenServerDatabase())
        {
            foreach (var table in (string[])["arena_players", "players"])
            {
                using var update = new SqliteCommand($"UPDATE {table} SET cups = $cups WHERE uid = $uid", connection);
                update.Parameters.AddWithValue("$cups", ClimbersCups);
                update.Parameters.AddWithValue("$uid", uid);
                if (update.ExecuteNonQuery() != 1)
                    throw new PlaytestException($"The server's {table} has no row of the player {uid}.");
            }
        }
        game.StartServer();
        game.Hub.LoginData.PlayerInfo.CupNum = ClimbersCups;
    }

    /// <summary>The save of late play, which is played just after an arena season has closed.</summary>
    private bool IsLatePlay => options.DataFolder is null && save == MonkeySave.LateAfterSeason;

    /// <summary>
    /// Comes back once an arena season has closed, so that the shop sells the champion's packs and the arena pays the
    /// season, which no shorter absence reaches.
    /// </summary>
    private void PassASeasonsEnd(TestGame game)
    {
        var days = ConfigManager.Shipped.ArenaRule[(int)ArenaRuleKey.SeasonDays].Value;
        var away = TimeSpan.FromDays(days) + TimeSpan.FromHours(1);
        NoteMove($"restart after a season, {away}");
        Invariants.CheckRestart(game, away);
    }

    /// <summary>
    /// Middle play has just won a stage that unlocks a timed gift, whose hour a player would otherwise meet only
    /// by winning that very stage: the last such gift below the stage is on offer, for its whole hour.
    /// </summary>
    private static void TimedGiftJustUnlocked(GameDataMgr hub)
    {
        var gift = EntityData_ShopCfgMgr
            .Instance.Rows.Where(row =>
                row.EventID == (int)ShopSection.TimeLimitedGifts && row.IsOnline && row.Level < hub.PlayerData.Stage
            )
            .MaxBy(row => row.Level);
        if (gift is not null)
            hub.ShopData.AddTimeLimitGift(gift, TimeTool.GetTimeStamp() + gift.TimeLimit, isSaveData: true);
    }

    /// <summary>
    /// A middle player has won some of the stages that pay boxes, whose timers run in the box slots of the home map.
    /// </summary>
    private static void BoxesWaiting(GameDataMgr hub)
    {
        hub.AddHeroBoxes(BoxesWon);
        hub.AddSoldierBoxes(BoxesWon);
    }

    /// <summary>
    /// What a player who has come this far has behind them: the cards bought on the way, which raise the price of the
    /// next until the board sells by sections, and a lucky meter somewhere between empty and full.
    /// </summary>
    private void PlayedThere(GameDataMgr hub)
    {
        const int MostCardsBought = 600;
        const int FullestMeter = 200;
        hub.PlayerData.BuyCardCount = dice.Next(MostCardsBought);
        hub.PlayerData.LuckyPoint = dice.Next(FullestMeter + 1);
    }

    /// <summary>Late play has reached the arena's master rank, whose pack the shop then sells.</summary>
    private static void MasterOfTheArena(GameDataMgr hub) =>
        hub.GetSaveData().Part<ArenaSave>().ArenaHasEnterMaster = true;

    /// <summary>Every other regular has bought the premium pass, which sells extra tickets; the others are offered it.</summary>
    private static Action<GameDataMgr>? PremiumPassOnEvenSeeds(int seed) =>
        seed % 2 == 0 ? hub => hub.BattlePassData.BuyVip() : null;

    private static void SwitchTutorialOn(GameDataMgr hub) => Settings.SetInt("no_guide", 0);

    /// <summary>A bag of twins at every level, a pair on the board, and the means to fuse them.</summary>
    private void Hoard(GameDataMgr hub)
    {
        const int Pairs = 20;
        hub.ItemListData.SetItemNum(ConstValue.ItemMoney, 5_000_000_000);
        hub.ItemListData.SetItemNum(ConstValue.ItemGem, 500_000);
        var kinds = hub.PlayerData.UnlockSoldierList.ToArray();
        for (var pair = 0; pair < Pairs; pair++)
        {
            var twin = SoldierData.Soldier(kinds[dice.Next(kinds.Length)], 1 + pair % ConstValue.SoldierMaxLevel);
            hub.AddUnit(twin);
            hub.AddUnit(twin);
        }
        // A pair of the level below the top side by side on the board, a merge away from the paid step up and its
        // show, which the bag's twins reach only by a drag onto the one card.
        var nextToTop = SoldierData.Soldier(kinds[dice.Next(kinds.Length)], ConstValue.SoldierMaxLevel - 1);
        foreach (var slot in (int[])[0, 1])
        {
            var uid = hub.AddUnit(nextToTop).Uid;
            hub.DownUnit(uid);
            hub.UpUnit(uid, slot, SoldierType.Soldier);
        }
    }

    /// <summary>
    /// The stage whose win opens a feature that the home map then announces, its button flying to its place: the bar,
    /// the world boss or the fusion lab. A player meets the announcement once, on the way home from that one stage.
    /// </summary>
    private int EveOfAnOpening()
    {
        var feature = Pick<UnlockFunKey>([UnlockFunKey.Tavern, UnlockFunKey.WorldBoss, UnlockFunKey.Fusion]);
        return GameDataMgr.GetUnlockStage(feature)!.Value - 1;
    }

    private T Pick<T>(T[] choices) => choices[dice.Next(choices.Length)];

    private int LessonStage() => dice.Next(2) == 0 ? RatingStage : LessonStages[dice.Next(LessonStages.Length)];

    private void Restart(TestGame game)
    {
        var away = TimeSpan.FromHours(dice.Next(3) * dice.Next(20));
        NoteMove($"restart after {away}");
        Invariants.CheckRestart(game, away);
    }

    private void NoteMove(string move)
    {
        trace?.WriteLine($"{Frames}: {move}");
        lastMoves.Enqueue(move);
        if (lastMoves.Count > MovesRemembered)
            lastMoves.Dequeue();
    }

    private void NoteLogged(LogEntry error)
    {
        if (logged.Add(error.Message))
            NoteFault(error.Level == LogLevel.Exception ? error.StackTrace : error.Message);
    }

    private void NoteFault(string fault) =>
        Faults.Add($"{fault}\nAt frame {Frames}, after: {string.Join("; ", lastMoves)}");
}
