/*
 * Lists hero copies that were converted, one row per hero with the copies on the left and the
 * chips they gave on the right. The caller passes the counts in, and the chip amounts are
 * recomputed here for display. IsLevelType decides whether the player gets a claim button, which
 * just closes, or a button that leads to the hero page of the fusion screen.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Fusion;

public sealed record UIChipChangeTipsData : IOpenData<UIChipChangeTips>
{
    /// <summary>The heroes, each with the number of its copies that were converted.</summary>
    public IReadOnlyList<SoldierData> BossDatas { get; init; } = [];

    /// <summary>Offers the way to fusion in place of the claim button.</summary>
    public bool IsLevelType { get; init; }

    /// <summary>Runs after the jump to fusion.</summary>
    public Action? Callback { get; init; }
}

/// <summary>Tells the player that spare hero copies have become chips. It grants nothing itself.</summary>
public sealed class UIChipChangeTips : UIPanel<UIChipChangeTipsData>
{
    private const float RowHeight = 240;
    private const float MostRowsShown = 3.4f;

    private Button BtnClose = null!,
        BtnClaim = null!,
        BtnGo = null!;
    private ScrollView ContentChips = null!;
    private RectNode Window = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            Texts.UIChipChangeTips.Title,
            out BtnClose,
            Kit.Text(Texts.UIChipChangeTips.Text),
            Kit.Column(Kit.ScrollColumn(out ContentChips)).As(out Window),
            Kit.Button(ButtonStyle.Confirm, Texts.Kit.Claim, out BtnClaim),
            Kit.Button(ButtonStyle.Main, Texts.UIHeroSource.Go, out BtnGo)
        );

    protected override void OnShow()
    {
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        UIHelp.OnBtnClick(BtnClaim, CloseSelf);
        UIHelp.OnBtnClick(BtnGo, GoToFusion);
        // Exactly one of the two buttons is on show.
        BtnClaim.Node.SetActive(!Data.IsLevelType);
        BtnGo.Node.SetActive(Data.IsLevelType);
        ContentChips.Content.Hold(Data.BossDatas.Select(ItemChipChange));
        // The window grows with the list up to 3.4 rows: two heroes make it 480 high, five make it
        // 816, where part of the fourth row is in view and the rest is reached by scrolling.
        Window.Tall(RowHeight * Math.Min(Data.BossDatas.Count, MostRowsShown));
    }

    private static RectNode ItemChipChange(SoldierData copies)
    {
        var hero = EntityData_HeroCfgMgr.Instance[copies.SoldierId];
        var faction = Kit.Icon(UIHelp.GetRaceIconPath(hero.Faction), 56).At(Anchor.TopLeft, -4, 4);
        // The right side multiplies the copies by the faction's ratio, so 3 copies at a ratio of
        // 10 would read x30. If FactionChips gives no pair to take apart, the row shows x0.
        return Kit.ListRow(
            Surface.Well,
            Kit.Spacer(),
            FusionCards.Head(hero.HeadIcon, hero.Grade, faction, Count(copies.FragmentCount)),
            Kit.Icon(Sprites.IconRight, 80),
            UIHelp.FactionChips(hero.ID) is var (item, ratio) && EntityData_ItemCfgMgr.Instance[item] is var chip
                ? FusionCards.Head(chip.Icon, chip.Grade, Count(copies.FragmentCount * ratio.Int()))
                : Kit.Literal("x0", TextStyles.Number),
            Kit.Spacer()
        );

        static RectNode Count(int amount) =>
            Kit.Literal($"x{amount}", TextStyles.Number).At(Anchor.BottomRight, -14, 8);
    }

    private void GoToFusion()
    {
        // The fusion screen is opened before the callback runs, so the callback may count on the
        // jump having been made.
        Panels.OpenPanel(new UIMainFusionLayerData { PageIndex = FusionPage.HeroCopies });
        Data.Callback?.Invoke();
    }
}
