using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Battle.Screens.Arrange;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena.Arrange;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Features.Events.CardFlip;
using RacketRoad.Game.Features.Heroes.Army;
using RacketRoad.Game.Features.Heroes.Fusion;
using RacketRoad.Game.Features.Quests;
using RacketRoad.Game.Features.Recruiting.Boxes;
using RacketRoad.Game.Features.Recruiting.Tavern;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.Shop.MainShop;
using RacketRoad.Game.Features.Shop.Packs;
using RacketRoad.Game.Features.Union;
using RacketRoad.Game.Features.Union.Battles;
using RacketRoad.Game.Features.Union.Chat;
using RacketRoad.Game.Features.Union.Panels;
using RacketRoad.Game.Platform.StandIn;
using RacketRoad.Game.Shell;

namespace RacketRoad.Playtest.Campaign;

/// <summary>What the bot does at home between battles: collects, opens, recruits, fuses, promotes and raids.</summary>
internal sealed class Errands(TestGame game, Navigator way)
{
    private const int MostTaps = 30;
    private const int MostFusions = 5;

    /// <summary>Recommended unions looked at before the bot gives up joining for the day.</summary>
    private const int RowsTried = 3;

    /// <summary>Gems that the events and the cash pack leave the bot for recruits.</summary>
    internal const int Reserve = 300;

    /// <summary>The gems that the events leave: the reserve, and the cash pack's price while it is worth saving for.</summary>
    private static int GemReserve => Reserve + CashPacks.GemsKept;

    private GameDataMgr Hub => game.Hub;

    private Tally Done => way.Done;

    /// <summary>The union's level and the experience toward the next, as its quest page showed them last.</summary>
    public (int Level, int Exp)? UnionLevel { get; private set; }

    public void RunAll()
    {
        Visit("safe", ["UIMainMap/BtnSafeBox"], () => Once("UIOfflineLayer/BtnCollect", "idle_cash"));
        Visit("daily_quests", ["UIMainMap/BtnTask"], ClaimQuests);
        Visit(
            "mail",
            ["UIMainMap/BtnSetting", "UISettingPrepositionDialog/BtnMail"],
            () => Once("UIMailDialog/BtnCollectAll", "mail")
        );
        Visit("boxes", ["UIMainMap/BtnBoxSlot"], OpenBoxes);
        Visit("pass", ["UIMainMap/UIMainBattlePass/ReceiveMark"], ClaimPass);
        if (Hub.IsFunctionUnlock(UnlockFunKey.Tavern))
            Visit("tavern", ["UIMainMap/BtnTavern"], Recruit);
        if (Hub.IsFunctionUnlock(UnlockFunKey.Fusion) && new Foundry(game).HasWork)
            Visit("fusion", ["UIMainTab/TabResour", "UIMainTerritory/BtnFusion", "UIFusionEntry/BtnFusion"], Fuse);
        foreach (var hero in Hub.GetUnLockList().Where(hero => Hub.IsHeroInTeam(hero.SoldierId)))
            Promote(hero.SoldierId);
        Visit("raids", ["UIMainTab/TabResour", "UIMainTerritory/BtnResource"], Raid);
        if (Hub.GetActiveActivity() is { } flips)
            Visit("card_flip", ["UIMainMap/BtnMasterCard"], () => FlipCards(flips));
        if (LuckyWheelData.GetLuckyWheelId(out _))
            Visit("wheel", ["UIMainMap/BtnLuckyWheel"], SpinWheel);
        Visit("shop", ["UIMainLeftBtn/BtnDailyPkg"], WatchForTheFreePack);
        Visit("shop", ["UIMainTab/TabShop"], Shop);
        if (Hub.IsFunctionUnlock(UnlockFunKey.Union) && UnionData.Instance.UnionIdRecord == 0)
            Visit("union", [.. UnionErrands.Hub, "UIUnionRank/BtnJoin"], JoinUnion);
        else if (Hub.IsFunctionUnlock(UnlockFunKey.Union))
        {
            Visit(
                "union_idle_chest",
                [.. UnionErrands.Hub, "UIUnionRank/BtnIdleBox"],
                () => Once("UIUnionIdleReward/BtnCollect", "union_idle_chest")
            );
            Visit("union_quests", [.. UnionErrands.Hub, "UIUnionRank/BtnQuests"], ClaimUnionWorks);
            if (!Done.Counts.ContainsKey(ChatLines))
                Visit("union", [.. UnionErrands.Hub, "UIUnionRank/BtnChat"], SayHello);
            if (TimeTool.GetTimeStamp() / TimeSpan.SecondsPerDay != memberBattleDay)
                Visit("member_battles", [.. UnionErrands.Hub, "UIUnionRank/BtnMember"], FightMember);
        }
        new UnionErrands(game, way).RunAll();
    }

