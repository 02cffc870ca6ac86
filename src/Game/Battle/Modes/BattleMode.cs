using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Convoy;
using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens.Arrange;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Modes;

/// <summary>
/// One kind of battle. The battle asks, the kind answers: it builds what the enemy brings, its opening, its fight
/// views, its HUD and its ending, and answers the few questions that the rules ask of every kind. The defaults are
/// those of a plain fight between two convoys on the road, which ends by going home.
/// </summary>
public abstract class BattleMode
{
    /// <summary>The tag of this kind, which the save and the server know.</summary>
    public abstract BATTLE_TYPE Type { get; }

    // What the kind builds.

    /// <summary>Builds what the enemy brings besides its board, as the battle is set up.</summary>
    public virtual EnemyConvoy CreateEnemyConvoy(TeamController convoys) => new();

    /// <summary>Builds the drive into the battle, as the convoy departs.</summary>
    public virtual BattleOpening CreateOpening() => new RoadOpening();

    /// <summary>Builds the fight views, which the rig keeps while battles of this kind follow each other.</summary>
    public virtual FightCameras CreateFightCameras(VirtualCamController rig) => new(rig);

    /// <summary>Builds the HUD with what it opens with, as the fight begins.</summary>
    public virtual BattleHud CreateHud() => new(new UIBattleLayerData { ShowsCash = true });

    /// <summary>Builds the way from the deciding blow to the result screen.</summary>
    public virtual BattleEnding CreateEnding() => new PlainEnding();

    // The rules.

    /// <summary>Whether the stage's story plays: its story heroes stand in for the enemy's.</summary>
    public virtual bool PlaysStageStory => false;

    /// <summary>Whether the enemy grows with the stage and the dynamic difficulty.</summary>
    public virtual bool ScalesEnemyWithStage => false;

    /// <summary>Whether the fight stands still: the road does not roll and the vehicles throw up no dust.</summary>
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

    /// <summary>The seed that the fight's random numbers start from when it begins; none goes on with the game's.</summary>
    public virtual int? FightSeed => null;

    /// <summary>Seconds after which the battle is over; the kind decides what that means.</summary>
    public virtual float TimeLimit => float.PositiveInfinity;

    /// <summary>Decides the battle, once a frame while it is on. When both sides fall in one frame the player has lost.</summary>
    public virtual void Judge(StageManager stage, int own, int enemies)
    {
        if (own < 1)
            stage.Fail();
        else if (enemies < 1)
            stage.Victory();
    }

    /// <summary>Whether the player's strikes and the auto-battle are lent.</summary>
    public virtual bool LendsStrikes => true;

    /// <summary>Whether a fallen enemy drops cash.</summary>
    public virtual bool PaysCash => false;

    // The board and the way out.

    /// <summary>Opens the panel on which the player arranges the board before this battle, with what it needs.</summary>
    public virtual void OpenArrange() => UILoadManager.Instance.OpenPanel<UIBattleArrange>();

    /// <summary>Whether the tutorial's battle steps may show on the arrange panel.</summary>
    public virtual bool ShowsBattleGuides => false;

    /// <summary>Whether the enemy count shows a total, which an endless horde has not.</summary>
    public virtual bool ShowsEnemyTotal => true;

    /// <summary>Whether the counts set the enemy's against the player's; a board with no rival shows its own alone.</summary>
    public virtual bool HasRival => true;

    /// <summary>The sprite that stands for the enemy on the counts.</summary>
    public virtual string EnemyIcon => Sprites.IconEnemy;

    /// <summary>Whether the enemy preview shows the health bars of the enemy's heroes.</summary>
    public virtual bool PreviewsEnemyHeroes => true;

    /// <summary>The part of the result screen's ad placement that names this kind.</summary>
    public virtual string ResultAdPlacement => "Resource";

    /// <summary>A sound that plays with the battle music each time it starts over.</summary>
    public virtual string? MusicCompanion => null;

    /// <summary>Leaves the battle from the pause panel, which <paramref name="closePause"/> closes.</summary>
    public virtual void LeaveFromPause(Action closePause)
    {
        closePause();
        BattleExit.ToHome(fromRaid: false);
    }
}
