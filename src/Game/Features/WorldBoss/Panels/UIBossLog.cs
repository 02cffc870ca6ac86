using System.Globalization;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.WorldBoss.Panels;

/// <summary>Opens the log of past rounds; it carries nothing.</summary>
public sealed record UIBossLogData : IOpenData<UIBossLog>;

/// <summary>The past rounds, the latest on top: each with its dates, the player's rank, its reward and the claim.</summary>
public sealed partial class UIBossLog : UIPanel<UIBossLogData>
{
    private const string NoRank = "-";

    private Dictionary<int, RoundRow> rewardItemDic = [];

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        UIHelp.OnBtnClick(Bg, CloseSelf);
    }

    protected override void OnShow()
    {
        ScrollPanel.Content.DestroyChildren();
        ListRoot.Tall(LeastListHeight);
        Empty.SetActive(false);
        LoadingMark.SetActive(true);
        WorldBossData.Instance.SendGetRewardsInfo(InitRewardList);
    }

    private void InitRewardList(List<BossReward>? rewards)
    {
        if (!this.Exists())
            return;
        LoadingMark.SetActive(false);
        if (rewards is null)
            return;
        rewardItemDic = [];
        foreach (var reward in rewards)
        {
            var row = RewarsItem();
            ScrollPanel.Content.AddChild(row.Node);
            row.Node.SetAsFirstSibling();
            InitRewardItem(row, reward);
            rewardItemDic[reward.RoundNum] = row;
        }
        Empty.SetActive(rewards.Count == 0);
        // The dialog is as tall as its rounds, up to the height from which the list scrolls.
        ScrollPanel.Content.RebuildLayout();
        ListRoot.Tall(Math.Clamp(ScrollPanel.Content.Size.Y, LeastListHeight, MostListHeight));
    }

    private void InitRewardItem(RoundRow row, BossReward reward)
    {
        row.Title.Bind(Texts.UIBoss.RoundNum, reward.RoundNum);
        row.SeasonDate.Text = $"{Date(reward.StartTime)} - {Date(reward.EndTime)}";
        row.RankNumText.Text = reward.RankNum < 1 ? NoRank : $"{reward.RankNum}";
        if (BossTiers.BandOf(reward.RankNum) is not { } band)
        {
            row.NoRewards.SetActive(true);
            row.BtnClaim.Node.SetActive(false);
            row.Claimed.SetActive(false);
            return;
        }
        row.NoRewards.SetActive(false);
        row.ItemRoot.DestroyChildren();
        foreach (var (itemId, count) in band.Rewards)
            row.ItemRoot.AddChild(ItemTemplate(itemId, count));
        row.BtnClaim.Node.SetActive(!reward.IsClaimed);
        row.Claimed.SetActive(reward.IsClaimed);
        UIHelp.OnBtnClick(row.BtnClaim, reward.IsClaimed ? null : () => OnBtnClaimReward(reward.RoundNum));
    }

    private void OnBtnClaimReward(int roundNum)
    {
        LoadingMark.SetActive(true);
        // A claim turned down, whose reason the toast gives, leaves the rows as they were.
        WorldBossData.Instance.SendGetReward(roundNum, ClaimRewardCallBack, LoadingMark.StopWaiting);
    }

    /// <summary>The server has marked the round claimed: the reward is granted even if the log has closed meanwhile.</summary>
    private void ClaimRewardCallBack(BossReward reward)
    {
        WorldBossData.Instance.ClaimSeasonReward(reward);
        Panels.GetPanel<UiBossMain>()?.CheckRewardRedDot();
        if (!this.Exists())
            return;
        LoadingMark.SetActive(false);
        if (rewardItemDic.TryGetValue(reward.RoundNum, out var row))
            InitRewardItem(row, reward);
    }

    private static RectNode ItemTemplate(int itemId, int count)
    {
        var node = Kit.Amount(out var icon, out var num, 56, "Num").Named("ItemTemplate");
        num.Text = "x" + NumberUtil.UnitFormat(count, 5);
        if (EntityData_ItemCfgMgr.Instance.GetDataById(itemId) is { } item)
            icon.SpriteName = itemId == ConstValue.ItemHonor ? item.Icon + "_much" : item.Icon;
        return node;
    }

    private static string Date(long stamp) =>
        TimeTool.ConvertDateTimeUTC(stamp).ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);
}
