using RacketRoad.Engine.Core;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Modes;
using RacketRoad.Fight.Teams;

namespace RacketRoad.Fight.Convoy;

/// <summary>
/// The convoys of the current fight as its rules keep them: what the enemy brings besides its trucks, the surges of
/// the player's blocks, and where the enemy's drive-in leaves each of its vehicles.
/// </summary>
public sealed class FightConvoys
{
    // A block's surge, kept so that a second one waits for the first.
    private readonly Dictionary<GameEntity, ChasingTrain> chases = [];

    // Where each of the enemy's vehicles stops once it has been caught up, from the moment the catch-up starts.
    private readonly Dictionary<Node, Vector3> caughtUp = [];

    /// <summary>The current game's convoys.</summary>
    public static FightConvoys Current => Runtime.Get<FightConvoys>();

    /// <inheritdoc cref="FightSetup.PlayerTeam"/>
    public FightTeam? PlayerTeam => FightSetup.Current.PlayerTeam;

    /// <inheritdoc cref="FightSetup.EnemyTeam"/>
    public FightTeam? EnemyTeam => FightSetup.Current.EnemyTeam;

    /// <summary>What the enemy brings besides its board, as the battle's kind has built it.</summary>
    public EnemyConvoy EnemyConvoy { get; set; } = new();

    /// <summary>
    /// The multipliers of the enemy's units, as the battle's kind and the player's progress give them when they are
    /// linked; even, unless the game says otherwise.
    /// </summary>
    public Func<Radio> EnemyRatio { get; set; } = () => Radio.One;

    /// <summary>
    /// Starts the enemy's drive-in: each of those vehicles comes <see cref="ConvoyLayout.EnemyLead"/> down the road to
    /// its place alongside.
    /// </summary>
    public void BeginCatchUp(IEnumerable<Node> vehicles)
    {
        caughtUp.Clear();
        foreach (var vehicle in vehicles)
            caughtUp[vehicle] = vehicle.Position with { Z = vehicle.Position.Z - ConvoyLayout.EnemyLead };
    }

    /// <summary>The drive-in is over, wherever each vehicle stands.</summary>
    public void EndCatchUp() => caughtUp.Clear();

    /// <summary>
    /// How far the catch-up has still to carry what <paramref name="shown"/> stands on: the fight links each body
    /// where the drive-in will leave it, whenever it is linked, so that it starts from there with or without a view.
    /// </summary>
    public Vector3 CatchUpLeft(Node shown)
    {
        if (caughtUp.Count == 0)
            return Vector3.Zero;
        for (var node = shown; node is not null; node = node.Parent)
        {
            if (caughtUp.TryGetValue(node, out var end))
                return end - node.Position;
        }
        return Vector3.Zero;
    }

    /// <summary>Sends the player's whole convoy up or down the road and back.</summary>
    public void PlayCarCash(TeamAnimState move)
    {
        foreach (var block in FightHost.GetGroup(ActorType.PlayerBlock))
        {
            if (!chases.TryGetValue(block, out var chase))
                chases[block] = chase = new ChasingTrain(block);
            chase.StartChase(move);
        }
    }

    /// <summary>The block's surge, running or done; none before its first.</summary>
    public ChasingTrain? ChaseOf(GameEntity block) => chases.GetValueOrDefault(block);

    /// <summary>Forgets the surges of the last fight, as a new one is linked.</summary>
    public void ClearChases() => chases.Clear();
}
