using RacketRoad.Engine.Cameras;
using RacketRoad.Game.Battle;
using RacketRoad.Game.Battle.Cameras;

namespace RacketRoad.Game.Features.WorldBoss;

/// <summary>The boss is filmed from its own views, one for each skill shown; the road does not roll.</summary>
public sealed class BossCameras(VirtualCamController rig) : FightCameras(rig)
{
    /// <summary>The enemy's anchors of the tank.</summary>
    private const int FirstTankAnchor = 12;

    /// <summary>
    /// The boss's views frame the fight closer than the road's: the tank and the convoy fill the screen edge to edge,
    /// as the season's last fight should look.
    /// </summary>
    private static readonly Vector2 Finale = new(1.18f, 1f);

    private static readonly Shot[] Views = [.. Shots.Boss.Select(shot => shot with { Fill = Finale })];

    private readonly VirtualCamera[] views = rig.ShotsOf(Views, fitted: false);
    private int skillView;

    /// <summary>The tank is seen from low at its side.</summary>
    public override Shot EnemyShot => Shots.Enemy with { Distance = 170, Pitch = 33, Yaw = 41.7f };

    public override bool HasFreeCamera => false;

    public override bool RoadRolls => false;

    public override bool ShowsSpeedLinesOnDeparture => false;

    /// <summary>Films the skill of that index from its own view, the first if it has none.</summary>
    public void ShowSkillView(int index) => skillView = index < views.Length ? index : 0;

    /// <summary>As the tank takes a form, its skills start over.</summary>
    public void ShowFirstSkillView() => ShowSkillView(0);

    public override VirtualCamera? Choose(int index) => views[skillView];

    /// <summary>The player's blocks and the tank's anchors, with whatever else the boss brings.</summary>
    public override void FrameFight(FightFraming framing)
    {
        foreach (var block in FightFraming.Blocks(isPlayer: true))
        {
            if (FightFraming.IsPlaced(block) && block.VehicalComp.PosIdx is not (4 or 6) && block.HasViewComp)
                framing.AddMember(block.View.Node, 1, FightFraming.RadiusOf(block));
        }
        framing.AddEnemyAnchors(FirstTankAnchor);
        foreach (var extra in Rig.CacheTargetPositions)
            framing.AddMember(extra, 1, FightFraming.AnchorRadius);
    }
}
