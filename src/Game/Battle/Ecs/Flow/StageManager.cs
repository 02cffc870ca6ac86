using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Kinds;
using RacketRoad.Game.Battle.Convoy;
using RacketRoad.Game.Battle.Ecs.Host;
using RacketRoad.Game.Battle.Modes;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Ecs.Flow;

/// <summary>The flow of a battle: its state, its clock, its tallies and the rules that decide it.</summary>
public sealed partial class StageManager : MonoSingleton<StageManager>
{
    /// <summary>How far a unit may stand from the centre line of a player's truck.</summary>
    public const float TruckWidth = 4;

    /// <summary>Seconds after which a battle with a time limit is over.</summary>
    public const float TimeLimit = 300;

    private const string BattleMusic = Sounds.BgmBattleAttack;
    private const float BattleMusicSeconds = 4.2f;

    private readonly Dictionary<int, int> questEnemy = [];
    private float musicTime;
    private float battleTime;
    private float damage;
    private int addSoldierCount;
    private bool isFinishAllSpawn;

    /// <summary>Whether blows count: the battle is on and not yet decided.</summary>
    public static bool IsFighting => Instance.State == StageState.Battle;

    /// <summary>Whether the simulation runs, which it also does while the survivors cheer.</summary>
    public static bool IsRunning => Instance.State is StageState.Battle or StageState.Cheer;

    /// <summary>None at start-up as after a battle, which tells the home screen to build the convoy.</summary>
    public StageState State { get; set; } = StageState.None;

    /// <summary>From the drive-off to the result: the scene is seen as a fight rather than as the board.</summary>
    public bool ShowsFight => State is not (StageState.Formation or StageState.None);

    /// <summary>While set, vehicles neither drift nor close ranks nor blow up.</summary>
    public bool VehicalLock { get; set; }

    public float EnemyTruckWidth { get; private set; } = TruckWidth;

    /// <summary>The HUD of the battle being fought, or of the last one.</summary>
    public BattleHud? Hud { get; private set; }

    public int StartPlayerCnt { get; private set; }

    public int StartEnemyCnt { get; private set; }

    /// <summary>The share of the player's units left when the last stage battle was decided.</summary>
    public float PlayerPrecent { get; internal set; }

    /// <summary>The share of the enemies left when the last stage battle was decided.</summary>
    public float EnemyPrecent { get; internal set; }

    /// <summary>Every wave of the battle has come out.</summary>
    public bool HasSpawnedAll => isFinishAllSpawn;

    private static BattleMode Mode => GameMain.Instance.Mode;

    private static UILoadManager Panels => UILoadManager.Instance;

    // Corpses count until they are removed.
    private static int EnemyCount => GameManager.GetGroup(ActorType.Enemy).Count;

    public static int GetPlayerUnit() => GameManager.GetGroup(ActorType.Player).Count;

    /// <summary>The enemies in the battle; the fallen count until they are removed.</summary>
    public static int GetEnemyUnit() => EnemyCount;

    public static float GetTruckWidth() => FightConvoys.Current.EnemyConvoy.VehicleWidth;

    public static float GetBattleTime() => Instance.battleTime;

    public static void ResetBattleTime() => Instance.battleTime = 0;

    /// <summary>The damage that the player's side has dealt since <see cref="ResetDamage"/>.</summary>
    public static float GetDamage() => Instance.damage;

    public static void ResetDamage() => Instance.damage = 0;

    public static void AddDamage(float hit, bool isPlayer)
    {
        if (isPlayer && IsFighting)
            Instance.damage += hit;
    }

    public static void ResetDeadEnemy() => Instance.questEnemy.Clear();

    /// <summary>Counts kills by soldier id, for the daily quests.</summary>
    public static void AddDeadEnemy(int id, int count) =>
        Instance.questEnemy[id] = Instance.questEnemy.GetValueOrDefault(id) + count;

    /// <summary>How many summoned vehicles are still unloading; the convoys hold their places meanwhile.</summary>
    public static int GetAddSoldierCount() => Instance.addSoldierCount;

    public static void ResetAddSoldierCount() => Instance.addSoldierCount = 0;

    public static void StartAddSoldierCount() => Instance.addSoldierCount = Math.Max(Instance.addSoldierCount, 0) + 1;

    public static void FinshAddSoldierCount() => Instance.addSoldierCount--;

    /// <summary>
    /// Deals the fight's random numbers anew as the convoys set off, before any rule draws from them: from the seed
    /// that the kind was dealt, or else from the game's own random source.
    /// </summary>
    public static void DealFightSeed() =>
        GameManager.Instance.Random.Reseed(Mode.FightSeed ?? Rng.Range(0, int.MaxValue));

    /// <summary>Starts a battle between two linked convoys.</summary>
    public void Battle()
    {
        ResetCashDropCount();
        StartClock();
        StartPlayerCnt = GetPlayerUnit();
        OpenHud(EnemyCount);
        StartSystems();
    }

    /// <summary>Starts the battle's clock. Blows count from now unless <paramref name="fightsNow"/> is false.</summary>
    public void StartClock(bool fightsNow = true)
    {
        musicTime = battleTime = 0;
        if (fightsNow)
            State = StageState.Battle;
        EnemyTruckWidth = GetTruckWidth();
        ListenerType.StartBattle.Fire();
        isFinishAllSpawn = false;
    }

    /// <summary>Opens the HUD that the kind builds, on the enemies that the battle starts with.</summary>
    public void OpenHud(int enemiesAtStart)
    {
        StartEnemyCnt = enemiesAtStart;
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

    protected override void OnCreate()
    {
        base.OnCreate();
        ListenerType.FinishAllSpawn.Listen(this, OnFinishAllSpawn);
    }

    protected override void Update()
    {
        if (State != StageState.Battle)
            return;

        battleTime += Time.Delta;
        musicTime += Time.Delta;
        var (own, enemies) = (GetPlayerUnit(), EnemyCount);
        ApplyEndRule(own, enemies);
        UpdateHud(own, enemies);
        if (musicTime > BattleMusicSeconds && State == StageState.Battle)
            RepeatMusic();
    }

    private void OnFinishAllSpawn() => isFinishAllSpawn = true;

    private void ApplyEndRule(int own, int enemies) => Mode.Judge(this, own, enemies);

    private void UpdateHud(int own, int enemies) => Hud?.Update(own, enemies, CashDropCount);

    private void RepeatMusic()
    {
        musicTime = 0;
        AudioMgr.Instance.PlaySound(BattleMusic);
        if (Mode.MusicCompanion is { } companion)
            AudioMgr.Instance.PlaySound(companion);
    }
}
