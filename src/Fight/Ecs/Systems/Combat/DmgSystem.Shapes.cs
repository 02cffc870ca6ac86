/*
 * Finds the victims of a packet by its skill type and passes each to ProcessDamage. StrikeArea
 * chooses the shape: sectors test angle and radius, rectangles and configured ranges become a
 * GroundQuad for StrikeQuad, and grid types gather the units of cells around the packet's
 * GridComp. A type without a shape strikes the target alone. Candidates narrows every area to one
 * side of the fight, while the named target of a sector or a single strike is taken as it is.
 */
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Components.Battle;
using RacketRoad.Fight.Ecs.Geometry;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Ecs.Systems.Combat;

// Who stands in a packet's area.
public sealed partial class DmgSystem
{
    private const int CrossPattern = 1;
    private const int SquarePattern = 2;

    /// <summary>
    /// Scratch list for the grid strikes, kept between packets and valid only within one call of
    /// CheckInTargetGride.
    /// </summary>
    private readonly List<GameEntity> inCells = [];

    /// <summary>
    /// Steps in cell index, added to the aimed cell: aimed at 5, the cross covers 5, 6, 4, 9 and 1.
    /// </summary>
    private static ReadOnlySpan<int> CrossCells => [0, 1, -1, 4, -4];

    private static ReadOnlySpan<int> SquareCells => [0, 1, -1, 3, 4, 5, -3, -4, -5];

    /// <summary>The way a sector or rectangle points: a world axis, the attacker's aim, or the packet's own.</summary>
    public static Vector3 GetSkillDiversion(DmgComp dmg, Vector3 origForward) =>
        (Diversion)dmg.Diversion switch
        {
            Diversion.Forward => Vec.Forward,
            Diversion.Left => Vec.Left,
            Diversion.Right => Vec.Right,
            Diversion.Aim when dmg.ExtValue.TryGetValue("SkillDiversionAngle", out var degrees) => origForward
                .TurnedAboutUp(degrees)
                .Normalized(),
            Diversion.Aim => origForward,
            _ => dmg.Dir,
        };

    private void StrikeArea(GameEntity packet, GameEntity? target)
    {
        var dmg = packet.DmgComp;
        var attacker = FightHost.GetEntity(dmg.SourceID);
        // ProcessDamage would turn such a packet away too, but the sector and rectangle shapes
        // read the attacker's look and position before they get there.
        if (!attacker.IsValid())
            return;

        switch (dmg.Type)
        {
            case SkillType.CircularAOE:
                CheckIsInArea(packet, attacker, target);
                break;
            case SkillType.SelfRectAOE:
                CheckIsInSelfRect(packet, attacker);
                break;
            case SkillType.TargetRectAOE:
                CheckIsInTargetRect(packet, attacker);
                break;
            case SkillType.TargetGrid:
                // The single offset 0 means the aimed cell itself.
                CheckInTargetGride(packet, [0]);
                break;
            case SkillType.CertainRangeAOE:
                CheckInRange(packet);
                break;
            case SkillType.TargetRangeAOE:
                CheckInTargetRange(packet);
                break;
            case SkillType.TargetGridShape:
                CheckInTargetGridShape(packet);
                break;
            // The target may be null here; ProcessDamage then does nothing.
            default:
                ProcessDamage(packet, target);
                break;
        }
    }

    /// <summary>Damage reaches the other side, healing the caster's own.</summary>
    private static Group<GameEntity> Candidates(GameEntity packet) =>
        FightHost.GetGroup(packet.DmgComp.IsPlayer != packet.DmgComp.IsDamage ? ActorType.Player : ActorType.Enemy);

    private static void CheckIsInArea(GameEntity packet, GameEntity attacker, GameEntity? target)
    {
        var dmg = packet.DmgComp;
        // Without a radius the whole packet is dropped, the named target included.
        if (dmg.Radius <= 0)
            return;

        var forward = GetSkillDiversion(dmg, attacker.RotComp.LookDir);
        FightWorld.Current.Show.ArcStruck(packet.Position, forward, dmg.Radius, (int)dmg.Angle);
        foreach (var unit in Candidates(packet))
        {
            if (unit != target && packet.IsInArea(forward, unit.Position, dmg.Angle, dmg.Radius))
                ProcessDamage(packet, unit);
        }
        // The target was skipped in the loop and is struck here, so it is hit once, after the
        // others, even if it stands outside the sector.
        ProcessDamage(packet, target);
    }

