using RacketRoad.Engine.Core;
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Messaging;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Records;

namespace RacketRoad.Fight.Ecs.Host;

/// <summary>
/// The host of one fight: it owns the systems and their order, takes the fight's steps, links what the convoys bring
/// into entities, keeps the tables' rows at hand and tallies who did what. It needs no scene: the game drives it once
/// a frame while scaled time runs, a replay drives it in a loop until <see cref="IsDecided"/>.
/// </summary>
public sealed partial class FightHost
{
    private readonly FightWorld world;
    private GameEntity? helecopter;

    /// <summary>The host of the current game's fight.</summary>
    public FightHost()
        : this(FightWorld.Current) { }

    public FightHost(FightWorld world)
    {
        this.world = world;
        Flow = new FightFlow(world);
        Systems = new GameSystems(world.Contexts);
        IndexTables();
        Restart();
    }

    /// <summary>The host of the current game's fight.</summary>
    public static FightHost Current => Runtime.Get<FightHost>();

    public static Contexts Contexts => Current.world.Contexts;

    public FightWorld World => world;

    /// <summary>The fight's state, clock and tallies, and the rule that decides it.</summary>
    public FightFlow Flow { get; }

    public GameSystems Systems { get; }

    /// <summary>Whether this battle's one-time preparation has run.</summary>
    public bool IsPrepared { get; set; }

    /// <summary>The fight's own random source; see <see cref="FightRng"/>.</summary>
    public RandomStream Random => world.Random;

    /// <summary>Whether the fight's rule has named a winner since its clock started.</summary>
    public bool IsDecided => Flow.Outcome != FightOutcome.Open;

    public static GameEntity? GetEntity(int id) => Contexts.Game.GetEntityWithComponentsBaseIdComp(id);

    /// <summary>A live group, corpses included. <see cref="ActorType.None"/> has none.</summary>
    public static Group<GameEntity> GetGroup(ActorType type) => Current.world.GetGroup(type);

    /// <summary>Refills the list with a group's members; null for a type without a group.</summary>
    public static List<GameEntity>? GetEntities(ActorType type, List<GameEntity>? entities = null) =>
        type is >= ActorType.Player and < ActorType.None ? GetGroup(type).GetEntities(entities ?? []) : null;

    public static BoardSide GetBlockList(bool isPlayer) => Current.world.Board(isPlayer);

    /// <summary>The live list of one point, or null outside the board.</summary>
    public static List<GameEntity>? GetEntitiesInPoint(bool isPlayer, int blockIdx, int gridIdx, int pointIdx) =>
        GetBlockList(isPlayer).Point(blockIdx, gridIdx, pointIdx);

    /// <summary>Appends the valid units of one grid cell.</summary>
    public static void GetEntitiesInGrid(bool isPlayerSide, int blockIdx, int gridIdx, List<GameEntity> entities) =>
        GetBlockList(isPlayerSide).CollectGrid(blockIdx, gridIdx, entities);

    public static void Send(short type) => Current.world.Events.Send(type);

    public static void Send<T>(short type, T msgData) => Current.world.Events.Send(type, msgData);

    public static void AddHandler(short type, BattleEventHandler handler) =>
        Current.world.Events.AddHandler(type, handler);

    public static void AddHandler<T>(short type, BattleEventHandler<T> handler) =>
        Current.world.Events.AddHandler(type, handler);

    public static void RemoveHandler(short type, BattleEventHandler handler) =>
        Current.world.Events.RemoveHandler(type, handler);

    public static void RemoveHandler<T>(short type, BattleEventHandler<T> handler) =>
        Current.world.Events.RemoveHandler(type, handler);

    /// <summary>Readies the systems for a new fight.</summary>
    public void Restart()
    {
        Systems.Initialize();
        Systems.ActivateReactiveSystems();
    }

    /// <summary>
    /// One step of <see cref="FightWorld.StepSeconds"/>: the systems in their order (the routines among them), then
    /// the battle's clock and its rule.
    /// </summary>
    public void Step()
    {
        RunSystems();
        Flow.Tick();
        Stepped?.Invoke();
    }

    /// <summary>Raised after each step, for whoever follows the fight step by step.</summary>
    public event Action? Stepped;

    /// <summary>Stops everyone on both sides that is standing, drawn or not, and has them cheer.</summary>
    public void Cheer()
    {
        foreach (var side in (ReadOnlySpan<ActorType>)[ActorType.Player, ActorType.Enemy])
        {
            foreach (var unit in world.GetGroup(side))
            {
                if (unit.IsDeadFlag)
                    continue;
                unit.StopMove();
                world.Show.Cheered(unit);
            }
        }
    }

    /// <summary>Clears the field. Ids start from 0 again in the next battle.</summary>
    public void Clear()
    {
        NeedStatistic = false;
        Flow.State = StageState.None;
        helecopter = null;

        // One last pass lets every view hear of its entity's end and go back to its pool.
        foreach (var entity in world.Contexts.Game.GetEntities())
            entity.IsDestroyFlag = true;
        RunSystems();
        world.Contexts.Game.Reset();

        world.ClearBoards();
        world.Routines.Clear();
        world.LateRoutines.Clear();
        IsPrepared = false;
    }

    /// <summary>Lets the systems go, as the game that runs them closes.</summary>
    public void TearDown() => Systems.TearDown();

    /// <summary>The source of the air strike's damage; it has no view and no position.</summary>
    public GameEntity GetHelecopter() => helecopter.IsValid() ? helecopter : helecopter = CreateHelecopter();

    public GameEntity CreateHelecopter()
    {
        var stats = new float[(int)StatFlag.All];
        stats[(int)StatFlag.Atk] = ConstKey.SkillAttack.Int();
        stats[(int)StatFlag.SkillStdRate] = EntityData_SkillCfgMgr.Instance[ConstKey.SkillId.Int()].SkillOutput;
        stats[(int)StatFlag.DmgUpRate] = 1;
        stats[(int)StatFlag.DmgDownRate] = 1;

        var helecopter = world.Contexts.Game.CreateEntity();
        helecopter.AddStatsComp(stats, null);
        helecopter.AddRotComp(Vec.Forward);
        helecopter.AddTargetComp([]);
        helecopter.IsPlayerTag = true;
        helecopter.AddBuffSlots(new BuffData[freshBuffSlots.Length]);
        return helecopter;
    }

    private void RunSystems()
    {
        Systems.Execute();
        Systems.Cleanup();
    }
}
