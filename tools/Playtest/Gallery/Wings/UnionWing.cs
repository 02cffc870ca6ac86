/*
 * Pictures the union's pages from three standings: a player without a union, a member of a house
 * union (Joined) and a founder (Founder). Each standing is set up first, and then OpenHub walks
 * from the territory to the hub, from which the other pages are reached by their buttons. Pages
 * fill after they open, so the openers wait for their rows before they return, and callers can tap
 * those rows at once. OpenHub is public because other wings start from it too.
 */
using RacketRoad.Game.Features.Union.Panels;
using RacketRoad.Protocol;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The union's pages, on the game's own server with its house unions; the founder's with cups to found one.</summary>
public sealed class UnionWing : IWing
{
    /// <summary>
    /// Shared by the creation dialog and by Founder, so both show the same union name.
    /// </summary>
    private const string Founded = "Night Shift";

    /// <summary>
    /// Where a set-up and a page are nested, as in OpenHub(Joined(game)), the inner call runs first
    /// and the page opens on its outcome.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
        [
            new(nameof(UIUnionRank), game => OpenHub(game)),
            new($"{nameof(UIUnionRank)}-member", game => OpenHub(Joined(game))),
            new($"{nameof(UIUnionRank)}-menu", ShowMenu),
            new(nameof(UIUnionSearch), game => OpenSearch(game)),
            new($"{nameof(UIUnionSearch)}-none", ShowNothingFound),
            new(nameof(UIUnionInfoDialog), ShowInfo),
            new(nameof(UIUnionCreateDialog), ShowCreate),
            new(nameof(UIUnionBadgeChangeDialog), ShowBadges) { Settle = 2 },
            new(nameof(UIUnionMembers), game => OpenMembers(Founder(game))),
            new($"{nameof(UIUnionMembers)}-manage", ShowManage),
            new($"{nameof(UIUnionMembers)}-member", ShowMemberMenu),
            new(nameof(UIUnionApprovalDialog), game => Over(Founder(game), () => game.Open<UIUnionApprovalDialog>())),
            new(nameof(UIUnionChangeNotice), game => Over(Founder(game), () => game.Open<UIUnionChangeNotice>())),
            new(nameof(UIUnionSettingDialog), game => Over(Founder(game), () => game.Open<UIUnionSettingDialog>())),
            new(nameof(UIUnionQuest), game => OpenQuests(game)),
            new($"{nameof(UIUnionQuest)}-claimed", ClaimQuestAndChest),
            new(nameof(UIUnionIdleReward), game => OpenIdleChest(game)),
            new($"{nameof(UIUnionIdleReward)}-tiers", ShowTiers),
            new(
                nameof(UIUnionCommonTip),
                game => game.Open(new UIUnionCommonTipData { Type = UnionCommonTipType.UnionMember })
            ),
        ];

    /// <summary>The hub through the territory's union building, as a player comes to it, with its ranking landed.</summary>
    public static UIUnionRank OpenHub(TestGame game)
    {
        game.Tap("UIMainTab/TabResour");
        game.Tap("UIMainTerritory/BtnUnion");
        var hub = game.WaitFor<UIUnionRank>();
        // The panel appears before its ranking does, so finding the hub is not enough.
        game.WaitUntil(() => hub.RankRows.Count > 0, what: "the union ranking");
        return hub;
    }

    private static void ShowMenu(TestGame game)
    {
        OpenHub(Joined(game));
        game.Tap("UIUnionRank/BtnMenu");
    }

    /// <summary>
    /// Goes through the hub's join button, so its callers come without a union and none runs Joined
    /// or Founder first.
    /// </summary>
    private static UIUnionSearch OpenSearch(TestGame game)
    {
        OpenHub(game);
        game.Tap("UIUnionRank/BtnJoin");
        var search = game.WaitFor<UIUnionSearch>();
        game.WaitUntil(() => search.Unions.Count > 0, what: "the recommended unions");
        return search;
    }

    private static void ShowNothingFound(TestGame game)
    {
        // Waits for the recommended unions to land before the search, so they cannot arrive over
        // its empty result.
        OpenSearch(game);
        game.TypeInto("UIUnionSearch/InputField", "Nobody Here");
        game.Tap("UIUnionSearch/BtnUnionSearch");
        game.WaitUntil(() => game.IsActive("UIUnionSearch/TextNoFindTips"), what: "the empty result");
    }

    private static void ShowInfo(TestGame game)
    {
        OpenSearch(game);
        // Row 0 exists by now, as OpenSearch returns only once a union is listed.
        game.Tap("UIUnionSearch/UnionScroll/0");
        var info = game.WaitFor<UIUnionInfoDialog>();
        game.WaitUntil(() => info.Members.Count > 0, what: "the union's members");
    }

    private static void ShowCreate(TestGame game)
    {
        // Cups are set before the pages open, so the dialog meets a player who can afford to found
        // a union.
        game.SetCups(1650);
        OpenSearch(game);
        game.Tap("UIUnionSearch/BtnUnionCreate");
        game.WaitFor<UIUnionCreateDialog>();
        // Only types the name; nothing confirms the dialog, so no union is founded here.
        game.TypeInto("UIUnionCreateDialog/InputField", Founded);
    }

