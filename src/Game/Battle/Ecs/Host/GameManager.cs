using RacketRoad.Engine.Core;
using RacketRoad.Engine.Entities;
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Ecs.Messaging;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Records;
using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Ecs.Units;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Ecs.Host;

/// <summary>The battle host: owns the entities, and runs the systems while a battle is on.</summary>
public sealed partial class GameManager : MonoSingleton<GameManager>
{
    private readonly FightWorld world = FightWorld.Current;
    private GameEntity? helecopter;

    public static Contexts Contexts => Instance.world.Contexts;

    /// <summary>Whether this battle's one-time preparation has run.</summary>
    public bool IsPrepared { get; set; }

    public GameSystems Systems { get; private set; } = null!;

    /// <summary>The fight's own random source; see <see cref="FightRng"/>.</summary>
    public RandomStream Random => world.Random;

    public static GameEntity? GetEntity(int id) => Contexts.Game.GetEntityWithComponentsBaseIdComp(id);

    /// <summary>A live group, corpses included. <see cref="ActorType.None"/> has none.</summary>
    public static Group<GameEntity> GetGroup(ActorType type) => Instance.world.GetGroup(type);

    /// <summary>Refills the list with a group's members; null for a type without a group.</summary>
    public static List<GameEntity>? GetEntities(ActorType type, List<GameEntity>? entities = null) =>
        type is >= ActorType.Player and < ActorType.None ? GetGroup(type).GetEntities(entities ?? []) : null;

    public static BoardSide GetBlockList(bool isPlayer) => Instance.world.Board(isPlayer);

    /// <summary>The live list of one point, or null outside the board.</summary>
    public static List<GameEntity>? GetEntitiesInPoint(bool isPlayer, int blockIdx, int gridIdx, int pointIdx) =>
        GetBlockList(isPlayer).Point(blockIdx, gridIdx, pointIdx);

    /// <summary>Appends the valid units of one grid cell.</summary>
    public static void GetEntitiesInGrid(bool isPlayerSide, int blockIdx, int gridIdx, List<GameEntity> entities) =>
        GetBlockList(isPlayerSide).CollectGrid(blockIdx, gridIdx, entities);

    public static void Send(short type) => Instance.world.Events.Send(type);

    public static void Send<T>(short type, T msgData) => Instance.world.Events.Send(type, msgData);

    public static void AddHandler(short type, BattleEventHandler handler) =>
        Instance.world.Events.AddHandler(type, handler);

    public static void AddHandler<T>(short type, BattleEventHandler<T> handler) =>
        Instance.world.Events.AddHandler(type, handler);

    public static void RemoveHandler(short type, BattleEventHandler handler) =>
        Instance.world.Events.RemoveHandler(type, handler);

    public static void RemoveHandler<T>(short type, BattleEventHandler<T> handler) =>
        Instance.world.Events.RemoveHandler(type, handler);

    public void ReStart()
    {
        Systems.Initialize();
        Systems.ActivateReactiveSystems();
    }

    /// <summary>Stops everyone on both sides and strikes the victory pose.</summary>
    public void Cheer()
    {
        foreach (var side in (ReadOnlySpan<ActorType>)[ActorType.Player, ActorType.Enemy])
        {
            foreach (var unit in GetGroup(side))
            {
                if (!unit.HasViewComp || unit.IsDeadFlag)
                    continue;
                unit.StopMove();
                (unit.View as IAnimatorPlayer)?.PlayAnim(AnimView.ParamWin);
            }
        }
    }

    /// <summary>Clears the field. Ids start from 0 again in the next battle.</summary>
    public void End()
    {
        NeedStatistic = false;
        StageManager.Instance.State = StageState.None;
        helecopter = null;

        // One last pass lets every view hear of its entity's end and go back to its pool.
        foreach (var entity in world.Contexts.Game.GetEntities())
            entity.IsDestroyFlag = true;
        RunSystems();
        world.Contexts.Game.Reset();

        AudioMgr.Instance.StopAllAudio();
        world.ClearBoards();
        world.Routines.Clear();
        world.LateRoutines.Clear();
        IsPrepared = false;
        ListenerType.EndBattle.Fire();
    }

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

    protected override void OnCreate()
    {
        base.OnCreate();
        FightShow.Watch(world);
        FightGround.Tell(new GameGround());
        Systems = new GameSystems(world.Contexts);
        BuildCaches();
        ReStart();
    }

    /// <summary>
    /// One step of the fight a frame, while scaled time runs. While it stands still (the pause, a lesson that waits for
    /// a tap) the fight takes no step, so that how long the player looked at it changes nothing; only taps are read.
    /// </summary>
    protected override void Update()
    {
        if (!StageManager.IsRunning)
            return;
        if (Time.Delta > 0)
            RunSystems();
        else
            Log.Guard(Systems.Input.Execute);
    }

    protected override void OnDestroy()
    {
        Systems.TearDown();
        base.OnDestroy();
    }

    private void RunSystems()
    {
        Systems.Execute();
        Systems.Cleanup();
    }
}
