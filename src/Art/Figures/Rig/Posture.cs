namespace RacketRoad.Art.Figures.Rig;

/// <summary>
/// How a figure stands, in terms that suit any build. Angles are Euler degrees in the figure's own space, so a gun
/// keeps its aim while the chest twists. Elbows and legs follow from the hands and feet.
/// </summary>
public readonly record struct Posture
{
    /// <summary>Moves the hips; the feet stay planted.</summary>
    public Vector3 Hips { get; init; }

    /// <summary>Moves the whole figure.</summary>
    public Vector3 Shift { get; init; }

    /// <summary>Turns the whole figure about its hips.</summary>
    public Vector3 Tumble { get; init; }

    /// <summary>At 1 the whole figure has shrunk away.</summary>
    public float Shrunk { get; init; }

    /// <summary>Above 0 the torso is stretched tall, below 0 squashed wide.</summary>
    public float Stretch { get; init; }
    public Vector3 Lean { get; init; }
    public Vector3 Look { get; init; }

    /// <summary>The right hand from the top of the chest: x = 1 is in line with its shoulder, y = -1 is arm's length down.</summary>
    public Vector3 Right { get; init; }
    public Vector3 Aim { get; init; }

    /// <summary>The left hand and its angle, written as for the right hand and mirrored.</summary>
    public Vector3 Left { get; init; }
    public Vector3 LeftAim { get; init; }

    /// <summary>At 1 the left hand holds the weapon's foregrip.</summary>
    public float Grip { get; init; }

    /// <summary>At 1 the weapon has left the hand.</summary>
    public float Thrown { get; init; }

    /// <summary>How far the hat is off the head.</summary>
    public Vector3 Hat { get; init; }
    public Vector3 RightFoot { get; init; }
    public Vector3 LeftFoot { get; init; }

    /// <summary>Arms by the sides, chin up for the camera overhead.</summary>
    public static Posture Standing { get; } =
        new()
        {
            Look = new(-10, 0, 0),
            Right = new(1.45f, -0.8f, 0.15f),
            Left = new(1.45f, -0.8f, 0.15f),
        };

    /// <summary>The same pose with the left arm doing as the right.</summary>
    public Posture BothHands => this with { Left = Right, LeftAim = Aim, Grip = 0 };

    /// <summary>The mirror image.</summary>
    public Posture Swapped =>
        this with
        {
            Right = Left,
            Left = Right,
            Aim = LeftAim,
            LeftAim = Aim,
            RightFoot = LeftFoot * new Vector3(-1, 1, 1),
            LeftFoot = RightFoot * new Vector3(-1, 1, 1),
            Hips = Hips * new Vector3(-1, 1, 1),
            Lean = Lean * new Vector3(1, -1, -1),
            Look = Look * new Vector3(1, -1, -1),
        };

    /// <summary>Knees bent and torso squashed, as before a leap or after a landing.</summary>
    public Posture Crouched(float depth) =>
        this with
        {
            Hips = Hips - new Vector3(0, depth, 0),
            Stretch = Stretch - depth * 0.5f,
        };

    public Posture Airborne(float height) =>
        this with
        {
            Shift = Shift + new Vector3(0, height, 0),
            Stretch = 0.08f,
            RightFoot = new(0.08f, 0.25f, 0.25f),
            LeftFoot = new(-0.08f, 0.12f, -0.25f),
        };

    public static Posture Lerp(in Posture a, in Posture b, float t) =>
        new()
        {
            Hips = Vector3.Lerp(a.Hips, b.Hips, t),
            Shift = Vector3.Lerp(a.Shift, b.Shift, t),
            Tumble = Vector3.Lerp(a.Tumble, b.Tumble, t),
            Shrunk = float.Lerp(a.Shrunk, b.Shrunk, t),
            Stretch = float.Lerp(a.Stretch, b.Stretch, t),
            Lean = Vector3.Lerp(a.Lean, b.Lean, t),
            Look = Vector3.Lerp(a.Look, b.Look, t),
            Right = Vector3.Lerp(a.Right, b.Right, t),
            Aim = Vector3.Lerp(a.Aim, b.Aim, t),
            Left = Vector3.Lerp(a.Left, b.Left, t),
            LeftAim = Vector3.Lerp(a.LeftAim, b.LeftAim, t),
            Grip = float.Lerp(a.Grip, b.Grip, t),
            Thrown = float.Lerp(a.Thrown, b.Thrown, t),
            Hat = Vector3.Lerp(a.Hat, b.Hat, t),
            RightFoot = Vector3.Lerp(a.RightFoot, b.RightFoot, t),
            LeftFoot = Vector3.Lerp(a.LeftFoot, b.LeftFoot, t),
        };
}
