namespace RacketRoad.Engine.Entities;

/// <summary>An ordered list of systems that is itself a system. One that fails does not stop the rest.</summary>
public class SystemList(params ISystem[] systems) : ISystem
{
    public IReadOnlyList<ISystem> Systems => systems;

    public void Initialize() => Run(static system => system.Initialize());

    public void ActivateReactiveSystems() => Run(static system => system.ActivateReactiveSystems());

    public void Execute() => Run(static system => system.Execute());

    public void Cleanup() => Run(static system => system.Cleanup());

    public void TearDown() => Run(static system => system.TearDown());

    private void Run(Action<ISystem> step)
    {
        foreach (var system in systems)
        {
            try
            {
                step(system);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
