using RacketRoad.Engine.Cameras;
using RacketRoad.Fight.Boss;
using RacketRoad.Game.Battle;
using RacketRoad.Game.Battle.Cameras;

namespace RacketRoad.Game.Features.WorldBoss;

/// <summary>The boss is filmed from its own views, one for each skill shown; the road does not roll.</summary>
public sealed class BossCameras(VirtualCamController rig) : FightCameras(rig)
{
    /// <summary>The enemy's anchors of the tank.</summary>
    private const int FirstTankAnchor = 12;

    /// <summary>
    /// The boss's views frame the fight as the season's last fight should look: the tank and the whole convoy fill
    /// the screen's width, with a little to spare, since a vehicle's sides reach past the room kept around it.
    /// </summary>
    private static readonly Vector2 Finale = new(0.95f, 1f);

    /// <summary>
    /// The front and the back of a truck and of a hero's car, from where it stands. These views see the road from the
    /// side, so the length of a vehicle lies across the screen, longer than the room kept around its middle.
    /// </summary>
    private static readonly (Vector3 Truck, Vector3 Car)[] Ends =
    [
        (new(0, 3, 6), new(0, 3, 6)),
        (new(0, 3, -9), new(0, 3, -3)),
    ];

    /// <summary>
    /// The room left above and below goes mostly above: the damage numbers and the honour rise there, and the evade
    /// buttons need little of the ground below.
    /// </summary>
    private static readonly Vector2 Lowered = new(0, 0.25f);

    private static readonly Shot[] Views = [.. Shots.Boss.Select(shot => shot with { Fill = Finale, Lean = Lowered })];

    private readonly VirtualCamera[] views = rig.ShotsOf(Views, fitted: false);
    private int skillView;
    private Node? placesParent;
    private readonly Node?[] places = new Node?[FightFraming.Positions * Ends.Length];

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

    /// <summary>
    /// Where an end of the block of that battle position stood before the evade that runs, if one runs. An evade
    /// carries the convoy far up or down the road and back; the views hold still through it rather than pull back to
    /// chase it, so the dash reads as the convoy leaving the line of fire and coming back into the picture.
    /// </summary>
    private (Node Place, bool IsNew) PlaceOf(FightFraming framing, int index)
    {
        if (!placesParent.Exists())
        {
            placesParent = framing.Group.Node.Parent!.AddChild("tmp_BossConvoyPlaces");
            Array.Clear(places);
        }
        if (places[index] is { } place)
            return (place, false);
        return (places[index] = placesParent.AddChild($"player_place_{index}"), true);
    }

    /// <summary>The player's blocks and the tank's anchors, with whatever else the boss brings.</summary>
    public override void FrameFight(FightFraming framing)
    {
        var evading = BossFight.Current?.Evades.TeamCarSkill ?? false;
        foreach (var block in FightFraming.Blocks(isPlayer: true))
        {
            if (!FightFraming.IsPlaced(block) || !block.HasViewComp)
                continue;
            var position = block.VehicalComp.PosIdx;
            var stands = block.View.Node.Position;
            for (var end = 0; end < Ends.Length; end++)
            {
                var (place, isNew) = PlaceOf(framing, position * Ends.Length + end);
                if (!evading || isNew)
                    place.Position = stands + (block.IsHeroTag ? Ends[end].Car : Ends[end].Truck);
                framing.AddMember(place, 1, FightFraming.RadiusOf(block));
            }
        }
        framing.AddEnemyAnchors(FirstTankAnchor);
        foreach (var extra in Rig.CacheTargetPositions)
            framing.AddMember(extra, 1, FightFraming.AnchorRadius);
    }
}
