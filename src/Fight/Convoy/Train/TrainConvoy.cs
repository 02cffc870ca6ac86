using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Teams;

namespace RacketRoad.Fight.Convoy.Train;

/// <summary>The train of a resource run: building it, and bringing one carriage after another alongside.</summary>
/// <param name="yard">Puts up the carriages' looks and holds them; none in a fight that nobody watches.</param>
public sealed class TrainConvoy(IEnemyYard? yard) : EnemyConvoy
{
    /// <summary>The grounds of the two kinds of raid.</summary>
    public const int ArmoredGround = 1;

    public const int SnowGround = 2;

    /// <summary>How far a unit may stand from the centre line of a carriage.</summary>
    private const float CarriageWidth = 6;

    /// <summary>The empty carriages after each guarded one.</summary>
    private const int ResourceCar = 2;

    /// <summary>The world z at which a carriage is within reach.</summary>
    private const float PoszOffer = 30;

    /// <summary>How far the train drops back towards the convoy in each physics step of the cut-scene, and for how long.</summary>
    private const float ApproachStep = 0.9f;
    private const float ApproachSeconds = 1.5f;

    /// <summary>How far the train is pulled back in each physics step while a carriage is brought into reach.</summary>
    private const float PullBackStep = 1;
    private const float RecallSeconds = 0.5f;

    private static readonly Vector3 StartPos = new(16.5f, 0, 126);
    private static readonly TrainKind SnowTrain = new(Armored: false, CarLenth: 45, LocomotiveOffset: 10);
    private static readonly TrainKind ArmoredTrain = new(Armored: true, CarLenth: 48, LocomotiveOffset: 0.77f);

    /// <summary>Counts the carriages sent for, so that a step of one whose raid was left ends it.</summary>
    private int linking;

    /// <summary>From the last carriage to the locomotive.</summary>
    public List<RaidCarriage> Carriages { get; } = [];

    public override int UnitCount => Run.GetAllEnemyInFomal();

    public override float VehicleWidth => CarriageWidth;

    public override bool KeepsFormation => false;

    /// <summary>A carriage that has lost its guards rolls on; the train is the loot.</summary>
    public override bool VehiclesBlowUp => false;

    private static ResourceCopyController Run => ResourceCopyController.Instance;

    private static TrainKind CurrentTrain => Run.ResourceType == 0 ? SnowTrain : ArmoredTrain;

    /// <summary>The ground that a raid on a map of that type is fought on.</summary>
    public static int GroundOf(int mapType) => mapType == 1 ? ArmoredGround : SnowGround;

    /// <summary>The guards of a carriage row, with the empty seats left out.</summary>
    public static List<FightSoldier> GetSoldierData(int trainId)
    {
        var row = EntityData_TrainCarriageCfgMgr.Instance[trainId];
        return
        [
            .. row
                .Enemy.Index()
                .Where(seat => seat.Item != 0)
                .Select(seat => new FightSoldier(seat.Item, row.EnemyLevel[seat.Index])),
        ];
    }

    /// <summary>Couples the train: each guarded carriage with the empty ones after it, the loot, then the locomotive.</summary>
    public TrainConvoy Build()
    {
        foreach (var trainId in Run.StageCfg.EnemyTeam.Where(id => id != 0))
        {
            AddCarriage(noSoldier: false).InitSoldier(GetSoldierData(trainId));
            for (var i = 0; i < ResourceCar; i++)
                AddCarriage(noSoldier: true);
        }
        AddCarriage(noSoldier: false).SpawnUnit(haveGems: Run.StageCfg.SpecialAward > 0);
        Couple(CurrentTrain.LocomotiveOffset).InitTeamTrainTop();
        return this;
    }

    public override void Depart() => Run.StartFightForResourece();

    /// <summary>The carriage being fought or sent for, if the train has one left.</summary>
    public RaidCarriage? NextCarriage => Carriages.ElementAtOrDefault(Run.CurrentTeam);

    /// <summary>Whether the carriage sent for is within reach of the convoy.</summary>
    public bool IsNextInReach => NextCarriage is not { } carriage || carriage.TrackZ <= PoszOffer;

    /// <summary>The train gains on the convoy during the cut-scene, one move for each step of that many seconds.</summary>
    public IEnumerable<bool> LinkFirstEnemy(float stepSeconds)
    {
        for (var elapsed = 0f; elapsed < ApproachSeconds; elapsed += stepSeconds)
        {
            PullTrainBack(ApproachStep);
            yield return true;
        }
    }

    /// <summary>Brings the next manned carriage alongside in the fight's steps, then runs <paramref name="linked"/>.</summary>
    public void StartLinkEnemy(Action linked)
    {
        var started = ++linking;
        var steps = LinkEnemy(linked, FightWorld.StepSeconds).GetEnumerator();
        if (steps.MoveNext())
            FightWorld.Current.Routines.Start(() => started == linking && steps.MoveNext());
    }

    /// <summary>Leaving for home: nothing of the train may go on running into the home screen.</summary>
    public override void LeaveUnfinished()
    {
        linking++;
        FightFlow.Current.State = StageState.Battle;
        yard?.Host.StopAllRoutines();
        Fail();
    }

    /// <summary>Clears away the carriages that were never reached; the others end with their entities.</summary>
    public void Fail()
    {
        linking++;
        foreach (var carriage in Carriages.Where(carriage => carriage.Exists))
            carriage.RecycleTeam();
    }

    public override void Recycle()
    {
        Fail();
        Carriages.Clear();
    }

    private RaidCarriage AddCarriage(bool noSoldier)
    {
        var carriage = Couple(offset: 0);
        carriage.InitTeamResouce(Carriages.Count - 1, noSoldier);
        return carriage;
    }

    private RaidCarriage Couple(float offset)
    {
        var carriage = new RaidCarriage(CurrentTrain.Armored, yard?.Couple(CurrentTrain.Armored));
        carriage.PlaceOnTrack(StartPos + Vec.Forward * (offset + Carriages.Count * CurrentTrain.CarLenth));
        Carriages.Add(carriage);
        return carriage;
    }

    /// <summary>
    /// Brings the carriage that the run has current alongside, one move for each step of that many seconds, at the
    /// pace of the physics steps: after the first, the player's fliers come back over the convoy and the convoy gives
    /// chase; the train is pulled back until the carriage is in reach; then its guards join the fight, the boarders
    /// cross over, and <paramref name="linked"/> runs.
    /// </summary>
    public IEnumerable<bool> LinkEnemy(Action? linked, float stepSeconds)
    {
        var isFirst = Run.CurrentTeam == 0;
        if (!isFirst)
        {
            Run.FlyUnitReturn();
            for (var waited = 0f; waited < RecallSeconds; waited += stepSeconds)
                yield return true;
            FightConvoys.Current.PlayCarCash(TeamAnimState.ChaseTrain);
            yield return true;
        }

        if (NextCarriage is not null)
        {
            var pull = PullBackStep * (stepSeconds / Time.FixedDelta);
            while (!IsNextInReach)
            {
                PullTrainBack(pull);
                yield return true;
            }
            yield return true;

            Run.LinkEnemyToBattle();
            if (!isFirst)
                Run.GetAllPlayerCloseUnit();
            yield return true;
        }
        linked?.Invoke();
    }

    /// <summary>Moves every carriage left back along the track.</summary>
    public void PullTrainBack(float distance)
    {
        foreach (var carriage in Carriages)
        {
            if (carriage.Exists)
                carriage.PullBack(distance);
        }
    }

    private sealed record TrainKind(bool Armored, float CarLenth, float LocomotiveOffset);
}
