using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Records;
using RacketRoad.Fight.Teams;

namespace RacketRoad.Fight.Convoy.Train;

/// <summary>
/// One carriage of a raided train as the fight has it: guarded, empty, the cargo or the locomotive; where it stands on
/// the track, its guards and the cargo's containers, its block, car and men once it joins the fight, and what becomes
/// of it when it is beaten. Each part stands where the art's model of the carriage puts it (<see cref="CarriageShapes"/>),
/// with or without a look. Whoever shows the fight dresses what is built through <see cref="IRaidCarriageLook"/>.
/// </summary>
public sealed class RaidCarriage
{
    /// <summary>The height of a carriage's deck, on which its units stand.</summary>
    public const float DeckHeight = 3.45f;

    /// <summary>How long a guarded carriage blows up before it drops behind: the first blast, then the second.</summary>
    public const float FirstBlastSeconds = 0.8f;

    public const float SecondBlastSeconds = 1;

    /// <summary>An empty carriage burns this long before it drops behind.</summary>
    public const float EmptyCarriageDelay = 1.8f;

    /// <summary>The soldier that each container of the cargo is.</summary>
    private const int CargoSoldierId = 3001;

    /// <summary>The place of the truck that drives alongside the player's first.</summary>
    private const int Position = 1;

    /// <summary>How high a squad's men stand above the middle of their slot.</summary>
    private const float SquadRest = 0.5f;

    /// <summary>How fast a wreck drops behind, and for how long.</summary>
    private const float RollBackSpeed = 25;
    private const float RollBackSeconds = 3;

    /// <summary>The rows of the cars whose seats the guards take, on the snow train and on the armoured one.</summary>
    private const int SnowCarRow = 40001;
    private const int ArmoredCarRow = 40002;

    /// <summary>Where boarders land, from the carriage's middle: on the deck at the rear, on the convoy's side.</summary>
    private static readonly Vector3 ClosePosOffset = new(-3, DeckHeight, -10.5f);

    private readonly bool armored;
    private readonly List<(int Slot, Vector3 Place, FightSoldier Squad)> standing = [];
    private bool recycled;

    /// <summary>Counts the wrecks begun and the roll-backs started, so that a step of one that was stopped ends it.</summary>
    private int wreck;
    private int rollBack;

    /// <param name="armored">Whether it belongs to the armoured train, whose models and seats differ.</param>
    /// <param name="look">What the scene shows of it, if anything.</param>
    public RaidCarriage(bool armored, IRaidCarriageLook? look) => (this.armored, Look) = (armored, look);

    public IRaidCarriageLook? Look { get; }

    /// <summary>The model that it has, which sets where its car and deck lie.</summary>
    public CarriageModel Model { get; private set; }

    /// <summary>What it shows as it burns.</summary>
    public CarriageFire Fire { get; private set; }

    /// <summary>Whether it carries guards; an empty carriage and the locomotive do not.</summary>
    public bool HaveSoldier { get; private set; }

    /// <summary>Whether it is the cargo carriage, whose slots stand for grid slots of their own.</summary>
    public bool IsCargo { get; private set; }

    /// <summary>Where it stands in the world while the fight does not hold it yet.</summary>
    public Vector3 Place { get; private set; }

    /// <summary>How far along the track the carriage stands while the fight does not hold it yet.</summary>
    public float TrackZ => Place.Z;

    /// <summary>The carriage's block and car, once it has joined the fight.</summary>
    public GameEntity? Block { get; private set; }

    public GameEntity? Car { get; private set; }

    public int BlockId => Block?.Id ?? GameEntity.NoId;

    public int CarId => Car?.Id ?? GameEntity.NoId;

    /// <summary>The units that it holds and that have not joined the battle yet.</summary>
    public int UnitCount => standing.Sum(seat => SquadForm.FigureCount(seat.Squad));