    private static void ShowBadges(TestGame game)
    {
        // The badge dialog is opened from the creation dialog, so that picture's whole route is
        // run first.
        ShowCreate(game);
        game.Tap("UIUnionCreateDialog/BtnUnionIconSelect");
        game.WaitFor<UIUnionBadgeChangeDialog>();
    }

    private static void ShowManage(TestGame game)
    {
        OpenMembers(Founder(game));
        game.Tap("UIUnionMembers/BtnManage");
    }

    private static void ShowMemberMenu(TestGame game)
    {
        var members = OpenMembers(Joined(game));
        // Finds the first row that is not the player's: with the player in row 0, it is row 1.
        // First throws if the player is alone, which is why this uses a house union and not a
        // newly founded one.
        var row = Enumerable.Range(0, members.Members.Count).First(i => !IsOwn(members.Members[i]));
        game.Tap($"UIUnionMembers/PlayerScroll/{row}");
    }

    private static bool IsOwn(GuildMemberInfo member) =>
        member.PlayerId == Game.Data.GameDataMgr.Instance.LoginData.PlayerInfo.Uid;

    /// <summary>
    /// Serves founders and members alike, but the player must already be in a union.
    /// </summary>
    private static UIUnionMembers OpenMembers(TestGame game)
    {
        OpenHub(game);
        game.Tap("UIUnionRank/BtnMember");
        var members = game.WaitFor<UIUnionMembers>();
        game.WaitUntil(() => members.Members.Count > 0, what: "the members");
        return members;
    }

    /// <summary>A dialog over the members page of the player's own union.</summary>
    private static void Over(TestGame game, Action open)
    {
        // The dialog comes as an action so that it opens after the page beneath it; opened by the
        // caller, it would come first.
        OpenMembers(game);
        open();
        game.Wait(0.5f);
    }

    /// <summary>The quest page of a union well on in its week: one quest reached, others on the way.</summary>
    private static UIUnionQuest OpenQuests(TestGame game)
    {
        Founder(game);
        // Needs the founded union to exist, and runs before the hub opens so that the page loads
        // the advanced figures.
        game.AdvanceUnionQuests(new Dictionary<int, int> { [1] = 2000, [2] = 1 });
        OpenHub(game);
        game.Tap("UIUnionRank/BtnQuests");
        var page = game.WaitFor<UIUnionQuest>();
        // The quests and the level's answer are awaited together, since one may be there without
        // the other.
        game.WaitUntil(() => page.Quests.Count > 0 && page.LevelAnswer is not null, what: "the union's quests");
        return page;
    }

    /// <summary>The reached quest claimed for the union, then the first level's chest opened.</summary>
    private static void ClaimQuestAndChest(TestGame game)
    {
        var page = OpenQuests(game);
        game.Tap("UIUnionQuest/task_scroll/UnionQuestItem/btn_yellow");
        // The chest is tapped only after a quest reads as claimed, which keeps the two requests in
        // order.
        game.WaitUntil(
            () => page.Quests.Any(quest => quest.Status == GuildQuestStatus.Claimed),
            what: "the claimed quest"
        );
        game.Tap("UIUnionQuest/chest_icon");
        game.WaitFor<Game.Features.Mailbox.UIMailItemsGetDialog>();
        // Leaves time for the received items to appear on top of the exhibit's own settle.
        game.Wait(1.5f);
    }

    /// <summary>The idle chest of a member who last emptied it five hours ago.</summary>
    private static UIUnionIdleReward OpenIdleChest(TestGame game)
    {
        Joined(game);
        // The clock moves after joining, so the five hours count as time spent in the union; moved
        // earlier, they would pass before membership.
        game.Clock.Advance(TimeSpan.FromHours(5));
        OpenHub(game);
        game.Tap("UIUnionRank/BtnIdleBox");
        return game.WaitFor<UIUnionIdleReward>();
    }

    private static void ShowTiers(TestGame game)
    {
        OpenIdleChest(game);
        game.Tap("UIUnionIdleReward/BtnInfo");
        game.Wait(0.5f);
    }

    /// <summary>
    /// Returns the same game, so the call can stand as the argument of an opener.
    /// </summary>
    private static TestGame Joined(TestGame game)
    {
        game.JoinOpenUnion();
        return game;
    }

    /// <summary>A player who has founded a union, with a notice and a tag.</summary>
    private static TestGame Founder(TestGame game)
    {
        // Founds the union without the creation dialog. This must come first, as ChangeUnion below
        // edits the record it makes.
        game.FoundUnion(Founded, badge: 17);
        game.ChangeUnion(record =>
        {
            record.Abbr = "NSH";
            record.Notice = "Fight at nine, count the take at ten. Be there.";
            record.Condition = GuildCondition.Require;
        });
        return game;
    }
}
