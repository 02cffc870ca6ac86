using RacketRoad.Fight.Ecs.Components.Base;

namespace RacketRoad.Fight.Ecs;

/// <summary>An entity of any context whose entities carry an id.</summary>
public interface IComponentsBaseIdCompEntity
{
    IdComp ComponentsBaseIdComp { get; }

    bool HasComponentsBaseIdComp { get; }

    void AddComponentsBaseIdComp(int newValue);

    void ReplaceComponentsBaseIdComp(int newValue);

    void RemoveComponentsBaseIdComp();
}

/// <summary>An entity of the input context.</summary>
public sealed partial class InputEntity : IComponentsBaseIdCompEntity;
