using RacketRoad.Game.Data;

namespace RacketRoad.Game.Features.Home.TopBar;

/// <summary>Where an amount of experience stands on the ladder of player levels.</summary>
/// <param name="Share">How much of the way to the next level is done; 1 at the top.</param>
public readonly record struct LevelProgress(int Level, float Share, bool HasUnclaimedReward)
{
    public static LevelProgress Of(float experience)
    {
        var levels = EntityData_PlayerLevelCfgMgr.Instance;
        var reached = levels.Rows.TakeWhile(row => row.RequiredExp <= experience).ToList();
        var (level, floor) = reached is [.., var top] ? (top.Level, top.RequiredExp) : (1, 0);
        var share = levels.GetDataByLevel(level + 1) is { } next
            ? Maths.InverseLerp(floor, next.RequiredExp, experience)
            : 1;
        return new LevelProgress(
            level,
            share,
            reached.Exists(row => !GameDataMgr.Instance.ItemListData.IsCollectLevelReward(row.Level))
        );
    }
}
