using System.Globalization;
using System.Runtime;
using RacketRoad.Desktop.Windowing;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Battle.Views.Effects;
using RacketRoad.Game.Shell;

namespace RacketRoad.Playtest.Bench;

/// <summary>
/// Every sampled frame of a battle: how long it took, where the time went, and what happened in it that a frame
/// does not do every time. The slowest frames, with what they did, point at what makes them slow.
/// </summary>
internal sealed class FrameLog
{
    private const int Generations = 3;

    private readonly List<Frame> frames;
    private readonly Dictionary<string, int> shortBefore = new(PoolManager.Instance.Shortfalls);
    private readonly int[] collections = new int[Generations];
    private long compiled;
    private int entities;
    private int viewsBuilt;

    public FrameLog(int capacity)
    {
        frames = new List<Frame>(capacity);
        GameManager.Contexts.Game.EntityCreated += (_, _) => entities++;
        EffectsManager.Instance.Entities.EntityCreated += (_, _) => entities++;
        TakeNews();
    }

    public int Count => frames.Count;

    /// <summary>Notes a frame that has just ended, with its picture if it was drawn.</summary>
    /// <param name="interfaceCalls">Of the draw calls, those of the interface.</param>
    public void Add(TimeSpan took, PictureReport? picture, int triangles, int drawCalls, int interfaceCalls)
    {
        var news = TakeNews();
        frames.Add(
            new Frame(frames.Count, took.TotalMilliseconds, picture, triangles, drawCalls, interfaceCalls, news)
        );
    }

    /// <summary>Each frame's milliseconds, in the order they ran.</summary>
    public IEnumerable<double> Times => frames.Select(frame => frame.Milliseconds);

    public double Percentile(double share)
    {
        var times = frames.Select(frame => frame.Milliseconds).Order().ToArray();
        return times[(int)((times.Length - 1) * share)];
    }

    /// <summary>The median of each part of a frame on its own: drawing, the step meanwhile, and showing.</summary>
    public string MedianParts() =>
        FormattableString.Invariant(
            $"median parts: draw {Median(frame => frame.Picture?.Drawing):F2} ms, step {Median(frame => frame.Picture?.Meanwhile):F2} ms, show {Median(frame => frame.Picture?.Showing):F2} ms"
        );

    private double Median(Func<Frame, TimeSpan?> part)
    {
        var times = frames.Select(frame => part(frame)?.TotalMilliseconds ?? double.NaN).Order().ToArray();
        return times.Length == 0 ? double.NaN : times[times.Length / 2];
    }

    /// <summary>The slowest frames, slowest first, as a table with a header.</summary>
    public IEnumerable<string> Slowest(int count)
    {
        yield return $"{"frame", 5} {"ms", 7} {"draw", 7} {"step", 7} {"show", 7}  what happened";
        foreach (var frame in frames.OrderByDescending(frame => frame.Milliseconds).Take(count))
            yield return frame.ToString();
    }

    /// <summary>The pools that had to build views while the frames ran, with how many, most first.</summary>
    public string Shortfalls() =>
        string.Join(
            ", ",
            PoolManager
                .Instance.Shortfalls.Select(pool =>
                    (pool.Key, Built: pool.Value - shortBefore.GetValueOrDefault(pool.Key))
                )
                .Where(pool => pool.Built > 0)
                .OrderByDescending(pool => pool.Built)
                .Select(pool => $"{pool.Key} {pool.Built}")
        );

    /// <summary>One line a frame, with a header, in the order they ran.</summary>
    public void Write(string path) =>
        File.WriteAllLines(
            path,
            [
                "frame,ms,draw_ms,step_ms,show_ms,triangles,draw_calls,interface_calls,collection,compiled,entities,views_built,made",
                .. frames.Select(frame => frame.ToCsv()),
            ]
        );

    private News TakeNews()
    {
        var collection = -1;
        for (var generation = 0; generation < Generations; generation++)
        {
            var count = GC.CollectionCount(generation);
            if (count != collections[generation])
                collection = generation;
            collections[generation] = count;
        }
        var methods = JitInfo.GetCompiledMethodCount();
        var built = PoolManager.Instance.ShortfallCount;
        var news = new News(collection, (int)(methods - compiled), entities, built - viewsBuilt);
        (compiled, entities, viewsBuilt) = (methods, 0, built);
        return news;
    }

    /// <param name="Collection">The oldest generation that the garbage collector went through, or -1.</param>
    /// <param name="Compiled">Methods that the runtime compiled, for the first time or again once hot.</param>
    /// <param name="Entities">Made in the frame: fighters, shots and other effects.</param>
    /// <param name="ViewsBuilt">Pooled views built for want of an idle one.</param>
    private readonly record struct News(int Collection, int Compiled, int Entities, int ViewsBuilt);

    private readonly record struct Frame(
        int Index,
        double Milliseconds,
        PictureReport? Picture,
        int Triangles,
        int DrawCalls,
        int InterfaceCalls,
        News News
    )
    {
        public override string ToString()
        {
            List<string> happened = [];
            if (News.Collection >= 0)
                happened.Add($"gen{News.Collection} collection");
            if (News.Compiled > 0)
                happened.Add($"{News.Compiled} methods compiled");
            if (News.ViewsBuilt > 0)
                happened.Add($"{News.ViewsBuilt} views built");
            if (Picture?.Made is { Total: > 0 } made)
                happened.Add(made.ToString());
            happened.Add($"{News.Entities} entities made");
            return FormattableString.Invariant(
                $"{Index, 5} {Milliseconds, 7:F1} {Ms(Picture?.Drawing), 7:F1} {Ms(Picture?.Meanwhile), 7:F1} {Ms(Picture?.Showing), 7:F1}  {string.Join(", ", happened)}"
            );
        }

        public string ToCsv() =>
            string.Join(
                ',',
                [
                    Index.ToString(CultureInfo.InvariantCulture),
                    Number(Milliseconds),
                    Number(Ms(Picture?.Drawing)),
                    Number(Ms(Picture?.Meanwhile)),
                    Number(Ms(Picture?.Showing)),
                    Triangles.ToString(CultureInfo.InvariantCulture),
                    DrawCalls.ToString(CultureInfo.InvariantCulture),
                    InterfaceCalls.ToString(CultureInfo.InvariantCulture),
                    News.Collection.ToString(CultureInfo.InvariantCulture),
                    News.Compiled.ToString(CultureInfo.InvariantCulture),
                    News.Entities.ToString(CultureInfo.InvariantCulture),
                    News.ViewsBuilt.ToString(CultureInfo.InvariantCulture),
                    $"\"{Picture?.Made}\"",
                ]
            );

        private static double Ms(TimeSpan? span) => span?.TotalMilliseconds ?? double.NaN;

        private static string Number(double value) => value.ToString("F2", CultureInfo.InvariantCulture);
    }
}
