using System.Diagnostics.CodeAnalysis;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Entities;
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Ecs.Messaging;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Records;
using RacketRoad.Game.Battle.Views.Effects;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Show;

/// <summary>
/// The scene's half of the battle host: it puts the game's views on the fight, takes one step of the
/// <see cref="FightHost"/> a frame while scaled time runs, links the convoys' views, and stops the audio as a fight
/// is cleared away. What a fight is and does is the host's; the members here that only pass on to it are for the
/// game's screens.
/// </summary>
public sealed partial class GameManager : MonoSingleton<GameManager>
{
    private FightHost host = null!;

    /// <summary>Scaled time that the fight has still to step through.</summary>
    private float pendingSeconds;

    /// <summary>The rules of the fight that this scene shows.</summary>
    public FightHost Host => host;

    public static Contexts Contexts => Instance.host.World.Contexts;

    public GameSystems Systems => host.Systems;

    public static GameEntity? GetEntity(int id) => Instance.host.World.GetEntity(id);

    /// <inheritdoc cref="FightHost.GetGroup"/>
    public static Group<GameEntity> GetGroup(ActorType type) => Instance.host.World.GetGroup(type);

    /// <inheritdoc cref="FightHost.GetEntities"/>
    public static List<GameEntity>? GetEntities(ActorType type, List<GameEntity>? entities = null) =>
        type is >= ActorType.Player and < ActorType.None ? GetGroup(type).GetEntities(entities ?? []) : null;

    public static BoardSide GetBlockList(bool isPlayer) => Instance.host.World.Board(isPlayer);

    public static List<GameEntity>? GetEntitiesInPoint(bool isPlayer, int blockIdx, int gridIdx, int pointIdx) =>
        GetBlockList(isPlayer).Point(blockIdx, gridIdx, pointIdx);

    public static int BlockOfPosition(int position) => FightHost.BlockOfPosition(position);

    public static int GridOfSlot(int slot) => FightHost.GridOfSlot(slot);

    public static void Send(short type) => Instance.host.World.Events.Send(type);

    public static void Send<T>(short type, T msgData) => Instance.host.World.Events.Send(type, msgData);

    public static void AddHandler(short type, BattleEventHandler handler) =>
        Instance.host.World.Events.AddHandler(type, handler);

    public static void AddHandler<T>(short type, BattleEventHandler<T> handler) =>
        Instance.host.World.Events.AddHandler(type, handler);

    public static void RemoveHandler(short type, BattleEventHandler handler) =>
        Instance.host.World.Events.RemoveHandler(type, handler);

    public static void RemoveHandler<T>(short type, BattleEventHandler<T> handler) =>
        Instance.host.World.Events.RemoveHandler(type, handler);

    public void ReStart() => host.Restart();

    /// <summary>Stops everyone on both sides and strikes the victory pose.</summary>
    public void Cheer() => host.Cheer();

    /// <summary>Clears the field and stops every sound. Ids start from 0 again in the next battle.</summary>
    public void End()
    {
        host.Clear();
        EffectsManager.Instance.Clear();
        AudioMgr.Instance.StopAllAudio();
        ListenerType.EndBattle.Fire();
    }

    public GameEntity GetHelecopter() => host.GetHelecopter();

    public GameEntity CreateHelecopter() => host.CreateHelecopter();

    public bool TryGetSdLvData(int configID, int lv, [NotNullWhen(true)] out EntityData_SoldierLevelUpCfg? row) =>
        host.TryGetSdLvData(configID, lv, out row);

    public bool TryGetHeroStarData(int configID, int level, [NotNullWhen(true)] out EntityData_HeroStarUpCfg? row) =>
        host.TryGetHeroStarData(configID, level, out row);

    public bool TryGetSummonStarData(int configID, int star, [NotNullWhen(true)] out EntityData_SummonStarUpCfg? row) =>
        host.TryGetSummonStarData(configID, star, out row);

    public bool TryGetBuffIdx(int buffId, out int idx) => host.TryGetBuffIdx(buffId, out idx);

    /// <summary>The skill that the HUD shows as a hero's main one in this kind of battle, or 0 when it has none.</summary>
    public int GetPrimarySkill(SoldierData hero) =>
        host.GetPrimarySkill(hero.SoldierId, hero.Level, GameMain.Instance.Mode.FightsZombies);

    public void StartStatistic() => host.StartStatistic();

    public void CheckStatistic(CfgData cfg, int entityId, bool isPlayer) =>
        host.CheckStatistic(cfg, entityId, isPlayer);

    public Dictionary<int, StatisticsData> GetHeroStatisticDict(bool isPlayer) => host.GetHeroStatisticDict(isPlayer);

    public Dictionary<int, StatisticsData> GetSoldierStatisticDict(bool isPlayer) =>
        host.GetSoldierStatisticDict(isPlayer);

    /// <inheritdoc cref="FightHost.UnitsStanding"/>
    public int UnitsStanding(bool isPlayer) => host.UnitsStanding(isPlayer);

    public StatisticsData? GetStatisticsByEntityID(int entityId) => host.GetStatisticsByEntityID(entityId);

    public void StatisticDmg(int entityId, float dmg, bool toEnemy) => host.StatisticDmg(entityId, dmg, toEnemy);

    public void StatisticHeal(int entityId, float heal) => host.StatisticHeal(entityId, heal);

    public void StatisticHit(int entityId, float dmg) => host.StatisticHit(entityId, dmg);

    public void StatisticKill(int entityId) => host.StatisticKill(entityId);

    protected override void OnCreate()
    {
        base.OnCreate();
        var world = FightWorld.Current;
        FightShow.Watch(world);
        // The flow may have made the host before the tables were read; the scene's fights use them as they are now.
        host = Runtime.Find<FightHost>() ?? Runtime.Set(new FightHost(world));
        host.IndexTables();
        // The effects stock their entities with the scene, not in the fight's first steps.
        _ = EffectsManager.Instance;
    }

    /// <summary>
    /// As many steps of the fight as the frame's scaled time holds: one a frame at the game's own speed. While it
    /// stands still (the pause, a lesson that waits for a tap) the fight takes no step, so that how long the player
    /// looked at it changes nothing; the taps are still
    /// read, and their orders wait for the next step.
    /// </summary>
    protected override void Update()
    {
        if (!FightFlow.IsRunning)
        {
            pendingSeconds = 0;
            return;
        }
        pendingSeconds += Time.Delta;
        if (pendingSeconds < FightWorld.StepSeconds)
            return;
        while (pendingSeconds >= FightWorld.StepSeconds && FightFlow.IsRunning)
        {
            pendingSeconds -= FightWorld.StepSeconds;
            host.Step();
            EffectsManager.Instance.Step();
        }
    }

    protected override void OnDestroy()
    {
        host.TearDown();
        base.OnDestroy();
    }
}
