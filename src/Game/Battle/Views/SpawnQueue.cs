using RacketRoad.Engine.Core;
using RacketRoad.Engine.Loading;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Views;

/// <summary>Hands requests for models to the pools, a limited number a frame, and counts those still to arrive.</summary>
public sealed class SpawnQueue : Singleton<SpawnQueue>
{
    private const int RequestsPerFrame = 31;

    private readonly Queue<(string Name, Action<View> Arrived)> requests = [];
    private bool isRunning;

    /// <summary>While it is above 0, nothing can be dragged and no fight can start.</summary>
    public int LoadCount { get; private set; }

    /// <summary>The requests not yet handed to a pool. It is 0 as soon as the last is handed over, before its model arrives.</summary>
    public int GetMergeUnit() => requests.Count;

    public void Enqueue(string name, Action<View> arrived)
    {
        if (!Assets.Catalog.Has<Node>(name))
        {
            Log.Error($"There is no model named '{name}'.");
            return;
        }
        LoadCount++;
        requests.Enqueue((name, arrived));
        if (!isRunning)
            Routine.Start(SpawnUnits());
    }

    private IEnumerable<Wait> SpawnUnits()
    {
        isRunning = true;
        for (var handed = 1; requests.TryDequeue(out var request); handed++)
        {
            var arrived = request.Arrived;
            PoolManager.Instance.AsyncSpawn(
                request.Name,
                view =>
                {
                    LoadCount--;
                    Log.Guard(arrived, view);
                }
            );
            if (handed % RequestsPerFrame == 0)
                yield return Wait.EndOfFrame;
        }
        isRunning = false;
    }
}
