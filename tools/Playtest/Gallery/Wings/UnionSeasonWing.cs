using RacketRoad.Game.Features.Arena.Seasons;
using RacketRoad.Game.Features.Union;
using RacketRoad.Game.Features.Union.Seasons;
using RacketRoad.Game.Features.Union.Shop;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The union's shop, its seasons' rules, the last season's ranking and the season rewards, as a member reaches them.</summary>
public sealed class UnionSeasonWing : IWing
{
    /// <summary>Union coins that a member holds in the pictures: enough for most goods, not all.</summary>
    public const int Coins = 2400;

    public IEnumerable<Exhibit> Exhibits =>
        [
            new(nameof(UIUnionShop), game => OpenShop(game)),
            new($"{nameof(UIUnionShop)}-bought", ShowBought) { Settle = 2.5f },
            new($"{nameof(UIUnionShop)}-speech", ShowSpeech),
            new(nameof(UIUnionRule), game => OpenRule(game)),
            new($"{nameof(UIUnionRule)}-tiers", ShowTiers),
            new($"{nameof(UIUnionRule)}-box", ShowBox),
            new(nameof(UIUnionLastSeason), ShowLastSeason) { Settle = 2 },
            new($"{nameof(UIUnionLastSeason)}-none", game => FromMenu(Joined(game), "UIUnionRank/BtnLastSeason")),
            new($"{nameof(UIArenaRewards)}-union", ShowSeasonRewards),
        ];

    /// <summary>The shop through the hub's button, once its goods have landed.</summary>
    public static UIUnionShop OpenShop(TestGame game)
    {
        Joined(game);
        UnionWing.OpenHub(game);
        game.Tap("UIUnionRank/BtnShop");
        var shop = game.WaitFor<UIUnionShop>();
        game.WaitUntil(() => shop.Goods.Count > 0 && !game.IsActive("UIUnionShop/LoadingMark"), what: "the goods");
        return shop;
    }

    /// <summary>A good bought, as a player buys it: the confirmation, then the goods shown and their cell greyed.</summary>
    public static UIUnionShop Buy(TestGame game, UIUnionShop shop, int cell)
    {
        game.Tap(shop.Cells[cell].ImgItemBg);
        game.WaitFor<UICommonTips>();
        game.Tap("UICommonTips/BtnTipsOk");
        game.WaitUntil(() => shop.Goods[cell].IsExchange, what: "the purchase");
        return shop;
    }

    private static void ShowBought(TestGame game)
    {
        var shop = OpenShop(game);
        Buy(game, shop, Cheapest(shop));
    }

    /// <summary>The cell of the cheapest good, which the pictures' coins always buy.</summary>
    public static int Cheapest(UIUnionShop shop) =>
        Enumerable.Range(0, shop.Goods.Count).MinBy(cell => shop.Goods[cell].Cost);

    private static void ShowSpeech(TestGame game)
    {
        var shop = OpenShop(game);
        game.Tap("UIUnionShop/BtnPeopleTouch");
        game.WaitUntil(() => game.IsActive("UIUnionShop/PanelTips"), what: "the shopkeeper's words");
        _ = shop;
    }

    private static UIUnionRule OpenRule(TestGame game)
    {
        FromMenu(Joined(game), "UIUnionRank/BtnDesc");
        return game.WaitFor<UIUnionRule>();
    }

    private static void ShowTiers(TestGame game)
    {
        OpenRule(game);
        game.Tap("UIUnionRule/BtnTab_2");
    }

    private static void ShowBox(TestGame game)
    {
        var rule = OpenRule(game);
        game.Tap("UIUnionRule/BtnTab_2");
        game.Wait(0.3f);
        game.Tap(rule.TierRows[0].Slots[0].Button);
        game.WaitUntil(() => game.IsActive("UIUnionRule/BoxContent"), what: "the chest's odds");
    }

    /// <summary>A member once the first season has closed: the hub signs in again and the season's ranking is kept.</summary>
    public static void SeasonOver(TestGame game)
    {
        Joined(game);
        var ends = game.Hub.LoginData.EndTime;
        game.LeaveFor(TimeSpan.FromSeconds(Math.Max(0, ends - TimeTool.GetTimeStamp()) + 3600));
        var hub = UnionWing.OpenHub(game);
        game.WaitUntil(() => game.Hub.LoginData.SeasonID == 2, what: "the second season");
        _ = hub;
    }

    private static void ShowLastSeason(TestGame game)
    {
        SeasonOver(game);
        FromMenu(game, "UIUnionRank/BtnLastSeason");
        var page = game.WaitFor<UIUnionLastSeason>();
        game.WaitUntil(() => page.Rows.Count > 0, what: "the last season's ranking");
    }

    private static void ShowSeasonRewards(TestGame game)
    {
        SeasonOver(game);
        FromMenu(game, "UIUnionRank/BtnRewards");
        var panel = game.WaitFor<UIArenaRewards>();
        game.WaitUntil(() => panel.Rows.Count > 0, what: "the union's season rewards");
    }

    /// <summary>A page of the hub's menu.</summary>
    private static void FromMenu(TestGame game, string button)
    {
        if (!game.IsShowing<Game.Features.Union.Panels.UIUnionRank>())
            UnionWing.OpenHub(game);
        game.Tap("UIUnionRank/BtnMenu");
        game.Tap(button);
    }

    /// <summary>A member of a house union with coins to spend.</summary>
    private static TestGame Joined(TestGame game)
    {
        if (UnionData.Instance.UnionIdRecord == 0)
            game.JoinOpenUnion();
        var held = game.Hub.ItemListData.GetItemNum(ConstValue.ItemUnionCoin);
        if (held < Coins)
            game.Hub.ItemListData.AddItemNum(ConstValue.ItemUnionCoin, Coins - held, "gallery", playEffect: false);
        return game;
    }
}
