/*
 * Shows one level of a growth fund and passes a tap on its claim button to the caller. Create
 * fixes the fund and builds the nodes, Show works out the state from the player's level and the
 * saved claims, and ShowClaimed switches the row over after a successful claim. The row itself
 * neither checks that the fund was bought nor pays anything; the claim action does both.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Shop.Packs;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

/// <summary>One level of a growth fund: ahead of the player, claimable, or claimed.</summary>
internal sealed partial class FundTierRow : Widget
{
    /// <summary>
    /// Set once in Create; Show needs it for the currency's name and to look up the claim.
    /// </summary>
    private FundType type;

    public static FundTierRow Create(FundType type, int level)
    {
        var row = new FundTierRow { type = type };
        // The fund only changes the node's name here, as in "GemItem_5" for level 5 of the gem
        // fund.
        var template = type switch
        {
            FundType.Gems => "GemItem",
            FundType.Cash => "CoinItem",
            _ => "MedalItem",
        };
        return row.Layout().Named($"{template}_{level}").Add(row);
    }

    public void Show(EntityData_FoundCfg tier, int playerLevel, Action claim)
    {
        Num.Text = NumberUtil.UnitFormat(tier.FoundNum);
        UpgradeLevel.Bind(Texts.UIMainShop.Upgrade, tier.PlayerLevel);
        Currency.Text = Loc.Get(
                type switch
                {
                    FundType.Gems => Texts.UIMainShop.ShopBuyTips.TxtTips.Gems,
                    FundType.Cash => Texts.UIMainShop.ShopBuyTips.TxtTips.Cash,
                    _ => Texts.UIMainShop.Pmedals,
                }
            )
            .ToLowerInvariant();
        UIHelp.GetItemIconByPath(tier.Icon, Diamond);
        UIHelp.GetItemIconByPath(tier.Icon, MaskIcon);
        // Reaching the level is enough: for a tier at level 10, a player at 9 is still ahead of it
        // and one at 10 may claim.
        var isAhead = playerLevel < tier.PlayerLevel;
        var isClaimed = GameDataMgr.Instance.GrowthFundData.IsGrowthFundClaimed(type, tier.PlayerLevel);
        LvNotEnough.SetActive(isAhead);
        Mask.SetActive(isAhead);
        MaskIcon.Node.SetActive(isAhead);
        // LvNotEnough, Claimed and BtnClaim exclude one another: being ahead wins, and after that
        // the saved claim decides.
        Claimed.SetActive(!isAhead && isClaimed);
        BtnClaim.Node.SetActive(!isAhead && !isClaimed);
        Edge.SetActive(!isAhead);
        // Showing the row twice would otherwise run the claim action twice for one tap.
        BtnClaim.ClearListeners();
        UIHelp.OnBtnClick(BtnClaim, claim);
    }

    /// <summary>
    /// Touches only the two nodes a claim changes, and so expects a row that Show has left
    /// claimable.
    /// </summary>
    public void ShowClaimed()
    {
        Claimed.SetActive(true);
        BtnClaim.Node.SetActive(false);
    }
}
