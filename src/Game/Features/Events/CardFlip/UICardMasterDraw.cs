/*
 * Runs one round of the card flip for one hero page, on the round and deck that CardMasterData
 * keeps and saves. OnShow fetches the deck, finds its round, and lays out the cards and reward
 * rows. A tap on a face-down card goes through ChooseCard, which pays, draws, grants, records and
 * animates, and RefreshView follows when the animation ends. Table positions and deck positions
 * are separate indices, joined by awardData.RewardIds. A round counts as started from its first
 * flip, not from the shuffle.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.CardFlip;

public sealed record UICardMasterDrawData : IOpenData<UICardMasterDraw>
{
    public EntityData_CardMasterCfg CardMasterCfg { get; init; } = new();

    /// <summary>The hero's page, from 0.</summary>
    public int SelectIndex { get; init; }
}

/// <summary>
/// The flip screen. Before a round the deck lies face up in a random order; the shuffle deals it face down, and each
/// paid tap turns one card over on a reward drawn from those not yet won.
/// </summary>
public sealed partial class UICardMasterDraw : UIPanel<UICardMasterDrawData>
{
    private const float FirstWait = 2f / 15;
    private const float GatherSeconds = 1.2f;
    private const float DealEach = 1f / 6;
    private const float TipSeconds = 2;
    private const float ListOpacity = 230f / 255;
    private const float ListFadedOpacity = 0.3f;
    private const float ListFadeSeconds = 0.1f;

    /// <summary>The prize whose flip the odds check counts.</summary>
    private const int ProbedPrize = 310407;

    /// <summary>
    /// Indexed by table position, as RewardIds is.
    /// </summary>
    private readonly List<ItemCardMaster> cards = [];
    /// <summary>
    /// Indexed by deck position. Moving a row up the list changes its sibling index but not its
    /// place here, which RefreshRewardTipItem relies on.
    /// </summary>
    private readonly List<RectNode> rewardTipItems = [];
    private EntityData_CardMasterCfg cardMasterCfg = new();
    private int awardId;
    /// <summary>
    /// The live round of CardMasterData, not a copy: SetRewardData and EndAwardRound change its
    /// RewardIds in place.
    /// </summary>
    private CardMasterAward awardData = new(0);
    /// <summary>
    /// The round's own deck list, shared with CardMasterData, so EndAwardRound empties it here too.
    /// </summary>
    private List<DeckCard> rewardList = [];
    /// <summary>
    /// Rewards won so far, recounted by UpdateRewardTipView. During a flip's animation it still
    /// holds the count from before that flip.
    /// </summary>
    private int receivedIndex;
    private Sequence? seqTipsShow;
    private Sequence? seqItemTipsShow;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    public bool IsRoundStart() => awardData.IsRoundStart;

    protected override void OnShow()
    {
        TopBarSlot.Instance.ShowPlayerLevel(false);
        ListenerType.OnTopLayerChangeTo.Listen(this, OnCloseSelf);
        cards.Clear();
        rewardTipItems.Clear();
        cardMasterCfg = Data.CardMasterCfg;
        awardId = cardMasterCfg.Rewards[Data.SelectIndex];
        // Must come before the lookup below: it adds the round to CardMasterAwards when there is
        // none, so that Find returns the stored one.
        rewardList = Hub.CardMasterData.GetRewardItemData(awardId);
        awardData = Hub.CardMasterData.CardMasterAwards.Find(round => round.AwardId == awardId) ?? new(awardId);
        OnRegisterEvent();
        InitializeView();
    }

    protected override void OnHide()
    {
        TopBarSlot.Instance.ShowPlayerLevel(true);
        ListenerType.OnRefreshCardMaterIcon.Fire();
        EventBus.Forget(this);
    }

    private void OnRegisterEvent()
    {
        UIHelp.OnBtnClick(BtnShuffle, OnShuffleCard);
        UIHelp.OnBtnClick(BtnEnd, OnEndRound);
        UIHelp.OnBtnClick(BtnClose, OnBack);
        UIHelp.OnBtnClick(BtnProgress, OnShowRewardTips);
        UIHelp.OnBtnClick(
            PanelTips,
            () =>
            {
                seqTipsShow?.Pause();
                PanelTips.Node.SetActive(false);
            }
        );
        UIHelp.OnBtnClick(
            PanelRewardTips,
            () =>
            {
                seqItemTipsShow?.Pause();
                PanelRewardTips.Node.SetActive(false);
            }
        );
    }

    private void InitializeView()
    {
        // The dates are written again at a change of language, whose short form they take.
        TextTime.Bind(() =>
        {
            var (start, end) = CardMasterEntry.Dates(cardMasterCfg);
            return Loc.Format(Texts.UICardMaster.Time, start, end);
        });
        OnRefreshRoundInfo();
        PanelTips.Node.SetActive(false);
        PanelRewardTips.Node.SetActive(false);
        // The random order serves the face-up preview alone, so where a reward lies before the
        // shuffle says nothing of where it will turn up.
        var order = NumberUtil.GetRandomIndexArray(rewardList.Count);
        for (var i = 0; i < rewardList.Count && i < Slots.Count; i++)
        {
            cards.Add(OnInitCMItem(i, order[i]));
            rewardTipItems.Add(OnInitRewardTipItem(i));
        }
        // With 7 rewards and 9 slots, slots 7 and 8 are hidden; OnInitCMItem shows a slot again
        // when a larger deck needs it.
        for (var spare = rewardList.Count; spare < Slots.Count; spare++)
            Slots[spare].SetActive(false);
        UpdateRewardTipView();
    }

    private ItemCardMaster OnInitCMItem(int position, int previewEntry)
    {
        var first = !IsRoundStart();
        var slot = Slots[position];
        slot.SetActive(true);
        // A slot keeps its card from an earlier showing, so a card is created only for an empty
        // slot.
        var card = slot.ChildCount > 0 ? slot[0].Require<ItemCardMaster>() : AddCard(slot);
        card.OnInit(first, cardMasterCfg, Data.SelectIndex);
        card.Node.AnchoredPosition = Vector2.Zero;
        if (IsRoundStart())
        {
            // An entry is FaceDown or a deck position: with 4 stored at position 2, the third card
            // shows rewardList[4].
            var revealed = awardData.RewardIds[position];
            if (revealed == CardMasterAward.FaceDown)
                card.ShowCardBack(withPrice: true);
            else
                card.SetRewardContent(rewardList[revealed].ItemId, rewardList[revealed].Count, glow: true);
        }
        else
            card.SetRewardShow(rewardList[previewEntry].ItemId, rewardList[previewEntry].Count);
        card.Node.SetActive(true);
        UIHelp.OnBtnClick(
            card.Button,
            () =>
            {
                // Asked at the tap, not at setup, because the same button serves the card before
                // and after it is turned.
                if (card.isCardBack())
                    ChooseCard(card, position);
                else
                    ShowItemRewardTips(card, position);
            }
        );
        card.Button.Interactable = true;
        return card;
    }

    private static ItemCardMaster AddCard(RectNode slot)
    {
        var card = ItemCardMaster.Create();
        slot.With(card.Node.Astride(Anchor.Center));
        return card;
    }

    private RectNode OnInitRewardTipItem(int position)
    {
        var row = RewardRows[position];
        row.SetActive(true);
        var entry = rewardList[position];
        // The row is returned even for an item without configuration, so that the rows after it
        // keep their deck position as index.
        if (EntityData_ItemCfgMgr.Instance.GetDataById(entry.ItemId) is not { } item)
            return row;
        var cell = row.Require<RewardRow>();
        var isUnit = item.Kind is ItemType.SoldierCard or ItemType.HeroCard;
        UIHelp.GetItemIconById(entry.ItemId, cell.Icon.Icon);
        cell.Icon.Frame.Enabled = isUnit;
        if (isUnit)
            cell.Icon.Frame.SpriteName = UIHelp.GetQualityKuangPath((UnitQuality)item.Quality);
        cell.Icon.Count.Text = $"x{entry.Count}";
        cell.Name.Text = $"{entry.Count} {Loc.Get(item.Name)}";
        cell.Toggle.IsOn = awardData.RewardIds.Contains(position);
        return row;
    }

    /// <summary>The rewards already won move to the top of the list, in deck order.</summary>
    private void UpdateRewardTipView()
    {
        receivedIndex = 0;
        foreach (var row in rewardTipItems)
        {
            // The rows are visited in deck order: with deck positions 1 and 4 won, row 1 gets
            // sibling index 0, row 4 gets index 1, and the count ends at 2.
            if (row.Require<RewardRow>().Toggle.IsOn)
                row.SiblingIndex = receivedIndex++;
        }
        TextProgress.Text = $"{receivedIndex}/{rewardList.Count}";
    }

    private void RefreshRewardTipItem(int deckPosition)
    {
        rewardTipItems[deckPosition].Require<RewardRow>().Toggle.IsOn = true;
        UpdateRewardTipView();
    }

    private void OnRefreshRoundInfo()
    {
        // SelectNum rises with a round's first flip, so a started round is already taken off: a
        // limit of 5 with 2 rounds started reads 3.
        TextRound.Bind(
            Texts.UICardMasterConfirm.Progress,
            $"{cardMasterCfg.Rewardtimelimit - Hub.CardMasterData.SelectNum}"
        );
        BtnShuffle.Node.SetActive(!IsRoundStart());
        BtnEnd.Node.SetActive(IsRoundStart());
        BtnProgress.Node.SetActive(IsRoundStart());
        TextFirstTips.Node.SetActive(false);
        TextPreview.Node.SetActive(!IsRoundStart());
        TexEnd.Bind(
            awardData.RewardIds.Contains(CardMasterAward.FaceDown)
                ? Texts.UICardMasterDraw.End
                : Texts.UICardMasterDraw.Continue
        );
    }

    /// <summary>
    /// Nothing of the shuffle is stored, so a screen closed before the first flip opens face up
    /// again. The card buttons stay off until TurnCard ends, so that no card can be bought while it
    /// moves.
    /// </summary>
    private void OnShuffleCard()
    {
        foreach (
            var node in (RectNode[])
                [TextFirstTips.Node, BtnShuffle.Node, BtnEnd.Node, BtnProgress.Node, TextRound.Node, TextPreview.Node]
        )
            node.SetActive(false);
        cards.ForEach(card => card.Button.Interactable = false);
        AudioMgr.Instance.PlaySound(Sounds.FlopCardAllCardFlop);
        StartRoutine(TurnCard());
    }

    /// <summary>The deal: the cards turn down, gather in the middle, and fly back to their places one by one.</summary>
    private IEnumerable<Wait> TurnCard()
    {
        // For nine cards the whole deal takes about 0.13 + 1.2 + 9 × 1/6 = 2.83 seconds.
        yield return Wait.Seconds(FirstWait);
        cards.ForEach(card => card.ShowCardBack(withPrice: false));
        Gather();
        yield return Wait.Seconds(GatherSeconds);
        foreach (var card in cards)
        {
            AudioMgr.Instance.PlaySound(Sounds.FlopCardDealCard);
            card.Node.TweenAnchoredMove(Vector2.Zero, DealEach).SetEase(Ease.OutCubic);
            yield return Wait.Seconds(DealEach);
        }
        TextFirstTips.Node.SetActive(true);
        BtnShuffle.Node.SetActive(false);
        BtnEnd.Node.SetActive(true);
        BtnProgress.Node.SetActive(true);
        TextRound.Node.SetActive(true);
        foreach (var card in cards)
        {
            // The last wait is just as long as the last tween, so that card may not have landed
            // yet; this puts each card exactly in its slot.
            card.Node.AnchoredPosition = Vector2.Zero;
            card.ShowCardBack(withPrice: true);
            card.Button.Interactable = true;
        }
    }

    /// <summary>
    /// The reward is granted and saved before the animation starts, so the result does not hang on
    /// the callback, which presents the reward and brings the view up to date.
    /// </summary>
    private void ChooseCard(ItemCardMaster card, int position)
    {
        // Decided before SetRewardData, which starts the round and with it the later price.
        var price = IsRoundStart() ? cardMasterCfg.SingleDrawPrice : cardMasterCfg.FirstDrawPrice;
        if (!UIHelp.CostGem(price, "CardMasterDraw"))
        {
            // With a price of 100 and 30 gems in hand, the offer is for the missing 70.
            Offered.Get<IGemShortfall>().Offer(price - Hub.ItemListData.GetGemNum(), OnCloseSelf);
            return;
        }
        var drawn = DrawCard();
        cards.ForEach(other => other.Button.Interactable = false);
        // Taken before the grant, so that the effect can show the experience the grant added.
        var expBefore = Hub.PlayerData.PlayerExp;
        var entry = rewardList[drawn];
        var item = EntityData_ItemCfgMgr.Instance.GetDataById(entry.ItemId);
        Hub.ItemListData.AddItemNum(entry.ItemId, entry.Count, "card_master", playEffect: false);
        Hub.CardMasterData.SetRewardData(awardId, position, drawn, rewardList.Count);
        awardData = Hub.CardMasterData.CardMasterAwards.Find(round => round.AwardId == awardId) ?? awardData;
        LogFlip(entry);
        card.OpenCardAnim(
            entry.ItemId,
            entry.Count,
            () =>
            {
                if (item?.Kind == ItemType.SoldierCard)
                    Offered.Get<IDailyQuests>().ShowTips();
                else
                    Hub.ItemListData.ShowItemEffect(entry.ItemId, entry.Count, Hub.PlayerData.PlayerExp - expBefore);
                RefreshRewardTipItem(drawn);
                RefreshView();
            }
        );
    }

    /// <summary>A reward of the deck that this round has not revealed yet, drawn by weight.</summary>
    private int DrawCard()
    {
        // FaceDown is -1 and lies outside the range, so it removes nothing. For 4 cards and
        // RewardIds of -1, 2, -1, 0, the hidden positions are 1 and 3. The weights are listed in
        // the same order as the positions they belong to.
        var hidden = Enumerable.Range(0, rewardList.Count).Except(awardData.RewardIds).ToList();
        return NumberUtil.GetObjectByWeight(hidden.ConvertAll(position => rewardList[position].Weight), hidden);
    }

    /// <summary>
    /// Runs before the animation's callback raises receivedIndex, so the first flip logs 1 as its
    /// times and also the hero chosen. IsRoundStart could not tell the first flip here, since
    /// SetRewardData has already started the round.
    /// </summary>
    private void LogFlip(DeckCard entry)
    {
        var stage = Hub.PlayerData.Stage;
        ZetSdk.LogEvent(
            "playCardMaster",
            ("level", stage),
            ("times", receivedIndex + 1),
            ("reward", entry.ItemId),
            ("rewardNum", entry.Count)
        );
        if (receivedIndex != 0)
            return;
        var hero = cardMasterCfg.HeroReward[Data.SelectIndex];
        var owned = Hub.PlatformData.FromPool.Values.Any(unit => unit.SoldierId == hero);
        ZetSdk.LogEvent("chooseCardMaster", ("level", stage), ("capo", hero), ("capoExist", owned ? 1 : 0));
    }

    /// <summary>
    /// Lifts the lock that ChooseCard put on the buttons. Face-up cards get theirs back too, since
    /// a tap on them shows the reward's tips.
    /// </summary>
    private void RefreshView()
    {
        awardData = Hub.CardMasterData.CardMasterAwards.Find(round => round.AwardId == awardId) ?? new(awardId);
        OnRefreshRoundInfo();
        foreach (var card in cards)
        {
            card.setCostGem(isFirst: false);
            card.Button.Interactable = true;
        }
    }

    private void OnEndRound()
    {
        // Before the first flip RewardIds is empty, which gives 0 and ends the round without a
        // question, as a fully turned table does.
        var left = awardData.RewardIds.Count(id => id == CardMasterAward.FaceDown);
        if (IsRoundStart() && left > 0)
            Panels.OpenPanel(
                new UICardMasterConfirmData { Type = CardMasterDlgType.EndRound, RoundText = TextRound.Text },
                opened: dialog => dialog.AddConfirmListener(() => EndRound(left))
            );
        else
            EndRound(left);
    }

    private void EndRound(int left)
    {
        // Logged before EndAwardRound clears the list: 9 cards with 6 face down make 3 picks. A
        // deck without a flip is not logged.
        if (IsRoundStart())
            ZetSdk.LogEvent(
                "endCardMaster",
                ("level", Hub.PlayerData.Stage),
                ("picktimes", awardData.RewardIds.Count - left)
            );
        Hub.CardMasterData.EndAwardRound(awardId);
        BackToHeroes();
    }

    /// <summary>
    /// A started round stays saved and can be resumed. One without a flip is ended, so its deck is
    /// dropped and the next visit deals another.
    /// </summary>
    private void OnBack()
    {
        if (IsRoundStart())
        {
            OnCloseSelf();
            return;
        }
        Hub.CardMasterData.EndAwardRound(awardId);
        BackToHeroes();
    }

    /// <summary>
    /// The settings and the page are read before the panel closes. The page is passed on counted
    /// from 1, so SelectIndex 0 becomes 1.
    /// </summary>
    private void BackToHeroes()
    {
        var (activity, page) = (cardMasterCfg, Data.SelectIndex + 1);
        OnCloseSelf();
        Panels.OpenPanel(new UICardMasterData { CardMasterCfg = activity, PageIndex = page });
    }

    private void OnCloseSelf() => CloseSelf();

    /// <summary>
    /// A check of the draw's odds, which no screen calls: over many rounds, at which flip the deck's prize
    /// <see cref="ProbedPrize"/> comes up. It writes its counts to the error log and leaves the round's cards turned.
    /// </summary>
    public void DrawCardTest()
    {
        const int Rounds = 10_000;
        const int Cards = 9;
        if (rewardList.Count < Cards || !rewardList.Exists(card => card.ItemId == ProbedPrize))
        {
            Log.Error($"DrawCardTest needs a deck of {Cards} cards that holds item {ProbedPrize}.");
            return;
        }
        // The loop below writes by index, which needs the entries to exist. It writes straight
        // into the live round without SetRewardData, so it neither saves nor raises SelectNum.
        if (awardData.RewardIds.Count == 0)
            awardData.RewardIds.AddRange(Enumerable.Repeat(CardMasterAward.FaceDown, Cards));
        var counts = new int[Cards];
        for (var round = 0; round < Rounds; round++)
        {
            for (var position = 0; position < Cards; position++)
            {
                var drawn = DrawCard();
                awardData.RewardIds[position] = drawn;
                if (rewardList[drawn].ItemId == ProbedPrize)
                {
                    // The index is the flip within the round, so counts[0] is the prize at the
                    // first flip. The round stops there, and its cards are turned back for the
                    // next.
                    counts[position]++;
                    resetData();
                    break;
                }
            }
        }
        foreach (var (position, count) in counts.Index())
            Log.Error($"count {position + 1} = {count}");
        Log.Error($"DrawCardTest = {counts.Sum()}");
    }

    /// <summary>Turns every card of the round face down again.</summary>
    public void resetData()
    {
        // Overwrites the entries instead of clearing the list, so a started round still counts as
        // started and DrawCardTest can go on writing by index.
        for (var position = 0; position < awardData.RewardIds.Count; position++)
            awardData.RewardIds[position] = CardMasterAward.FaceDown;
    }
}
