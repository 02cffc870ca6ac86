/*
 * Plays the bot's turn on the board before a fight, by taps and drags. Prepare is the way in: it
 * buys cards, sorts the bag if it holds anything, then merges on the board. The Try methods make
 * one purchase, placement or merge and return whether they did, so the loops repeat them until one
 * declines or a cap is reached. Between moves the loops return to a known screen through the
 * navigator, whose tally also counts the deeds.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Fight.Convoy;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Battle.Merge.Cards;
using RacketRoad.Game.Battle.Merge.Purchase;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Bag;

namespace RacketRoad.Playtest.Campaign;

/// <summary>The bot on the board: spends its cash on cards, merges every pair and puts its strongest units on the trucks.</summary>
internal sealed class Quartermaster(TestGame game, Navigator way)
{
    /// <summary>
    /// Bounds the loops, which would otherwise run on for as long as a move reports success, even
    /// one that changed nothing.
    /// </summary>
    private const int MostMoves = 60;
    private const int PaidLevel = 8;
    private const float LiftSeconds = 0.3f;

    private GameDataMgr Hub => game.Hub;

    private PlatFormData Board => Hub.PlatformData;

    private Tally Done => way.Done;

    private IEnumerable<int> OpenSlots => Enumerable.Range(0, Hub.GetUnlockTeamNum() * GameDataMgr.GridCount);

    /// <summary>
    /// Merging comes last and stops once two slots are empty: on a full board the first merge
    /// leaves one gap, the second leaves two, and the loop ends.
    /// </summary>
    public void Prepare()
    {
        BuyCards();
        if (new CashPacks(game, way).TryBuyFromTheBoard())
            BuyCards();
        if (Board.GetSoldierList().Count + Board.GetHeroList().Count > 0 && way.TryTap("UIBattleArrange/BtnBag"))
            SortOutBag();
        way.BackToBoard();

        // A squad on a slot is worth more than half a merged one, so pairs stay apart while slots are empty.
        for (
            var moves = 0;
            moves < MostMoves && OpenSlots.Count(slot => Board.Soldiers[slot] == 0) <= 1 && TryMergeOnBoard();
            moves++
        )
            way.BackToBoard();
    }

    private void BuyCards()
    {
        for (var bought = 0; bought < MostMoves && TryBuy(); bought++)
            way.BackToBoard();
        way.BackToBoard();
    }

    /// <summary>
    /// A full lucky meter is enough to buy without the cash.
    /// </summary>
    private bool TryBuy()
    {
        var shop = BagManager.Instance;
        var canPay = shop.BuyCardCheck(showLog: false, shop.OfferedSection);
        if (!(canPay || BagManager.IsLuckyFull(shop.OfferedSection)) || !way.TryTap("UIBattleArrange/BtnBuy"))
            return false;
        if (game.IsShowing<UIDrawCardSection>())
            game.Tap("UIDrawCardSection/BtnOpen");
        Done.Add("buys");
        return true;
    }

    /// <summary>
    /// Heroes go first, then soldiers; gaps are filled before anything merges, and swaps come only
    /// when neither is possible.
    /// </summary>
    private void SortOutBag()
    {
        BackToBag();
        game.Tap("UIBagLayer/BtnHerobag");
        for (var moves = 0; moves < GameDataMgr.TrunkCount && TrySeatHero(); moves++)
            BackToBag();
        game.Tap("UIBagLayer/BtnSoldierbag");
        for (var moves = 0; moves < MostMoves && (TryFillSlot() || TryMerge() || TrySwap()); moves++)
            BackToBag();
    }

    /// <summary>
    /// Slots are turned into screen points at the moment of the drag, so a camera still blending
    /// would make it miss.
    /// </summary>
    private void BackToBag()
    {
        way.BackTo("UIBagLayer/BtnHerobag");
        game.WaitUntil(() =>
            MergeController.Instance.CanDrag && !VirtualCamController.Instance.GetBattelCam().IsBlending
        );
    }

    /// <summary>
    /// An empty place, uid 0, counts as 0, so a unit of any positive power beats it.
    /// </summary>
    private float Strength(int uid) =>
        uid == 0
            ? 0
            : Hub.GetOtherPlayerBattlePower(
                Hub.GetSoldier(uid).IsHero ? [Hub.GetSoldier(uid)] : [],
                Hub.GetSoldier(uid).IsHero ? [] : [Hub.GetSoldier(uid)]
            );

    /// <summary>
    /// Two units of level 7 can pair, two of level 8 are left alone.
    /// </summary>
    private bool ArePair(int first, int second) =>
        first != 0
        && second != 0
        && Hub.GetSoldier(first).Level < PaidLevel
        && GridInfo.InBag(first).Matches(GridInfo.InBag(second));

    /// <summary>
    /// The weakest seat is set against the best hero in the bag. An empty bag yields uid 0, whose
    /// strength 0 can't exceed any seat's.
    /// </summary>
    private bool TrySeatHero()
    {
        var seat = Enumerable.Range(0, Hub.GetUnlockTeamNum()).MinBy(truck => Strength(Board.Heroes[truck]));
        var best = Board.GetHeroList().DefaultIfEmpty().MaxBy(Strength);
        return Strength(best) > Strength(Board.Heroes[seat])
            && TryDrag(
                best,
                TestGame.OnScreen(TeamPos.Instance.GetTeamHeroTransform(seat, isPlayer: true).Position + Vec.Up),
                "heroes_placed"
            );
    }

    private bool TryFillSlot() => OpenSlots.Any(slot => Board.Soldiers[slot] == 0) && TrySwap();

    /// <summary>
    /// The strict comparison keeps equals from trading places forever: with slots at 50, 20 and 90,
    /// a 35 replaces the 20, but another 20 stays in the bag.
    /// </summary>
    private bool TrySwap()
    {
        var slot = OpenSlots.MinBy(slot => Strength(Board.Soldiers[slot]));
        var best = Board.GetSoldierList().DefaultIfEmpty().MaxBy(Strength);
        return Strength(best) > Strength(Board.Soldiers[slot]) && TryDrag(best, TestGame.Slot(slot), "soldiers_placed");
    }

    private bool TryMerge()
    {
        var bag = Board.GetSoldierList();
        if (bag.Any(first => bag.Any(second => ArePair(first, second))))
        {
            var merged = way.TryTap("UIBagLayer/BtnMerg");
            if (merged)
                Done.Add("bag_merges");
            return merged;
        }
        foreach (var slot in OpenSlots)
        {
            // Find gives 0 when nothing matches, which is no unit's uid here.
            if (bag.Find(uid => ArePair(uid, Board.Soldiers[slot])) is not 0 and var twin)
                return TryDrag(twin, TestGame.Slot(slot), "merges");
        }
        // With an empty bag, nothing could refill the slot a merge frees, so the board's pairs are
        // left to Prepare and its limit on gaps.
        return bag.Count > 0 && TryMergeOnBoard();
    }

    private bool TryMergeOnBoard()
    {
        var pairs =
            from first in OpenSlots
            from second in OpenSlots
            where ArePair(Board.Soldiers[first], Board.Soldiers[second])
            select (first, second);
        // The query is lazy, so it stops at the first pair and the body runs once at most.
        foreach (var (kept, dragged) in pairs.Take(1))
        {
            game.Drag(TestGame.Slot(dragged), TestGame.Slot(kept));
            Done.Add("merges");
            return true;
        }
        return false;
    }

    /// <summary>Scrolls to a unit's card and drags it onto the board.</summary>
    private bool TryDrag(int uid, Vector2 target, string deed)
    {
        const int Turns = 30;
        var list = new Vector2(Screen.Width / 2f, 400);
        for (var turn = 0; turn < Turns; turn++)
        {
            // A card may exist yet be scrolled away or covered, so it is dragged only if a hit at
            // its centre lands on it. Otherwise the list is wheeled 30 one way, then back by
            // single steps, looking again after each.
            var card = game.WaitFor<UIBagLayer>().Node.GetAllInChildren<SoldierCard>().Find(card => card.Uid == uid);
            if (
                card is not null
                && UiRoot.Instance.HitTest(card.Node.ScreenRect.Center)?.GetInParent<SoldierCard>() == card
            )
            {
                game.Drag(card.Node.ScreenRect.Center, target, LiftSeconds);
                Done.Add(deed);
                return true;
            }
            game.Wheel(list, turn == 0 ? Turns : -1);
            game.Wait(0.2f);
        }
        return false;
    }
}
