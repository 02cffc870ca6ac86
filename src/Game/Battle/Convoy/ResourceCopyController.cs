namespace RacketRoad.Game.Battle.Convoy;

/// <summary>Feeds the carriages of a resource run into the battle, one after another.</summary>
public sealed class ResourceCopyController : MonoSingleton<ResourceCopyController>
{
    public int ResourceId { get; set; }

    public EntityData_ResourceCopyStageCfg StageCfg { get; set; } = new();

    public int MaxEnemy { get; set; }

    public bool HaveNextTeam() => false;

    public void LinkNextEnemy() { }

    public int GetDeadCount(int unitCount) => MaxEnemy - unitCount;
}
