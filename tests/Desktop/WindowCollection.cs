namespace RacketRoad.Tests.Desktop;

/// <summary>Tests that open a real window take turns: the process draws in one window at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "A real window";
}
