using RacketRoad.Fight.Convoy;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Data;

namespace RacketRoad.Game.Battle.Road;

/// <summary>
/// A carless block of zombies standing at the cargo places of a train. Zombie battles bring their zombies in waves
/// instead, so nothing puts one on the road; it is kept for a battle that wants a standing horde.
/// </summary>
public sealed class TeamZombies : EnemyVehicle
{
    private const int ZombieId = 3001;

    public int TeamId { get; private set; } = -1;

    /// <summary>An empty block under that parent.</summary>
    public static TeamZombies Create(Node parent)
    {
        var root = new Node(nameof(TeamZombies));
        root.Add<View>();
        root.SetParent(parent);
        return root.Add(new TeamZombies { GridContainer = root.AddChild("gridContainer") });
    }

    public void InitTeam(int teamId) => TeamId = teamId;

    /// <summary>One zombie at each cargo place. Whether the stage pays gems makes no difference here.</summary>
    public void SpawnUnit(bool haveGems)
    {
        foreach (var (slot, position) in ConstKey.TrainForm1.Row().StrValues.Index())
            Soldiers.Add(CreateSlot(Vec.Parse(position), slot, SoldierData.Soldier(ZombieId)));
    }

    /// <summary>The zombies stand on the block itself: no car is linked.</summary>
    public void LinkUnitToBattle(Radio ratio)
    {
        LinkBlock();
        foreach (var slot in Soldiers)
            slot.LinkSoldierToBattle(EntityParentId, GameEntity.NoId, ratio);
    }
}
