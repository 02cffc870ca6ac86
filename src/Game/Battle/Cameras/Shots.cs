using RacketRoad.Engine.Cameras;
using RacketRoad.Fight.Convoy;

namespace RacketRoad.Game.Battle.Cameras;

/// <summary>
/// A view of the point <paramref name="Focus"/>. One that frames the fight keeps only its angles, lets the fight fill
/// the share <paramref name="Fill"/> of the screen, leans the way of <paramref name="Lean"/> where the fight leaves it
/// room, and stands off from its framing by <paramref name="Focus"/>.
/// </summary>
public readonly record struct Shot(
    Vector3 Focus,
    float Distance,
    float Pitch,
    float Yaw,
    bool FramesFight = false,
    Vector2 Lean = default,
    Vector2 Fill = default
)
{
    public const float Lens = 36;

    public Quaternion Rotation =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(Yaw), float.DegreesToRadians(Pitch), 0);

    public Vector3 Position => Focus - Vector3.Transform(Vec.Forward, Rotation) * Distance;

    public Shot Shifted(Vector3 offset) => this with { Focus = Focus + offset };

    /// <summary>
    /// Moved over the ground along its own line of sight, which lowers what it sees on the screen, and to its right,
    /// which moves it left; it neither turns nor nears.
    /// </summary>
    public Shot Sighted(float ahead, float right = 0)
    {
        var heading = Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(Yaw), 0, 0);
        return Shifted(Vector3.Transform(Vec.Forward, heading) * ahead + Vector3.Transform(Vec.Right, heading) * right);
    }

    public void ApplyTo(VirtualCamera camera) =>
        (camera.Node.Position, camera.Node.Rotation, camera.FieldOfView) = (Position, Rotation, Lens);
}

/// <summary>Every view of the battle scene.</summary>
public static class Shots
{
    /// <summary>The share of the screen that a raid or the boss may fill: carriages and tank are seen whole.</summary>
    public static readonly Vector2 SceneFill = new(1.08f, 0.8f);

    /// <summary>
    /// The share of the screen that a fight on the road may fill. Above 1 across: each truck's framing points carry
    /// a wide margin of their own at its sides, which the picture may leave out. A tall screen has height to spare
    /// on a fight of any size, so the width decides how close the view comes.
    /// </summary>
    public static readonly Vector2 RoadFill = new(1.15f, 1);

    /// <summary>
    /// For a fight whose vehicles reach into that margin: at the corners, where escorts ride, or at the sides of a
    /// view up the road.
    /// </summary>
    public static readonly Vector2 EdgeFill = new(1.1f, 1);

    /// <summary>
    /// How far up the road the views across it stand from their framing: a truck's framing points reach further
    /// behind it than ahead, so a close view across the road would cut off the cabs and show empty road behind.
    /// </summary>
    private const float CabsInView = 2.5f;

    /// <summary>The same for two lanes a side, seen from further off.</summary>
    private const float WideCabsInView = 3.5f;

    /// <summary>
    /// How far ahead of their framing the slantwise views of a full convoy stand, along their own line of sight: the
    /// framing points reach far behind the back row, so without it the convoys sit in the upper half of the screen
    /// and empty road fills the lower.
    /// </summary>
    private const float ConvoyCentred = 8;

    /// <summary>
    /// Units per second at which the board's cameras creep up the road as the convoy departs. The convoy stands
    /// while the road scrolls, so a faster camera leaves it behind and the blend to the fight crosses empty land.
    /// </summary>
    public const float DepartureDolly = 40;

    /// <summary>
    /// By the number of trucks, the last for three and four. Steep enough that a man's head stays over his own slot
    /// rather than the one ahead of it, even at the top of the screen, where the view up a full convoy is shallowest;
    /// far enough off that the heroes' cars at the convoy's ends stay clear of the counts and counters above and of
    /// the buttons below.
    /// </summary>
    public static readonly Shot[] Initial =
    [
        new(new(-8f, 2, 25), 70, 64, -10),
        new(new(-16.5f, 2, 19), 118, 66, -8),
        new(new(-17, 2, 6), 160, 68, -5),
    ];

