using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Modes;
using RacketRoad.Fight.Modes.Rules;

namespace RacketRoad.Fight.Ecs.Flow;

/// <summary>
/// The flow of a fight: its setup, its state, its clock, its tallies, and the verdicts of its kind's rules. It needs
/// no scene; the game's stage plays the music, the HUD and the endings around it.
/// </summary>
public sealed partial class FightFlow(FightWorld world)
{
    /// <summary>How far a unit may stand from the centre line of a player's truck.</summary>
    public const float TruckWidth = 4;

    /// <summary>Seconds after which a battle with a time limit is over.</summary>
    public const float TimeLimit = 300;

    private readonly Dictionary<int, int> killedEnemies = [];

    /// <summary>The flow of the current game's fight.</summary>
    public static FightFlow Current => FightHost.Current.Flow;

    /// <summary>Whether blows count: the battle is on and not yet decided.</summary>
    public static bool IsFighting => Current.State == StageState.Battle;

    /// <summary>Whether the simulation runs, which it also does while the survivors cheer.</summary>
    public static bool IsRunning => Current.State is StageState.Battle or StageState.Cheer;

    /// <summary>None at start-up as after a battle, which tells the home screen to build the convoy.</summary>
    public StageState State { get; set; } = StageState.None;

    /// <summary>From the drive-off to the result: the scene is seen as a fight rather than as the board.</summary>
    public bool ShowsFight => State is not (StageState.Formation or StageState.None);

    /// <summary>
    /// While set, vehicles neither drift nor close ranks nor blow up: from the setup of a fight that its kind fights
    /// parked until the next fight's setup.
    /// </summary>
    public bool VehicalLock { get; set; }

    public float EnemyTruckWidth { get; private set; } = TruckWidth;

    public int StartPlayerCnt { get; set; }

    /// <summary>The enemies that the battle started with, as its HUD counts them.</summary>
    public int StartEnemyCnt { get; set; }

    /// <summary>The share of the player's units left when the last stage battle was decided.</summary>
    public float PlayerPrecent { get; set; }

    /// <summary>The share of the enemies left when the last stage battle was decided.</summary>
    public float EnemyPrecent { get; set; }

    /// <summary>Every wave of the battle has come out.</summary>
    public bool HasSpawnedAll { get; private set; }

    /// <summary>Seconds of fighting since the clock started; they pass only on the fight's steps.</summary>
    public float BattleTime { get; private set; }

    /// <summary>The damage that the player's side has dealt since it was last reset.</summary>
    public float Damage { get; private set; }

    /// <summary>How many summoned vehicles are still unloading; the convoys hold their places meanwhile.</summary>
    public int UnloadingVehicles { get; private set; }

    /// <summary>The enemies fallen by soldier id, for the daily quests.</summary>
    public IReadOnlyDictionary<int, int> KilledEnemies => killedEnemies;

    /// <summary>
    /// What this fight is: its kind's rules, its seed, the player's stage and the teams; none until it is set up. A
    /// fight that nobody has set up is asked of as a plain one on the road, and goes on until it is stopped.
    /// </summary>
    public FightSetup? Setup { get; private set; }

    /// <summary>What the rules last decided since the clock started.</summary>
    public FightOutcome Outcome { get; private set; }

    /// <summary>Raised as the fight is decided, with whether the player has won.</summary>
    public event Action<bool>? Decided;

    /// <summary>The player's units in the fight; the fallen count until they are removed.</summary>
    public int PlayerUnits => world.GetGroup(ActorType.Player).Count;

    /// <summary>The enemies in the fight; the fallen count until they are removed.</summary>
    public int EnemyUnits => world.GetGroup(ActorType.Enemy).Count;

    public static int GetPlayerUnit() => Current.PlayerUnits;

    /// <summary>The enemies in the battle; the fallen count until they are removed.</summary>
    public static int GetEnemyUnit() => Current.EnemyUnits;

    public static float GetBattleTime() => Current.BattleTime;

    public static void ResetBattleTime() => Current.BattleTime = 0;

    /// <summary>The damage that the player's side has dealt since <see cref="ResetDamage"/>.</summary>
    public static float GetDamage() => Current.Damage;

    public static void ResetDamage() => Current.Damage = 0;

    /// <summary>Counts a blow of the player's side while blows count.</summary>
    public void AddDamage(float hit, bool isPlayer)
    {
        if (isPlayer && State == StageState.Battle)
            Damage += hit;
    }

    public static void ResetDeadEnemy() => Current.killedEnemies.Clear();

    /// <summary>Counts kills by soldier id, for the daily quests.</summary>
    public static void AddDeadEnemy(int id, int count) =>
        Current.killedEnemies[id] = Current.killedEnemies.GetValueOrDefault(id) + count;

    public static int GetAddSoldierCount() => Current.UnloadingVehicles;

    public static void ResetAddSoldierCount() => Current.UnloadingVehicles = 0;

    public static void StartAddSoldierCount() => Current.UnloadingVehicles = Math.Max(Current.UnloadingVehicles, 0) + 1;

    public static void FinshAddSoldierCount() => Current.UnloadingVehicles--;

    /// <summary>
    /// Makes <paramref name="setup"/> this fight's, before any rule draws a random number or asks of its kind: the
    /// fight's random numbers are dealt anew from its seed, and its vehicles are held in place if its kind is fought
    /// parked.
    /// </summary>
    public void SetUp(FightSetup setup)
    {
        if (setup.Rules.FightsZombies && setup.Waves is null)
            throw new ArgumentException(
                "A fight against the dead could never be won without their waves.",
                nameof(setup)
            );
        Setup = setup;
        world.Random.Reseed(setup.Seed);
        VehicalLock = setup.Rules.IsFoughtParked;
    }

    /// <summary>
    /// Starts the battle's clock, the enemy's trucks being <paramref name="enemyTruckWidth"/> wide, and lets the setup's
    /// waves of the dead out on the fight's own steps. Blows count from now unless <paramref name="fightsNow"/> is false.
    /// </summary>
    public void StartClock(float enemyTruckWidth, bool fightsNow = true)
    {
        BattleTime = 0;
        Outcome = FightOutcome.Open;
        if (fightsNow)
            State = StageState.Battle;
        EnemyTruckWidth = enemyTruckWidth;
        world.Show.BattleStarted();
        HasSpawnedAll = false;
        Setup?.Waves?.Run(world, SpawnedAll);
    }

    /// <summary>Notes that the last wave of the battle has come out, and tells whoever draws the fight.</summary>
    private void SpawnedAll()
    {
        HasSpawnedAll = true;
        world.Show.AllZombiesOut();
    }

    /// <summary>One step of the battle's clock, and the kind's rules asked whether that decided it.</summary>
    public void Tick()
    {
        if (State != StageState.Battle)
            return;
        BattleTime += FightWorld.StepSeconds;
        if (Setup is null)
            return;
        switch (Setup.Rules.Judge(new FightProgress(PlayerUnits, EnemyUnits, BattleTime, HasSpawnedAll, Damage)))
        {
            case FightVerdict.Won:
                Win();
                break;
            case FightVerdict.Lost:
                Lose();
                break;
        }
    }

    /// <summary>The player has won.</summary>
    public void Win() => Decide(FightOutcome.Won);

    /// <summary>The player has lost.</summary>
    public void Lose() => Decide(FightOutcome.Lost);

    private void Decide(FightOutcome outcome)
    {
        Outcome = outcome;
        Decided?.Invoke(outcome == FightOutcome.Won);
    }
}
