using RacketRoad.Protocol;

namespace RacketRoad.Game.Services;

/// <summary>The champion whose gift the server announced at sign-in, if any.</summary>
public interface IChampionGift
{
    /// <summary>The announcement, or null when none came.</summary>
    GetChampionGiftResponse? CurChampionGift { get; }
}
