using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Results;

/// <summary>What a won stage or resource run has brought in.</summary>
public sealed record UIVictoryLayerData : IOpenData<UIVictoryLayer>, IOpenData<UIVictoryResource>
{
    public int Stage { get; init; }
    public int MoneyNum { get; init; }
    public int GemNum { get; init; }
}
