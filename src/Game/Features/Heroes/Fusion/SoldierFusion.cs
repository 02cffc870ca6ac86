/*
 * Works out the price, the odds and the outcome of melting three soldiers into one of a higher
 * class. A soldier's worth doubles with its level, and the price and the resulting level both rest
 * on the summed worth. CaculateResult gives two neighbouring levels and the chance of the upper
 * one, or one certain level; a screen can show these odds, and Fuse rolls on them. Fuse must draw
 * and read its inputs before it removes the units, because Units looks them up by uid on every
 * read.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Fusion.Wishes;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Fusion;

/// <summary>The two levels that a fusion can yield.</summary>
public readonly record struct FusionOdds(int LowLevel, int UpLevel, int UpPercent)
{
    public int LowPercent => 100 - UpPercent;

    /// <summary>
    /// Both levels are the same and the upper chance is 0, so a reader can tell a sure result by
    /// LowLevel == UpLevel.
    /// </summary>
    public static FusionOdds Certain(int level) => new(level, level, 0);
}

/// <summary>Three soldiers of one class of quality, which become one soldier of the next.</summary>
/// <param name="QualityCard">0 for common, 1 for rare, 2 for epic and legendary soldiers.</param>
public sealed record SoldierFusion(IReadOnlyList<int> Uids, int QualityCard)
{
    public const int Places = 3;
    public const int Classes = 3;
    public const int MaxLevel = 8;

    private const int CashPrice = 500;

    /// <summary>Gems for a level-1 soldier's worth, from rare up.</summary>
    private static readonly int[] UnitPrice = [8, 20, 2];

    public static EntityData_FusionCfg Row => EntityData_FusionCfgMgr.Instance[1];

    public static WishPatron Patron => new(Row.HeroID, Row.AdditionProb);

    public List<SoldierData> Units => [.. Uids.Select(uid => Hub.GetSoldier(uid))];

    public bool CostsCash => QualityCard == 0;

    /// <summary>
    /// Common soldiers cost cash and the others gems, at a rate set by each unit's own quality.
    /// Three commons of levels 1, 2 and 3 are worth 1 + 2 + 4 = 7, so 3500 cash; three rares of
    /// level 2 cost 3 × 2 × 8 = 48 gems.
    /// </summary>
    public int Price =>
        Units.Sum(unit => Worth(unit) * (CostsCash ? CashPrice : UnitPrice[QualityOf(unit) - UnitQuality.Rare]));

    public bool HasLegendary => Units.Any(unit => QualityOf(unit) == UnitQuality.Legendary);

    public bool HasRider => Uids.Any(IsOnBoard);

    private static GameDataMgr Hub => GameDataMgr.Instance;

    public static UnitQuality QualityOf(SoldierData unit) => EntityData_SoldierCfgMgr.Instance[unit.SoldierId].Grade;

    /// <summary>The quality of the card that a class of fusion yields.</summary>
    public static UnitQuality Yield(int qualityCard) => UnitQuality.Rare + qualityCard;

    public static bool IsOnBoard(int uid) => Hub.PlatformData.Soldiers.Contains(uid);

    /// <summary>
    /// Min folds legendary into the class of epic, so both fit card 2, while heroes and soldiers
    /// above MaxLevel are turned away.
    /// </summary>
    public static bool MayBeFused(SoldierData unit, int qualityCard) =>
        !unit.IsHero && unit.Level <= MaxLevel && Math.Min((int)QualityOf(unit), Classes) == qualityCard + 1;

    /// <summary>
    /// Finds the level whose worth the discounted total reaches, then turns what is left over into
    /// the chance of one level more.
    /// </summary>
    public FusionOdds CaculateResult()
    {
        var units = Units;
        if (units.All(unit => unit.Level >= MaxLevel))
            return FusionOdds.Certain(MaxLevel);
        var worth = units.Sum(Worth);
        var legends = units.Count(unit => QualityOf(unit) == UnitQuality.Legendary);
        var value = Mix(ConstKey.FusionDiscountRate1, ConstKey.FusionDiscountRate2) * worth;
        // Level n is worth 2^(n-1), so the binary logarithm plus one gives the highest level that
        // the value covers: a value of 6 lies between 4 and 8 and yields level 3. Below 1 no level
        // is covered, and 0 is raised to 1 by the clamp that follows.
        var level = value < 1 ? 0 : Math.ILogB(value) + 1;
        if (level < 1 || level >= ConstValue.SoldierMaxLevel)
            return FusionOdds.Certain(Math.Clamp(level, 1, ConstValue.SoldierMaxLevel));
        // The average worth of the three, measured against the worth of the low level. Three
        // soldiers of level 3 average 4: against level 3 the surplus is 4/4 - 1 = 0, against level
        // 4 it is 4/8 - 1 = -0.5, which lowers the chance if the factor is positive.
        var surplus = worth / (float)Places / Math.Pow(2, level - 1) - 1;
        var chance =
            surplus * Mix(ConstKey.FusionConstant1_1, ConstKey.FusionConstant1_2)
            + Mix(ConstKey.FusionConstant2_1, ConstKey.FusionConstant2_2);
        // The cast drops the fraction, so 0.357 becomes 35, and the clamp keeps both percentages
        // between 0 and 100.
        return new FusionOdds(level, level + 1, Math.Clamp((int)(chance * 100), 0, 100));

        // Blends two constants by the share of legendaries: with one among the three, a third of
        // the legendary value and two thirds of the plain one.
        float Mix(ConstKey plain, ConstKey legendary) =>
            legendary.Float() * (legends / (float)Places) + plain.Float() * ((Places - legends) / (float)Places);
    }

    /// <summary>Whether the price is covered; if not, offers the shop.</summary>
    public bool CanPayOrOffer()
    {
        var lack = Price - (CostsCash ? Hub.ItemListData.GetMoneyNum() : Hub.ItemListData.GetGemNum());
        if (lack > 0)
            UILoadManager.Instance.OpenPanel(
                new UIBuyDiamondTipsData
                {
                    Type = CostsCash ? ShopSection.CashPacks : ShopSection.GemPacks,
                    LackNum = (int)lack,
                }
            );
        return lack <= 0;
    }

    /// <summary>Pays, draws and changes the army. Null, with nothing spent, if it cannot be done.</summary>
    public SoldierData? Fuse()
    {
        if (!CanPayOrOffer())
            return null;
        // Drawn before paying, so an empty pool ends here with a toast and the price unspent.
        if (DrawSoldier() is not { } soldierId)
        {
            UIHelp.Toast(Texts.UIFusion.Nothing);
            return null;
        }
        if (!(CostsCash ? UIHelp.CostMoney(Price, "fusion_start") : UIHelp.CostGem(Price, "fusion_start")))
            return null;

        // Read while the three units are still in the army; after the removal below their uids no
        // longer lead to them.
        var (odds, input) = (CaculateResult(), string.Join(",", Units.Select(unit => unit.SoldierId)));
        var result = SoldierData.Soldier(
            soldierId,
            NumberUtil.GetObjectByWeight<int>([odds.LowPercent, odds.UpPercent], [odds.LowLevel, odds.UpLevel])
        );
        foreach (var uid in Uids)
            Hub.RemoveUnit(uid);
        // Just the id and the rolled level go into the army; the record returned to the caller is
        // the one built above.
        Hub.AddSoldierById(soldierId, result.Level);
        Offered.Get<IUnionQuests>().CountUnitGained(soldierId, SoldierType.Soldier, isFusion: true);
        ZetSdk.LogEvent("FusionUse", ("sodInput", input), ("level", Hub.PlayerData.Stage), ("sodoutput", soldierId));
        return result;
    }

    /// <summary>How many level-1 soldiers went into a unit.</summary>
    private static int Worth(SoldierData unit) => 1 << (unit.Level - 1);

    private int? DrawSoldier()
    {
        var group = DrawCardManager.Instance.GetGroupIdByPoolId(
            Row.FusionPoolID[QualityCard],
            false,
            DrawType.Soldier,
            DrawType.None
        );
        var cards = Hub.GetNewDrawGroupByGroupID(group)
            .FindAll(card =>
                EntityData_SoldierCfgMgr.Instance[card.CardID].IsOnline && DrawCardManager.IsAvailable(card)
            );
        if (cards.Count == 0)
            return null;
        // Wishes of other qualities stay in the list but have no say in this draw.
        var wished = Hub
            .FusionData.WishList.Where(id => EntityData_SoldierCfgMgr.Instance[id].Grade == Yield(QualityCard))
            .ToList();
        return Patron.Draw(cards, wished.Contains);
    }
}
