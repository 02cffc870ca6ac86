using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Arena.Seasons;

/// <summary>
/// A ranking of its own beside the hub's, paged as the hub's is: a hundred rows at a time, up to a thousand; the first
/// page pops out row by row.
/// </summary>
public abstract partial class ArenaRankingPanel<TData> : UIPanel<TData>
    where TData : class, new()
{
    private const float PopOutGap = 0.01f;

    private readonly List<ArenaRank> arenaRankList = [];
    private int currentCount;

    protected static ArenaData Arena => ArenaData.Instance;

    /// <summary>Rows loaded so far.</summary>
    public int CurrentCount => currentCount;

    /// <summary>Whether rows are drawn with the masters' look.</summary>
    protected abstract bool MasterLook { get; }

    /// <summary>Asks the panel's ranking for a page.</summary>
    protected abstract void Ask(int startRank, int length, Action<List<ArenaRank>> callBack);

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnClose, OnBtnClose);
        UIHelp.OnBtnClick(Bg, OnBtnClose);
        RankScroll.OnRightOrBottomLoad = AddList;
    }

    protected override void OnHide() => ShowLoadingMark(false);

    /// <summary>Starts the list over from its first page.</summary>
    protected void InitPanel()
    {
        arenaRankList.Clear();
        RankScroll.Clear();
        currentCount = 0;
        ShowLoadingMark(true);
        Ask(0, UIArena.PageRows, InitRankList);
    }

    public void InitRankList(List<ArenaRank>? list)
    {
        if (!this.Exists() || list is null)
            return;
        ShowLoadingMark(false);
        arenaRankList.Clear();
        arenaRankList.AddRange(list);
        currentCount = list.Count;
        RankScroll.Init(InitRankItem, currentCount);
        StartRoutine(UITweenAnim.ItemsPopOutInTurn([.. RankScroll.Cells.Values.Select(cell => cell.Node)], PopOutGap));
    }

    /// <summary>The player reached the end of the list: the next hundred, until a thousand are loaded.</summary>
    public void AddList()
    {
        if (currentCount >= UIArena.MaxRows)
        {
            RankScroll.EndLoading();
            return;
        }
        Ask(currentCount, UIArena.PageRows, UpdateRankList);
    }

    public void UpdateRankList(List<ArenaRank> list)
    {
        if (!this.Exists())
            return;
        arenaRankList.AddRange(list);
        currentCount += list.Count;
        RankScroll.EndLoading();
        RankScroll.UpdateChildren(InitRankItem, currentCount);
    }

    private void InitRankItem(ArenaRankItem row, int index) => row.InitItem(arenaRankList[index], MasterLook, false);

    public void ShowLoadingMark(bool isShow) => LoadingMark.SetActive(isShow);

    public void OnBtnClose() => CloseSelf();
}
