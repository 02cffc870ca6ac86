/*
 * Builds the train of a resource run and draws it towards the convoy. InitByResource hands the
 * stage row to ResourceRun, from which SpawnTrain reads the guarded carriages and CurrentTrain the
 * kind of train. The other steps share the list Carriages: building appends to it, PullTrainBack
 * moves it, and LinkEnemy picks its target from it by ResourceRun.CurrentTeam. LinkFirstEnemy
 * closes part of the gap during the cut-scene, and CutSceneEnd then starts the first link.
 * RecycleTrain has to empty the list before another train is built.
 */
using RacketRoad.Engine.Loading;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Convoy.Train;
using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Data;

namespace RacketRoad.Game.Battle.Convoy;

// The train of a resource run: building it, and bringing one carriage after another alongside.
public sealed partial class TeamController
{
    private const int ArmoredPlane = 1;
    private const int SnowPlane = 2;

    /// <summary>The empty carriages after each guarded one.</summary>
    private const int ResourceCar = 2;

    /// <summary>The world z at which a carriage is within reach.</summary>
    private const float PoszOffer = 30;
    private const float ApproachStep = 0.9f;
    private const float ApproachSeconds = 1.5f;
    private const float PullBackStep = 1;
    private const float RecallSeconds = 0.5f;

    private static readonly Vector3 StartPos = new(16.5f, 0, 126);
    private static readonly TrainKind SnowTrain = new(Models.TeamSnow, CarLenth: 45, LocomotiveOffset: 10);
    private static readonly TrainKind ArmoredTrain = new(Models.TeamArmored, CarLenth: 48, LocomotiveOffset: 0.77f);

    private Routine? linkEnemy;

    /// <summary>From the last carriage to the locomotive.</summary>
    public List<TeamSnow> Carriages { get; } = [];

    private static ResourceCopyController ResourceRun => ResourceCopyController.Instance;

    private static TrainKind CurrentTrain => ResourceRun.ResourceType == 0 ? SnowTrain : ArmoredTrain;

    public void InitByResource(int key, int stage)
    {
        var map = EntityData_ResourceCopyMaxCfgMgr.Instance[key];
        ResourceRun.SetResourceCopyData(EntityData_ResourceCopyStageCfgMgr.Instance[map.EnemyTeam[stage]], map.Type);
        Init(map.Type == 1 ? ArmoredPlane : SnowPlane, enemy: null);
    }

    /// <summary>The guards of a carriage row, with the empty seats left out.</summary>
    public static List<SoldierData> GetSoldierData(int trainId)
    {
        var row = EntityData_TrainCarriageCfgMgr.Instance[trainId];
        // Seats are numbered before the empty ones are dropped, so each guard keeps its own level:
        // Enemy 5, 0, 7 with EnemyLevel 1, 2, 3 gives guard 5 at level 1 and guard 7 at level 3.
        return
        [
            .. row
                .Enemy.Index()
                .Where(seat => seat.Item != 0)
                .Select(seat => SoldierData.Soldier(seat.Item, row.EnemyLevel[seat.Index])),
        ];
    }

    /// <summary>The convoy gains on the train during the cut-scene.</summary>
    public IEnumerable<Wait> LinkFirstEnemy()
    {
        for (var elapsed = 0f; elapsed < ApproachSeconds; elapsed += Time.Delta)
        {
            PullTrainBack(ApproachStep);
            yield return Wait.FixedStep;
        }
    }

    public void CutSceneEnd() => StartLinkEnemy(null);

    public void StartLinkEnemy(Action? linked) => linkEnemy = StartRoutine(LinkEnemy(linked));

    /// <summary>Leaving for home: nothing of the controller may go on running into the home screen.</summary>
    public void ResourceToHome()
    {
        linkEnemy?.Stop();
        StageManager.Instance.State = StageState.Battle;
        StopAllRoutines();
        ResourceFail();
    }

