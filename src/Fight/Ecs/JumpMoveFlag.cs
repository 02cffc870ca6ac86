using RacketRoad.Engine.Entities;

namespace RacketRoad.Fight.Ecs;

/// <summary>A jump skill's leap has left the ground.</summary>
[Game(90)]
public sealed class JumpMoveFlag : IComponentData;
