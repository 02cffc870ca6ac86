using RacketRoad.Engine.Core;
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Clips;
using RacketRoad.Fight.Ecs.Messaging;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Show;

namespace RacketRoad.Fight.Ecs;

/// <summary>
/// The state of the current game's fight that needs no scene: its entities and their groups by side and kind, who
/// stands where on each convoy, the fight's messages and its random source.
/// </summary>
public sealed class FightWorld
{
    // The largest battle, both boards full, has some 700 entities at its peak; its effects are the show's own.
    private const int WarmUpEntities = 1000;

    private readonly BoardSide playerUnits = new();
    private readonly BoardSide enemyUnits = new();
    private readonly Group<GameEntity>[] entityGroups;

    /// <summary>
    /// The length of one step of the fight, whatever the player's speed: a faster game takes more steps a frame,
    /// never longer ones, so the same teams and seed fight the same fight at any pace and in a replay.
    /// </summary>
    public const float StepSeconds = 1f / 30;

    public FightWorld()
    {
        Contexts = new Contexts();
        Contexts.SubscribeId();
        entityGroups =
        [
            .. BothSides(GameMatcher.StatsComp, GameMatcher.PosComp),
            .. BothSides(GameMatcher.StatsComp, GameMatcher.HeroTag),
            .. BothSides(GameMatcher.StatsComp, GameMatcher.SoldierTag),
            .. BothSides(GameMatcher.VehicalComp),
            .. BothSides(GameMatcher.CarComp),
            .. BothSides(GameMatcher.MoveFlyComp, GameMatcher.SoldierTag),
            .. BothSides(GameMatcher.MoveFlyComp, GameMatcher.HeroTag),
        ];
        // Stocks the context with reusable entities and its groups with room for them, so that a battle allocates none.
        Contexts.Game.Reserve(WarmUpEntities);
        Contexts.Reset();
    }

    /// <summary>The current game's fight.</summary>
    public static FightWorld Current => Runtime.Get<FightWorld>();

    /// <summary>This fight's own entities: two fights, on two threads or one, share none.</summary>
    public Contexts Contexts { get; }

    public EventDispatcher Events { get; } = new();

    /// <summary>Who watches the fight; nobody unless the game puts its views here.</summary>
    public IFightShow Show { get; set; } = IFightShow.Unwatched;

    /// <summary>
    /// The fight's own random numbers, dealt anew from the fight's seed as the convoys set off. Until then a fixed
    /// seed, so that making the world draws nothing from the game's own source.
    /// </summary>
    public RandomStream Random { get; } = new(0);

    /// <summary>
    /// The root of the fight's places: every entity's body hangs below it. It is in no scene and draws nothing; the
    /// views copy from it.
    /// </summary>
    public Node Stage { get; } = new(nameof(Stage));

    /// <summary>The fight's lasting work, which its every step carries on before anyone moves.</summary>
    public StepRoutines Routines { get; } = new();

    /// <summary>Lasting work that has the last word on where something stands: it runs after the step's movement.</summary>
    public StepRoutines LateRoutines { get; } = new();

    /// <summary>The clip timings that casts and deaths keep to; the shipped table unless a test brings its own models.</summary>
    public ClipTable Clips { get; set; } = ClipTable.Shipped;

    public GameEntity? GetEntity(int id) => Contexts.Game.GetEntityWithComponentsBaseIdComp(id);

    /// <summary>A live group, corpses included. <see cref="ActorType.None"/> has none.</summary>
    public Group<GameEntity> GetGroup(ActorType type) => entityGroups[(int)type];

    public BoardSide Board(bool isPlayer) => isPlayer ? playerUnits : enemyUnits;

    /// <summary>Forgets who stood where, as a fight ends.</summary>
    public void ClearBoards()
    {
        playerUnits.ResetSearchBlockList();
        enemyUnits.ResetSearchBlockList();
    }

    /// <summary>The player's group, then the enemy's, as <see cref="ActorType"/> pairs them.</summary>
    private Group<GameEntity>[] BothSides(params ReadOnlySpan<Matcher> kinds) =>
        [
            Contexts.Game.AllOf(GameMatcher.PlayerTag, GameMatcher.AllOf(kinds)),
            Contexts.Game.AllOf(GameMatcher.EnemyTag, GameMatcher.AllOf(kinds)),
        ];
}
