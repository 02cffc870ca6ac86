using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.UI;

// Gains and costs. "from" and "type" are the source tags that reach analytics and the journal.
public static partial class UIHelp
{
    private static ItemListData Inventory => GameDataMgr.Instance.ItemListData;

    private static PlayerDataInfo Player => GameDataMgr.Instance.PlayerData;

    public static void AddMoney(long money, bool playEffect = true, string from = "") =>
        Gain(ConstValue.ItemMoney, money, playEffect, from);

    public static void AddGem(long gems, bool playEffect = true, string from = "") =>
        Gain(ConstValue.ItemGem, gems, playEffect, from);

    public static void AddHonor(long honor, bool playEffect = true, string from = "") =>
        Gain(ConstValue.ItemHonor, honor, playEffect, from);

    public static void AddItemPass(long points, bool playEffect = true, string from = "") =>
        Gain(ConstValue.ItemPass, points, playEffect, from);

    public static void AddPlayerExp(int experience, bool playEffect = true)
    {
        if (experience < 1)
            return;
        var levelBefore = Player.PlayerLevel();
        Player.PlayerExp += experience;
        var level = Player.PlayerLevel();
        if (level > levelBefore)
        {
            ZetSdk.LogEvent("playerLevelUp", ("level", Player.Stage), ("playerLevel", level));
            GameDataMgr.Instance.SendPlayerLevelUp();
        }
        ListenerType.CheckGrowthFundRedPoint.Fire();
        ListenerType.UpdatePlayerExp.Fire();
        if (playEffect)
            ListenerType.OnTopLayerPlayerExpChangeEff.Fire(experience);
    }

    /// <summary>Turns surplus copies of a hero into chips of its faction. Common heroes give none.</summary>
    public static void AddFactionChips(int heroId, int copies, string from = "")
    {
        if (copies > 0 && FactionChips(heroId) is var (item, ratio))
            Gain(item, (long)(copies * ratio.Float()), playEffect: true, from);
    }

    /// <summary>How many of the chips that this hero turns into the player holds.</summary>
    public static long GetFactionChips(int heroId) =>
        FactionChips(heroId) is var (item, _) ? Inventory.GetItemNum(item) : 0;

    /// <summary>Spends when the player has enough, and says whether. Telling the player is up to the caller.</summary>
    public static bool CostMoney(long money, string type) => Spend(ConstValue.ItemMoney, money, type);

    /// <inheritdoc cref="CostMoney"/>
    public static bool CostGem(long gems, string type) => Spend(ConstValue.ItemGem, gems, type);

    /// <inheritdoc cref="CostMoney"/>
    public static bool CostHonor(long honor) => Spend(ConstValue.ItemHonor, honor, "");

    /// <inheritdoc cref="CostMoney"/>
    public static bool CostUnionCoin(long coins) => Spend(ConstValue.ItemUnionCoin, coins, "");

    private static void Gain(int item, long amount, bool playEffect, string from)
    {
        if (amount > 0)
            Inventory.AddItemNum(item, amount, from, isSave: true, playEffect);
    }

    // What is free is affordable, also for a player who has never held the currency.
    private static bool Spend(int item, long amount, string type) =>
        Inventory.GetItemNum(item) >= amount && (Inventory.DelItemNum(item, amount, type) || amount == 0);

    public static (int Item, ConstKey Ratio)? FactionChips(int heroId)
    {
        var hero = EntityData_HeroCfgMgr.Instance[heroId];
        return hero.Grade switch
        {
            UnitQuality.Rare => (ConstValue.ItemFactionChipRare[hero.Faction - 1], ConstKey.RatioRareSilver),
            UnitQuality.Epic => (ConstValue.ItemFactionChipGold[hero.Faction - 1], ConstKey.RatioEpicGold),
            UnitQuality.Legendary => (ConstValue.ItemFactionChipGold[hero.Faction - 1], ConstKey.RatioLegendGold),
            _ => null,
        };
    }
}
