using RacketRoad.Engine.Cameras;
using RacketRoad.Game.Battle.Convoy;

namespace RacketRoad.Game.Battle.Cameras;

/// <summary>
/// A view of the point <paramref name="Focus"/>. One that frames the fight keeps only its angles, and leans the way
/// of <paramref name="Lean"/> where the fight leaves it room.
/// </summary>
public readonly record struct Shot(
    Vector3 Focus,
    float Distance,
    float Pitch,
    float Yaw,
    bool FramesFight = false,
    Vector2 Lean = default
)
{
    public const float Lens = 36;

    public Quaternion Rotation =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(Yaw), float.DegreesToRadians(Pitch), 0);

    public Vector3 Position => Focus - Vector3.Transform(Vec.Forward, Rotation) * Distance;

    public Shot Shifted(Vector3 offset) => this with { Focus = Focus + offset };

    public void ApplyTo(VirtualCamera camera) =>
        (camera.Node.Position, camera.Node.Rotation, camera.FieldOfView) = (Position, Rotation, Lens);
}

/// <summary>Every view of the battle scene.</summary>
public static class Shots
{
    /// <summary>The share of the screen that the fight may fill.</summary>
    public static readonly Vector2 FightFill = new(1.08f, 0.8f);

    /// <summary>
    /// Units per second at which the board's cameras creep up the road as the convoy departs. The convoy stands
    /// while the road scrolls, so a faster camera leaves it behind and the blend to the fight crosses empty land.
    /// </summary>
    public const float DepartureDolly = 40;

    /// <summary>By the number of trucks.</summary>
    public static readonly Shot[] Initial =
    [
        new(new(-8f, 2, 25), 70, 48, -10),
        new(new(-16.5f, 2, 18.5f), 100, 52, -8),
        new(new(-17, 2, 3), 128, 54, -5),
    ];

    public static readonly Shot[] Bag =
    [
        new(new(-7.5f, 2, 16), 96, 58, -6),
        new(new(-17, 2, 14), 108, 58, -3),
        new(new(-17, 2, -12), 172, 58, 0),
    ];

    /// <summary>
    /// Six by the size of the fight, one for duels, the zombies' opening and three for holding them off. Those three
    /// stand still: each keeps every seat of its trucks in view, the outer lane and the escorts too, and the graves'
    /// half of the way in; the last is also the view of four trucks.
    /// </summary>
    public static readonly Shot[] Fight =
    [
        Framing(33, 24),
        Framing(34, 22),
        Framing(38, 16),
        Framing(38, 58),
        Framing(39, 54),
        Framing(43, 32),
        Framing(45, 28),
        new(new(8, 2, 28), 80, 30, 60),
        new(new(-9.2f, 2, 26.5f), 133, 44, 55),
        new(new(-15, 2, 22.4f), 129, 45, 55),
        new(new(-14.9f, 2, 7.6f), 177, 47, 45),
    ];

    /// <summary>
    /// The second is the raid's; the first stands by. The convoy and the carriage beside it lie across a tall
    /// screen, so the view leans up the line: the room goes to the train ahead, not to the road behind.
    /// </summary>
    public static readonly Shot[] Raid = [Framing(40, 20), Framing(46, 14) with { Lean = new(0, 0.7f) }];

    public static readonly Shot[] Boss = [Framing(44, 14), Framing(38, 24), Framing(52, 4)];

    /// <summary>The opening view and the close-up, around the hero's car.</summary>
    public static readonly Shot[] FeatureHero = [new(new(0, 3, 0), 46, 30, 40), new(new(0, 4.5f, -1), 22, 14, 70)];

    /// <summary>Over the waiting enemy; a kind of battle may see it from elsewhere.</summary>
    public static readonly Shot Enemy = new(new(16, 2, ConvoyLayout.EnemyLead + 12), 130, 57.02f, 5.79f);

    private static Shot Framing(float pitch, float yaw) => new(Vector3.Zero, 120, pitch, yaw, FramesFight: true);
}
