namespace RacketRoad.Engine.Entities;

/// <summary>A context's name and its component kinds in index order.</summary>
public sealed record ContextInfo(string Name, IReadOnlyList<string> ComponentNames, IReadOnlyList<Type> ComponentTypes);
