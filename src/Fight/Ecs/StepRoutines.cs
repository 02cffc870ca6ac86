namespace RacketRoad.Fight.Ecs;

/// <summary>
/// Work of the fight that lasts a while, such as a vehicle's trip or a run to a truck: each routine is called once
/// in every step of the fight, so that it keeps the fight's pace and stands still while the fight does.
/// </summary>
public sealed class StepRoutines
{
    private readonly List<Func<bool>> running = [];
    private readonly List<Func<bool>> stepping = [];

    /// <summary>Whether any routine is running.</summary>
    public bool IsBusy => running.Count > 0;

    /// <summary>Runs <paramref name="step"/> from the next step of the fight on, for as long as it returns true.</summary>
    public void Start(Func<bool> step) => running.Add(step);

    /// <summary>One step of every routine; one started meanwhile takes its first step in the next.</summary>
    public void Step()
    {
        if (running.Count == 0)
            return;
        stepping.AddRange(running);
        running.Clear();
        foreach (var step in stepping)
        {
            if (step())
                running.Add(step);
        }
        stepping.Clear();
    }

    /// <summary>Drops every routine, as a battle ends.</summary>
    public void Clear()
    {
        running.Clear();
        stepping.Clear();
    }
}