    /// <summary>
    /// Whether it is still on the track: the scene takes the look of one that was never reached away with the battle,
    /// and one that the fight holds ends with its block.
    /// </summary>
    public bool Exists =>
        !recycled && (Look is null || Look.Exists()) && (Block is null || Block.IsValid() && Block.IsPlaced);

    /// <summary>Where the player's boarders land on the carriage that the fight holds.</summary>
    public Vector3 ClosePos => Block!.Body.Position + ClosePosOffset;

    private int CarRow => armored ? ArmoredCarRow : SnowCarRow;

    /// <summary>Puts the carriage at that place on the track, as the train is coupled.</summary>
    public void PlaceOnTrack(Vector3 position)
    {
        Place = position;
        Look?.MovedTo(position);
    }

    /// <summary>Moves the carriage back along the track, in the fight once it holds it.</summary>
    public void PullBack(float distance)
    {
        Place -= Vec.Forward * distance;
        Shift(Vec.Back * distance);
    }

    /// <summary>Makes it a guarded carriage, or an empty one: the armoured train's empties alternate two models.</summary>
    public void InitTeamResouce(int teamId, bool noSoldier)
    {
        var empty =
            armored && teamId % 3 == 2 ? CarriageModel.SecondEmpty
            : armored ? CarriageModel.FirstEmpty
            : CarriageModel.Coach;
        SetUp(noSoldier ? empty : CarriageModel.Coach, CarriageFire.TrainDestroyAll);
        HaveSoldier = !noSoldier;
        Look?.ShowFreight(noSoldier);
    }

    /// <summary>Makes it the locomotive.</summary>
    public void InitTeamTrainTop() => SetUp(CarriageModel.Locomotive, CarriageFire.TrainExplodeAll);

    /// <summary>Makes this the cargo carriage, whose containers are units that can be shot at.</summary>
    public void SpawnUnit(bool haveGems)
    {
        IsCargo = true;
        Model = armored ? CarriageModel.Cargo : CarriageModel.Coach;
        Look?.ShowModel(Model);
        Look?.ShowLoot(true);
        Fire = haveGems ? CarriageFire.TrainExplodeMoneyDialog : CarriageFire.TrainExplodeMoneyAll;
        var container = new FightSoldier(CargoSoldierId, 1);
        foreach (var (slot, position) in ConstKey.TrainForm1.Row().StrValues.Index())
            Seat(slot, Vec.Parse(position), container);
    }

    /// <summary>Seats the guards. As on an enemy truck, the two of each pair change places.</summary>
    public void InitSoldier(IEnumerable<FightSoldier> guards)
    {
        foreach (var (slot, guard) in guards.Index())
            Seat(slot, TeamConvoy.SlotPlace(CarRow, slot, isPlayer: false), guard);
    }

    /// <summary>
    /// Brings the carriage and its units into the fight, with those multipliers: its block where it stands, its car
    /// and deck where its model lays them, every man where his squad's formation puts him on his slot, facing the
    /// player.
    /// </summary>
    public void LinkUnitToBattle(Radio ratio)
    {
        var host = FightHost.Current;
        var shape = CarriageShapes.Shipped.Of(armored, Model);
        Block = host.LinkBlock(
            null,
            Place,
            Quaternion.Identity,
            Vector3.One,
            isPlayer: false,
            Position,
            isHero: false,
            unLinkCar: false
        );
        var deck = (Place + shape.Deck, Quaternion.Identity, new Vector3(shape.DeckScale));
        Car = host.LinkCar(
            null,
            Place + shape.Car,
            Quaternion.Identity,
            Vector3.One,
            shape.Car,
            deck,
            Block.Id,
            isPlayer: false
        );
        var (facing, grid) = (ConvoyLayout.Facing(isPlayer: false), Place + shape.Grid);
        List<BuiltSquad> squads = [];
        foreach (var (slot, position, squad) in standing)
        {
            var count = SquadForm.FigureCount(squad);
            List<GameEntity> men = [];
            for (var figure = 0; figure < count; figure++)
            {
                var placement = new CfgData(
                    slot,
                    SquadForm.BattlePoint(squad.Form, count, figure, isPlayer: false),
                    UnitType.Soldier,
                    squad.Id,
                    squad.Level,
                    0
                );
                var stands = grid + position + Vec.Up * SquadRest + SquadForm.Point(squad.Form, count, figure);
                men.Add(
                    host.LinkUnit(null, stands, facing, Vector3.One, placement, ratio, false, Block.Id, Car.Id, true)
                );
            }
            squads.Add(new BuiltSquad(slot, squad, men));
        }
        standing.Clear();
        Look?.Linked(this, squads);
    }

