/*
 * Lists the packs of one label and counts down to the next game day. OnShow calls InitializeView,
 * which groups the config rows by label, takes the first group, fills one cell per pack and starts
 * the countdown. Cells are kept in a list and used again at later showings. A purchase goes
 * through Buy, which closes the panel on success.
 */
using System.Globalization;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

/// <summary>The royal hero packs of the first label, each bought once a game day, with the time to the next day.</summary>
public sealed partial class UIRoyalPackage : UIPanel
{
    /// <summary>
    /// Grows to the largest number of packs shown so far and does not shrink; position i is also
    /// the cell's place in PanelPkg.
    /// </summary>
    private readonly List<ItemRoyalPkg> cells = [];

    protected override void OnInit() => UIHelp.OnBtnClick(BtnClose, CloseSelf);

    protected override void OnShow()
    {
        UITweenAnim.PanelPopup(Content);
        InitializeView();
    }

    /// <summary>The packs by label, the labels in the order they first appear.</summary>
    public static Dictionary<string, List<EntityData_HeroPackCfg>> GetHeroPackByHeroId()
    {
        // Keeps the config order within each label: rows labelled A, B, A give A two packs and B
        // one.
        Dictionary<string, List<EntityData_HeroPackCfg>> byLabel = [];
        foreach (var row in EntityData_HeroPackCfgMgr.Instance.Rows)
        {
            if (!byLabel.TryGetValue(row.HeroLable, out var packs))
                byLabel[row.HeroLable] = packs = [];
            packs.Add(row);
        }
        return byLabel;
    }

    /// <summary>Whether the pack has not been bought this game day.</summary>
    public static bool IsBuyable(int id) =>
        !GameDataMgr.Instance.PlayerData.RoyalPkgRecord.TryGetValue(id, out var bought) || !TimeTool.IsToday(bought);

    private void InitializeView()
    {
        // With no config rows the list is empty, so the loop is skipped and all existing cells are
        // hidden.
        var packs = GetHeroPackByHeroId().Values.FirstOrDefault() ?? [];
        for (var i = 0; i < packs.Count; i++)
        {
            var id = packs[i].ID;
            var cell = getItemRoyalPkg(i);
            // Fills the cell again at each showing, with a buy action for its current pack; only
            // the first cell gets showOff.
            cell.OnInit(packs[i], showOff: i == 0, () => Buy(id));
            cell.Node.SetActive(true);
        }
        // If five cells exist and three packs are shown, the last two are hidden and kept for
        // later.
        foreach (var extra in cells.Skip(packs.Count))
            extra.Node.SetActive(false);
        // Replaces the repeat of an earlier showing, so a single countdown writes the text.
        CancelInvoke(TimeCountDown);
        InvokeRepeating(TimeCountDown, delay: 0, interval: 1);
    }

    /// <summary>
    /// Expects i to rise one at a time from 0, as in InitializeView, since a new cell is added at
    /// the end.
    /// </summary>
    private ItemRoyalPkg getItemRoyalPkg(int i)
    {
        if (i < cells.Count)
            return cells[i];
        var cell = ItemRoyalPkg.Create();
        PanelPkg.AddChild(cell.Node);
        cells.Add(cell);
        return cell;
    }

    private void TimeCountDown()
    {
        var left = TimeTool.GetGameRefreshTime() - TimeTool.GetTimeStamp();
        // Splits the seconds left by remainders: 3725 gives 1 hour, 125 left over makes 2 minutes,
        // and 5 seconds remain, shown as 01:02:05.
        TextRefreshTime.Text = Loc.Format(
            Texts.UIRoyalPackage.RefreshTime,
            string.Format(
                CultureInfo.InvariantCulture,
                " {0:D2}:{1:D2}:{2:D2}",
                left / TimeTool.Hour,
                left % TimeTool.Hour / TimeTool.Minute,
                left % TimeTool.Minute
            )
        );
    }

    // The purchase's grant records the day of the purchase.
    private void Buy(int id) =>
        UIHelp.PayForProduct(
            id,
            _ =>
            {
                // The payment can finish after the panel is gone, so it checks that the panel
                // still exists before closing it.
                if (this.Exists())
                    CloseSelf();
            },
            null,
            "royalpkg"
        );
}
