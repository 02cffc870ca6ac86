namespace RacketRoad.Game.Features.Home.RoadMap;

/// <summary>The header of an area on the road map, with the soldiers that the area unlocks.</summary>
internal static class ItemArea
{
    private const int MaxCards = 2 * RoadPlan.AreaCardLine;
    private const int Landscapes = 10;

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
                        Kit.Text(node.Row.Value, TextStyles.Title with { Size = 72 }).FitWidth(860)
                    ),
                    .. lines,
                ]
            )
            .Wide(Kit.PageContentWidth)
            .At(Anchor.Top, y: node.Height - 260);
        return header.Named(nameof(ItemArea));
    }

    private static RectNode Card(int soldierId)
    {
        var soldier = EntityData_SoldierCfgMgr.Instance[soldierId];
        var card = Kit.Box(
                168,
                216,
                Kit.Shape(UIHelp.GetQualityKuangPath(soldier.Quality), Color.White).Stretched(),
                Kit.Picture($"long_{soldier.HeadIcon}", 196).Astride(Anchor.Center)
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
}
