using RacketRoad.Engine.Cameras;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Convoy;
using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Screens.Arrange;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Modes;

/// <summary>
/// One kind of battle: what it builds, how it is filmed and shown, and how it ends. The battle asks, the kind answers;
/// the defaults are those of a plain fight between two convoys on the road.
/// </summary>
public abstract class BattleMode
{
    /// <summary>The tag of this kind, which the save and the server know.</summary>
    public abstract BATTLE_TYPE Type { get; }

    // The convoys.

    /// <summary>Builds what the enemy brings besides its board: a train, the boss's tank or the zombies' field.</summary>
    public virtual void CreateEnemyConvoy(TeamController convoys) { }

    /// <summary>Whether the stage's story plays: its story heroes stand in, and its area boss is introduced.</summary>
    public virtual bool PlaysStageStory => false;

    /// <summary>Whether the enemy grows with the stage and the dynamic difficulty.</summary>
    public virtual bool ScalesEnemyWithStage => false;

    /// <summary>How far an enemy unit may stand from the centre line of its vehicle.</summary>
    public virtual float EnemyVehicleWidth => StageManager.TruckWidth;

    /// <summary>Whether the enemy's blocks close ranks as they lose units.</summary>
    public virtual bool EnemyKeepsFormation => true;

    /// <summary>Whether the enemy's vehicles blow up when their last unit falls.</summary>
    public virtual bool EnemyVehiclesBlowUp => true;

    /// <summary>Whether the fight stands still: the road does not roll and the vehicles throw up no dust.</summary>
    public virtual bool IsFoughtParked => false;

    /// <summary>Whether the dead rise against the convoy in waves, and units take up the skills they keep for them.</summary>
    public virtual bool FightsZombies => false;

    /// <summary>
    /// Whether units fight on open ground rather than on the vehicles' decks: they walk and jump where they like, and
    /// nobody flies over the line or drives out of it.
    /// </summary>
    public virtual bool FightsOnOpenGround => false;

    /// <summary>Opens the panel on which the player arranges the board before this battle, with what it needs.</summary>
    public virtual void OpenArrange() => UILoadManager.Instance.OpenPanel<UIBattleArrange>();

    // The flow.

    /// <summary>Whether this is a duel between two players' boards, which pays no cash and lends no strike.</summary>
    public virtual bool IsDuel => false;

    /// <summary>Whether the damage dealt is tallied from the cut-scene on.</summary>
    public virtual bool TalliesDamage => IsDuel;

    /// <summary>What the kind starts as the convoy departs.</summary>
    public virtual void OnDepart(TeamController convoys) { }

    /// <summary>Whether blows count as soon as the cut-scene ends, rather than when the kind says so.</summary>
    public virtual bool FightsFromStart => true;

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

    /// <summary>From the deciding blow to this kind's result screen, when the player has won.</summary>
    public virtual IEnumerable<Wait> OnVictory(StageManager stage) => [];

    /// <summary>From the deciding blow to this kind's result screen, when the player has lost.</summary>
    public virtual IEnumerable<Wait> OnDefeat(StageManager stage) => [];

    /// <summary>Clears away what this kind keeps running beside the battle, when the battle is left unfinished.</summary>
    public virtual void LeaveUnfinished() { }

    /// <summary>Leaves the battle from the pause panel, which <paramref name="closePause"/> closes.</summary>
    public virtual void LeaveFromPause(Action closePause)
    {
        closePause();
        BattleExit.ToHome(fromRaid: false);
    }

    /// <summary>A sound that plays with the battle music each time it starts over.</summary>
    public virtual string? MusicCompanion => null;

    // The cameras.

    /// <summary>The drive into the battle.</summary>
    public virtual IEnumerable<Wait> PlayOpening(CutScene cuts) => cuts.PlayDriveIn();

    /// <summary>The view over the waiting enemy, drawn into the preview.</summary>
    public virtual Shot EnemyShot => Shots.Enemy;

    /// <summary>Which fight view to open when the rig asks for that one; null keeps the free camera.</summary>
    public virtual VirtualCamera? FightCamera(VirtualCamController rig, int index) =>
        rig.RoadFightCam(index, narrowsWidest: true);

    /// <summary>What the fight views keep in view during the cut-scene.</summary>
    public virtual void FrameFormation(FightFraming framing) => framing.FrameEveryPlace();

    /// <summary>What the fight views keep in view during the battle.</summary>
    public virtual void FrameFight(FightFraming framing) => framing.FrameBothConvoys();

    /// <summary>Whether the player may move the camera freely.</summary>
    public virtual bool HasFreeCamera => true;

    /// <summary>Whether the speed lines come and go while the road rolls.</summary>
    public virtual bool RoadRolls => true;

    /// <summary>Whether the speed lines show as the convoy departs.</summary>
    public virtual bool ShowsSpeedLinesOnDeparture => true;

    // The screens.

    /// <summary>What the HUD counts of the enemy, given how many are linked; null leaves the count alone.</summary>
    public virtual int? EnemiesOnHud(int linked) => linked;

    /// <summary>Whether the HUD shows a total of enemies, which an endless horde has not.</summary>
    public virtual bool ShowsEnemyTotal => true;

    /// <summary>Whether the HUD sets the enemy's count against the player's; a board with no rival shows its own alone.</summary>
    public virtual bool HasRival => true;

    /// <summary>The sprite that stands for the enemy on the HUD.</summary>
    public virtual string EnemyIcon => Sprites.IconEnemy;

    /// <summary>Whether the HUD names the stage before the battle.</summary>
    public virtual bool ShowsStage => false;

    /// <summary>Whether the HUD shows the cash picked up.</summary>
    public virtual bool ShowsCash => !IsDuel;

    /// <summary>Whether the HUD names both players.</summary>
    public virtual bool ShowsDuellists => false;

    /// <summary>Whether the enemy preview shows the health bars of the enemy's heroes.</summary>
    public virtual bool PreviewsEnemyHeroes => true;

    /// <summary>The part of the result screen's ad placement that names this kind.</summary>
    public virtual string ResultAdPlacement => "Resource";

    // Speed and strikes.

    /// <summary>Whether the player's strikes and the auto-battle are lent.</summary>
    public virtual bool LendsStrikes => !IsDuel;

    /// <summary>Whether a fallen enemy drops cash.</summary>
    public virtual bool PaysCash => false;

    // The tutorial.

    /// <summary>Whether the tutorial's battle steps may show on the arrange panel.</summary>
    public virtual bool ShowsBattleGuides => false;
}