    /// <summary>
    /// The rectangle starts at the attacker and follows its look, whereas CheckIsInTargetRect
    /// starts at the packet and follows the line from attacker to packet.
    /// </summary>
    private static void CheckIsInSelfRect(GameEntity packet, GameEntity attacker)
    {
        if (attacker.HasPosComp)
            StrikeRectangle(packet, attacker.Position, attacker.RotComp.LookDir);
    }

    private static void CheckIsInTargetRect(GameEntity packet, GameEntity attacker)
    {
        if (attacker.HasPosComp)
            StrikeRectangle(packet, packet.Position, (packet.Position - attacker.Position).Normalized());
    }

    private static void StrikeRectangle(GameEntity packet, Vector3 start, Vector3 aim)
    {
        var dmg = packet.DmgComp;
        if (dmg.Height <= 0)
            return;

        // The aim counts only when the packet's Diversion is Aim; other values give a world axis
        // or the packet's own Dir. Its height is dropped because the area lies on the ground.
        var forward = GetSkillDiversion(dmg, aim with { Y = 0 });
        // Offset shifts the start along the forward direction: 2 begins the area two units further
        // on, a negative value begins it behind the start.
        var area = GroundQuad.Ahead(start + forward * dmg.Offset, forward, dmg.Radius, dmg.Height);
        StrikeQuad(packet, area);
    }

    private static void CheckInRange(GameEntity packet)
    {
        // The area comes from the table row alone; where the packet is plays no part.
        if (packet.DmgComp.ExtValue.Int("AtkArea") is >= 1 and var id)
            StrikeQuad(packet, GroundQuad.Of(EntityData_AOERangeCfgMgr.Instance[id]));
    }

    /// <summary>Strikes every area of the skill's type that the packet has landed in.</summary>
    private static void CheckInTargetRange(GameEntity packet)
    {
        if (!packet.DmgComp.ExtValue.TryGetValue("AtkAreaType", out var type))
            return;

        var areas = EntityData_AOERangeCfgMgr.Instance.Rows;
        for (var i = 0; i < areas.Count; i++)
        {
            // Each area that matches is struck by itself, so a unit standing where two of them
            // overlap is processed once for each.
            if (
                areas[i].AtkAreaType == (int)type
                && GroundQuad.Of(areas[i]) is var area
                && area.Contains(packet.Position)
            )
                StrikeQuad(packet, area);
        }
    }

    private static void StrikeQuad(GameEntity packet, GroundQuad area)
    {
        FightWorld.Current.Show.AreaStruck(area.A, area.B, area.C, area.D);
        foreach (var unit in Candidates(packet))
        {
            if (area.Contains(unit.Position))
                ProcessDamage(packet, unit);
        }
    }

    /// <summary>
    /// A GridType other than the two patterns gives no offsets, and nothing is struck.
    /// </summary>
    private void CheckInTargetGridShape(GameEntity packet) =>
        CheckInTargetGride(
            packet,
            packet.DmgComp.ExtValue.Int("GridType") switch
            {
                CrossPattern => CrossCells,
                SquarePattern => SquareCells,
                _ => [],
            }
        );

    /// <summary>Strikes the cells at these offsets from the aimed one, as far as the block has them.</summary>
    private void CheckInTargetGride(GameEntity packet, ReadOnlySpan<int> offsets)
    {
        var aimed = packet.GridComp;
        // The calls below gather all cells into this one list, so it must be emptied before the
        // first of them and not between them.
        inCells.Clear();
        foreach (var offset in offsets)
            FightHost.GetEntitiesInGrid(aimed.IsPlayerSide, aimed.BlockIdx, aimed.GridIdx + offset, inCells);

        var candidates = Candidates(packet);
        foreach (var unit in inCells)
        {
            // The cells are picked by the side of the grid, the candidates by the side of the
            // packet. A player's damage gives true != true, so only enemies count; a player's
            // healing gives true != false, so only players do.
            if (candidates.Contains(unit))
                ProcessDamage(packet, unit);
        }
    }

    /// <summary>
    /// The numbers are matched against the packet's Diversion value, so the order must stay. 0 is
    /// no member and falls through to the packet's own Dir.
    /// </summary>
    private enum Diversion
    {
        Forward = 1,
        Left,
        Right,
        Aim,
    }
}
