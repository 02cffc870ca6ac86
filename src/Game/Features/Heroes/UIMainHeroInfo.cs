/*
 * Pairs a list of units with an index as the hero page's opening data; the page is one bare node.
 */
namespace RacketRoad.Game.Features.Heroes;

public sealed record UIMainHeroInfoData : IOpenData<UIMainHeroInfo>
{
    public List<SoldierData> DataList { get; init; } = [];
    public int Index { get; init; }
}

/// <summary>A hero's page.</summary>
public sealed class UIMainHeroInfo : UIPanel<UIMainHeroInfoData>
{
    protected override Node Layout() => new RectNode();
}
