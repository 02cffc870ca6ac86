using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Services;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Arena.Seasons;

public sealed record UIArenaRewardsData : IOpenData<UIArenaRewards>
{
    /// <summary>The union's season rewards in place of the arena's.</summary>
    public bool isUnion { get; init; }
}

/// <summary>A row per finished season, newest on top, with its place, tier, rewards and their claim.</summary>
public sealed partial class UIArenaRewards : UIPanel<UIArenaRewardsData>
{
    private Dictionary<int, RewarsItem> rewardItemDic = [];

    private static ArenaData Arena => ArenaData.Instance;
    private static IUnionOffice Union => Offered.Get<IUnionOffice>();

    /// <summary>The rows of the list, by season.</summary>
    public IReadOnlyDictionary<int, RewarsItem> Rows => rewardItemDic;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnClose, OnBtnClose);
        UIHelp.OnBtnClick(Bg, OnBtnClose);
    }

    protected override void OnShow()
    {
        ScrollPanel.Content.DestroyChildren();
        rewardItemDic = [];
        EmptyMark.SetActive(false);
        ListBox.Tall(ShortList);
        // The union's seasons wear the union's banner and words; the rows are the same.
        Title.Bind(Data.isUnion ? Texts.UIArenaRewards.UnionTitle : Texts.UIArenaRewards.Title);
        Banner.SpriteName = Data.isUnion ? Sprites.UnionSeasonBanner : Sprites.ArenaBanner;
        EmptyMark
            .GetInChildren<Label>(includeInactive: true)!
            .Bind(Data.isUnion ? Texts.UIArenaRewards.UnionEmpty : Texts.UIArenaRewards.Empty);
        InitPanel();
    }

    public void InitPanel()
    {
        ShowLoadingMark(true);
        if (Data.isUnion)
            Union.SeasonRewards(InitRewardList);
        else
            Arena.GetArenaRewardList(InitRewardList);
    }

    public void InitRewardList(List<ArenaReward>? list) => Fill(list, InitItem);

    public void InitRewardList(List<GuildSeasonReward>? list) => Fill(list, InitItem);

    /// <summary>Every season in list order, each moved to the top, so the last of the list ends first.</summary>
    private void Fill<T>(List<T>? list, Action<RewarsItem, T> initItem)
        where T : class
    {
        if (!this.Exists())
            return;
        ShowLoadingMark(false);
        if (list is null)
            return;
        ScrollPanel.Content.DestroyChildren();
        rewardItemDic = [];
        foreach (var reward in list)
        {
            var row = RewarsItem.Create();
            row.NoRewardsKey = Data.isUnion ? Texts.UIArenaRewards.UnionNoRewards : Texts.UIArenaRewards.NoRewards;
            ScrollPanel.Content.AddChild(row.Node);
            row.Node.SetAsFirstSibling();
            initItem(row, reward);
            rewardItemDic[SeasonOf(reward)] = row;
        }
        EmptyMark.SetActive(list.Count == 0);
        // The dialog is as tall as its seasons, up to the height from which the list scrolls.
        ScrollPanel.FitRows(ShortList, LongList);
    }

    private static int SeasonOf<T>(T reward) =>
        reward switch
        {
            ArenaReward arena => arena.SeasonID,
            GuildSeasonReward union => union.SeasonID,
            _ => 0,
        };

    /// <summary>An arena season pays the tier of its final cups.</summary>
    public void InitItem(RewarsItem row, ArenaReward data)
    {
        var tier = Arena.GetRankLvCfgByCup(data.CupNum);
        row.InitItemView(
            data.SeasonID,
            data.RankNum,
            tier?.Icon ?? "",
            data.StartTime,
            data.EndTime,
            tier?.Rewards ?? new Dictionary<int, int>(),
            data.IsClaimed,
            () => OnBtnClaimReward(data.SeasonID)
        );
    }

    /// <summary>A union season pays the tier of its place; union rows show no tier picture.</summary>
    public void InitItem(RewarsItem row, GuildSeasonReward data)
    {
        row.InitItemView(
            data.SeasonID,
            data.RankNum,
            "",
            data.StartTime,
            data.EndTime,
            Union.RewardsOfRank(data.RankNum),
            data.IsClaimed,
            () => OnBtnClaimReward(data.SeasonID)
        );
    }

    public void OnBtnClaimReward(int seasonId)
    {
        ShowLoadingMark(true);
        if (Data.isUnion)
            Union.ClaimSeasonReward(seasonId, ClaimRewardCallBack);
        else
            Arena.SendClaimReward(seasonId, ClaimRewardCallBack);
    }

    /// <summary>The model has paid the claim already; the row shows it, and the hub's dots are looked at again.</summary>
    public void ClaimRewardCallBack(ArenaReward data)
    {
        if (!this.Exists())
            return;
        ShowLoadingMark(false);
        if (rewardItemDic.TryGetValue(data.SeasonID, out var row))
            InitItem(row, data);
        Panels.GetPanel<UIArena>()?.CheckRewardRedDot();
    }

    public void ClaimRewardCallBack(int seasonId)
    {
        if (!this.Exists())
            return;
        ShowLoadingMark(false);
        if (Union.SeasonReward(seasonId) is { } record && rewardItemDic.TryGetValue(seasonId, out var row))
            InitItem(row, record);
        RedDotManager.Instance.NotifyAll(UI.RedDotType.SeasonReward);
    }

    public void ShowLoadingMark(bool isShow) => LoadingMark.SetActive(isShow);

    public void OnBtnClose() => CloseSelf();
}
