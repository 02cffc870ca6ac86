using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Kinds;
using RacketRoad.Game.Battle.Show;

namespace RacketRoad.Game.Battle.Scenery;

/// <summary>
/// Keeps the line between the camera and every fighter clear in the fight's views: scenery that stands in front of a
/// fighter on the screen fades out, and what stands beside or behind the fight stays. On the board all of it stands.
/// </summary>
public sealed class ClearSight : Component
{
    /// <summary>From a man's feet to above the tallest hero's hat, in world units.</summary>
    public const float FighterHeight = 5.5f;

    /// <summary>How far his arms and weapon reach to either side, in world units.</summary>
    public const float FighterReach = 1.6f;

    /// <summary>
    /// Room kept around each fighter on the screen, as a share of its height: a prop starts to fade as it comes near,
    /// so that it is gone by the time it would reach him.
    /// </summary>
    public const float Margin = 0.04f;

    private static readonly ActorType[] Sides = [ActorType.Player, ActorType.Enemy];

    /// <summary>Each fighter's box on the screen (left, bottom, right, top) and how far off he stands.</summary>
    private readonly List<(Vector4 Box, float Depth)> fighters = [];

    protected override void LateUpdate()
    {
        var screens = Screenings.Instance.All;
        if (screens.Count == 0)
            return;
        // Not in the films that follow some fights: they bring their own ground and camera.
        var fighting =
            StageManager.Instance.State is StageState.CutScene or StageState.Battle or StageState.Cheer
            && Camera.Main is not null;
        if (fighting)
            Gather(Camera.Main!.View);
        var view = fighting ? Camera.Main!.View : default;
        for (var i = screens.Count - 1; i >= 0; i--)
            screens[i].Step(fighting && InTheWay(screens[i].WorldBounds, view), Time.Delta);
    }

    private void Gather(in ViewPoint view)
    {
        fighters.Clear();
        foreach (var side in Sides)
        {
            foreach (var unit in GameManager.GetGroup(side))
            {
                if (!unit.HasViewComp || unit.IsDeadFlag)
                    continue;
                var feet = unit.Position;
                var (across, head) = (view.Right * FighterReach, feet + Vec.Up * FighterHeight);
                var a = view.ToViewport(feet - across);
                var b = view.ToViewport(feet + across);
                var c = view.ToViewport(head - across);
                var d = view.ToViewport(head + across);
                if (Math.Min(Math.Min(a.Z, b.Z), Math.Min(c.Z, d.Z)) <= view.Near)
                    continue;
                var box = new Vector4(
                    Math.Min(Math.Min(a.X, b.X), Math.Min(c.X, d.X)),
                    Math.Min(Math.Min(a.Y, b.Y), Math.Min(c.Y, d.Y)),
                    Math.Max(Math.Max(a.X, b.X), Math.Max(c.X, d.X)),
                    Math.Max(Math.Max(a.Y, b.Y), Math.Max(c.Y, d.Y))
                );
                var room = (box.W - box.Y) * Margin;
                box += new Vector4(-room, -room, room, room);
                // Off the screen he needs no clear line.
                if (box.X < 1 && box.Z > 0 && box.Y < 1 && box.W > 0)
                    fighters.Add((box, Math.Max(Math.Max(a.Z, b.Z), Math.Max(c.Z, d.Z))));
            }
        }
    }

    /// <summary>Whether a box of the world stands, on the screen, over some fighter and nearer than him.</summary>
    private bool InTheWay(in Bounds bounds, in ViewPoint view)
    {
        if (bounds.IsEmpty || fighters.Count == 0 || !view.Sees(bounds.Center, bounds.Radius))
            return false;
        var (box, near) = OnScreen(bounds, view);
        if (box.X >= 1 || box.Z <= 0 || box.Y >= 1 || box.W <= 0)
            return false;
        foreach (var (fighter, depth) in fighters)
        {
            if (near < depth && box.X < fighter.Z && box.Z > fighter.X && box.Y < fighter.W && box.W > fighter.Y)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The box on the screen (left, bottom, right, top) round a box of the world, and the distance of its nearest
    /// point in front of the camera. What of it lies behind the camera is cut off where its edges pass the near plane.
    /// </summary>
    public static (Vector4 Box, float Near) OnScreen(in Bounds bounds, in ViewPoint view)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var near = float.MaxValue;
        var (spread, nearPlane) = (view.Spread, view.Near);
        for (var corner = 0; corner < 8; corner++)
        {
            var from = view.ToLocal(Corner(bounds, corner));
            if (from.Z >= view.Near)
                Add(from);
            // The three edges that leave this corner toward a greater one.
            for (var axis = 1; axis < 8; axis <<= 1)
            {
                if ((corner & axis) != 0)
                    continue;
                var to = view.ToLocal(Corner(bounds, corner | axis));
                if ((from.Z < view.Near) != (to.Z < view.Near))
                    Add(Vector3.Lerp(from, to, (view.Near - from.Z) / (to.Z - from.Z)));
            }
        }
        return near == float.MaxValue
            ? (new Vector4(1, 1, 0, 0), float.MaxValue)
            : (new Vector4(min, max.X, max.Y), near);

        void Add(Vector3 local)
        {
            var depth = Math.Max(local.Z, nearPlane);
            var point = local.AsVector2() / (spread * depth * 2) + new Vector2(0.5f);
            (min, max, near) = (Vector2.Min(min, point), Vector2.Max(max, point), Math.Min(near, depth));
        }
    }

    private static Vector3 Corner(in Bounds bounds, int corner) =>
        new(
            (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
            (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
            (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z
        );
}
