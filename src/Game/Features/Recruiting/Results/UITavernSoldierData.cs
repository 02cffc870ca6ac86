namespace RacketRoad.Game.Features.Recruiting.Results;

/// <summary>The card that the single-draw result presents.</summary>
public sealed class UITavernSoldierData
{
    public CardResult Result { get; init; }
    public int Num { get; init; } = 1;

    /// <summary>Experience already paid, which the panel shows as it closes.</summary>
    public int PlayerExp { get; init; }

    /// <summary>The draw paid honour too.</summary>
    public bool ExtraReward { get; init; } = true;
}
