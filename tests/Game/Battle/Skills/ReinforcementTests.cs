/*
 * Follows the vehicle that Don calls in, on the bare road of RoadFixture. Summon fields an enemy
 * and Don, then steps until the vehicle appears; the tests go on with Until, each call measuring
 * from where the last one stopped. They check the way in, the unloading and the way out for both
 * sides, and the cases where the vehicle stays with the convoy or leaves without unloading.
 */
using RacketRoad.Fight.Skills.Targeting;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Battle.Skills;

public sealed class ReinforcementTests : RoadFixture
{
    private const int Don = 10401;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_vehicle_drives_up_unloads_onto_free_cells_and_leaves(bool isPlayer)
    {
        var crew = Field(Gunslinger, isPlayer, slot: 0);
        var vehicle = Summon(isPlayer);

        Assert.Equal(2.7f, Until(() => vehicle.Position.Z >= 55), 0.1f);
        Assert.Equal(0.8f, Until(() => StageManager.GetAddSoldierCount() == 1), 0.1f);
        // The enemy's vehicle mirrors the player's across X 0.
        Assert.Equal(isPlayer ? -28 : 28, vehicle.Position.X, 0.4f);
        Assert.Equal(3, Until(() => StageManager.GetAddSoldierCount() == 0), 0.1f);
        Until(() => !vehicle.ActiveSelf);

        // Six soldiers land, three each on cells 1 and 2. Cell 0 is passed over because the crew
        // stands there.
        Assert.Equal([1, 1, 1, 2, 2, 2], Summons(isPlayer).Select(unit => unit.GridComp.GridIdx));
        // Cells 0 to 3 are one row, so they all stand on the side of the deck where the crew does.
        Assert.All(Summons(isPlayer), unit => Assert.Equal(crew.Node.Position.X, unit.Node.Position.X, 1f));
    }

    [Fact]
    public void With_no_truck_left_it_joins_the_convoy()
    {
        var vehicle = Summon(isPlayer: true, block: FrontTruck);
        Until(() => Summons(true).Count == 6);
        Assert.Equal(0, StageManager.GetAddSoldierCount());
        // The summoned vehicle itself is now the car found at the front truck's place.
        Assert.Same(vehicle, TargetUtil.GetCarEntityByStruct(true, FrontTruck)!.Node);
        Until(() => Summons(true).TrueForAll(unit => unit.IsCastingSkill()));
    }

    [Theory]
    [InlineData(StageState.Battle)]
    [InlineData(StageState.Cheer)]
    public void With_nowhere_to_go_or_the_battle_over_it_lets_the_convoys_move_again(StageState then)
    {
        // With the lock set and no crew on its side, the vehicle must give up even while the
        // battle goes on. The Cheer case ends the battle instead.
        StageManager.Instance.VehicalLock = true;
        var vehicle = Summon(isPlayer: true);
        Until(() => StageManager.GetAddSoldierCount() == 1);
        StageManager.Instance.State = then;
        Until(() => !vehicle.ActiveSelf);
        // A count left above 0 would go on holding up the convoys.
        Assert.Equal(0, StageManager.GetAddSoldierCount());
        Assert.Empty(Summons(true));
        // No soldier may stay aboard when the vehicle is switched off.
        Assert.Equal(0, vehicle.Require<CarView>().SoldierParent!.ChildCount);
    }

    /// <summary>
    /// Fields the opponent first, so that Don has somebody to fight, and returns once the vehicle
    /// is on the road.
    /// </summary>
    private Node Summon(bool isPlayer, int block = FrontSeat)
    {
        Field(Gunslinger, !isPlayer);
        Field(Don, isPlayer, block: block);
        Until(() => Driving() is not null);
        return Driving()!.Node;

        // Searches under the pool's node, which holds the summoned vehicle but not the cars that
        // Field spawns.
        static CarView? Driving() => PoolManager.Instance.Node.GetInChildren<CarView>();
    }
}
