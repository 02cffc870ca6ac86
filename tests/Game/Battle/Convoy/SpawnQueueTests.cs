/*
 * Tests the shared spawn queue, which hands pooled views to callbacks at a limited pace per frame.
 * One test fills the pool of one enemy model, asks for 70 views and follows arrivals and waiting
 * requests step by step. It then enqueues a callback that throws, and checks through LoadCount
 * that a failed request is counted off like a delivered one.
 */
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Battle.Convoy;

public sealed class SpawnQueueTests
{
    private static SpawnQueue Queue => SpawnQueue.Instance;

    [Fact]
    public void A_burst_of_requests_is_spread_over_frames_and_every_one_is_counted_down()
    {
        using var game = TestGame.AtHome(stage: 5);
        var model = EntityData_SoldierCfgMgr.Instance[1001].EnemyModel;
        PoolManager.Instance.LoadModel(model, 100);
        game.Wait(0.5f);
        // The pool must hold all 70 views beforehand, or the counts below would not show the
        // queue's own pace.
        Assert.True(PoolManager.Instance.PoolHaveUnit(model, out var idle) && idle >= 70);
        Assert.Equal(0, Queue.LoadCount);

        // The first arrival asks for the rest while the queue is being handed out, as a convoy build does.
        List<View> arrived = [];
        Queue.Enqueue(
            model,
            first =>
            {
                arrived.Add(first);
                for (var i = 0; i < 69; i++)
                    Queue.Enqueue(model, arrived.Add);
            }
        );
        List<int> perFrame = [arrived.Count];
        List<int> waiting = [Queue.GetMergeUnit()];
        for (var frame = 0; frame < 3; frame++)
        {
            game.Step();
            perFrame.Add(arrived.Count);
            waiting.Add(Queue.GetMergeUnit());
        }
        // 31 views arrive within the first call, 31 more on the next step and the last 8 on the
        // one after; the waiting figures are 70 less these.
        Assert.Equal([31, 62, 70, 70], perFrame);
        Assert.Equal([39, 8, 0, 0], waiting);
        Assert.Equal(0, Queue.LoadCount);
        arrived.ForEach(view => PoolManager.Instance.Recycle(view));

        // A requester that fails on arrival does not hold the fight for ever.
        var errors = game.Expecting(() =>
        {
            Queue.Enqueue(model, _ => throw new InvalidOperationException("no place for it"));
            game.Step(2);
        });
        Assert.Single(errors);
        Assert.Equal(0, Queue.LoadCount);
    }
}
