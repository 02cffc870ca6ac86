using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Modes.Rules;
using RacketRoad.Fight.Teams;

namespace RacketRoad.Fight.Modes;

/// <summary>
/// Everything that makes one fight the fight it is, handed to it as it is set up: the rules of its kind, the seed of
/// its random numbers, how far the player has come, the two sides' teams and the waves of the dead where they rise. The game's mode builds it as the convoys
/// set off; a fight fought without the game, a test's or a replay's, builds the same one itself. The rules ask it and
/// nothing else about the kind of fight.
/// </summary>
/// <param name="rules">The rules of the fight's kind, which also decide it.</param>
/// <param name="seed">The seed that the fight's random numbers are dealt from as it is set up.</param>
/// <param name="playerStage">The stage that the player has reached, which the early stages' rules depend on.</param>
public sealed class FightSetup(BattleRules rules, int seed, int playerStage = FightSetup.PastEarlyStages)
{
    /// <summary>A player past every stage whose rules differ.</summary>
    public const int PastEarlyStages = int.MaxValue;

    // What the rules of a fight that nobody has set up are told: a plain one on the road, past the early stages.
    private static readonly FightSetup Road = new(new BattleRules(), seed: 0);

    /// <summary>The setup of the current game's fight, or of the last one; a plain one before any.</summary>
    public static FightSetup Current => FightFlow.Current.Setup ?? Road;

    /// <inheritdoc cref="FightSetup" path="/param[@name='rules']"/>
    public BattleRules Rules { get; } = rules;

    /// <inheritdoc cref="FightSetup" path="/param[@name='seed']"/>
    public int Seed { get; } = seed;

    /// <inheritdoc cref="FightSetup" path="/param[@name='playerStage']"/>
    public int PlayerStage { get; } = playerStage;

    /// <summary>The player's team, as the fight takes it; the game's fight takes it as its convoy is linked.</summary>
    public FightTeam? PlayerTeam { get; set; }

    /// <summary>The enemy's team, as its board has it; none where no board is fought.</summary>
    public FightTeam? EnemyTeam { get; set; }

    /// <summary>
    /// The waves of the dead, which the fight lets out from the moment its clock starts; a kind that fights zombies
    /// has them, any other none.
    /// </summary>
    public ZombieWaves? Waves { get; init; }
}
