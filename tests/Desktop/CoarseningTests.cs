using RacketRoad.Art.Figures;
using RacketRoad.Art.Figures.Cast;
using RacketRoad.Art.Figures.Rig;
using RacketRoad.Art.Figures.Wardrobe;
using RacketRoad.Art.Modelling;
using RacketRoad.Desktop.Rendering;

namespace RacketRoad.Tests.Desktop;

public class CoarseningTests
{
    public static TheoryData<string> Squads() => ["Gunslinger", "Slugger", "Scattergun"];

    /// <summary>
    /// A figure a few pixels high keeps a share of its triangles and its outline, no corner leaves the bone that moves
    /// it, and no face turns away from where it looked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Squads))]
    public void A_small_figure_loses_triangles_but_not_its_shape(string name)
    {
        var figure = (Figure)typeof(Soldiers).GetMethod(name)!.Invoke(null, [Livery.Ours])!;
        var whole = Body.Bound(figure).ToMesh(Detail.Crowd);
        var corners = whole.Vertices.Select(vertex => (vertex.Position, vertex.Skin)).ToHashSet();
        var height = whole.Bounds.Size.Y;

        var previous = whole.TriangleCount;
        foreach (var pixels in (float[])[30, 20, 10])
        {
            var coarse = Coarsening.Apply(whole, Coarsening.LevelFor(whole, pixels));
            Assert.InRange(coarse.TriangleCount, whole.TriangleCount / 5, previous);
            Assert.All(coarse.Vertices, vertex => Assert.Contains((vertex.Position, vertex.Skin), corners));
            Assert.InRange(Vector3.Distance(coarse.Bounds.Min, whole.Bounds.Min), 0, height * 0.15f);
            Assert.InRange(Vector3.Distance(coarse.Bounds.Max, whole.Bounds.Max), 0, height * 0.15f);
            previous = coarse.TriangleCount;
        }
        Assert.True(previous < whole.TriangleCount / 2, $"{previous} of {whole.TriangleCount} triangles are left.");
        Assert.Same(whole, Coarsening.Apply(whole, Coarsening.LevelFor(whole, 200)));
    }

    /// <summary>A hero, with its finer cut of well over a thousand triangles, is simplified as a squad figure is.</summary>
    [Fact]
    public void A_small_hero_is_simplified_too()
    {
        var whole = Body.Bound(Heroes.Wrecker(Livery.Ours)).ToMesh(Detail.Normal);
        var coarse = Coarsening.Apply(whole, Coarsening.LevelFor(whole, 30));
        Assert.InRange(whole.TriangleCount, 1200, int.MaxValue);
        Assert.InRange(coarse.TriangleCount, whole.TriangleCount / 5, whole.TriangleCount / 2);
    }
}
