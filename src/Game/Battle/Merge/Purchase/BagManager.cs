using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Quests;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge.Purchase;

/// <summary>A card that has been paid for and granted.</summary>
/// <param name="Grid">The slot it went to; none for the bag.</param>
/// <param name="Section">Where the next card comes from.</param>
/// <param name="LuckyFactor">0 while lucky points are off.</param>
public sealed record CardPurchase(
    SoldierData Soldier,
    GridData? Grid,
    int PlayerExp,
    EntityData_SoldierDrawCfg Section,
    EntityData_SoldierDrawCfg Highest,
    int LuckyFactor
);

/// <summary>Sells soldier cards before a battle. A missing section stands for the base one, with its running price.</summary>
public sealed class BagManager : Singleton<BagManager>
{
    public static EntityData_SoldierDrawCfg BaseSection => EntityData_SoldierDrawCfgMgr.Instance[0];

    public static EntityData_SoldierDrawCfg HighestSection =>
        EntityData_SoldierDrawCfgMgr
            .Instance.Rows.TakeWhile(row => row.UlockStage < Player.Stage)
            .LastOrDefault(BaseSection);

    /// <summary>The section whose lucky bar the board shows.</summary>
    public EntityData_SoldierDrawCfg OfferedSection => CheckUnlockSectionDrawCard() ? HighestSection : BaseSection;

    private static EntityData_SoldierDrawCfg FirstCardBack => EntityData_SoldierDrawCfgMgr.Instance[1];

    private static GameDataMgr Hub => GameDataMgr.Instance;

    private static PlayerDataInfo Player => Hub.PlayerData;

    public static bool IsLuckyFull(EntityData_SoldierDrawCfg section) =>
        section.MaxLuckyPoint > 0 && Player.LuckyPoint >= section.MaxLuckyPoint;

    /// <summary>Shows a bought soldier on its slot.</summary>
    public static void CreateStar(GridData? grid)
    {
        if (grid is null)
            return;
        ListenerType.UpdateTeamSoldier.Fire(grid.SlotIndex);
        ListenerType.OnUpdateArmyNum.Fire();
        ListenerType.DeleteEffect.Fire();
    }

    public int CostMoney(EntityData_SoldierDrawCfg? section = null) =>
        section is { Price: > 0 }
            ? section.Price
            : (int)
                Math.Min(
                    ConstKey.DrawCardCostInitialize.Float()
                        + ConstKey.DrawCardCostAdd.Float() * Math.Max(0, Player.BuyCardCount),
                    ConstKey.DrawCardCostLimit.Float()
                );

    public bool BuyCardCheck(bool showLog, EntityData_SoldierDrawCfg? section = null)
    {
        var canPay = Hub.ItemListData.GetMoneyNum() >= CostMoney(section);
        if (!canPay && showLog)
            UIHelp.Toast(Texts.UIDrawCard.NeedCash, CostMoney(section));
        return canPay;
    }

    /// <summary>Whether the next card can be paid; if not, offers the shop.</summary>
    public bool CanPayOrOffer(EntityData_SoldierDrawCfg? section, Action leftForShop)
    {
        var lack = CostMoney(section) - Hub.ItemListData.GetMoneyNum();
        if (lack > 0)
            ShortfallOffer.Show((int)lack, ShopSection.CashPacks, leftForShop);
        return lack <= 0;
    }

    public void ShowPrice(Label label, EntityData_SoldierDrawCfg? section) =>
        (label.Text, label.Color) = (
            $"{CostMoney(section)}",
            BuyCardCheck(showLog: false, section) ? Color.White : UiColors.Unaffordable
        );

    public bool CheckUnlockSectionDrawCard() =>
        CostMoney() >= FirstCardBack.Price && Player.Stage > FirstCardBack.UlockStage;

    /// <summary>The first cards after a soldier is unlocked are that soldier.</summary>
    public static int GetCardId(EntityData_SoldierDrawCfg section)
    {
        var (soldierId, owed) = Player.LastUnlockSoldier;
        if (owed < 1)
            return DrawCardManager.Instance.GetCard(section.PriceCard, false, DrawType.Soldier, DrawType.None).Id;
        Player.LastUnlockSoldier = new(soldierId, owed - 1);
        return soldierId;
    }

    /// <summary>Pays for a card and grants it, without showing it on the board. Null, with a toast, when cash is short.</summary>
    public CardPurchase? Buy(EntityData_SoldierDrawCfg section, EntityData_SoldierDrawCfg highest)
    {
        var price = CostMoney(section);
        if (!BuyCardCheck(showLog: true, section) || !UIHelp.CostMoney(price, "buy_card"))
            return null;
        Player.BuyCardCount++;
        var soldier = SoldierData.Soldier(GetCardId(section), section.SoldierLevel);
        var exp = Hub.AddPlayerExp(ExpSource.Soldier, soldier.SoldierId, soldier.Level);
        Hub.TryGetEmptyGridData(out var grid);
        Hub.AddSoldierById(soldier.SoldierId, soldier.Level, nowShow: false);
        DailyQuestData.GetSoldier(soldier.SoldierId, 1);

        if (section.Price == 0 && CostMoney() >= FirstCardBack.Price)
            (section, highest) = (FirstCardBack, HighestSection);
        var factor = highest.MaxLuckyPoint == 0 ? 0 : AddLuckyPoint(section);
        ZetSdk.LogEvent(
            "drawSoldierCard",
            ("cash", price),
            ("soldier", soldier.SoldierId),
            ("level", Player.Stage),
            ("soldierStar", soldier.Level)
        );
        return new CardPurchase(soldier, grid, exp, section, highest, factor);
    }

    private static int AddLuckyPoint(EntityData_SoldierDrawCfg section)
    {
        var factor = (int)
            NumberUtil.GetObjectByWeight(
                [.. ConstKey.LuckyPointCriticalWeight.Row().NumValues.Select(weight => (int)weight)],
                ConstKey.LuckyPointCritical.Row().NumValues
            );
        Player.LuckyPoint += factor * section.LuckyPointOutput;
        return factor;
    }
}
