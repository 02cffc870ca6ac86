using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Scenery;

/// <summary>One piece of a <see cref="Landscape"/>, centred on the origin, and the ways of laying things out on it.</summary>
internal sealed class Plot(int variant)
{
    public const int Variants = 3;
    public const float Length = 70;

    /// <summary>How far the ground reaches to either side: into the haze.</summary>
    public const float Horizon = 500;

    /// <summary>Between flat things that lie on one another, so that they do not flicker from afar.</summary>
    public const float Coat = 0.03f;

    // Steps by these irrational shares fill an area evenly without ever lining up.
    private static readonly Vector4 Stride = new(0.7548777f, 0.5698403f, 0.618034f, 0.4142136f);

    private int strewn = variant * 101;

    /// <summary>Ground between two values of x, for the whole length of the plot.</summary>
    public static Solid Strip(Color color, float left, float right, float y = 0) =>
        Tile(color, right - left, Length).At((left + right) / 2, y, 0);

    /// <summary>Copies at even steps, which carry on into the next plot.</summary>
    public static Solid Row(Solid item, int count, float x) =>
        item.Repeated(count, 0, 0, Length / count).At(x, 0, (Length / count - Length) / 2);

    /// <summary>Where each copy of <see cref="Row"/> stands.</summary>
    public static IEnumerable<Matrix4x4> RowPlaces(int count, float x) =>
        Enumerable
            .Range(0, count)
            .Select(i => Matrix4x4.CreateTranslation(x, 0, (i + 0.5f) * Length / count - Length / 2));

    /// <summary>This plot's own one of several choices.</summary>
    public T OneOf<T>(params T[] choices) => choices[variant % choices.Length];

    /// <summary>Copies of differing size and heading, scattered between two values of x.</summary>
    public Solid Strew(Solid item, int count, float left, float right, float turn = 360) =>
        Group(StrewPlaces(count, left, right, turn).Select(item.Transformed));

    /// <summary>As <see cref="Strew"/>, on both sides of the road.</summary>
    public Solid Flank(Solid item, int count, float near, float far, float turn = 360) =>
        Strew(item, count, near, far, turn) + Strew(item, count, -near, -far, turn);

    /// <summary>Where each copy of <see cref="Strew"/> stands, at what size and heading.</summary>
    public IReadOnlyList<Matrix4x4> StrewPlaces(int count, float left, float right, float turn = 360) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ =>
                {
                    var steps = Stride * ++strewn;
                    var share = steps - Vector4.Truncate(steps);
                    return Matrix4x4.CreateScale(float.Lerp(0.7f, 1.25f, share.Z))
                        * Matrix4x4.CreateRotationY(float.DegreesToRadians((share.W - 0.5f) * turn))
                        * Matrix4x4.CreateTranslation(float.Lerp(left, right, share.X), 0, (share.Y - 0.5f) * Length);
                }),
        ];

    /// <summary>Where each copy of <see cref="Flank"/> stands.</summary>
    public IEnumerable<Matrix4x4> FlankPlaces(int count, float near, float far, float turn = 360) =>
        [.. StrewPlaces(count, near, far, turn), .. StrewPlaces(count, -near, -far, turn)];
}
