using RacketRoad.Game.Battle.Scenery;

namespace RacketRoad.Art.Scenery;

/// <summary>A tall thing of a plot, drawn on its own so that it can give way to the fight.</summary>
internal readonly record struct Standing(string Kind, Solid Solid)
{
    public static IEnumerable<Standing> Each(string kind, IEnumerable<Solid> solids) =>
        solids.Select(solid => new Standing(kind, solid));

    /// <summary>Lowered or moved with the rest of its plot.</summary>
    public Standing At(float x, float y, float z) => this with { Solid = Solid.At(x, y, z) };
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

    private readonly (string Kind, Lazy<Mesh> Mesh)[][] tall =
    [
        .. Enumerable
            .Range(0, Plot.Variants)
            .Select(variant =>
                standing(new Plot(variant))
                    .Select(item => (item.Kind, new Lazy<Mesh>(() => item.Solid.ToMesh())))
                    .ToArray()
            ),
    ];

    public Lighting Lighting => lighting;

    /// <summary>Builds the meshes of every plot ahead of need, side by side, on any thread.</summary>
    public void Prepare() =>
        Parallel.ForEach(
            plots
                .SelectMany(plot => (Lazy<Mesh>[])[plot.Ground, plot.Props])
                .Concat(tall.SelectMany(plot => plot.Select(item => item.Mesh))),
            mesh => MeshesAhead.Ready(mesh.Value)
        );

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
            foreach (var (kind, mesh) in tall[i % tall.Length])
                stretch.AddPart(kind, mesh.Value, middle).Add(new Screening { Kind = kind });
        }
        return stretch;
    }
}
