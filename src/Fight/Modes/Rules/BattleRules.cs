using RacketRoad.Fight.Convoy;

namespace RacketRoad.Fight.Modes.Rules;

/// <summary>
/// The rules of one kind of battle: what the enemy brings, what differs in the fight and how it is decided. A fight
/// finds them in its <see cref="FightSetup"/>, which the kind's mode in the game builds, and whose verdicts the game
/// shows. The defaults are those of a plain fight between two convoys on the road.
/// </summary>
public class BattleRules
{
    /// <summary>Builds what the enemy brings besides its board, as the battle is set up.</summary>
    public virtual EnemyConvoy CreateEnemyConvoy(IEnemyYard yard) => new();

    /// <summary>Whether the stage's story plays: its story heroes stand in for the enemy's.</summary>
    public virtual bool PlaysStageStory => false;

    /// <summary>Whether the enemy grows with the stage and the dynamic difficulty.</summary>
    public virtual bool ScalesEnemyWithStage => false;

    /// <summary>
    /// Whether the fight stands still: the road does not roll, the vehicles throw up no dust and hold their places,
    /// none closing ranks or going when it is emptied.
    /// </summary>
    public virtual bool IsFoughtParked => false;

    /// <summary>Whether the dead rise against the convoy in waves, and units take up the skills they keep for them.</summary>
    public virtual bool FightsZombies => false;

    /// <summary>
    /// Whether units fight on open ground rather than on the vehicles' decks: they walk and jump where they like, and
    /// nobody flies over the line or drives out of it.
    /// </summary>
    public virtual bool FightsOnOpenGround => false;

    /// <summary>Whether the damage dealt is tallied from the cut-scene on.</summary>
    public virtual bool TalliesDamage => false;

    /// <summary>Seconds after which the battle is over; the kind decides what that means.</summary>
    public virtual float TimeLimit => float.PositiveInfinity;

    /// <summary>Whether the player's strikes and the auto-battle are lent.</summary>
    public virtual bool LendsStrikes => true;

    /// <summary>Whether a fallen enemy drops cash.</summary>
    public virtual bool PaysCash => false;

    /// <summary>
    /// Decides the battle, once a step while it is on; it may also carry the fight on, as a train brings its next
    /// carriage. When both sides fall in one step the player has lost.
    /// </summary>
    public virtual FightVerdict Judge(FightProgress progress) =>
        progress.Own < 1 ? FightVerdict.Lost
        : progress.Enemies < 1 ? FightVerdict.Won
        : FightVerdict.Undecided;
}
