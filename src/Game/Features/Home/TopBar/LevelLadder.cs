namespace RacketRoad.Game.Features.Home.TopBar;

/// <summary>The player levels as rows of a list, the highest first, with empty rows between them.</summary>
public sealed class LevelLadder
{
    public const float ItemHeight = 190;

    private const int TopSpacers = 3;
    private const int HeroReward = 3;

    public LevelLadder(int experience)
    {
        Entries.AddRange(new EntityData_PlayerLevelCfg?[TopSpacers]);
        foreach (var row in EntityData_PlayerLevelCfgMgr.Instance.Rows.Reverse())
            Entries.AddRange(IsLarge(row) ? [null, row, null, null] : [row, null]);

        var progress = LevelProgress.Of(experience);
        ReachedIndex = IndexOf(progress.Level);
        var next = IndexOf(progress.Level + 1);
        ExpToNext = next < 0 ? null : Entries[next]!.RequiredExp - experience;
        Position = next < 0 ? ReachedIndex : Maths.Lerp(ReachedIndex, next, progress.Share);
        SegmentToNext = next < 0 ? 0 : (ReachedIndex - next) * ItemHeight;
        Share = progress.Share;
    }

    public List<EntityData_PlayerLevelCfg?> Entries { get; } = [];

    public int ReachedIndex { get; }

    /// <summary>The player's experience as a place in the list, in rows.</summary>
    public float Position { get; }

    /// <summary>The height from the reached level up to the next one; 0 at the top level.</summary>
    public float SegmentToNext { get; }

    /// <summary>How much of the way to the next level is done.</summary>
    public float Share { get; }

    /// <summary>Null at the top level.</summary>
    public int? ExpToNext { get; }

    public static bool IsLarge(EntityData_PlayerLevelCfg row) => row.RewardType >= HeroReward;

    private int IndexOf(int level) => Entries.FindIndex(row => row?.Level == level);
}
