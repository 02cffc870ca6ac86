/*
 * Passes each step to the systems one by one, in the order given. Guarded wraps every call, so an
 * exception is logged and the next system still runs. Execute first asks the runtime's probe, and
 * if that is enabled, has it measure each system separately.
 */
namespace RacketRoad.Engine.Entities;

/// <summary>An ordered list of systems that is itself a system. One that fails does not stop the rest.</summary>
public class SystemList(params ISystem[] systems) : ISystem
{
    public IReadOnlyList<ISystem> Systems => systems;

    public void Initialize() => Run(static system => system.Initialize());

    public void ActivateReactiveSystems() => Run(static system => system.ActivateReactiveSystems());

    public void Execute()
    {
        var probe = Runtime.Current.Probe;
        if (!probe.Enabled)
        {
            Run(static system => system.Execute());
            return;
        }
        // Guarded sits inside the measured call, so a system's exception is logged before it could
        // reach the probe; the static lambdas take the system as an argument and capture nothing.
        foreach (var system in systems)
            probe.Measure(system, static system => Guarded(system, static system => system.Execute()), system);
    }

    public void Cleanup() => Run(static system => system.Cleanup());

    public void TearDown() => Run(static system => system.TearDown());

    private void Run(Action<ISystem> step)
    {
        foreach (var system in systems)
            Guarded(system, step);
    }

    private static void Guarded(ISystem system, Action<ISystem> step)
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
