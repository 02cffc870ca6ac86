using System.Globalization;

namespace RacketRoad.Playtest.Bench;

// What each part of the battle's logic costs, and the digests that a change of speed must leave as they are.
public sealed partial class BenchCommand
{
    /// <summary>
    /// Plays the full battle once more with the probe on and prints, per frame, what each system,
    /// component type and frame hook took, costliest first. With <paramref name="beside"/>, the quarter battle
    /// is listed too and how many times the full battle's time is; both are then played a few times in turn,
    /// after a round that compiles the probe's own code, and each part gives its median. The probe's own cost
    /// is in the times. Gives the battle's digests, with and without effects, which a change of speed alone
    /// must leave as they are.
    /// </summary>
    private (string All, string Fighters) ListParts(TestGameOptions options, bool beside)
    {
        if (beside)
        {
            Sample(options, FullBoard, window: null, probed: true);
            Sample(options, FullBoard / 4, window: null, probed: true);
        }
        List<Samples> fulls = [],
            quarters = [];
        for (var round = 0; round < (beside ? size.ListedRounds : 1); round++)
        {
            fulls.Add(Sample(options, FullBoard, window: null, probed: true));
            if (beside)
                quarters.Add(Sample(options, FullBoard / 4, window: null, probed: true));
        }
        var full = PerPart(fulls);
        var quarter = beside ? PerPart(quarters) : null;
        Console.WriteLine(
            $"{"part", -44} {"ms/frame", 9} {"bytes/frame", 12} {"calls/frame", 12}"
                + (beside ? $" {"quarter ms", 11} {"calls", 7} {"growth", 7}" : "")
        );
        foreach (var (name, part) in full.OrderByDescending(entry => entry.Value.Milliseconds).Take(ListedParts))
        {
            var line = FormattableString.Invariant(
                $"{name, -44} {part.Milliseconds, 9:F3} {part.Bytes, 12:F0} {part.Calls, 12:F1}"
            );
            if (quarter is not null)
            {
                var few = quarter.GetValueOrDefault(name);
                line += FormattableString.Invariant(
                    $" {few.Milliseconds, 11:F3} {few.Calls, 7:F1} {part.Milliseconds / few.Milliseconds, 7:F1}"
                );
            }
            Console.WriteLine(line);
        }
        return (Hex(fulls[0].Digest!.Value), Hex(fulls[0].FightersDigest!.Value));

        static string Hex(ulong digest) => digest.ToString("x16", CultureInfo.InvariantCulture);
    }

    /// <summary>Each part's median over the runs, per frame, under its name: a system's type, a hook's method.</summary>
    private static Dictionary<string, PartCost> PerPart(List<Samples> runs)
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
                    byName
                        .Select(run => run.GetValueOrDefault(name))
                        .OrderBy(cost => cost.Milliseconds)
                        .ElementAt(runs.Count / 2)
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