    /// <summary>
    /// On the union's quest page: the quests reached, when the bot's job may claim them, and every level chest waiting.
    /// </summary>
    private void ClaimUnionWorks()
    {
        if (
            game.WaitFor<UIUnionQuest>() is not { } page
            || !game.TryWaitUntil(() => page.Quests.Count > 0 && page.LevelAnswer is not null, 5)
        )
            return;
        if (UnionData.Instance.IsHavePermit(UnionPermit.ExpGet))
        {
            for (var taps = 0; taps < MostTaps && page.Quests.Any(IsReached); taps++)
            {
                var (claimed, level) = (page.Quests.Count(IsClaimed), page.LevelAnswer);
                if (!way.TryTapInList(page.Node, ReachedClaim))
                    break;
                // A claim is answered with the quest claimed, and then with the union's level asked again.
                if (game.TryWaitUntil(() => page.Quests.Count(IsClaimed) > claimed, 5))
                    Done.Add("union_quests");
                game.TryWaitUntil(() => page.LevelAnswer != level, 5);
            }
        }
        UnionLevel = (page.LevelAnswer!.Level, page.LevelAnswer.Exp);
        for (var taps = 0; taps < MostTaps && page.LevelAnswer!.RewardList.Any(chest => !chest.IsClaimed); taps++)
        {
            var before = Holdings();
            if (!way.TryTap("UIUnionQuest/chest_icon") || !game.TryWaitUntil(() => Holdings() != before, 5))
                break;
            Done.Add("union_level_chests");
            way.TryTap("UIMailItemsGetDialog/BtnConfirm");
            way.BackTo("UIUnionQuest/chest_icon");
        }

        static bool IsReached(Protocol.GuildQuestInfo quest) => quest.Status == Protocol.GuildQuestStatus.Reach;

        // The claim button of the first quest reached; the page rebuilds its items after each claim.
        RectNode? ReachedClaim() =>
            page.Node.GetAllInChildren<UnionQuestItem>().Find(item => IsReached(item.Quest)) is { } item
                ? TestGame.Within(item.Node, "btn_yellow")
                : null;

        static bool IsClaimed(Protocol.GuildQuestInfo quest) => quest.Status == Protocol.GuildQuestStatus.Claimed;
    }

    /// <summary>The game day of the last friendly battle: one a day is enough for the bot.</summary>
    private long memberBattleDay = -1;

    /// <summary>A friendly battle against the member with the fewest cups, back to the members page after it.</summary>
    private void FightMember()
    {
        memberBattleDay = TimeTool.GetTimeStamp() / TimeSpan.SecondsPerDay;
        var page = game.WaitFor<UIUnionMembers>();
        if (!game.TryWaitUntil(() => page.Members.Count > 1, 5))
            return;
        var own = Hub.LoginData.PlayerInfo.Uid;
        var row = page.Members.Index().Where(row => row.Item.PlayerId != own).MinBy(row => row.Item.CupNum).Index;
        if (
            !way.TryTap($"UIUnionMembers/PlayerScroll/{row}")
            || !way.TryTap("UIUnionMembers/BtnFight")
            || !way.TryTap("UICommonTips/BtnTipsOk")
            || !game.TryWaitUntil(() => game.IsShowing<UIBattleArrangeArena>(), 10)
        )
            return;
        game.WaitForBoard();
        game.Tap("UIBattleArrangeArena/BtnFight");
        if (
            !game.TryWaitUntil(
                () => game.IsShowing<UIUnionBattleVictoryDialog>() || game.IsShowing<UIUnionBattleFailDialog>(),
                2 * StageManager.TimeLimit
            )
        )
            throw game.Failure("The friendly battle does not end.");
        var dialog = game.IsShowing<UIUnionBattleVictoryDialog>()
            ? nameof(UIUnionBattleVictoryDialog)
            : nameof(UIUnionBattleFailDialog);
        way.BackTo($"{dialog}/nextBtn");
        game.Tap($"{dialog}/nextBtn");
        if (game.TryWaitUntil(() => game.IsShowing<UIUnionMembers>(), 10))
            Done.Add("member_battles");
    }

