/*
 * Hands one soldier and an unlock flag to the soldier page, which is laid out as one bare node.
 */
namespace RacketRoad.Game.Features.Heroes;

public sealed record UIMainSoldierInfoData : IOpenData<UIMainSoldierInfo>
{
    public SoldierData SoldierData { get; init; }
    public bool IsUnlock { get; init; }
}

/// <summary>A soldier's page.</summary>
public sealed class UIMainSoldierInfo : UIPanel<UIMainSoldierInfoData>
{
    protected override Node Layout() => new RectNode();
}
