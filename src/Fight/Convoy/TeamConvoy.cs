using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Modes;
using RacketRoad.Fight.Records;
using RacketRoad.Fight.Teams;

namespace RacketRoad.Fight.Convoy;

/// <summary>
/// A side's convoy built from its team alone: the entities of its trucks, their cars, the seats beside them and every
/// man of every squad, each body where the convoys stand alongside one another. Nothing is drawn; whoever shows the
/// fight puts views on what was built.
/// </summary>
public sealed class TeamConvoy
{
    /// <summary>How far an escort drives beside its hero.</summary>
    public const float EscortOffset = 4.6f;

    private TeamConvoy(bool isPlayer) => IsPlayer = isPlayer;

    public bool IsPlayer { get; }

    /// <summary>The trucks that take the road, in the order they were built.</summary>
    public List<BuiltTruck> Trucks { get; } = [];

    /// <summary>The seats that take the road, in the order they were built.</summary>
    public List<BuiltSeat> Seats { get; } = [];

    /// <summary>
    /// Links a side's convoy: every truck, then every seat. The player's side fields each unlocked truck and each
    /// seat, empty or not; the enemy's a truck with soldiers or one ahead of a truck with soldiers, and a seat with a
    /// hero (<see cref="TakesSeat"/>).
    /// </summary>
    public static TeamConvoy Build(FightTeam team, bool isPlayer, Radio ratio)
    {
        var convoy = new TeamConvoy(isPlayer);
        for (var truck = 0; truck < FightTeam.TruckCount; truck++)
        {
            if (Fields(team, truck, isPlayer))
                convoy.Trucks.Add(convoy.BuildTruck(truck, team[truck], ratio));
        }
        for (var truck = 0; truck < FightTeam.TruckCount; truck++)
        {
            if (TakesSeat(team, truck, isPlayer))
                convoy.Seats.Add(convoy.BuildSeat(truck, team[truck].Hero, ratio));
        }
        return convoy;
    }

    /// <summary>
    /// Whether the seat beside that truck takes the road: every seat of the player's, an enemy's with a hero in it. A
    /// hero of a stage's story takes it only in a kind of battle that plays the story, and then rides along.
    /// </summary>
    public static bool TakesSeat(FightTeam team, int truck, bool isPlayer)
    {
        if (isPlayer)
            return true;
        return team[truck].Hero is { } hero && (!StoryHeroes.Is(hero.Id) || FightSetup.Current.Rules.PlaysStageStory);
    }

    /// <summary>Whether that truck takes the road. A rear truck is never without the one in front of it.</summary>
    public static bool Fields(FightTeam team, int truck, bool isPlayer)
    {
        if (isPlayer)
            return !team[truck].IsLocked;
        var isFront = truck < FightTeam.TruckCount / 2;
        return team[truck].HasSoldiers || (isFront && team[truck + FightTeam.TruckCount / 2].HasSoldiers);
    }

    /// <summary>Where a slot's middle lies on its car. The enemy's trucks are laid out the other way across.</summary>
    public static Vector3 SlotPlace(int carId, int slot, bool isPlayer)
    {
        var car = EntityData_CarCfgMgr.Instance[carId];
        var onCar = isPlayer ? slot : slot ^ 1;
        return new Vector3(
            float.Parse(car.SoldierX[onCar]),
            float.Parse(car.SoldierY[onCar]),
            float.Parse(car.SoldierZ[onCar])
        );
    }

    /// <summary>Where a rider's deck lies on a car of that row.</summary>
    public static Vector3 DeckOf(EntityData_CarCfg car) =>
        car.Deck.Count == 3 ? new Vector3([.. car.Deck]) : Vector3.Zero;

    private static FightHost Host => FightHost.Current;

    /// <summary>
    /// Gives a car its model's name, by which the fight finds its clips, drawn or not: a wreck goes when its blast's
    /// clip ends.
    /// </summary>
    private void Name(GameEntity car, EntityData_CarCfg row)
    {
        if ((IsPlayer ? row.Model : row.ModelEnemy) is { Length: > 0 } model)
            car.AddViewNameComp(model);
    }

    /// <summary>How high a squad stands above its slot.</summary>
    private const float SquadRest = 0.5f;

