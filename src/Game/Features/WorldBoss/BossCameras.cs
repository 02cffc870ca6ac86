using RacketRoad.Engine.Cameras;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Boss;
using RacketRoad.Fight.Convoy;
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

    /// <summary>Through a dash: the camera's own lighting before it, and how far the camera stood from the tank.</summary>
    private (Lighting? Own, float Near)? heldAir;
    private Lighting? hazedAir;
    private Node? placesParent;
    private readonly Node?[] places = new Node?[FightFraming.Positions * Ends.Length];
    private readonly Node?[] ahead = new Node?[FightFraming.Positions * Ends.Length];
    private readonly Node?[] homes = new Node?[FightFraming.Positions * Ends.Length];

    /// <summary>
    /// How long after an evade begins the views have drawn back to take in the whole of its dash. The convoy's own
    /// dash starts slow and runs fast: over this time the point that the views look ahead to keeps in front of it,
    /// so that the views widen smoothly and never trail the convoy out of the picture.
    /// </summary>
    private const float LookAheadSeconds = 1.2f;

    /// <summary>
    /// As the convoy races back, the views let go of the far end of its dash over about this long, so that they
    /// close in behind it rather than cut across ahead of it.
    /// </summary>
    private const float LetGoSeconds = 0.5f;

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
    /// The node of an end of the block of that battle position, in one of three sets: where it stands, where an
    /// evade's dash will carry it, and where the dash began. An evade carries the convoy far up or down the road and
    /// back; the views draw back ahead of the dash to keep the convoy and the tank in the picture, hold the place that
    /// it races back to, and glide in again once it is home.
    /// </summary>
    private Node PlaceOf(FightFraming framing, Node?[] set, int index)
    {
        if (!placesParent.Exists())
        {
            placesParent = framing.Group.Node.Parent!.AddChild("tmp_BossConvoyPlaces");
            Array.Clear(places);
            Array.Clear(ahead);
            Array.Clear(homes);
        }
        return set[index] ??= placesParent.AddChild(
            set == places ? $"player_place_{index}"
            : set == ahead ? $"player_ahead_{index}"
            : $"player_home_{index}"
        );
    }

    /// <summary>
    /// While the views stand back for a dash, the haze of the distance starts as much further off, so that the fight
    /// reads as clear as before rather than fading into the haze; the air clears back as the dash ends.
    /// </summary>
    private void KeepHazeBack(bool dashing)
    {
        var camera = Rig.BattleCam;
        if (!dashing)
        {
            ClearAir();
            return;
        }
        var tank = TeamPos.Instance.GetTeamBattleTransformByTeamId(FirstTankAnchor, isPlayer: false).Position;
        var distance = Vector3.Distance(camera.Node.Position, tank);
        heldAir ??= (camera.Lighting, distance);
        var (air, near) = (heldAir.Value.Own ?? RenderScene.Current.Lighting, heldAir.Value.Near);
        var further = MathF.Max(0, distance - near);
        camera.Lighting = hazedAir = air with { HazeStart = air.HazeStart + further, HazeEnd = air.HazeEnd + further };
    }

    /// <summary>
    /// Gives the camera its own lighting back, as the end of a dash does. A fight that ends or is left in the middle of
    /// a dash is framed no more, so it must be given back then too, or the haze would stand back through the result.
    /// </summary>
    public void ClearAir()
    {
        // Unless the scenery has set its own since, as a new fight's does.
        if (heldAir is (var own, _) && ReferenceEquals(Rig.BattleCam.Lighting, hazedAir))
            Rig.BattleCam.Lighting = own;
        (heldAir, hazedAir) = (null, null);
    }

    /// <summary>The player's blocks and the tank's anchors, with whatever else the boss brings.</summary>
    public override void FrameFight(FightFraming framing)
    {
        var evades = BossFight.Current?.Evades;
        var lookAhead = evades is { TeamCarSkill: true }
            ? Maths.SmoothStep(evades.TeamCarSkillTimeCd / LookAheadSeconds)
            : 0;
        foreach (var block in FightFraming.Blocks(isPlayer: true))
        {
            if (!FightFraming.IsPlaced(block) || !block.HasViewComp)
                continue;
            var index = block.VehicalComp.PosIdx * Ends.Length;
            var stands = block.View.Node.Position;
            var dash = lookAhead > 0 ? FightConvoys.Current.ChaseOf(block) : null;
            var radius = FightFraming.RadiusOf(block);
            for (var end = 0; end < Ends.Length; end++)
            {
                var place = PlaceOf(framing, places, index + end);
                var offset = block.IsHeroTag ? Ends[end].Car : Ends[end].Truck;
                place.Position = stands + offset;
                framing.AddMember(place, 1, radius);
                if (dash?.Dash is not (var from, var furthest, var outward))
                    continue;
                // Where the dash began, which it comes back to fast: the views keep it until the convoy is home.
                var home = PlaceOf(framing, homes, index + end);
                home.Position = place.Position with { Z = from + offset.Z };
                framing.AddMember(home, 1, radius);
                var there = PlaceOf(framing, ahead, index + end);
                there.Position = outward
                    ? place.Position with
                    {
                        Z = from + furthest * lookAhead + offset.Z,
                    }
                    : Vector3.Lerp(there.Position, place.Position, 1 - MathF.Exp(-Time.Delta / LetGoSeconds));
                framing.AddMember(there, 1, radius);
            }
        }
        KeepHazeBack(lookAhead > 0);
        framing.AddEnemyAnchors(FirstTankAnchor);
        foreach (var extra in Rig.CacheTargetPositions)
            framing.AddMember(extra, 1, FightFraming.AnchorRadius);
    }
}
