using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Union.Panels;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Union.Seasons;

public sealed record UIUnionLastSeasonData : IOpenData<UIUnionLastSeason>;

/// <summary>
/// The final union ranking of the season before this one, a hundred rows at a time as the player scrolls, up to a
/// thousand; a row opens its union's card.
/// </summary>
public sealed partial class UIUnionLastSeason : UIPanel<UIUnionLastSeasonData>
{
    /// <summary>Rows asked at a time, and the most the list loads.</summary>
    public const int PageRows = 100,
        MaxRows = 1000;

    private const float GrowSeconds = 0.2f,
        PopOutGap = 0.01f;

    private readonly List<GuildRankInfo> rankList = [];
    private int currentCount;

    private static UnionData Model => UnionData.Instance;

    /// <summary>The rows held, in the server's order.</summary>
    public IReadOnlyList<GuildRankInfo> Rows => rankList;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        RankScroll.OnRightOrBottomLoad = AddList;
    }

    protected override void OnShow() => InitPanel();

    protected override void OnHide() => LoadingMark.SetActive(false);

    public void InitPanel()
    {
        rankList.Clear();
        currentCount = 0;
        var season = GameDataMgr.Instance.LoginData.SeasonID;
        // In the first season there is none before it: the page says so and asks nothing.
        if (season <= 1)
        {
            SeasonNum.Bind(Texts.UIUnionLastSeason.NoneYet);
            RankScroll.Init(InitRankItem, 0);
            LoadingMark.SetActive(false);
            return;
        }
        SeasonNum.Bind(Texts.UiBattlePass.SeasonNum, season - 1);
        RankScroll.Clear();
        LoadingMark.SetActive(true);
        var root = Node.GetInChildren<PanelFrame>()!.Root;
        root.KillTweens();
        root.LocalScale = Vector3.Zero;
        root.TweenScale(1, GrowSeconds)
            .SetEase(Ease.OutBack)
            .OnComplete(() => Model.SendGetUnionRankList(GuildRankType.Last, 0, PageRows, InitRankList));
    }

    public void InitRankList(List<GuildRankInfo>? rows)
    {
        if (!this.Exists())
            return;
        LoadingMark.SetActive(false);
        if (rows is null)
            return;
        rankList.Clear();
        rankList.AddRange(rows);
        currentCount += rows.Count;
        RankScroll.Init(InitRankItem, rankList.Count);
        StartRoutine(UITweenAnim.ItemsPopOutInTurn([.. RankScroll.Cells.Values.Select(cell => cell.Node)], PopOutGap));
    }

    /// <summary>The player reached the end of the list: the next hundred, until a thousand are held.</summary>
    public void AddList()
    {
        if (currentCount > MaxRows - 1)
        {
            RankScroll.EndLoading();
            return;
        }
        Model.SendGetUnionRankList(GuildRankType.Last, currentCount, PageRows, UpdateRankList);
    }

    private void UpdateRankList(List<GuildRankInfo> rows)
    {
        if (!this.Exists())
            return;
        rankList.AddRange(rows);
        currentCount += rows.Count;
        RankScroll.EndLoading();
        RankScroll.UpdateChildren(InitRankItem, rankList.Count);
    }

    private void InitRankItem(UIUnionRankItem row, int index) => row.InitItem(true, rankList[index]);
}
