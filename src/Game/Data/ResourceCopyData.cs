using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Data;

/// <summary>One of today's resource maps: so many rounds, each of so many passages.</summary>
/// <param name="Id">Its row of the ResourceCopyList sheet.</param>
/// <param name="MaxRing">Rounds a day.</param>
/// <param name="MaxStage">Passages a round.</param>
/// <param name="EnemyKey">Its row of the ResourceCopyMax sheet.</param>
public sealed record ResourceMapData(int Id, int MaxRing, int MaxStage, int EnemyKey)
{
    /// <summary>Passages won today.</summary>
    public int FinishCount { get; set; }

    public bool HaveFinished() => FinishCount >= MaxRing * MaxStage;
}

/// <summary>Today's progress through the resource maps, which starts over at midnight UTC.</summary>
public sealed class ResourceCopyData
{
    private readonly SaveData record;
    private readonly List<ResourceMapData> maps = [];

    public ResourceCopyData(SaveData saveData)
    {
        record = saveData;
        if (!IsNextDay())
            InitResource();
    }

    /// <summary>The stage threshold that sets today's enemies and rewards.</summary>
    public int DifficultLevel => record.ResourceCopyMapDifficultLevel;

    /// <summary>The time of the last daily reset.</summary>
    public long UpdateTime => record.ResourceCopyStartTime;

    public bool IsTodayPlayed => record.ResourceIsTodayPlayed;

    /// <summary>The round of the run being started, from 0.</summary>
    public int Round { get; set; }

    /// <summary>The passage of the run being started, from 0.</summary>
    public int Passage { get; set; }

    public List<ResourceMapData> GetMapData() => maps;

    /// <summary>Runs the daily reset when it is due; true when it did.</summary>
    public bool IsNextDay()
    {
        if (TimeTool.GetDaysApart(UpdateTime) == 0)
            return false;
        var hub = GameDataMgr.Instance;
        var stage = hub.PlayerData.Stage;
        hub.SetResourceCopyStartTime(TimeTool.GetTimeStamp());
        hub.SetResourceCopyMapDifficultLevel(
            ConstKey.ResourceCopyLevel.Row().NumValues.Where(from => from <= stage).Append(0).Max()
        );
        record.ResourceIsTodayPlayed = false;
        hub.SetResourceMapFinishCount([]);
        InitResource();
        SaveData();
        return true;
    }

    /// <summary>Counts a won passage of that map.</summary>
    public void FinishStage(int activityId)
    {
        maps.Find(map => map.Id == activityId)?.FinishCount += 1;
        SaveData();
    }

    public void SetTodayPlayed(bool isPlayed)
    {
        record.ResourceIsTodayPlayed = isPlayed;
        RedDotManager.Instance.NotifyAll(RedDotType.Resourece);
        SaveData();
    }

    public void SaveData()
    {
        GameDataMgr.Instance.SetResourceMapFinishCount(maps.ToDictionary(map => map.Id, map => map.FinishCount));
        GameDataMgr.Instance.SaveData();
    }

    private void InitResource()
    {
        maps.Clear();
        foreach (var row in EntityData_ResourceCopyListCfgMgr.Instance.Rows.Where(row => row.IsOnline))
        {
            // Without a row for today's difficulty the map has no rounds, and so counts as finished.
            var size =
                EntityData_ResourceCopyMaxCfgMgr.Instance.Rows.FirstOrDefault(size =>
                    size.Stage == DifficultLevel && size.Type == row.Type
                ) ?? new();
            maps.Add(
                new ResourceMapData(row.ID, size.Round, size.Passage, size.ID)
                {
                    FinishCount = record.ResourceMapFinishCount.GetValueOrDefault(row.ID),
                }
            );
        }
    }
}
