using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Results;

/// <summary>The cash of a lost battle, and what to do on leaving it.</summary>
public sealed record UIDefeatLayerData : IOpenData<UIDefeatLayer>, IOpenData<UIDefeatLayerResource>
{
    public int CashNum { get; init; }
    public Action? EndAction { get; init; }
}