    private const string ChatLines = "chat_lines";

    /// <summary>Says one line in the union's chat, once it has joined one, and sees it come back.</summary>
    private void SayHello()
    {
        var chat = game.WaitFor<UIUnionChat>();
        game.WaitForChat(() => !chat.IsLoading);
        var said = chat.Lines.Count(line => line.Kind == ChatLineKind.ChatItemMy);
        game.TypeInto("UIUnionChat/ChatInputField", "Evening, crew. Who needs a driver?");
        if (!way.TryTap("UIUnionChat/BtnSend"))
            return;
        game.WaitForChat(() => chat.Lines.Count(line => line.Kind == ChatLineKind.ChatItemMy) > said);
        Done.Add(ChatLines);
    }

    /// <summary>Joins the first recommended union that admits at once; one that asks for approval is passed by.</summary>
    private void JoinUnion()
    {
        if (game.WaitFor<UIUnionSearch>() is not { } search || !game.TryWaitUntil(() => search.Unions.Count > 0, 5))
            return;
        for (var row = 0; row < Math.Min(search.Unions.Count, RowsTried); row++)
        {
            if (!way.TryTap($"UIUnionSearch/UnionScroll/{row}"))
                continue;
            var info = game.WaitFor<UIUnionInfoDialog>();
            game.TryWaitUntil(() => info.Members.Count > 0, 5);
            if (!game.IsActive("UIUnionInfoDialog/BtnJoin"))
                return;
            way.TryTap("UIUnionInfoDialog/BtnJoin");
            if (game.TryWaitUntil(() => game.IsShowing<UIUnionMembers>(), 5))
            {
                Done.Add("union");
                return;
            }
            if (game.IsShowing<UIUnionInfoDialog>())
                way.TryTap("UIUnionInfoDialog/BtnClose");
        }
    }

    /// <summary>
    /// In the shop, what a player who pays no money takes: the daily selection's free gift, and its soldiers for gems
    /// while a reserve is left. It turns the list with the wheel until the selection is in reach.
    /// </summary>
    private void Shop()
    {
        var reserve = 500 + CashPacks.GemsKept;
        const int Turns = 40;
        game.WaitUntil(() => !game.WaitFor<UIMainShop>().Initing);
        var list = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        for (
            var turn = 0;
            turn < Turns && !game.CanTap(GiftButton) && !game.CanTap("UIMainShop/DailySelection/Item1/Check");
            turn++
        )
            game.Wheel(list, -2);
        TryTap(GiftButton, ShopClaims);
        var selection = Hub.DailySelectData;
        foreach (var slot in DailySelectData.SoldierSlots)
        {
            var button = $"UIMainShop/DailySelection/Item{slot}/BtnBuy";
            for (
                var taps = 0;
                taps < MostTaps
                    && selection.OfferOf(slot) is { } offer
                    && selection.LeftOf(slot) > 0
                    && Hub.ItemListData.GetGemNum() >= offer.Price + reserve
                    && TryTap(button, "shop_gem_buys", confirm: "UIBuyLoading/BtnConfirm");
                taps++
            )
                way.BackTo("UIMainTab/TabShop");
        }
    }

    /// <summary>What the shop gave for nothing: the daily selection's gift and the pack that an advertisement pays for.</summary>
    private const string ShopClaims = "shop_claims";

    private const string GiftButton = "UIMainShop/DailySelection/Item1/BtnBuy";

    /// <summary>Goes through the doors and runs the errand behind them, booking what it pays to the source.</summary>
    private void Visit(string source, string[] doors, Action errand)
    {
        using var _ = way.Books.For(source);
        if (doors.All(way.TryTap))
            errand();
        way.Home();
    }

