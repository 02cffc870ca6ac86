using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data;

namespace RacketRoad.Game.Features.Shop.Packs;

/// <summary>The currency that a growth fund pays.</summary>
public enum FundType
{
    Gems = 1,
    Cash = 2,
    Medals = 3,
}

/// <summary>The growth funds: each is bought once, then pays at certain player levels.</summary>
public sealed class GrowthFundData(ShopSave record)
{
    /// <summary>The store product of the gems fund; the cash and medal funds follow it.</summary>
    private const int FirstProduct = 20001;

    public static int ProductOf(FundType type) => FirstProduct - 1 + (int)type;

    public static FundType FundOf(int productId) => (FundType)(productId - FirstProduct + 1);

    /// <summary>The settings key that holds 1 once the player has seen that fund with a tier reached.</summary>
    public static string FirstViewKey(FundType type) => $"guide_growth_fund_{type.ToString().ToLowerInvariant()}";

    public bool IsGrowthFundClaimed(FundType type, int level) =>
        record.GrowthFundList.Exists(entry => entry.Type == (int)type && entry.Level == level);

    public bool IsGrowthFundBuy(FundType type) =>
        record.GrowthFundList.Exists(entry => entry.Type == (int)type && entry.IsBuy);

    public void GrowthFundClaim(FundType type, int level)
    {
        if (!IsGrowthFundClaimed(type, level))
            record.GrowthFundList.Add(new GrowthFund((int)type, level, IsBuy: false));
        SaveGrowthFundData();
    }

    public void GrowthFundBuy(FundType type)
    {
        if (!IsGrowthFundBuy(type))
            record.GrowthFundList.Add(new GrowthFund((int)type, Level: 0, IsBuy: true));
        SaveGrowthFundData();
    }

    /// <summary>The list is the save record's own, so saving only marks the record.</summary>
    public void SaveGrowthFundData() => GameDataMgr.Instance.SaveData();

    public bool CanClaim() => Enum.GetValues<FundType>().Any(CanClaim);

    /// <summary>The red dot: a reached tier is unclaimed, and the fund is bought or was never looked at.</summary>
    public bool CanClaim(FundType type)
    {
        var playerLevel = GameDataMgr.Instance.GetPlayerLevel();
        return (IsGrowthFundBuy(type) || Settings.GetInt(FirstViewKey(type)) == 0)
            && EntityData_FoundCfgMgr.Instance.Rows.Any(tier =>
                tier.FoundType == (int)type
                && tier.PlayerLevel <= playerLevel
                && !IsGrowthFundClaimed(type, tier.PlayerLevel)
            );
    }
}
