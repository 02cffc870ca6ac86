namespace RacketRoad.Engine.Entities;

/// <summary>Marks a plain record of fields that an <see cref="Entity"/> can carry.</summary>
public interface IComponentData;