    /// <summary>
    /// Sets the beaten carriage on fire after that many seconds. The cargo and the locomotive burn where they are; a
    /// guarded carriage blows up twice and an empty one burns, and then each drops behind.
    /// </summary>
    public void PlayEffectExplode(float delay)
    {
        ClearExplode();
        if (Fire != CarriageFire.TrainDestroyAll)
        {
            Look?.Burn(Fire, delay);
        }
        else if (HaveSoldier)
        {
            Look?.BlowUp(delay);
            DropBehind(delay + FirstBlastSeconds + SecondBlastSeconds);
        }
        else
        {
            Look?.Burn(CarriageFire.TrainExplodeAll, EmptyCarriageDelay);
            DropBehind(EmptyCarriageDelay);
        }
    }

    /// <summary>Puts out the fire of a beaten carriage, and keeps it from dropping behind if it has not begun to.</summary>
    public void ClearExplode()
    {
        Look?.PutOut();
        wreck++;
    }

    /// <summary>Puts out the fire and stops the roll-back.</summary>
    public void CloseAllCor()
    {
        ClearExplode();
        rollBack++;
    }

    /// <summary>The grid slot that a slot of this carriage stands for.</summary>
    public int DealGrid(int index) => IsCargo ? (int)ConstKey.TrainForm1.Row().NumValues[index] : index;

    /// <summary>Removes it, unless a battle has taken it over: then it ends with its block.</summary>
    public void RecycleTeam()
    {
        if (Block is not null)
            return;
        recycled = true;
        standing.Clear();
        Look?.RecycleTeam();
    }

    private void Seat(int slot, Vector3 place, FightSoldier squad)
    {
        standing.Add((slot, place, squad));
        Look?.Seated(slot, place, squad);
    }

    private void SetUp(CarriageModel model, CarriageFire fire)
    {
        (Model, Fire) = (model, fire);
        HaveSoldier = IsCargo = false;
        Look?.ResetEffect();
        Look?.ShowModel(model);
        Look?.ShowLoot(false);
        Look?.ShowFreight(false);
    }

    /// <summary>Moves it along: in the fight while the fight holds it, so that its look follows; else on the track's look.</summary>
    private void Shift(Vector3 by)
    {
        if (Block is { IsPlaced: true } block)
            block.Body.Position += by;
        else
            Look?.MovedTo(Place);
    }

    /// <summary>After <paramref name="delay"/> seconds of the fight, the carriage rolls back along the track.</summary>
    private void DropBehind(float delay)
    {
        var started = ++wreck;
        var waited = 0f;
        FightWorld.Current.Routines.Start(() =>
        {
            if (started != wreck || !Exists)
                return false;
            if (waited < delay)
            {
                waited += FightWorld.StepSeconds;
                return true;
            }
            PlayTrainMove();
            return false;
        });
    }

    /// <summary>Rolls the carriage back, in place of any roll-back before.</summary>
    private void PlayTrainMove()
    {
        var started = ++rollBack;
        var elapsed = 0f;
        TeamSnowMove();
        FightWorld.Current.Routines.Start(TeamSnowMove);

        bool TeamSnowMove()
        {
            if (started != rollBack || !Exists || elapsed >= RollBackSeconds)
                return false;
            Shift(Vec.Back * (RollBackSpeed * FightWorld.StepSeconds));
            elapsed += FightWorld.StepSeconds;
            return true;
        }
    }
}
