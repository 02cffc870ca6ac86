using RacketRoad.Art.Figures;
using RacketRoad.Art.Figures.Cast;
using RacketRoad.Art.Figures.Rig;
using RacketRoad.Art.Figures.Wardrobe;
using RacketRoad.Art.Modelling;
using RacketRoad.Desktop.Rendering;
using RacketRoad.Engine.Graphics;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Desktop;

public sealed class SimplifiedMeshTests : RuntimeFixture
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>Asks for the level frame by frame, as the renderer does, until it comes or patience runs out.</summary>
    private static int AskUntilReady(SimplifiedMeshes levels, Mesh mesh, int level)
    {
        var asking = System.Diagnostics.Stopwatch.StartNew();
        int ready;
        while ((ready = levels.Ready(mesh, level)) != level && asking.Elapsed < Patience)
        {
            Assert.Equal(0, ready);
            Thread.Sleep(1);
        }
        return ready;
    }

    [Fact]
    public void A_small_figure_is_drawn_whole_until_its_simplified_level_is_made()
    {
        var whole = Body.Bound(Soldiers.Gunslinger(Livery.Ours)).ToMesh(Detail.Crowd);
        var level = Coarsening.LevelFor(whole, pixels: 10);
        using var levels = new SimplifiedMeshes(Coarsening.Apply);

        Assert.Equal(level, AskUntilReady(levels, whole, level));
        Assert.Equal(Coarsening.Apply(whole, level).TriangleCount, levels.Take(whole, level).TriangleCount);
        Assert.Equal(0, levels.Ready(whole, 0));
        Assert.Same(whole, levels.Take(whole, 0));
    }

    [Fact]
    public void A_level_that_cannot_be_made_is_reported_once_and_the_mesh_stays_whole()
    {
        var broken = new Mesh([new Vertex(Vector3.One, Vector3.UnitY, Color.White)], [0, 1, 2]);
        using var levels = new SimplifiedMeshes(Coarsening.Apply);

        var asking = System.Diagnostics.Stopwatch.StartNew();
        while (Runtime.Logs.Errors.Count == 0 && asking.Elapsed < Patience)
        {
            Assert.Equal(0, levels.Ready(broken, 1));
            Thread.Sleep(1);
        }
        Assert.Equal(0, levels.Ready(broken, 1));
        Assert.StartsWith(nameof(IndexOutOfRangeException), Assert.Single(Runtime.Logs.TakeErrors()).Message);
    }

    [Fact]
    public void Levels_asked_for_all_at_once_are_made_a_few_at_a_time_and_every_one_is_made()
    {
        var (running, most) = (0, 0);
        using var levels = new SimplifiedMeshes(
            (mesh, _) =>
            {
                var now = Interlocked.Increment(ref running);
                InterlockedMax(ref most, now);
                Thread.Sleep(20);
                Interlocked.Decrement(ref running);
                return mesh;
            }
        );
        var meshes = Enumerable
            .Range(0, 12)
            .Select(_ => new Mesh([new Vertex(Vector3.One, Vector3.UnitY, Color.White)], [0, 0, 0]))
            .ToList();

        foreach (var mesh in meshes)
            Assert.Equal(0, levels.Ready(mesh, 1));
        Assert.All(meshes, mesh => Assert.Equal(1, AskUntilReady(levels, mesh, 1)));
        Assert.InRange(most, 1, SimplifiedMeshes.AtOnce);

        static void InterlockedMax(ref int most, int value)
        {
            for (var seen = most; value > seen; seen = most)
                if (Interlocked.CompareExchange(ref most, value, seen) == seen)
                    return;
        }
    }

    [Fact]
    public void Levels_for_what_is_on_screen_are_made_before_those_for_shadows_even_when_asked_for_later()
    {
        using var gate = new ManualResetEventSlim();
        var made = new List<string>();
        var names = new Dictionary<Mesh, string>();
        using var levels = new SimplifiedMeshes(
            (mesh, level) =>
            {
                if (level == 0)
                    gate.Wait(Patience);
                else
                    Thread.Sleep(50);
                lock (made)
                    made.Add(names[mesh]);
                return mesh;
            }
        );
        Mesh Named(string name)
        {
            var mesh = new Mesh([new Vertex(Vector3.One, Vector3.UnitY, Color.White)], [0, 0, 0]);
            names[mesh] = name;
            return mesh;
        }
        // Each kind, as many as are made at once: the workers then take one kind after another.
        List<Mesh> Some(string kind) =>
            [.. Enumerable.Range(0, SimplifiedMeshes.AtOnce).Select(i => Named($"{kind} {i}"))];
        var (blockers, forms, shadows, seen) = (Some("blocker"), Some("form"), Some("shadow"), Some("seen"));

        blockers.ForEach(blocker => Assert.False(levels.IsMade(blocker, 0)));
        forms.ForEach(form => Assert.False(levels.IsMade(form, 1, SimplifiedMeshes.Need.ShadowForm)));
        shadows.ForEach(shadow => Assert.Equal(0, levels.Ready(shadow, 1, SimplifiedMeshes.Need.Shadow)));
        // One of those seen was first asked for its shadow.
        Assert.Equal(0, levels.Ready(seen[0], 1, SimplifiedMeshes.Need.Shadow));
        seen.ForEach(mesh => Assert.Equal(0, levels.Ready(mesh, 1)));
        gate.Set();

        // Asked for again as they were, lest the asking raise them.
        var asking = System.Diagnostics.Stopwatch.StartNew();
        while (
            !forms.All(form => levels.IsMade(form, 1, SimplifiedMeshes.Need.ShadowForm)) && asking.Elapsed < Patience
        )
            Thread.Sleep(1);
        lock (made)
        {
            string[][] expected =
            [
                .. new[] { seen, shadows, forms }.Select(kind => kind.Select(mesh => names[mesh]).ToArray()),
            ];
            Assert.Equal(
                expected,
                made.Skip(blockers.Count).Chunk(SimplifiedMeshes.AtOnce).Select(turn => turn.Order().ToArray())
            );
        }
    }
}