    /// <summary>Clears away the carriages that were never reached; the others end with their entities.</summary>
    public void ResourceFail()
    {
        linkEnemy?.Stop();
        foreach (var carriage in Carriages.Where(carriage => carriage.Exists()))
            carriage.RecycleTeam();
    }

    /// <summary>
    /// Emptying the list matters because Couple counts it to place a carriage: with five left over,
    /// the next snow train would begin at z 126 + 5 * 45 = 351 instead of 126.
    /// </summary>
    private void RecycleTrain()
    {
        ResourceFail();
        Carriages.Clear();
    }

    /// <summary>Couples the train: each guarded carriage with the empty ones after it, the loot, then the locomotive.</summary>
    public void SpawnTrain()
    {
        foreach (var trainId in ResourceRun.StageCfg.EnemyTeam.Where(id => id != 0))
        {
            AddCarriage(noSoldier: false).InitSoldier(GetSoldierData(trainId));
            // Makes each group three carriages long, which TeamArmored.EmptyModel relies on:
            // teamId % 3 is 1 for the first empty carriage and 2 for the second.
            for (var i = 0; i < ResourceCar; i++)
                AddCarriage(noSoldier: true);
        }
        AddCarriage(noSoldier: false).SpawnUnit(haveGems: ResourceRun.StageCfg.SpecialAward > 0);
        Couple(CurrentTrain.LocomotiveOffset).InitTeamTrainTop();
    }

    private TeamSnow AddCarriage(bool noSoldier)
    {
        var carriage = Couple(offset: 0);
        carriage.InitTeamResouce(Carriages.Count - 1, noSoldier);
        return carriage;
    }

    private TeamSnow Couple(float offset)
    {
        var carriage = Assets.Instantiate(CurrentTrain.Template, Node)!.Require<TeamSnow>();
        // The count is taken before the carriage is added, so the first stands at z 126. In a snow
        // train with one guarded row, four carriages precede the locomotive, which stands at 126 +
        // 10 + 4 * 45 = 316.
        carriage.Node.Position = StartPos + Vec.Forward * (offset + Carriages.Count * CurrentTrain.CarLenth);
        Carriages.Add(carriage);
        return carriage;
    }

    private IEnumerable<Wait> LinkEnemy(Action? linked)
    {
        var isFirst = ResourceRun.CurrentTeam == 0;
        if (!isFirst)
        {
            ResourceRun.FlyUnitReturn();
            yield return Wait.Seconds(RecallSeconds);
            PlayCarCash(TeamAnimState.ChaseTrain);
            yield return Wait.FixedStep;
        }

        // An index past the end of the train gives null: the approach and the link are skipped,
        // but linked is still called.
        if (Carriages.ElementAtOrDefault(ResourceRun.CurrentTeam) is { } carriage)
        {
            while (carriage.Node.Position.Z > PoszOffer)
            {
                PullTrainBack(PullBackStep);
                yield return Wait.FixedStep;
            }
            yield return Wait.FixedStep;

            ResourceRun.LinkEnemyToBattle();
            if (!isFirst)
                ResourceRun.GetAllPlayerCloseUnit();
            yield return Wait.FixedStep;
        }

        if (isFirst)
        {
            // The window is tried at the end of each frame until it reports success, and only then
            // is the state set to Battle.
            do yield return Wait.EndOfFrame;
            while (!StageManager.Instance.OpenBattleWindowResource());
            StageManager.Instance.State = StageState.Battle;
        }
        linked?.Invoke();
    }

    private void PullTrainBack(float distance)
    {
        foreach (var carriage in Carriages)
        {
            // Carriages that are gone keep their place in the list, so each is checked before it
            // is moved.
            if (carriage.Exists())
                carriage.Node.Position += Vec.Back * distance;
        }
    }

    private sealed record TrainKind(string Template, float CarLenth, float LocomotiveOffset);
}
