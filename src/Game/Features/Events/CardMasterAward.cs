namespace RacketRoad.Game.Features.Events;

/// <summary>The round on one page of the card-flip event: a deck, and which of its rewards each card showed.</summary>
public sealed class CardMasterAward(int awardId)
{
    public const int FaceDown = -1;

    public CardMasterAward(CardMasterState saved)
        : this(saved.AwardId)
    {
        RewardIds.AddRange(saved.RewardIds);
        RewardItems.AddRange(saved.RewardData.Select(numbers => new DeckCard(numbers[0], numbers[1], numbers[2])));
    }

    public int AwardId => awardId;

    /// <summary>For each card on the table, the deck position it revealed. Empty until the first flip.</summary>
    public List<int> RewardIds { get; } = [];

    /// <summary>The dealt deck; empty between rounds.</summary>
    public List<DeckCard> RewardItems { get; } = [];

    public bool IsRoundStart => RewardIds.Count > 0;

    public CardMasterState ToState() =>
        new()
        {
            AwardId = awardId,
            RewardIds = [.. RewardIds],
            RewardData = RewardItems.ConvertAll(card => new[] { card.ItemId, card.Count, card.Weight }),
        };
}
