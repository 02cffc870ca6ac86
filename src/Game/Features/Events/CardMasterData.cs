using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Events;

/// <summary>The card-flip event: each paid flip reveals one more reward of a deck, for a limited number of rounds.</summary>
public sealed class CardMasterData(EventsSave record)
{
    /// <summary>The event that this state belongs to.</summary>
    public int CardMasterId => record.CardMasterId;

    /// <summary>Rounds started in this event; a round starts with its first flip.</summary>
    public int SelectNum => record.CardMasterSelectNum;

    public List<CardMasterAward> CardMasterAwards { get; } =
        record.CardMasterStates.ConvertAll(saved => new CardMasterAward(saved));

    /// <summary>Starts over for another event.</summary>
    public void CreateCardMasterData(int activityId)
    {
        record.CardMasterId = activityId;
        record.CardMasterSelectNum = 0;
        CardMasterAwards.Clear();
        SaveData();
    }

    /// <summary>Brings the state up to the running event.</summary>
    /// <returns>The page whose round was left unfinished, if any.</returns>
    public int? Enter(EntityData_CardMasterCfg activity)
    {
        if (CardMasterId != activity.ID)
            CreateCardMasterData(activity.ID);
        var pages = CardMasterAwards
            .Where(round => round.IsRoundStart)
            .Select(round => activity.Rewards.ToList().IndexOf(round.AwardId));
        return pages.Cast<int?>().FirstOrDefault(page => page >= 0);
    }

    /// <summary>A page's deck, dealt now unless one already lies on the table.</summary>
    public List<DeckCard> GetRewardItemData(int awardId)
    {
        var deck = RoundOf(awardId).RewardItems;
        if (deck.Count == 0)
        {
            deck.AddRange(
                ItemRows.ParseEntries(EntityData_AwardCfgMgr.Instance[awardId].Activityitem).ConvertAll(DeckCard.Deal)
            );
            SaveData();
        }
        return deck;
    }

    public int GetFlipPrice(EntityData_CardMasterCfg activity, int awardId) =>
        RoundOf(awardId).IsRoundStart ? activity.SingleDrawPrice : activity.FirstDrawPrice;

    /// <summary>Pays for a face-down card, draws a reward not yet revealed and grants it without an effect.</summary>
    /// <returns>The reward, or none when the card lies face up or the gems are short.</returns>
    public DeckCard? Flip(EntityData_CardMasterCfg activity, int awardId, int cardPosition)
    {
        var deck = GetRewardItemData(awardId);
        var round = RoundOf(awardId);
        var inventory = GameDataMgr.Instance.ItemListData;
        var isFaceUp = round.IsRoundStart && round.RewardIds[cardPosition] != CardMasterAward.FaceDown;
        if (isFaceUp || !inventory.DelItemNum(ConstValue.ItemGem, GetFlipPrice(activity, awardId), "CardMasterDraw"))
            return null;

        var hidden = Enumerable.Range(0, deck.Count).Except(round.RewardIds).ToList();
        var drawn = NumberUtil.GetObjectByWeight(hidden.ConvertAll(position => deck[position].Weight), hidden);
        inventory.AddItemNum(deck[drawn].ItemId, deck[drawn].Count, "card_master", playEffect: false);
        SetRewardData(awardId, cardPosition, drawn, deck.Count);
        return deck[drawn];
    }

    /// <summary>Records which reward of the deck a card revealed.</summary>
    public void SetRewardData(int awardId, int cardPosition, int deckPosition, int cardCount)
    {
        var round = RoundOf(awardId);
        if (!round.IsRoundStart)
        {
            round.RewardIds.AddRange(Enumerable.Repeat(CardMasterAward.FaceDown, cardCount));
            record.CardMasterSelectNum++;
        }
        round.RewardIds[cardPosition] = deckPosition;
        SaveData();
    }

    public void EndAwardRound(int awardId)
    {
        var round = RoundOf(awardId);
        round.RewardIds.Clear();
        round.RewardItems.Clear();
        SaveData();
    }

    public void SaveData()
    {
        record.CardMasterStates = CardMasterAwards.ConvertAll(round => round.ToState());
        GameDataMgr.Instance.SaveData();
    }

    private CardMasterAward RoundOf(int awardId)
    {
        var round = CardMasterAwards.Find(round => round.AwardId == awardId);
        if (round is null)
            CardMasterAwards.Add(round = new CardMasterAward(awardId));
        return round;
    }
}
