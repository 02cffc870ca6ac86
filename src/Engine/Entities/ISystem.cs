namespace RacketRoad.Engine.Entities;

/// <summary>A rule that runs over entities. It implements only the steps it takes part in.</summary>
public interface ISystem
{
    void Initialize() { }

    /// <summary>Starts listening for triggers; calling it again changes nothing.</summary>
    void ActivateReactiveSystems() { }

    void Execute() { }

    /// <summary>Runs after every system's <see cref="Execute"/>.</summary>
    void Cleanup() { }

    void TearDown() { }
}
