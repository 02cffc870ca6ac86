using RacketRoad.Engine.Core;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Features;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;

namespace RacketRoad.Tests.Game.Data;

/// <summary>A player's data on the shipped tables, with no screens and no server. An error not taken fails the test.</summary>
public abstract class PlayerFixture : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("racket-road-player");

    protected PlayerFixture()
    {
        TableSet.Current = ConfigManager.Shipped;
        Runtime = NewRuntime();
    }

    protected Runtime Runtime { get; private set; }
    protected SimulatedClock Clock { get; } = new();

    protected static GameDataMgr Hub => GameDataMgr.Instance;
    protected static ItemListData Inventory => Hub.ItemListData;
    protected static TableSet Tables => TableSet.Current;
    protected static long Now => TimeTool.GetTimeStamp();

    public void Dispose()
    {
        Runtime.Dispose();
        folder.Delete(recursive: true);
        Assert.Empty(Runtime.Logs.Errors);
    }

    /// <summary>A new record whose part <typeparamref name="T"/> <paramref name="change"/> has changed.</summary>
    protected static SaveData With<T>(Action<T> change)
        where T : SavePart
    {
        var record = new SaveData();
        change(record.Part<T>());
        return record;
    }

    /// <summary>Stores a record for the hub to find; call it before anything asks for the hub.</summary>
    protected static void StartFrom(SaveData record) => SaveStore.Write(record);

    protected static void SignIn(int season) =>
        Hub.LoginData.SetLoginData(
            new CommonUpdate
            {
                Player = new Player { Uid = "u1" },
                SeasonID = season,
                EndTime = Now + TimeTool.Day,
            }
        );

    /// <summary>Quits as a player does, and starts again from the disk.</summary>
    protected void Restart()
    {
        Hub.SaveNow();
        Runtime.Dispose();
        Assert.Empty(Runtime.Logs.Errors);
        Runtime = NewRuntime();
        Assert.Equal(LoadOutcome.Loaded, Hub.LoadOutcome);
    }

    protected void Play(float seconds)
    {
        for (var frame = 0; frame < seconds * Time.FramesPerSecond; frame++)
            Runtime.Step();
    }

    private Runtime NewRuntime()
    {
        var runtime = new Runtime(new RuntimeOptions { DataFolder = folder.FullName, WallClock = Clock });
        FeatureSet.Register();
        return runtime;
    }
}
