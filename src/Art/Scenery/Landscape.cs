using RacketRoad.Game.Battle.Scenery;

namespace RacketRoad.Art.Scenery;

/// <summary>A tall thing of a plot, drawn on its own so that it can give way to the fight: its shape, and where on the plot it stands.</summary>
internal readonly record struct Standing(string Kind, Lazy<Mesh> Shape, Matrix4x4 Place)
{
    public Standing(string kind, Lazy<Mesh> shape, float x, float y = 0, float z = 0, float turn = 0)
        : this(
            kind,
            shape,
            Matrix4x4.CreateFromYawPitchRoll(float.DegreesToRadians(turn), 0, 0) * Matrix4x4.CreateTranslation(x, y, z)
        ) { }

    public static IEnumerable<Standing> Each(string kind, Lazy<Mesh> shape, IEnumerable<Matrix4x4> places) =>
        places.Select(place => new Standing(kind, shape, place));

    /// <summary>Moved with the rest of its plot.</summary>
    public Standing At(float x, float y, float z) => this with { Place = Place * Matrix4x4.CreateTranslation(x, y, z) };
}

/// <summary>
/// Country that scrolls past the convoys. It is laid from a few plots that fit one another in any order,
/// so any length of it takes only a handful of meshes.
/// </summary>
/// <param name="ground">What lies flat on a plot; it takes shadows and throws none.</param>
/// <param name="props">What stands on a plot, low enough never to hide the fight.</param>
/// <param name="standing">What stands tall on a plot, each of which fades while it stands in front of a fighter.</param>
internal sealed class Landscape(
    Lighting lighting,
    Func<Plot, Solid> ground,
    Func<Plot, Solid> props,
    Func<Plot, IEnumerable<Standing>> standing
)
{
    private readonly (Lazy<Mesh> Ground, Lazy<Mesh> Props)[] plots =
    [
        .. Enumerable
            .Range(0, Plot.Variants)
            .Select(variant =>
                (
                    new Lazy<Mesh>(() => ground(new Plot(variant)).ToMesh()),
                    new Lazy<Mesh>(() => props(new Plot(variant)).ToMesh())
                )
            ),
    ];

    /// <summary>Made when first needed: the shapes that they share are the landscapes' own, made after them.</summary>
    private readonly Lazy<Standing[][]> tall = new(() =>
        [.. Enumerable.Range(0, Plot.Variants).Select(variant => standing(new Plot(variant)).ToArray())]
    );

    public Lighting Lighting => lighting;

    /// <summary>Builds the meshes of every plot ahead of need, side by side, on any thread.</summary>
    public void Prepare() =>
        Parallel.ForEach(
            plots
                .SelectMany(plot => (Lazy<Mesh>[])[plot.Ground, plot.Props])
                .Concat(tall.Value.SelectMany(plot => plot.Select(item => item.Shape)).Distinct()),
            mesh => MeshesAhead.Ready(mesh.Value)
        );

    /// <summary>
    /// The nearest quarter turn about the vertical. A copy's shadow is cut for the sun's heading in the copy's own
    /// axes, and each heading costs a cut of its own: four keep them few.
    /// </summary>
    private static Quaternion Squared(Quaternion turn)
    {
        var quarters = MathF.Round(2 * MathF.Atan2(turn.Y, turn.W) / (MathF.PI / 2));
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, quarters * MathF.PI / 2);
    }

    /// <summary>The country from z = 0 to exactly <paramref name="length"/>.</summary>
    public Node Stretch(float length)
    {
        var count = Math.Max(1, (int)MathF.Round(length / Plot.Length));
        var stretch = new Node("stretch") { LocalScale = new(1, 1, length / (count * Plot.Length)) };
        for (var i = 0; i < count; i++)
        {
            var middle = new Vector3(0, 0, (i + 0.5f) * Plot.Length);
            var plot = plots[i % plots.Length];
            stretch.AddPart("ground", plot.Ground.Value, middle, ShadowMode.None);
            stretch.AddPart("props", plot.Props.Value, middle);
            foreach (var (kind, shape, place) in tall.Value[i % Plot.Variants])
            {
                Matrix4x4.Decompose(place, out var scale, out var turn, out var at);
                var prop = stretch.AddPart(kind, shape.Value, middle + at);
                (prop.LocalRotation, prop.LocalScale) = (Squared(turn), scale);
                prop.Add(new Screening { Kind = kind });
            }
        }
        return stretch;
    }
}
