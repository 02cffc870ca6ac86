using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Data;

namespace RacketRoad.Game.Battle.Road;

/// <summary>An enemy that is no convoy truck, such as a carriage or the boss's tank. It is fought alone, as one block.</summary>
public abstract class EnemyVehicle : Component
{
    /// <summary>The place of the truck that drives alongside the player's first.</summary>
    private const int Position = 1;

    /// <summary>What the slots hang from.</summary>
    public required Node GridContainer { get; init; }

    public List<SoldierMerge> Soldiers { get; } = [];

    public int UnitCount => Soldiers.Sum(slot => slot.Count);

    public int EntityParentId { get; private set; } = GameEntity.NoId;

    public int CarId { get; private set; } = GameEntity.NoId;

    /// <summary>Removes it, unless a battle has taken it over: then it ends with its entity.</summary>
    public virtual void RecycleTeam()
    {
        if (EntityParentId != GameEntity.NoId)
            return;
        Soldiers.ForEach(slot => slot.ClearCurrModel());
        Node.Destroy();
    }

    /// <summary>Puts the vehicle's look on the block and the car that the fight built of it.</summary>
    protected void ShowVehicle(GameEntity block, GameEntity car, CarView look)
    {
        GameManager.Show(block, Node.Require<View>());
        GameManager.Show(car, look);
        (EntityParentId, CarId) = (block.Id, car.Id);
    }

    /// <summary>Links the vehicle as a block of the enemy's side, with no car.</summary>
    protected void LinkBlock() =>
        EntityParentId = GameManager
            .Instance.LinkBlock(Node.Require<View>(), isPlayer: false, Position, isHero: false)
            .Id;

    protected SoldierMerge CreateSlot(Vector3 position, int slotIndex, SoldierData unit)
    {
        var slot = SoldierMerge.Create(GridContainer, isPlayer: false);
        slot.Node.LocalPosition = position;
        slot.UpdateSoldier(slotIndex, unit);
        return slot;
    }
}
