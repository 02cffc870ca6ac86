/*
 * Has the host challenge a fellow member who has arranged no defence, and checks that the refusal
 * leaves it on the members page. The guest joins first so that its row exists when the host opens
 * the list, and its uid, read while its game is active, finds that row.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Features.Arena.Arrange;
using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Features.Union;
using RacketRoad.Game.Features.Union.Panels;
using RacketRoad.Game.UI;
using RacketRoad.Playtest.Gallery.Wings;

namespace RacketRoad.Tests.Server.Unions;

/// <summary>Two players in one union, each in a game of its own on one server, one asking the other for a fight.</summary>
public sealed class TwoGamesMemberBattleTests : TwoVeteranGames
{
    [Fact]
    public void A_member_who_set_no_defence_is_named_so_and_no_battle_is_spent()
    {
        guest.Runtime.Activate();
        var union = guest.JoinOpenUnion();
        var newcomer = guest.Hub.LoginData.PlayerInfo.Uid;

        host.Runtime.Activate();
        Assert.Equal(union.GuildId, host.JoinOpenUnion().GuildId);
        UnionWing.OpenHub(host);
        host.Tap("UIUnionRank/BtnMember");
        var page = host.WaitFor<UIUnionMembers>();
        host.WaitUntil(() => page.Members.Any(member => member.PlayerId == newcomer), what: "the newcomer's row");
        // Rows are tapped by position, so the index is looked up in the page's current list
        // instead of assumed.
        host.Tap($"UIUnionMembers/PlayerScroll/{page.Members.ToList().FindIndex(m => m.PlayerId == newcomer)}");
        host.Tap("UIUnionMembers/BtnFight");
        host.WaitFor<UICommonTips>();
        host.Tap("UICommonTips/BtnTipsOk");

        host.ExpectText(Loc.Get("Error/Error_3225"), seconds: 5);
        // The matching screen may still be up when the error text appears, so its closing is
        // awaited before the pages are checked.
        host.WaitUntil(() => !host.IsShowing<UIArenaMatchingDialog>(), seconds: 5, what: "the VS screen to close");
        Assert.True(host.IsShowing<UIUnionMembers>());
        Assert.False(host.IsShowing<UIBattleArrangeArena>());
        Assert.Equal(20, UnionData.Instance.GetMemberBattleNum());
    }
}
