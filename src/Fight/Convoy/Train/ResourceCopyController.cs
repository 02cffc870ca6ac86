using RacketRoad.Engine.Core;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Convoy.Train;

/// <summary>Feeds the carriages of a resource run into the battle, one after another.</summary>
public sealed class ResourceCopyController
{
    private const float ReturnSpeed = 20;

    private readonly List<GameEntity> units = [];
    private int currentTeamCount;

    /// <summary>The map that a win counts for.</summary>
    public int ResourceId { get; set; }

    /// <summary>The run of the current game.</summary>
    public static ResourceCopyController Instance => Runtime.Get<ResourceCopyController>();

    /// <summary>0 for the snow train, anything else for the armoured one.</summary>
    public int ResourceType { get; private set; }

    public EntityData_ResourceCopyStageCfg StageCfg { get; private set; } = new();

    /// <summary>The key of the carriage being fought.</summary>
    public int CurrentTeam { get; private set; }

    /// <summary>The guards of the carriages already left behind.</summary>
    public int DeadCount { get; private set; }

    public int MaxEnemy { get; private set; }

    /// <summary>The next carriage is being brought into reach.</summary>
    public bool Linking { get; private set; }

    private static List<RaidCarriage> Carriages => Train.Carriages;

    /// <summary>The train being raided.</summary>
    private static TrainConvoy Train =>
        FightConvoys.Current.EnemyConvoy as TrainConvoy
        ?? throw new InvalidOperationException("No train is being raided.");

    /// <summary>The cargo runs right behind the locomotive.</summary>
    private static int CargoKey => Carriages.Count - 2;

    private Radio Ratio => new(StageCfg.Ratio[0], StageCfg.Ratio[1], StageCfg.Ratio[2]);

    private RaidCarriage Current => Carriages[CurrentTeam];

    public void SetResourceCopyData(EntityData_ResourceCopyStageCfg stage, int resourceType) =>
        (StageCfg, ResourceType) = (stage, resourceType);

    public void StartFightForResourece()
    {
        Linking = false;
        FightFlow.ResetCashDropCount();
        CurrentTeam = DeadCount = 0;
        currentTeamCount = Current.UnitCount;
        MaxEnemy = GetAllEnemyInFomal();
        units.Clear();
    }

    /// <summary>Whether a manned carriage or the loot is still ahead of the one alongside.</summary>
    public bool HaveNextTeam() => CargoKey >= CurrentTeam;

    /// <summary>The guards of the whole train. The cargo is nobody.</summary>
    public int GetAllEnemyInFomal() => Carriages.Where((_, key) => key != CargoKey).Sum(carriage => carriage.UnitCount);

    public int GetDeadCount(int living) =>
        living != 0 && CurrentTeam != CargoKey ? DeadCount + currentTeamCount - living : DeadCount;

    /// <summary>Blows up the beaten carriage and the empty ones before it, then brings in the next that is manned.</summary>
    public void LinkNextEnemy()
    {
        if (Linking)
            return;
        Linking = true;
        Current.PlayEffectExplode(0);
        if (CurrentTeam != CargoKey)
            DeadCount += currentTeamCount;

        while (++CurrentTeam < Carriages.Count)
        {
            if (Current.UnitCount > 0)
            {
                Train.StartLinkEnemy(() => Linking = false);
                return;
            }
            LinkCurrent();
            Current.PlayEffectExplode(0);
        }
    }

    public void LinkEnemyToBattle()
    {
        currentTeamCount = Current.UnitCount;
        LinkCurrent();
    }

    /// <summary>Calls the player's units that are in the air back over the convoy.</summary>
    public void FlyUnitReturn()
    {
        foreach (var unit in FightHost.GetGroup(ActorType.Player))
        {
            if (unit.HasAttachCarComp)
                continue;
            if (unit.HasFlyComp)
            {
                unit.RemoveFlyComp();
                unit.SetInvisible(false);
                unit.IsFinishSkillTag = true;
            }
            unit.StopMove();
            unit.ReplaceLerpDestComp(unit.Position, unit.Position.WithX(0), ReturnSpeed);
            unit.ReplaceRotComp(Vec.Left);
        }
    }

    /// <summary>Takes the player's boarders across to the carriage that has just been linked.</summary>
    public void GetAllPlayerCloseUnit()
    {
        var (landing, carId) = (Current.ClosePos, Current.CarId);
        FightHost.GetEntities(ActorType.Player, units);
        foreach (var unit in units.Where(IsBoarder))
        {
            unit.Body.Position = landing;
            unit.ReplaceViewParentComp(carId, false);
            unit.ReplaceAttachCarComp(carId);
        }
    }

    /// <summary>
    /// Brings the current carriage into the fight. Once the cargo is, what the player does to it is measured: enough
    /// damage, or the end of the time, cracks it and every enemy left falls with it.
    /// </summary>
    private void LinkCurrent()
    {
        Current.LinkUnitToBattle(Ratio);
        if (CurrentTeam == CargoKey)
            new DamageStatistical().StartStatistical(CrackCargo);
    }

    private static void CrackCargo()
    {
        foreach (var unit in FightHost.GetGroup(ActorType.Enemy))
            unit.IsDestroyFlag = true;
    }

    private static bool IsBoarder(GameEntity unit) =>
        unit.IsValid()
        && unit.HasAttachCarComp
        && (unit.AtkTypeComp.Type == SoldierAtkType.GroundMelee || !unit.GridComp.IsPlayerSide);
}
