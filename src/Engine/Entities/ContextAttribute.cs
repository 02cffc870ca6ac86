namespace RacketRoad.Engine.Entities;

/// <summary>
/// Base of the markers that put a component class into a context at a fixed index.
/// The build generates the typed entity, matcher, lookup and context of every such marker.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public abstract class ContextAttribute(string contextName, int index) : Attribute
{
    public string ContextName { get; } = contextName;
    public int Index { get; } = index;
}
