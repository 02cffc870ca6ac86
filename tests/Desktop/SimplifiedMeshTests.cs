/*
 * Drives SimplifiedMeshes, the store that makes coarser levels of meshes on worker threads while
 * its callers go on drawing the whole mesh. A request returns at once and queues the level if need
 * be, so the tests ask again and again until it is there. Simplifications passed in by the tests
 * count, record or block the workers, which makes the limit on work at once, the order of the
 * queue and the disposal visible. What the workers write is shared with the test thread, and so
 * goes through a lock or Interlocked.
 */
using RacketRoad.Art.Figures.Cast;
using RacketRoad.Art.Figures.Rig;
using RacketRoad.Art.Figures.Wardrobe;
using RacketRoad.Art.Modelling;
using RacketRoad.Desktop.Rendering;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Graphics;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Desktop;

public sealed class SimplifiedMeshTests : RuntimeFixture
{
    /// <summary>
    /// Bounds every wait, on the test thread and inside blocked simplifications alike, so that a
    /// broken test fails instead of hanging.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>Asks for the level frame by frame, as the renderer does, until it comes or patience runs out.</summary>
    private static int AskUntilReady(SimplifiedMeshes levels, Mesh mesh, int level)
    {
        var asking = System.Diagnostics.Stopwatch.StartNew();
        int ready;
        // Ready answers with the level that can be drawn now, and asking is also what queues the
        // wanted one. When time runs out the last answer is returned, and the caller's assertion
        // fails on it.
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
        // A figure only 10 pixels large gets a level above 0, which the first request cannot yet
        // find made.
        var level = Coarsening.LevelFor(whole, pixels: 10);
        using var levels = new SimplifiedMeshes(Coarsening.Apply);

        Assert.Equal(level, AskUntilReady(levels, whole, level));
        Assert.Equal(Coarsening.Apply(whole, level).TriangleCount, levels.Take(whole, level).TriangleCount);
        // Level 0 is the mesh itself: nothing is made for it, and Take hands back the same object.
        Assert.Equal(0, levels.Ready(whole, 0));
        Assert.Same(whole, levels.Take(whole, 0));
    }

    [Fact]
    public void A_level_that_cannot_be_made_is_reported_once_and_the_mesh_stays_whole()
    {
        // The triangle names corners 1 and 2 but there is only one vertex, so the simplification
        // runs past the end of the vertices and throws on its worker.
        var broken = new Mesh([new Vertex(Vector3.One, Vector3.UnitY, Color.White)], [0, 1, 2]);
        using var levels = new SimplifiedMeshes(Coarsening.Apply);

        var asking = System.Diagnostics.Stopwatch.StartNew();
        // The failure shows only in the log, as no exception reaches the caller: Ready goes on
        // answering 0. The request after the loop would queue the level again if the failure were
        // not remembered.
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
        // How many simplifications run at this moment, and the most that ever ran together.
        // Several workers change both, hence Interlocked.
        var (running, most) = (0, 0);
        using var levels = new SimplifiedMeshes(
            (mesh, _) =>
            {
                var now = Interlocked.Increment(ref running);
                InterlockedMax(ref most, now);
                // Keeps each simplification busy long enough for others to overlap it; otherwise
                // the highest count might stay at 1 whatever the limit.
                Thread.Sleep(20);
                Interlocked.Decrement(ref running);
                return mesh;
            }
        );
        var meshes = Enumerable.Range(0, 12).Select(_ => Flat()).ToList();

        // All twelve are asked for before any is waited for, so the queue is longer than the
        // workers can take at once.
        foreach (var mesh in meshes)
            Assert.Equal(0, levels.Ready(mesh, 1));
        Assert.All(meshes, mesh => Assert.Equal(1, AskUntilReady(levels, mesh, 1)));
        Assert.InRange(most, 1, SimplifiedMeshes.AtOnce);

        static void InterlockedMax(ref int most, int value)
        {
            // Raises the maximum without a lock. If most is 2 and this thread brings 3 while
            // another writes 4 first, the exchange fails, seen becomes 4, and the loop ends as 3
            // is no longer greater.
            for (var seen = most; value > seen; seen = most)
                if (Interlocked.CompareExchange(ref most, value, seen) == seen)
                    return;
        }
    }

    /// <summary>A mesh of one triangle with its three corners at one point, which a test's simplification passes on.</summary>
    private static Mesh Flat() => new([new Vertex(Vector3.One, Vector3.UnitY, Color.White)], [0, 0, 0]);

    /// <summary>A <see cref="Flat"/> mesh, which a test's own simplification knows by its name.</summary>
    private static Mesh Named(Dictionary<Mesh, string> names, string name)
    {
        // Workers read the names while they simplify, so a test must name all its meshes before it
        // asks for the first level.
        var mesh = Flat();
        names[mesh] = name;
        return mesh;
    }

