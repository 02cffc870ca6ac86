/*
 * Keeps one chosen section in step with the pager, the odds, the level and the price, and starts a
 * purchase from it. OnShow finds the highest unlocked section and restores the last choice. Both
 * that and every page change go through OnCardBackChanged, which limits the choice and redraws
 * what depends on it. OnDrawcard then hands the chosen and highest sections to the purchase panel.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge.Purchase;

/// <summary>Lets the player choose the section to buy a card from, by its back, its odds and its price.</summary>
public sealed partial class UIDrawCardSection : UIPanel
{
    /// <summary>
    /// Used both as a section ID and as an index into Sections, as is chosen, so each row's ID must
    /// equal its position in the table.
    /// </summary>
    private int highest;
    private int chosen;

    private static IReadOnlyList<EntityData_SoldierDrawCfg> Sections => EntityData_SoldierDrawCfgMgr.Instance.Rows;

    private static PlayerDataInfo Player => GameDataMgr.Instance.PlayerData;

    protected override void OnInit()
    {
        ListenerType.OnRefreshMoneyText.Listen(this, OnRefreshMoneyText);
        ListenerType.OnTopLayerChangeTo.Listen(this, CloseSelf);
        PanelCards.OnPageChanged = OnCardBackChanged;
        UIHelp.OnBtnClick(BtnOpen, OnDrawcard);
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        foreach (var (section, back) in backs)
            UIHelp.OnBtnClick(back.BtnCardback, () => PanelCards.PageTo(section, isScroll: true));
    }

    protected override void OnShow()
    {
        // Has to be known before OnCardBackChanged, which limits the choice by it.
        highest = BagManager.HighestSection.ID;
        foreach (var (section, back) in backs)
            back.SetLocked(section > highest);
        OnCardBackChanged(Player.LastDrawSoldierLevel);
        PanelCards.PageTo(chosen, isScroll: false);
        // The bar follows the highest unlocked section, so it stays the same whichever page is
        // chosen.
        LuckyBar.Show(Sections[highest]);
    }

    private void OnCardBackChanged(int page)
    {
        // With 3 as the highest, page 5 becomes 3 and page 0 becomes 1. The lower limit wins, so
        // chosen is 1 even if highest is 0.
        chosen = Math.Max(1, Math.Min(page, highest));
        foreach (var (section, back) in backs)
            back.SetStatus(section == chosen);
        foreach (var (label, weight) in odds.Zip(Sections[chosen].Weight))
            label.Text = $"{weight}%";
        TextLevel.Bind(Texts.UIDrawCardSection.Level, Sections[chosen].SoldierLevel);
        OnRefreshMoneyText();
    }

    private void OnRefreshMoneyText() => BagManager.Instance.ShowPrice(TextMoney, Sections[chosen]);

    private void OnDrawcard()
    {
        // Because the choice is limited to unlocked sections, this holds only when highest is
        // below 1.
        if (chosen > highest)
            UIHelp.Toast(Texts.UIDrawCardSection.Tips, Sections[chosen].UlockStage);
        else if (BagManager.Instance.CanPayOrOffer(Sections[chosen], CloseSelf))
        {
            CloseSelf();
            Panels.OpenPanel(
                new UIDrawCardData { SoldierDrawCfg = Sections[chosen], MaxSoldierDrawCfg = Sections[highest] }
            );
            // Remembered so that the next OnShow opens on the same section.
            Player.LastDrawSoldierLevel = (short)chosen;
        }
    }
}
