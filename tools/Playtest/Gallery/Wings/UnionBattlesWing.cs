using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Features.Arena.Arrange;
using RacketRoad.Game.Features.Union.Battles;
using RacketRoad.Game.Features.Union.Panels;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>
/// Friendly battles in a house union, tapped through as a player does: the members page's battle dialog, the board in
/// its union form, and the two results.
/// </summary>
public sealed class UnionBattlesWing : IWing
{
    /// <summary>Seconds for the banner's entrance.</summary>
    private const float BannerSettle = 1.5f;

    public IEnumerable<Exhibit> Exhibits =>
        [
            new("UICommonTips-memberbattle", game => AskForBattle(game, weakest: true)),
            new($"{nameof(UIBattleArrangeArena)}-member", game => ToBoard(game, weakest: true)) { Settle = 2 },
            new(nameof(UIUnionBattleVictoryDialog), game => FightUntil<UIUnionBattleVictoryDialog>(game, weakest: true))
            {
                Prepare = TestGame.FullConvoy(level: 6),
                Settle = BannerSettle,
            },
            new(nameof(UIUnionBattleFailDialog), game => FightUntil<UIUnionBattleFailDialog>(game, weakest: false))
            {
                Prepare = hub => TestGame.FillBoard(hub, slots: 2, level: 1),
                Settle = BannerSettle,
            },
        ];

    /// <summary>
    /// Joins a house union, opens its members page from the territory and taps the member with the fewest cups (or
    /// the most), then the battle entry of the member's menu.
    /// </summary>
    public static GuildMemberInfo AskForBattle(TestGame game, bool weakest)
    {
        if (Game.Features.Union.UnionData.Instance.UnionIdRecord == 0)
            game.JoinOpenUnion();
        UnionWing.OpenHub(game);
        game.Tap("UIUnionRank/BtnMember");
        var page = game.WaitFor<UIUnionMembers>();
        game.WaitUntil(() => page.Members.Count > 1, what: "the members");
        var own = Game.Data.GameDataMgr.Instance.LoginData.PlayerInfo.Uid;
        var others = page.Members.Index().Where(row => row.Item.PlayerId != own).ToList();
        var (row, member) = weakest ? others.MinBy(row => row.Item.CupNum) : others.MaxBy(row => row.Item.CupNum);
        game.Tap($"UIUnionMembers/PlayerScroll/{row}");
        game.Tap("UIUnionMembers/BtnFight");
        game.WaitFor<UICommonTips>();
        return member;
    }

    /// <summary>Confirms the battle and waits through the VS screen for the board against the member's team.</summary>
    public static GuildMemberInfo ToBoard(TestGame game, bool weakest)
    {
        var member = AskForBattle(game, weakest);
        game.Tap("UICommonTips/BtnTipsOk");
        game.WaitFor<UIBattleArrangeArena>();
        game.WaitForBoard();
        return member;
    }

    /// <summary>Fights the member from the board and waits for the result dialog.</summary>
    public static GuildMemberInfo FightUntil<T>(TestGame game, bool weakest)
        where T : UIPanel
    {
        var member = ToBoard(game, weakest);
        game.StartFight();
        game.WaitFor<T>(StageManager.TimeLimit);
        return member;
    }
}
