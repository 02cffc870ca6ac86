using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Union.Panels;

public sealed record UIUnionIdleRewardData : IOpenData<UIUnionIdleReward>;

/// <summary>
/// The member's idle chest: what it has gathered since the last claim at the rates of the union's rank, the claim, and
/// the tiers of every rank.
/// </summary>
public sealed partial class UIUnionIdleReward : UIPanel<UIUnionIdleRewardData>
{
    /// <summary>Seconds before the first refresh of the amounts, and between refreshes.</summary>
    private const float FirstUpdate = 1,
        UpdateEvery = 3;

    /// <summary>Room between the three piles, and between two when the tier gathers no gems.</summary>
    private const float GemGap = 66,
        NoGemGap = 120;

    private static readonly IReadOnlyList<Color> TierShines = [UiColors.Gold, UiColors.Purple, UiColors.Blue];

    private EntityData_UnionIdleBoxCfg? idleCfg;

    private static UnionData Model => UnionData.Instance;
    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>The amounts that a claim would pay now.</summary>
    public IdleChestFill Shown { get; private set; }

    public static string PerHour(int rate) => Invariant($"{rate}/h");

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnCollect, OnBtnClaim);
        UIHelp.OnBtnClick(BtnInfo, InitRewardList);
        UIHelp.OnBtnClick(BtnTitle, InitRewardList);
        UIHelp.OnBtnClick(BtnClose2, ShowChest);
        UIHelp.OnBtnClick(BtnBack, ShowChest);
        UIHelp.OnBtnClick(BtnClose, Close);
    }

    protected override void OnShow() => InitPanel();

    protected override void OnHide() => CancelInvoke(UpdateIdleRewarInfo);

    private void InitPanel()
    {
        RewardList.SetActive(false);
        ChestView.SetActive(true);
        UpdateIdleRewarInfo();
        CancelInvoke(UpdateIdleRewarInfo);
        InvokeRepeating(UpdateIdleRewarInfo, FirstUpdate, UpdateEvery);
        var tier = idleCfg;
        RankNum.Bind(() => Loc.Get(Texts.UIArenaRewards.Rank, "Rank") + ": " + (tier?.RankShow ?? "-"));
        ChestAnimIcon.SpriteName = tier?.Icon ?? Sprites.UnionChest3;
        ChestIcon.SpriteName = ChestAnimIcon.SpriteName;
        // The chest shines in its tier's colour: gold at the top, then purple, then blue.
        var shine = TierShines[Math.Clamp(tier?.Level ?? TierShines.Count, 1, TierShines.Count) - 1];
        foreach (var image in ChestRays.GetAllInChildren<Image>(includeInactive: true))
            image.Color = shine;
    }

    /// <summary>The tier of the union's rank and what the chest holds in it, capped.</summary>
    private IdleChestFill GetNowReward()
    {
        idleCfg = Model.MyUnionRankInfo is { } rank ? UnionData.GetUnionIdleLevel(rank.RankNum) : null;
        return idleCfg is { } tier
            ? IdleChestFill.Of(tier, Model.RewardClaimTime, TimeTool.GetTimeStamp()).CappedBy(tier)
            : default;
    }

    private void UpdateIdleRewarInfo()
    {
        Shown = GetNowReward();
        var tier = idleCfg;
        TextMoneyDetail.Text = PerHour(tier?.Cash ?? 0);
        TextGemDetail.Text = PerHour(tier?.Gem ?? 0);
        TextUnionCoinDetail.Text = PerHour(tier?.UnionCoin ?? 0);
        TextMoney.Text = Invariant($"{Shown.Cash}");
        TextGem.Text = Invariant($"{Shown.Gems}");
        TextUnionCoin.Text = Invariant($"{Shown.Coins}");
        var hasGems = tier?.Gem is not (null or 0);
        ItemRoot.Require<LinearLayout>().Gap = hasGems ? GemGap : NoGemGap;
        ContentGem.SetActive(hasGems);
        // An unranked union falls in no tier: its chest gathers nothing until it is ranked.
        TextNoTier.Node.SetActive(tier is null);
        ChestRays.SetActive(tier is not null);
        BtnCollect.Interactable = tier is not null;
    }

    private void OnBtnClaim() => Model.SendClaimIdleReward(GetReward);

    /// <summary>Pays what gathered up to now, counted from the previous claim, which the model replaces only after this.</summary>
    private void GetReward(long claimTime)
    {
        var paid = GetNowReward();
        var items = Hub.ItemListData;
        items.AddItemNum(ConstValue.ItemMoney, paid.Cash, "", isSave: true, playEffect: true);
        items.AddItemNum(ConstValue.ItemGem, paid.Gems, "", isSave: true, playEffect: true);
        items.AddItemNum(ConstValue.ItemUnionCoin, paid.Coins, "", isSave: true, playEffect: true);
        Close();
        ZetSdk.LogEvent(
            "claimIdleBox",
            ("level", Hub.PlayerData.Stage),
            ("clanLv", Model.MyUnionInfo?.Level ?? 0),
            ("clanScore", Model.MyUnionRankInfo?.CupNum ?? 0),
            ("clanRank", Model.MyUnionRankInfo?.RankNum ?? 0)
        );
    }

    private void InitRewardList()
    {
        ChestView.SetActive(false);
        RewardList.SetActive(true);
        var tier = idleCfg;
        CashMax.Text = Invariant($"{tier?.CashMax ?? 0}");
        CoinMax.Text = Invariant($"{tier?.UnionCoinMax ?? 0}");
        GemMax.Text = Invariant($"{tier?.GemMax ?? 0}");
        GemMaxBlock.SetActive(tier?.GemMax is not (null or 0));
        ScrollRankLevel.Content.DestroyChildren();
        foreach (var row in EntityData_UnionIdleBoxCfgMgr.Instance.Rows)
            UIHelp.InstantItem(UnionIdleTierItem.Create(), ScrollRankLevel.Content).Show(row, isCurrent: row == tier);
    }

    private void ShowChest()
    {
        RewardList.SetActive(false);
        ChestView.SetActive(true);
    }

    private void Close()
    {
        CancelInvoke(UpdateIdleRewarInfo);
        CloseSelf();
    }
}
