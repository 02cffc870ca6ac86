using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Union.Panels;

/// <summary>One tier of the idle chest: the ranks it spans, its chest and what it gathers an hour.</summary>
public sealed partial class UnionIdleTierItem : Widget
{
    /// <summary>Tiers of a rank below this wear the podium's gold plate.</summary>
    private const int PodiumRanks = 4;

    public static UnionIdleTierItem Create()
    {
        var item = new UnionIdleTierItem();
        return item.Layout().Add(item);
    }

    public void Show(EntityData_UnionIdleBoxCfg tier, bool isCurrent)
    {
        RankNum.Text = tier.RankShow;
        TextCash.Text = UIUnionIdleReward.PerHour(tier.Cash);
        TextGem.Text = UIUnionIdleReward.PerHour(tier.Gem);
        TextCoin.Text = UIUnionIdleReward.PerHour(tier.UnionCoin);
        NumBg1.SetActive(tier.Rank < PodiumRanks);
        NumBg2.SetActive(tier.Rank >= PodiumRanks);
        ChestIcon.SpriteName = tier.Icon;
        Gem.SetActive(tier.Gem != 0);
        Node.Require<Image>().SpriteName = (isCurrent ? Surface.Gold : Surface.Card).SpriteName();
    }
}