    private BuiltTruck BuildTruck(int truck, FightTruck row, Radio ratio)
    {
        var at = ConvoyLayout.TruckPlace(truck, IsPlayer);
        var block = Host.LinkBlock(at, Quaternion.Identity, IsPlayer, truck, isHero: false);
        var carRow = EntityData_CarCfgMgr.Instance[row.CarId];
        var deck = (at + DeckOf(carRow), Quaternion.Identity, Vector3.One);
        var car = Host.LinkCar(at, Quaternion.Identity, deck, block.Id, IsPlayer);
        Name(car, carRow);
        var facing = ConvoyLayout.Facing(IsPlayer);
        List<BuiltSquad> squads = [];
        for (var slot = 0; slot < FightTeam.SlotCount; slot++)
        {
            if (row[slot] is not { } squad)
                continue;
            var middle = at + SlotPlace(row.CarId, slot, IsPlayer) + Vec.Up * SquadRest;
            var count = SquadForm.FigureCount(squad);
            List<GameEntity> men = [];
            for (var figure = 0; figure < count; figure++)
            {
                var placement = new CfgData(
                    truck * FightTeam.SlotCount + slot,
                    SquadForm.BattlePoint(squad.Form, count, figure, IsPlayer),
                    UnitType.Soldier,
                    squad.Id,
                    squad.Level,
                    0
                );
                var stands = middle + SquadForm.Point(squad.Form, count, figure);
                men.Add(Host.LinkUnit(stands, placement, ratio, IsPlayer, block.Id, car.Id, facing));
            }
            squads.Add(new BuiltSquad(slot, squad, men));
        }
        return new BuiltTruck(truck, block, car, squads);
    }

    private BuiltSeat BuildSeat(int truck, FightHero? hero, Radio ratio)
    {
        var at = ConvoyLayout.SeatPlace(truck, IsPlayer);
        var grid = truck + FightTeam.TruckCount;
        var block = Host.LinkBlock(at, Quaternion.Identity, IsPlayer, grid, isHero: true);
        if (hero is not { } leader)
            return new BuiltSeat(truck, block, null, null, null, null);

        var row = EntityData_HeroCfgMgr.Instance[leader.Id];
        var ridesAlong = !IsPlayer && StoryHeroes.Is(leader.Id);
        var (leaderCar, leaderUnit) = Ride(
            at,
            row.Car,
            new CfgData(grid, 0, UnitType.Hero, leader.Id, leader.Level, leader.Star),
            fights: !ridesAlong
        );
        if (EntityData_SummonCfgMgr.Instance.GetDataByID(row.Gangster) is not { } summon)
            return new BuiltSeat(truck, block, leaderUnit, leaderCar, null, null) { RidesAlong = ridesAlong };

        var side = (truck % 2 == 1) == IsPlayer ? -1 : 1;
        var (escortCar, escort) = Ride(
            at + Vec.Right * (side * EscortOffset),
            summon.SummonCar,
            new CfgData(grid, 0, UnitType.Summon, row.Gangster, 1, 1),
            fights: true
        );
        escort.SummonChildComp.MotherID = leaderUnit.Id;
        escort.SetInvisible(true, TimerCompEx.Forever);
        return new BuiltSeat(truck, block, leaderUnit, leaderCar, escort, escortCar) { RidesAlong = ridesAlong };

        // A rider sits where its car's row seats it, the enemy's cars turned the other way across; one without a car
        // rides the seat itself. One who only rides along joins neither side.
        (GameEntity? Car, GameEntity Unit) Ride(Vector3 place, int carId, CfgData placement, bool fights)
        {
            var carRow = EntityData_CarCfgMgr.Instance.GetDataByID(carId);
            GameEntity? car = null;
            if (carRow is not null)
            {
                var carAt = place + new Vector3(0, carRow.InitialY, carRow.InitialZ);
                var scale = new Vector3(IsPlayer ? 1 : -1, 1, 1);
                var deck = (carAt + DeckOf(carRow) * scale, Quaternion.Identity, scale);
                car = Host.LinkCar(carAt, Quaternion.Identity, scale, deck, block.Id, IsPlayer);
                Name(car, carRow);
            }
            var seated = place + (carRow is null ? Vector3.Zero : new Vector3([.. carRow.Heropos]));
            var unit = Host.LinkUnit(
                null,
                seated,
                ConvoyLayout.Facing(IsPlayer),
                Vector3.One,
                placement,
                ratio,
                IsPlayer,
                block.Id,
                car?.Id ?? GameEntity.NoId,
                fights
            );
            return (car, unit);
        }
    }
}

/// <summary>A truck as built: its block, its car and its squads by slot.</summary>
public sealed record BuiltTruck(int Truck, GameEntity Block, GameEntity Car, IReadOnlyList<BuiltSquad> Squads);

/// <summary>One squad as built, its men in the order of their places in its formation.</summary>
public sealed record BuiltSquad(int Slot, FightSoldier Squad, IReadOnlyList<GameEntity> Men);

/// <summary>A seat as built: its block, and, when a hero sits in it, the hero, his car and his escort's.</summary>
public sealed record BuiltSeat(
    int Truck,
    GameEntity Block,
    GameEntity? Hero,
    GameEntity? HeroCar,
    GameEntity? Escort,
    GameEntity? EscortCar
)
{
    /// <summary>Whether its hero is one of a stage's story, who rides along and joins neither side.</summary>
    public bool RidesAlong { get; init; }
}
