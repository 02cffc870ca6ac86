using RacketRoad.Game.Features.Shop.Packs;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.MainShop;

/// <summary>The shop's soldier-box section: the three boxes on offer, whose details open over the whole screen.</summary>
public sealed class TroopsRescruit : Widget
{
    private const int Boxes = SoldierBoxData.LastBox - SoldierBoxData.FirstBox + 1;

    private readonly BoxTile[] tiles = new BoxTile[Boxes];

    public static TroopsRescruit Create()
    {
        var section = new TroopsRescruit();
        Kit.Panel(
                Surface.Navy,
                Kit.Text(Texts.UIMainShop.Recruits, TextStyles.Title),
                Kit.Row(
                    gap: 24,
                    Enumerable.Range(0, Boxes).Select(i => BoxTile.Create(out section.tiles[i], $"BoxItem{i}"))
                )
            )
            .FillWidth()
            .Named(nameof(TroopsRescruit))
            .Add(section);
        return section;
    }

    protected override void OnStart()
    {
        for (var i = 0; i < Boxes; i++)
        {
            var row = EntityData_ShopCfgMgr.Instance[SoldierBoxData.FirstBox + i];
            tiles[i].Fill(row, () => ShowBoxInfo(row.ID));
        }
    }

    /// <summary>The details cover the screen in the box panel, which also reveals and claims what is bought.</summary>
    private static void ShowBoxInfo(int id) => UILoadManager.Instance.OpenPanel(new UISoldierBoxData { InfoOf = id });
}
