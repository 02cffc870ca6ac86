using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge.Purchase;

/// <summary>Lets the player choose the section to buy a card from, by its back, its odds and its price.</summary>
public sealed partial class UIDrawCardSection : UIPanel
{
    private int _highest;
    private int _chosen;

    private static IReadOnlyList<EntityData_SoldierDrawCfg> Sections => EntityData_SoldierDrawCfgMgr.Instance.Rows;

    private static PlayerDataInfo Player => GameDataMgr.Instance.PlayerData;

    protected override void OnInit()
    {
        ListenerType.OnRefreshMoneyText.Listen(this, OnRefreshMoneyText);
        ListenerType.OnTopLayerChangeTo.Listen(this, CloseSelf);
        PanelCards.OnPageChanged = OnCardBackChanged;
        UIHelp.OnBtnClick(BtnOpen, OnDrawcard);
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        foreach (var (section, back) in _backs)
            UIHelp.OnBtnClick(back.BtnCardback, () => PanelCards.PageTo(section, isScroll: true));
    }

    protected override void OnShow()
    {
        _highest = BagManager.HighestSection.ID;
        foreach (var (section, back) in _backs)
            back.SetLocked(section > _highest);
        OnCardBackChanged(Player.LastDrawSoldierLevel);
        PanelCards.PageTo(_chosen, isScroll: false);
        LuckyBar.Show(Sections[_highest]);
    }

    private void OnCardBackChanged(int page)
    {
        _chosen = Math.Max(1, Math.Min(page, _highest));
        foreach (var (section, back) in _backs)
            back.SetStatus(section == _chosen);
        foreach (var (label, weight) in _odds.Zip(Sections[_chosen].Weight))
            label.Text = $"{weight}%";
        TextLevel.Bind("UIDrawCardSection/Level", Sections[_chosen].SoldierLevel);
        OnRefreshMoneyText();
    }

    private void OnRefreshMoneyText() => BagManager.Instance.ShowPrice(TextMoney, Sections[_chosen]);

    private void OnDrawcard()
    {
        if (_chosen > _highest)
            UIHelp.Toast("UIDrawCardSection/Tips", Sections[_chosen].UlockStage);
        else if (BagManager.Instance.CanPayOrOffer(Sections[_chosen], CloseSelf))
        {
            CloseSelf();
            Panels.OpenPanel(
                new UIDrawCardData { SoldierDrawCfg = Sections[_chosen], MaxSoldierDrawCfg = Sections[_highest] }
            );
            Player.LastDrawSoldierLevel = (short)_chosen;
        }
    }
}
