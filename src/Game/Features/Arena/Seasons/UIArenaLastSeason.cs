using RacketRoad.Engine.Tweening;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Arena.Seasons;

public sealed record UIArenaLastSeasonData : IOpenData<UIArenaLastSeason>;

/// <summary>The ranking of the season before this one as it stood at its close, in the masters' look.</summary>
public sealed partial class UIArenaLastSeason : ArenaRankingPanel<UIArenaLastSeasonData>
{
    private const float GrowSeconds = 0.2f;

    protected override bool MasterLook => true;

    protected override string EmptyKey => Texts.UIArenaLastSeason.Empty;

    protected override void OnShow()
    {
        Title.Bind(Texts.UIArena.LastSeason);
        // The number the arena last entered, so that a season that rolled over while the game ran is counted.
        var season = Arena.SeasonId;
        if (season <= 1)
        {
            SeasonTitle.Bind(Texts.UIArena.NoLastSeason);
            RankScroll.Init((_, _) => { }, 0);
            ShowLoadingMark(false);
            return;
        }
        SeasonTitle.Bind(Texts.UIArena.SeasonResult, season - 1);
        RankScroll.Clear();
        ShowLoadingMark(true);
        var root = Node.GetInChildren<PanelFrame>()!.Root;
        root.KillTweens();
        root.LocalScale = Vector3.Zero;
        root.TweenScale(1, GrowSeconds).SetEase(Ease.OutBack).OnComplete(InitPanel);
    }

    protected override void Ask(int startRank, int length, Action<List<ArenaRank>> callBack) =>
        Arena.GetLastSeasonRankList(startRank, length, callBack);
}
