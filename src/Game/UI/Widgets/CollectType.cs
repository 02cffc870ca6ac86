namespace RacketRoad.Game.UI;

/// <summary>What an <see cref="ItemCollectEffect"/> collects.</summary>
public enum CollectType
{
    Cash,
    Gem,
    Honor,
    Level,
    Pass,
    Voucher,
    RaffkeTicket,
    DoubleCash,
    Cup,
    UnionCoin,
    Chip,
}
