using System.Globalization;

namespace RacketRoad.Playtest.Bench;

// What each part of the battle's logic costs, and the digests that a change of speed must leave as they are.
public sealed partial class BenchCommand
{
    /// <summary>
    /// Plays the full battle once more with the probe on and prints, per frame, what each system,
    /// component type and frame hook took, costliest first. With <paramref name="beside"/>, another battle
    /// is listed too, the quarter one or the arena's challenge, with the full battle's time over its (the growth)
    /// or its over the full battle's; both are then played a few times in turn, after a round that compiles the
    /// probe's own code, and each part gives its median, or its least with <see cref="ListedBeside.Least"/>. The probe's own cost is in the times. Gives the battle's
    /// digests, with and without effects, which a change of speed alone must leave as they are.
    /// </summary>
    private (string All, string Fighters) ListParts(TestGameOptions options, ListedBeside? beside)
    {
        if (beside is not null)
        {
            Sample(options, FullBoard, window: null, probed: true);
            beside.Sample();
        }
        List<Samples> fulls = [],
            others = [];
        for (var round = 0; round < (beside is null ? 1 : size.ListedRounds); round++)
        {
            fulls.Add(Sample(options, FullBoard, window: null, probed: true));
            if (beside is not null)
                others.Add(beside.Sample());
        }
        var pick = beside?.Least == true ? 0 : fulls.Count / 2;
        var full = PerPart(fulls, pick);
        var other = beside is null ? null : PerPart(others, pick);
        Console.WriteLine(
            $"{"part", -44} {"ms/frame", 9} {"bytes/frame", 12} {"calls/frame", 12}"
                + (beside is null ? "" : $" {beside.Name + " ms", 11} {"calls", 7} {beside.Ratio, 7}")
        );
        foreach (var (name, part) in full.OrderByDescending(entry => entry.Value.Milliseconds).Take(ListedParts))
        {
            var line = FormattableString.Invariant(
                $"{name, -44} {part.Milliseconds, 9:F3} {part.Bytes, 12:F0} {part.Calls, 12:F1}"
            );
            if (other is not null)
            {
                var its = other.GetValueOrDefault(name);
                var ratio = beside!.Grows ? part.Milliseconds / its.Milliseconds : its.Milliseconds / part.Milliseconds;
                line += FormattableString.Invariant($" {its.Milliseconds, 11:F3} {its.Calls, 7:F1} {ratio, 7:F2}");
            }
            Console.WriteLine(line);
        }
        // The parts that only the other battle has, which the full battle's list cannot show.
        if (other is not null)
            foreach (var (name, part) in other.Where(entry => !full.ContainsKey(entry.Key)))
                Console.WriteLine(
                    FormattableString.Invariant(
                        $"{beside!.Name + " only: " + name, -44} {part.Milliseconds, 9:F3} {part.Bytes, 12:F0} {part.Calls, 12:F1}"
                    )
                );
        return (Hex(fulls[0].Digest!.Value), Hex(fulls[0].FightersDigest!.Value));

        static string Hex(ulong digest) => digest.ToString("x16", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The battle whose parts are listed beside the full battle's: its name, the name of the ratio's column, whether
    /// that is the full battle's time over its own (how much a part grows with the units) rather than its own over
    /// the full battle's, and a probed run of it.
    /// </summary>
    private sealed record ListedBeside(string Name, string Ratio, bool Grows, Func<Samples> Sample)
    {
        /// <summary>
        /// Each part by its least time over the runs, rather than the median: for two battles that fight one fight,
        /// whose runs differ only by the machine's load.
        /// </summary>
        public bool Least { get; init; }
    }

    /// <summary>
    /// Each part's cost per frame, under its name (a system's type, a hook's method): of the runs, the one at
    /// <paramref name="pick"/> in the order of their times, the median or the least.
    /// </summary>
    private static Dictionary<string, PartCost> PerPart(List<Samples> runs, int pick)
    {
        var byName = runs.Select(run =>
                run.Parts!.GroupBy(entry => PartName(entry.Key))
                    .ToDictionary(
                        group => group.Key,
                        group => new PartCost(
                            group.Sum(entry => entry.Value.Milliseconds) / run.Frames.Count,
                            (double)group.Sum(entry => entry.Value.Bytes) / run.Frames.Count,
                            (double)group.Sum(entry => entry.Value.Calls) / run.Frames.Count
                        )
                    )
            )
            .ToList();
        return byName
            .SelectMany(run => run.Keys)
            .Distinct()
            .ToDictionary(
                name => name,
                name =>
                    byName.Select(run => run.GetValueOrDefault(name)).OrderBy(cost => cost.Milliseconds).ElementAt(pick)
            );
    }

    private readonly record struct PartCost(double Milliseconds, double Bytes, double Calls);

    private static string PartName(object key) =>
        key switch
        {
            Type type => type.Name,
            Delegate hook => PartName(hook.Method),
            System.Reflection.MethodInfo method => $"{method.DeclaringType?.Name}.{method.Name}",
            string name => name,
            _ => key.GetType().Name,
        };
}