    /// <summary>
    /// Taps a button, and says yes if a question follows. Counts the deed if it changed what the player owns.
    /// </summary>
    private bool TryTap(string button, string deed, string? confirm = null)
    {
        var before = Holdings();
        if (!way.TryTap(button))
            return false;
        if (confirm is not null)
            way.TryTap(confirm);
        if (Holdings() != before)
            Done.Add(deed);
        return true;
    }

    private void Once(string button, string deed) => TryTap(button, deed);

    /// <summary>Taps a button for as long as it is worth it, getting back to its panel each time.</summary>
    private void Repeat(string button, string panelExit, Func<bool> isWorthIt, string deed, string? confirm = null)
    {
        for (var taps = 0; taps < MostTaps && isWorthIt() && TryTap(button, deed, confirm); taps++)
            way.BackTo(panelExit);
    }

    private string Holdings() =>
        string.Join(' ', Hub.ItemListData.ItemList.Values.Select(item => $"{item.ItemId}:{item.Num}"))
        + string.Join(' ', Hub.GetAllGetUnits().Select(unit => $"{unit.Key}:{unit.Value}"));

    private void ClaimQuests()
    {
        const string Exit = "UIMainQuestLayer/BtnClose";
        Repeat("UIMainQuestLayer/BtnClaim", Exit, () => true, "quests");
        foreach (var chest in game.ShownPanels.SelectMany(panel => panel.Node.GetAllInChildren<QuestChest>()).ToList())
        {
            if (TryTap($"UIMainQuestLayer/{chest.Node.Name}", "quest_chests"))
                way.BackTo(Exit);
        }
    }

    /// <summary>The pass's rewards, lowest level first, as its screen lets them be taken; premium ones too once bought.</summary>
    private void ClaimPass()
    {
        var pass = Hub.BattlePassData;
        for (var claims = 0; claims < MostTaps && pass.GetAvailableLv() is var level and > 0; claims++)
        {
            var item = pass.ItemDictionary[level];
            var cell = !item.IsReceive1 ? 0 : 2;
            var address = $"UIBattlePass/ScrollPanel/{level}/Item_{cell}";
            if (!game.TryWaitUntil(() => game.CanTap(address), 3) || !TryTap(address, "pass_claims"))
                return;
        }
    }

    private void OpenBoxes()
    {
        Repeat("UITreasureBox/BtnOpenTroopBox", "UITreasureBox/BtnClose", () => true, "boxes");
        // A hero's box opened early costs gems, which wait while the cash pack is saved for.
        var capo = BoxKind.Capo;
        Repeat(
            "UITreasureBox/BtnOpenCapoBox",
            "UITreasureBox/BtnClose",
            () =>
                capo.Queue.IsReady
                || Hub.ItemListData.GetGemNum() >= capo.Price(capo.Queue.SecondsLeft) + CashPacks.GemsKept,
            "boxes"
        );
    }

    /// <summary>Single recruits for gems, as long as a reserve is left, and whenever one is free.</summary>
    private void Recruit()
    {
        var bar = new DrawCounter(isHeroPool: true);
        Repeat(
            "UITavernLayer/BtnGemOne",
            "UITavernLayer/BtnClose",
            () =>
                bar.BuyType(isOne: true) != TavernDrawType.Diamond
                || Hub.ItemListData.GetGemNum() >= bar.Cost(isOne: true) + GemReserve,
            "recruits",
            confirm: "UICommonTips/BtnTipsOk"
        );
    }

    /// <summary>Three spare soldiers of a class at a time, on each page of the foundry, while it can afford them.</summary>
    private void Fuse()
    {
        var foundry = new Foundry(game);
        for (var page = 0; page < SoldierFusion.Classes; page++)
        {
            if (page > 0 && !way.TryTap("UIFusionLayer/BtnNext"))
                return;
            for (var fusions = 0; fusions < MostFusions && foundry.TryFuse(page); fusions++)
            {
                Done.Add("fusions");
                way.BackTo("UIFusionLayer/BtnNext");
            }
        }
    }

