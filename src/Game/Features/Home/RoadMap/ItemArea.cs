using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Army;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home.RoadMap;

/// <summary>The header of an area on the road map, with the soldiers that the area unlocks.</summary>
internal static class ItemArea
{
    private const int MaxCards = 2 * RoadPlan.AreaCardLine;
    private const int Landscapes = 10;

    /// <summary>How far below its node the header's top is.</summary>
    private const float HeaderDrop = 260;

    /// <summary>
    /// Where the portraits of the first line of cards lie below the header's top, as laid out, and how far apart the
    /// lines are.
    /// </summary>
    private const float CardsTop = 316,
        LinePitch = 232;
    private const float CardPicture = 196;

    /// <summary>The portraits of the area's cards, with the heights of the road between which each lies.</summary>
    public static IEnumerable<(string Name, float Bottom, float Top)> Portraits(MapNode node) =>
        node
            .SoldierList.Take(MaxCards)
            .Select(
                (soldierId, index) =>
                {
                    var top = node.Height - HeaderDrop - CardsTop - index / RoadPlan.AreaCardLine * LinePitch;
                    return (Picture(soldierId), top - CardPicture, top);
                }
            );

    public static RectNode Create(MapNode node)
    {
        var landscape = (node.Row.StageID - 1) / 10 % Landscapes + 1;
        var lines = node
            .SoldierList.Take(MaxCards)
            .Chunk(RoadPlan.AreaCardLine)
            .Select(line => Kit.Row(line.Select(Card)));
        var header = Kit.Panel(
                Surface.Navy,
                [
                    Kit.Stack(
                        Kit.Picture($"DiTu{landscape:00}", 270),
                        Kit.Text(node.Row.Value, TextStyles.PageTitle).FitWidth(860)
                    ),
                    .. lines,
                ]
            )
            .Wide(Kit.PageContentWidth)
            .At(Anchor.Top, y: node.Height - HeaderDrop);
        return header.Named(nameof(ItemArea));
    }

    private static RectNode Card(int soldierId)
    {
        var soldier = EntityData_SoldierCfgMgr.Instance[soldierId];
        var card = Kit.Box(
                168,
                216,
                Kit.Shape(UIHelp.GetQualityKuangPath(soldier.Grade), Color.White).Stretched(),
                Kit.Picture(Picture(soldierId), CardPicture).Astride(Anchor.Center)
            )
            .Tappable(out var button, "Card");
        UIHelp.OnBtnClick(
            button,
            () =>
                UILoadManager.Instance.OpenPanel(
                    new UIMainSoldierInfoData { SoldierData = SoldierData.Soldier(soldierId) }
                )
        );
        return card;
    }

    private static string Picture(int soldierId) => ItemSoldierBase.LongIcon(soldierId, isSoldier: true);
}