    /// <summary>
    /// The same with the bag open over the lower half; the view of four trucks, from furthest off, is steeper, and
    /// stands to the right so that the front hero's car passes left of the power counter.
    /// </summary>
    public static readonly Shot[] Bag =
    [
        new(new(-7.5f, 2, 16), 96, 68, -6),
        new(new(-17, 2, 17), 108, 68, -3),
        new(new(-13.5f, 2, -12), 172, 74, 0),
    ];

    /// <summary>
    /// Six by the size of the fight, one for duels, the zombies' opening and three for holding them off. Each fight on
    /// the road is seen from where its formation is narrowest across a tall screen, which then spends its height on
    /// the fight: a single line of trucks abreast from our side, ours in front; a column up the road; a full convoy
    /// slantwise. The three on the zombie field stand still: each keeps every seat of its trucks in view, the outer
    /// lane and the escorts too, and the graves' half of the way in; the last is also the view of four trucks.
    /// </summary>
    public static readonly Shot[] Fight =
    [
        Road(45, 78, RoadFill, CabsInView),
        Road(45, 12, EdgeFill),
        Road(45, 12, EdgeFill),
        Road(45, 80, EdgeFill, WideCabsInView),
        Road(45, 80, EdgeFill, WideCabsInView),
        Slantwise(46, 28),
        Slantwise(46, 32),
        new(new(8, 2, 28), 80, 30, 60),
        new Shot(new(-11.2f, 2, 26.5f), 120, 44, 55).Sighted(10, -1),
        new Shot(new(-17, 2, 22.4f), 113, 45, 55).Sighted(10, -1),
        new Shot(new(-15.9f, 2, 7.6f), 169, 47, 45).Sighted(8, 0.75f),
    ];

    /// <summary>
    /// The second is the raid's; the first stands by. The convoy and the carriage beside it lie across a tall
    /// screen, so the view leans up the line: the room goes to the train ahead, not to the road behind.
    /// </summary>
    public static readonly Shot[] Raid = [Framing(40, 20), Framing(46, 14) with { Lean = new(0, 0.7f) }];

    /// <summary>
    /// The boss's: the tank stands across the road from the convoy, so each view looks across the road from the
    /// convoy's side, and the convoy sits low on a tall screen with the tank over it. The first is the fight's, the
    /// second the main gun's, the third the laser's from its first place; each is swung a little from the others.
    /// </summary>
    public static readonly Shot[] Boss = [Framing(55, 80), Framing(50, 88), Framing(58, 72)];

    /// <summary>The opening view and the close-up, around the hero's car.</summary>
    public static readonly Shot[] FeatureHero = [new(new(0, 3, 0), 46, 30, 40), new(new(0, 4.5f, -1), 22, 14, 70)];

    /// <summary>Over the waiting enemy; a kind of battle may see it from elsewhere.</summary>
    public static readonly Shot Enemy = new(new(16, 2, ConvoyLayout.EnemyLead + 12), 130, 57.02f, 5.79f);

    private static Shot Framing(float pitch, float yaw) =>
        new(Vector3.Zero, 120, pitch, yaw, FramesFight: true, Fill: SceneFill);

    /// <summary>A full convoy, seen from over the back corner and lowered on the screen by a step of the view's own.</summary>
    private static Shot Slantwise(float pitch, float yaw) =>
        (Road(pitch, yaw, EdgeFill) with { Focus = Vector3.Zero }).Sighted(ConvoyCentred);

    /// <param name="ahead">How far up the road the view stands from its framing.</param>
    private static Shot Road(float pitch, float yaw, Vector2 fill, float ahead = 0) =>
        Framing(pitch, yaw) with
        {
            Fill = fill,
            Focus = Vec.Forward * ahead,
        };
}
