using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Modes;
using RacketRoad.Fight.Modes.Rules;
using RacketRoad.Fight.Teams;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens.Arrange;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Data;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Kinds;

/// <summary>
/// One kind of battle, as the game plays it. The battle asks, the kind answers: it builds the kind's rules, its
/// opening, its fight views, its HUD and its ending, and answers what the screens ask of every kind. The defaults are
/// those of a plain fight between two convoys on the road, which ends by going home.
/// </summary>
public abstract class BattleMode
{
    private BattleRules? rules;

    /// <summary>The tag of this kind, which the save and the server know.</summary>
    public abstract BATTLE_TYPE Type { get; }

    // What the kind builds.

    /// <inheritdoc cref="BattleRules.CreateEnemyConvoy"/>
    public EnemyConvoy CreateEnemyConvoy(TeamController convoys) => Rules.CreateEnemyConvoy(convoys);

    /// <summary>Builds the drive into the battle, as the convoy departs.</summary>
    public virtual BattleOpening CreateOpening() => new RoadOpening();

    /// <summary>Builds the fight views, which the rig keeps while battles of this kind follow each other.</summary>
    public virtual FightCameras CreateFightCameras(VirtualCamController rig) => new(rig);

    /// <summary>Builds the HUD with what it opens with, as the fight begins.</summary>
    public virtual BattleHud CreateHud() => new(new UIBattleLayerData { ShowsCash = true });

    /// <summary>Builds the way from the deciding blow to the result screen.</summary>
    public virtual BattleEnding CreateEnding() => new PlainEnding();

    // The rules.

    /// <summary>The rules of this kind, which its fights' setups carry.</summary>
    public BattleRules Rules => rules ??= CreateRules();

    /// <summary>Builds the rules of this kind, once.</summary>
    protected virtual BattleRules CreateRules() => new();

    /// <summary>The seed that the fight's random numbers start from when it begins; none goes on with the game's.</summary>
    public virtual int? FightSeed => null;

    /// <summary>The setup of a fight of this kind that begins now, from <paramref name="seed"/>, at the player's stage.</summary>
    public virtual FightSetup CreateSetup(int seed) => new(Rules, seed, GameDataMgr.Instance.PlayerData.Stage);

    /// <summary>
    /// The two teams that a fight of this kind takes as its convoys set off: the player's board and the enemy's, unless
    /// the kind has them from elsewhere, as a challenge has them from what the server was told and served.
    /// </summary>
    public virtual (FightTeam Player, FightTeam? Enemy) FightTeams(PlatFormData board, PlatFormData? enemy) =>
        (board.ToFightTeam(isPlayer: true), enemy?.ToFightTeam(isPlayer: false));

    /// <inheritdoc cref="BattleRules.PlaysStageStory"/>
    public bool PlaysStageStory => Rules.PlaysStageStory;

    /// <inheritdoc cref="BattleRules.ScalesEnemyWithStage"/>
    public bool ScalesEnemyWithStage => Rules.ScalesEnemyWithStage;

    /// <inheritdoc cref="BattleRules.IsFoughtParked"/>
    public bool IsFoughtParked => Rules.IsFoughtParked;

    /// <inheritdoc cref="BattleRules.FightsZombies"/>
    public bool FightsZombies => Rules.FightsZombies;

    /// <inheritdoc cref="BattleRules.FightsOnOpenGround"/>
    public bool FightsOnOpenGround => Rules.FightsOnOpenGround;

    /// <inheritdoc cref="BattleRules.TalliesDamage"/>
    public bool TalliesDamage => Rules.TalliesDamage;

    /// <inheritdoc cref="BattleRules.TimeLimit"/>
    public float TimeLimit => Rules.TimeLimit;

    /// <inheritdoc cref="BattleRules.LendsStrikes"/>
    public bool LendsStrikes => Rules.LendsStrikes;

    /// <inheritdoc cref="BattleRules.PaysCash"/>
    public bool PaysCash => Rules.PaysCash;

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
