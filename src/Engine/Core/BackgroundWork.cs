namespace RacketRoad.Engine.Core;

/// <summary>Hands the results of tasks on other threads back to the game's thread, between frames.</summary>
internal sealed class BackgroundWork
{
    private readonly List<(Task Task, Action Done)> pending = [];

    public void Add(Task task, Action done) => pending.Add((task, done));

    public void Deliver(bool lockstep)
    {
        // Work that a callback starts belongs to the next frame.
        var index = 0;
        for (var left = pending.Count; left > 0; left--)
        {
            var (task, done) = pending[index];
            if (lockstep)
                Task.WaitAny(task);

            if (task.IsCompleted)
            {
                pending.RemoveAt(index);
                Log.Guard(done);
            }
            else
                index++;
        }
    }
}