    private void Promote(int heroId)
    {
        if (!CanStep())
            return;
        Visit(
            "heroes",
            ["UIMainTab/TabHero", "UIMainHero/TabHeroes", "UIMainHero/ItemHero"],
            () =>
            {
                var name = Loc.Get(EntityData_HeroCfgMgr.Instance[heroId].NameID);
                for (
                    var page = 0;
                    page < GameDataMgr.TrunkCount && game.TextOf("UIMainHeroInfo/TextName") != name;
                    page++
                )
                    way.TryTap("UIMainHeroInfo/BtnRight");
                Repeat("UIMainHeroInfo/BtnLevelUp", "UIMainHeroInfo/BtnClose", CanStep, "hero_upgrades");
            }
        );

        bool CanStep() => HeroGrowth.CanStep(Hub.GetHeroData(heroId));
    }

    /// <summary>A few flips of the card-flip event on each visit, as long as a reserve of gems is left.</summary>
    private void FlipCards(EntityData_CardMasterCfg activity)
    {
        const int FlipsAVisit = 3;
        if (way.TryTap("UICardMaster/BtnChoose") && game.IsShowing<UICardMasterConfirm>())
            return;
        if (way.TryTap("UICardMasterDraw/BtnShuffle"))
            game.Wait(3);
        if (game.Find("UICardMasterDraw") is null)
            return;
        for (var flip = 0; flip < FlipsAVisit; flip++)
        {
            var cards = game.ShownPanels.OfType<UICardMasterDraw>().Single().Node.GetAllInChildren<ItemCardMaster>();
            var faceDown = cards.FindIndex(card => card.isCardBack());
            if (faceDown < 0)
            {
                way.TryTap("UICardMasterDraw/BtnEnd");
                return;
            }
            var isStarted = cards.Exists(card => !card.isCardBack());
            var price = isStarted ? activity.SingleDrawPrice : activity.FirstDrawPrice;
            if (Hub.ItemListData.GetGemNum() < price + GemReserve)
                return;
            if (!TryTap($"UICardMasterDraw/ItemCardMaster#{faceDown}", "card_flips"))
                return;
            game.Wait(1.2f);
            way.BackTo("UICardMasterDraw/BtnProgress");
        }
    }

    /// <summary>A single spin of the wheel on each visit, paid in tickets or from above a reserve of gems; then the chests.</summary>
    private void SpinWheel()
    {
        var wheel = Hub.LuckyWheelData;
        var cost = wheel.GetConsume(isOne: true, out var isTicket);
        if (wheel.CanDraw(1, out _) && (isTicket || Hub.ItemListData.GetGemNum() >= cost + GemReserve))
        {
            TryTap("UITurnplate/img_Lottery", "wheel_spins");
            string[] onward = ["UITurnplateWindow/img_OK", "UISoldierGet/BtnConfirm", "UITavernHero/BtnConfirm"];
            for (var look = 0; look < 100 && !game.CanTap("UITurnplate/img_Lottery"); look++)
            {
                if (onward.FirstOrDefault(game.CanTap) is { } button)
                    game.Tap(button);
                game.Wait(0.3f);
            }
        }
        foreach (var (index, chest) in Hub.LuckyWheelData.BoxTreasures.Index())
        {
            if (chest.State == BoxTreasureState.CanGet)
                TryTap($"UITurnplate/BtnTreasure#{index}", "wheel_chests");
        }
    }

    /// <summary>The daily pack that an advertisement pays for, as a player without money takes it.</summary>
    private void WatchForTheFreePack()
    {
        const string Watch = "UIDailyPack/DailyPackItem_1001/btn_watch";
        var before = Holdings();
        if (!game.TryWaitUntil(() => game.CanTap(Watch), seconds: 2))
            return;
        game.Tap(Watch);
        game.TryWaitUntil(() => Holdings() != before, seconds: UIAdCard.Seconds + 2);
        if (Holdings() != before)
            Done.Add(ShopClaims);
    }

    private void Raid()
    {
        if (
            !way.TryTap("UIResourceCopy/BtnEnter")
            || !game.TryWaitUntil(game.IsShowing<UIBattleArrangeResource>, seconds: 2)
        )
            return;
        way.Fight();
        Done.Add("raids");
    }
}
