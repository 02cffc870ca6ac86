using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Skills;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Show;

/// <summary>
/// The scene's half of a battle's flow: the music, the HUD and the kind's endings around the <see cref="FightFlow"/>,
/// which holds the state, the clock, the tallies and the rule that decides the fight. The members here that only pass
/// on to it are for the game's screens.
/// </summary>
public sealed partial class StageManager : MonoSingleton<StageManager>
{
    /// <inheritdoc cref="FightFlow.TruckWidth"/>
    public const float TruckWidth = FightFlow.TruckWidth;

    /// <inheritdoc cref="FightFlow.TimeLimit"/>
    public const float TimeLimit = FightFlow.TimeLimit;

    private const string BattleMusic = Sounds.BgmBattleAttack;
    private const float BattleMusicSeconds = 4.2f;

    private float musicTime;

    // The flow whose verdicts this scene plays the endings of.
    private FightFlow? watched;

    /// <summary>The rules of the flow that this scene shows.</summary>
    public static FightFlow Flow => FightFlow.Current;

    /// <inheritdoc cref="FightFlow.IsFighting"/>
    public static bool IsFighting => FightFlow.IsFighting;

    /// <inheritdoc cref="FightFlow.IsRunning"/>
    public static bool IsRunning => FightFlow.IsRunning;

    /// <inheritdoc cref="FightFlow.State"/>
    public StageState State
    {
        get => Flow.State;
        set => Flow.State = value;
    }

    /// <inheritdoc cref="FightFlow.ShowsFight"/>
    public bool ShowsFight => Flow.ShowsFight;

    /// <inheritdoc cref="FightFlow.VehicalLock"/>
    public bool VehicalLock
    {
        get => Flow.VehicalLock;
        set => Flow.VehicalLock = value;
    }

    public float EnemyTruckWidth => Flow.EnemyTruckWidth;

    /// <summary>The HUD of the battle being fought, or of the last one.</summary>
    public BattleHud? Hud { get; private set; }

    public int StartPlayerCnt => Flow.StartPlayerCnt;

    public int StartEnemyCnt => Flow.StartEnemyCnt;

    /// <inheritdoc cref="FightFlow.PlayerPrecent"/>
    public float PlayerPrecent
    {
        get => Flow.PlayerPrecent;
        internal set => Flow.PlayerPrecent = value;
    }

    /// <inheritdoc cref="FightFlow.EnemyPrecent"/>
    public float EnemyPrecent
    {
        get => Flow.EnemyPrecent;
        internal set => Flow.EnemyPrecent = value;
    }

    /// <inheritdoc cref="FightFlow.HasSpawnedAll"/>
    public bool HasSpawnedAll => Flow.HasSpawnedAll;

    private static BattleMode Mode => GameMain.Instance.Mode;

    private static UILoadManager Panels => UILoadManager.Instance;

    public static int GetPlayerUnit() => FightFlow.GetPlayerUnit();

    /// <summary>The enemies in the battle; the fallen count until they are removed.</summary>
    public static int GetEnemyUnit() => FightFlow.GetEnemyUnit();

    public static float GetTruckWidth() => FightConvoys.Current.EnemyConvoy.VehicleWidth;

    public static float GetBattleTime() => FightFlow.GetBattleTime();

    public static void ResetBattleTime() => FightFlow.ResetBattleTime();

    /// <inheritdoc cref="FightFlow.GetDamage"/>
    public static float GetDamage() => FightFlow.GetDamage();

    public static void ResetDamage() => FightFlow.ResetDamage();

    public static void AddDamage(float hit, bool isPlayer) => Flow.AddDamage(hit, isPlayer);

    public static void ResetDeadEnemy() => FightFlow.ResetDeadEnemy();

    /// <inheritdoc cref="FightFlow.AddDeadEnemy"/>
    public static void AddDeadEnemy(int id, int count) => FightFlow.AddDeadEnemy(id, count);

    /// <inheritdoc cref="FightFlow.UnloadingVehicles"/>
    public static int GetAddSoldierCount() => FightFlow.GetAddSoldierCount();

    public static void ResetAddSoldierCount() => FightFlow.ResetAddSoldierCount();

    public static void StartAddSoldierCount() => FightFlow.StartAddSoldierCount();

    public static void FinshAddSoldierCount() => FightFlow.FinshAddSoldierCount();

    /// <summary>
    /// Hands the fight the setup that the kind builds as the convoys set off, before any rule draws a random number or
    /// asks of the kind: its seed is the one that the kind was dealt, or else one from the game's own random source.
    /// The player's orders start anew.
    /// </summary>
    public static void DealFightSeed()
    {
        Flow.SetUp(Mode.CreateSetup(Mode.FightSeed ?? Rng.Range(0, int.MaxValue)));
        FightCommands.Current.Begin();
    }

    /// <summary>Starts a battle between two linked convoys.</summary>
    public void Battle()
    {
        ResetCashDropCount();
        StartClock();
        Flow.StartPlayerCnt = GetPlayerUnit();
        OpenHud(GetEnemyUnit());
        StartSystems();
    }

    /// <summary>Starts the battle's clock and its music's. Blows count from now unless <paramref name="fightsNow"/> is false.</summary>
    public void StartClock(bool fightsNow = true)
    {
        musicTime = 0;
        WatchVerdicts();
        Flow.StartClock(GetTruckWidth(), fightsNow);
    }

    /// <summary>Opens the HUD that the kind builds, on the enemies that the battle starts with.</summary>
    public void OpenHud(int enemiesAtStart)
    {
        Flow.StartEnemyCnt = enemiesAtStart;
        Hud = Mode.CreateHud();
        Hud.Open(GetPlayerUnit(), StartEnemyCnt);
    }

    /// <summary>Closes the HUD of the battle's kind, or the plain one when none was opened.</summary>
    public void CloseHud()
    {
        if (Hud is { } hud)
            hud.Close();
        else
            Panels.ClosePanel<UIBattleLayer>();
    }

    /// <summary>Sets the simulation going, to the battle music.</summary>
    public static void StartSystems()
    {
        GameManager.Instance.ReStart();
        AudioMgr.Instance.PlaySound(BattleMusic);
    }

    public void ReStart()
    {
        State = StageState.Formation;
        GameManager.Instance.ReStart();
    }

    /// <summary>From the first fight that this scene starts on, the verdicts on its flow play the kind's endings.</summary>
    private void WatchVerdicts()
    {
        if (watched == Flow)
            return;
        if (watched is not null)
            watched.Decided -= PlayEnding;
        watched = Flow;
        watched.Decided += PlayEnding;
    }

    protected override void OnDestroy()
    {
        if (watched is not null)
            watched.Decided -= PlayEnding;
        base.OnDestroy();
    }

    /// <summary>The clock and the rule go on the fight's steps; the HUD and the music follow once a frame.</summary>
    protected override void Update()
    {
        if (State != StageState.Battle)
            return;

        musicTime += Time.Delta;
        Hud?.Update(GetPlayerUnit(), GetEnemyUnit(), CashDropCount);
        if (musicTime > BattleMusicSeconds)
            RepeatMusic();
    }

    private void RepeatMusic()
    {
        musicTime = 0;
        AudioMgr.Instance.PlaySound(BattleMusic);
        if (Mode.MusicCompanion is { } companion)
            AudioMgr.Instance.PlaySound(companion);
    }
}
