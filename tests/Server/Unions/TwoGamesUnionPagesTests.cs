/*
 * Drives founding, searching, applying, admitting, removing and leaving through taps on the union
 * pages of two games. The host founds the union and the guest comes to it, with the server
 * carrying each change from one to the other. UnionData.Instance and UILoadManager.Instance act
 * for the game activated last, so Runtime.Activate comes before each change of player. Replies
 * arrive while a game plays on, so nearly every step waits for a page, list or toast before the
 * next tap relies on it.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Features.Arena.Cards;
using RacketRoad.Game.Features.Union;
using RacketRoad.Game.Features.Union.Panels;
using RacketRoad.Game.UI;
using RacketRoad.Playtest.Gallery.Wings;
using RacketRoad.Protocol;

namespace RacketRoad.Tests.Server.Unions;

/// <summary>
/// Two players' games on one server, each through the union's pages as a player taps them: one founds a union, the
/// other finds it, applies, is admitted and removed; house unions admit at once.
/// </summary>
public sealed class TwoGamesUnionPagesTests : TwoVeteranGames
{
    private const string UnionName = "Night Shift",
        OpenName = "Zebra Yard";

    [Fact]
    public void A_founder_needs_the_cups_a_name_of_three_and_pays_the_price_once_founded()
    {
        // One cup short of the 1600 that suffices below, so the pair pins the limit exactly.
        host.SetCups(1599);
        UnionWing.OpenHub(host);
        host.Tap("UIUnionRank/BtnJoin");
        host.WaitFor<UIUnionSearch>();
        host.Tap("UIUnionSearch/BtnUnionCreate");
        host.WaitUntil(() => Toast(host) == Loc.Format(Texts.Error.Error3202, ""), what: "the cup toast");
        Assert.False(host.IsShowing<UIUnionCreateDialog>());

        host.SetCups(1600);
        host.Tap("UIUnionSearch/BtnUnionCreate");
        host.WaitFor<UIUnionCreateDialog>();
        // Read before the refused two-letter name, so the price check after founding also shows
        // that the refusal cost nothing.
        var gems = host.Hub.ItemListData.GetGemNum();
        host.TypeInto("UIUnionCreateDialog/InputField", "NS");
        host.Tap("UIUnionCreateDialog/BtnUnionCreate");
        host.WaitUntil(() => Toast(host) == Loc.Get(Texts.UIUnion.NameLowTips), what: "the short name's toast");
        Assert.Equal(0, UnionData.Instance.UnionIdRecord);

        // Typing adds to what the field holds: the refused \"NS\" becomes \"NSH\", the
        // three-letter name that the members page must show below.
        host.TypeInto("UIUnionCreateDialog/InputField", "H");
        host.Tap("UIUnionCreateDialog/BtnUnionCreate");
        var members = host.WaitFor<UIUnionMembers>();
        // The page can be up before its list is filled, so the single member, the founder, is
        // awaited before the texts are read.
        host.WaitUntil(() => members.Members.Count == 1, what: "the new union's members");
        Assert.Equal(gems - ConstKey.UnionCreateCost.Int(), host.Hub.ItemListData.GetGemNum());
        Assert.EndsWith(":1/50", host.TextOf("UIUnionMembers/TextUnionPopulation"), StringComparison.Ordinal);
        Assert.Equal("NSH", host.TextOf("UIUnionMembers/TextUnionName"));
        Assert.False(host.IsShowing<UIUnionSearch>());
        Assert.False(host.IsShowing<UIUnionCreateDialog>());
    }

    [Fact]
    public void An_applicant_is_admitted_through_the_lit_dot_and_sees_the_removal_once()
    {
        // The Require condition makes joining an application, unlike the None used for the open
        // union in the last test.
        var union = Found(host, GuildCondition.Require, UnionName);
        guest.Runtime.Activate();
        var applicant = guest.Hub.LoginData.PlayerInfo.Uid;
        UnionWing.OpenHub(guest);
        guest.Tap("UIUnionRank/BtnJoin");
        var search = guest.WaitFor<UIUnionSearch>();
        guest.TypeInto("UIUnionSearch/InputField", $"{union}");
        guest.Tap("UIUnionSearch/BtnUnionSearch");
        // The next tap takes row 0 whatever it holds, so the wait insists that the searched union
        // is the first row, not merely that there are rows.
        guest.WaitUntil(
            () => search.Unions.Count > 0 && search.Unions[0].GuildId == union,
            what: "the union found by id"
        );
        guest.Tap("UIUnionSearch/UnionScroll/0");
        var info = guest.WaitFor<UIUnionInfoDialog>();
        guest.WaitUntil(() => info.Members.Count == 1, what: "the union's members");
        guest.ExpectText(Loc.Get(Texts.UIUnion.VerificationRequired));
        guest.Tap("UIUnionInfoDialog/BtnJoin");
        guest.WaitUntil(() => Toast(guest) == Loc.Get(Texts.UIUnion.ApplyOkTips), what: "the application's toast");
        // An application alone must not put the union in the guest's record; it stays 0 until the
        // host accepts.
        Assert.Equal(0, UnionData.Instance.UnionIdRecord);

        host.Runtime.Activate();
        // The hub is opened anew after the application was sent, and the dot is awaited on that
        // fresh page.
        ReopenHub(host);
        host.WaitUntil(() => host.IsActive("UIUnionRank/ApprovalDot"), what: "the applications dot");
        host.Tap("UIUnionRank/BtnMember");
        var members = host.WaitFor<UIUnionMembers>();
        host.WaitUntil(() => members.Members.Count == 1, what: "the members");
        host.Tap("UIUnionMembers/BtnManage");
        host.Tap("UIUnionMembers/BtnInitiationApplyfor");
        var applications = host.WaitFor<UIUnionApprovalDialog>();
        host.WaitUntil(() => applications.Applications.Count == 1, what: "the application");
        Assert.Equal(applicant, applications.Applications[0].PlayerId);
        host.Tap("UIUnionApprovalDialog/PlayerScroll/0/BtnAccept");
        // Accepting has to show in two places: the members page lying under the dialog grows to
        // two, and the dialog's own list empties.
        host.WaitUntil(() => members.Members.Count == 2, what: "the admitted member");
        host.WaitUntil(() => host.IsActive("UIUnionApprovalDialog/TextNoHaveTips"), what: "the emptied list");
        Assert.EndsWith(":2/50", host.TextOf("UIUnionMembers/TextUnionPopulation"), StringComparison.Ordinal);

        guest.Runtime.Activate();
        // The guest's record still held 0 when it last played; opening the hub again brings it the
        // union it was admitted to.
        ReopenHub(guest);
        Assert.Equal(union, UnionData.Instance.UnionIdRecord);

        // The member is removed on the player card, opened from the member's row.
        host.Runtime.Activate();
        host.Tap("UIUnionApprovalDialog/BtnClose");
        host.WaitUntil(() => !host.IsShowing<UIUnionApprovalDialog>(), what: "the applications to close");
        // The row is looked up by uid because tapping the wrong one would open the host's own
        // card, and the list holds both players.
        var row = members.Members.ToList().FindIndex(member => member.PlayerId == applicant);
        host.Tap($"UIUnionMembers/PlayerScroll/{row}");
        host.Tap("UIUnionMembers/BtnPlayerInfo");
        host.WaitFor<UIArenaPlayerInfoDialog>();
        // Finding the card on screen is not enough: its officers' button is waited for until it
        // can be tapped.
        host.WaitUntil(() => host.CanTap("UIArenaPlayerInfoDialog/BtnUnionSetting"), what: "the officers' menu");
        host.Tap("UIArenaPlayerInfoDialog/BtnUnionSetting");
        host.Tap("UIArenaPlayerInfoDialog/BtnKickUnion");
        host.WaitFor<UICommonTips>();
        host.Tap("UICommonTips/BtnTipsOk");
        host.WaitUntil(() => members.Members.Count == 1, what: "the member's removal");

        guest.Runtime.Activate();
        ReopenHub(guest);
        guest.WaitFor<UICommonTips>();
        guest.ExpectText(Loc.Get(Texts.UIUnion.KickOutTip));
        guest.Tap("UICommonTips/BtnTipsOk");
        guest.WaitUntil(() => !guest.IsShowing<UICommonTips>(), what: "the tip to close");
        Assert.Equal(0, UnionData.Instance.UnionIdRecord);
        // The removal is told once. After the tip is confirmed the hub is opened a second time,
        // and a full second is allowed for a repeated tip to appear before its absence is
        // asserted.
        ReopenHub(guest);
        guest.Wait(1);
        Assert.False(guest.IsShowing<UICommonTips>());
        Assert.True(guest.IsActive("UIUnionRank/NoUnion"));
    }

    [Fact]
    public void An_open_union_admits_at_once_keeps_a_refused_notice_out_and_is_left_from_its_page()
    {
        var union = Found(host, GuildCondition.None, OpenName);

        guest.Runtime.Activate();
        UnionWing.OpenHub(guest);
        guest.Tap("UIUnionRank/BtnJoin");
        var search = guest.WaitFor<UIUnionSearch>();
        guest.TypeInto("UIUnionSearch/InputField", OpenName);
        guest.Tap("UIUnionSearch/BtnUnionSearch");
        guest.WaitUntil(() => search.Unions.Any(row => row.Name == OpenName), what: "the union found by name");
        // Clearing the name search and waiting for its close button to go keeps the search by id a
        // separate step from the first one.
        guest.Tap("UIUnionSearch/BtnUnionSearchClose");
        guest.WaitUntil(() => !guest.IsActive("UIUnionSearch/BtnUnionSearchClose"), what: "the cleared search");
        guest.TypeInto("UIUnionSearch/InputField", $"{union}");
        guest.Tap("UIUnionSearch/BtnUnionSearch");
        guest.WaitUntil(
            () => search.Unions.Count > 0 && search.Unions[0].GuildId == union,
            what: "the union found by id"
        );
        guest.Tap("UIUnionSearch/UnionScroll/0");
        var info = guest.WaitFor<UIUnionInfoDialog>();
        guest.WaitUntil(() => info.Members.Count == 1, what: "the union's members");
        guest.Tap("UIUnionInfoDialog/BtnJoin");
        var members = guest.WaitFor<UIUnionMembers>();
        guest.WaitUntil(() => members.Members.Count == 2, what: "the joined union's members");
        // The toast is read once, without a wait, so it must still be showing when the member
        // count reaches two.
        Assert.Equal(Loc.Get(Texts.UIUnion.JoinOk), Toast(guest));
        Assert.False(guest.IsShowing<UIUnionSearch>());

        // A notice that the server refuses stays out of the union's record.
        var notice = UnionData.Instance.MyUnionInfo!.Notice;
        guest.Open<UIUnionChangeNotice>();
        guest.TypeInto("UIUnionChangeNotice/InputFieldUnionDesc", " Free drinks!");
        guest.Tap("UIUnionChangeNotice/btn_tips_ok");
        guest.WaitUntil(() => Toast(guest) == Loc.Get(Texts.Error.Error3205), what: "the refusal");
        // Compared only after the refusal's toast, when the server has answered; an earlier check
        // could pass before a reply had any chance to change the notice.
        Assert.Equal(notice, UnionData.Instance.MyUnionInfo!.Notice);

        // A plain member manages nothing but finding and leaving.
        guest.Tap("UIUnionMembers/BtnManage");
        Assert.False(guest.IsActive("UIUnionMembers/BtnInitiationApplyfor"));
        Assert.False(guest.IsActive("UIUnionMembers/BtnUnionSetting"));
        guest.Tap("UIUnionMembers/BtnQuitUnion");
        guest.WaitFor<UICommonTips>();
        guest.Tap("UICommonTips/BtnTipsOk");
        guest.WaitUntil(() => !guest.IsShowing<UIUnionMembers>(), what: "the members page to close");
        guest.WaitUntil(() => guest.IsActive("UIUnionRank/NoUnion"), what: "the hub without a union");
        Assert.Equal(0, UnionData.Instance.UnionIdRecord);
    }

    /// <summary>Founds the union through the model, with the given join condition.</summary>
    private static int Found(TestGame game, GuildCondition condition, string name)
    {
        // Founding takes no condition, so it is set by a second change to the union just made. The
        // returned id is what the tests search for and compare with the guest's record.
        var union = game.FoundUnion(name, badge: 5);
        game.ChangeUnion(record => record.Condition = condition);
        return union;
    }

    /// <summary>Leaves whatever union page is shown for home, and opens the hub anew.</summary>
    private static void ReopenHub(TestGame game)
    {
        // Closes through the static manager, so the given game must be the active one. The hub
        // goes last, and its closing is awaited; otherwise OpenHub could meet the old page still
        // on screen.
        foreach (var page in new[] { "UIUnionMembers", "UIUnionSearch", "UIUnionRank" })
            UILoadManager.Instance.ClosePanel(page);
        game.WaitUntil(() => !game.IsShowing<UIUnionRank>(), what: "the hub to close");
        UnionWing.OpenHub(game);
    }

    /// <summary>
    /// Gives an empty text while no toast is visible, so waits can poll it from the start and the
    /// text of a toast that has gone is not matched again.
    /// </summary>
    private static string Toast(TestGame game) =>
        game.Find("UICommonToast/Tips") is { ActiveInHierarchy: true } ? game.TextOf("UICommonToast/Tips") : "";
}
