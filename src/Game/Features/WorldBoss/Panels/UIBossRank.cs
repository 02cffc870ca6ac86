using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.WorldBoss.Panels;

/// <summary>The player's own row, from the boss page's last entry answer.</summary>
public sealed record UIBossRankData : IOpenData<UIBossRank>
{
    public BossRank MyRankInfo { get; init; } = new();
}

/// <summary>The round's damage ranking, the player's own row on top and the server's rows below, players and crews alike.</summary>
public sealed partial class UIBossRank : UIPanel<UIBossRankData>
{
    private List<BossRank> infoList = [];

    protected override void OnInit() => UIHelp.OnBtnClick(BtnClose, CloseSelf);

    protected override void OnShow()
    {
        MyRankItem.InitItem(Data.MyRankInfo, isSelf: true);
        RankScroll.Content.DestroyChildren();
        Empty.SetActive(false);
        LoadingMark.SetActive(true);
        WorldBossData.Instance.SendGetRank(ShowRanking);
    }

    private void ShowRanking(List<BossRank>? ranking)
    {
        if (!this.Exists())
            return;
        LoadingMark.SetActive(false);
        if (ranking is null)
            return;
        infoList = ranking;
        foreach (var entry in infoList)
        {
            var row = UIBossRankItem.Create();
            RankScroll.Content.AddChild(row.Node);
            row.InitItem(entry, isSelf: false);
        }
        Empty.SetActive(infoList.Count == 0);
    }
}