    /// <summary>Waits, within patience, until the condition holds; whether it does.</summary>
    private static bool Within(Func<bool> condition)
    {
        var waiting = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && waiting.Elapsed < Patience)
            Thread.Sleep(1);
        // Asked once more after the loop, so a condition that comes true just at the deadline
        // still counts. It may run many times and must bear repeating.
        return condition();
    }

    [Fact]
    public void Levels_for_what_is_on_screen_are_made_before_those_for_shadows_even_when_asked_for_later()
    {
        // Each level, once begun, waits for its turn: one turn frees one worker, which begins exactly one more.
        using var turns = new SemaphoreSlim(0);
        var begun = new List<string>();
        var names = new Dictionary<Mesh, string>();
        using var levels = new SimplifiedMeshes(
            (mesh, _) =>
            {
                // The name is noted before the wait, so the list shows the order in which levels
                // are begun, not finished.
                lock (begun)
                    begun.Add(names[mesh]);
                turns.Wait(Patience);
                return mesh;
            }
        );
        int Begun()
        {
            lock (begun)
                return begun.Count;
        }
        List<Mesh> Some(string kind) =>
            [.. Enumerable.Range(0, SimplifiedMeshes.AtOnce).Select(i => Named(names, $"{kind} {i}"))];
        var (blockers, forms, shadows, seen) = (Some("blocker"), Some("form"), Some("shadow"), Some("seen"));

        // The blockers occupy every worker. Only when all have begun is it certain that the
        // requests below stay in the queue together and are sorted there.
        blockers.ForEach(blocker => Assert.False(levels.IsMade(blocker, 1)));
        Assert.True(Within(() => Begun() == blockers.Count));
        // Asked for in the reverse of the expected order, so that a plain first-come queue would
        // fail.
        forms.ForEach(form => Assert.False(levels.IsMade(form, 1, SimplifiedMeshes.Need.ShadowForm)));
        shadows.ForEach(shadow => Assert.Equal(0, levels.Ready(shadow, 1, SimplifiedMeshes.Need.Shadow)));
        // One of those seen was first asked for its shadow: it is made once, as one seen.
        Assert.Equal(0, levels.Ready(seen[0], 1, SimplifiedMeshes.Need.Shadow));
        seen.ForEach(mesh => Assert.Equal(0, levels.Ready(mesh, 1)));
        // The mesh seen[0] was asked for twice but counts once here. Were it made twice, the names
        // begun would not match the expected list.
        var queued = forms.Count + shadows.Count + seen.Count;
        for (var turn = 1; turn <= queued; turn++)
        {
            // Waiting for each new beginning before the next release keeps two workers from
            // starting together, which would leave their order in the list to chance.
            turns.Release();
            Assert.True(Within(() => Begun() == blockers.Count + turn));
        }
        // The last levels begun still hold all the workers; these turns let them finish.
        turns.Release(SimplifiedMeshes.AtOnce);

        Assert.True(Within(() => forms.All(form => levels.IsMade(form, 1, SimplifiedMeshes.Need.ShadowForm))));
        // The blockers are skipped because they began side by side, in no fixed order. Within each
        // kind the levels come in the order asked for.
        lock (begun)
            Assert.Equal(
                [.. seen.Concat(shadows).Concat(forms).Select(mesh => names[mesh])],
                begun.Skip(blockers.Count)
            );
    }

    [Fact]
    public void Levels_still_waiting_when_their_store_is_disposed_are_not_made_and_those_being_made_finish_unharmed()
    {
        using var gate = new ManualResetEventSlim();
        var begun = new List<string>();
        var names = new Dictionary<Mesh, string>();
        Mesh Simplify(Mesh mesh, int level)
        {
            lock (begun)
                begun.Add(names[mesh]);
            gate.Wait(Patience);
            return mesh;
        }
        // Not declared with using, as the test itself disposes the store while its workers are
        // busy.
        var levels = new SimplifiedMeshes(Simplify);
        var making = Enumerable.Range(0, SimplifiedMeshes.AtOnce).Select(i => Named(names, $"making {i}")).ToList();
        var waiting = Enumerable.Range(0, 3).Select(i => Named(names, $"waiting {i}")).ToList();
        var last = Named(names, "later");

        making.ForEach(mesh => Assert.Equal(0, levels.Ready(mesh, 1)));
        // Only once every worker is held at the gate are the next three requests sure to be still
        // waiting at the disposal.
        Assert.True(
            Within(() =>
            {
                lock (begun)
                    return begun.Count == making.Count;
            })
        );
        waiting.ForEach(mesh => Assert.Equal(0, levels.Ready(mesh, 1)));
        // The store goes before the gate opens, so the levels being made finish into a store
        // already disposed.
        levels.Dispose();
        gate.Set();

        // Asked for after them, in a store of its own, a level is made only once the workers have passed them by.
        using var later = new SimplifiedMeshes(Simplify);
        Assert.Equal(1, AskUntilReady(later, last, 1));
        // Any waiting level that was made after all would add its name here. Both sides are sorted
        // because the first ones begin in no fixed order.
        lock (begun)
            Assert.Equal(making.Append(last).Select(mesh => names[mesh]).Order(), begun.Order());
        Assert.Empty(Runtime.Logs.Errors);
    }
}
