using System.Diagnostics;
using RacketRoad.Desktop.Windowing;

namespace RacketRoad.Playtest.Bench;

// The floor that each drawn battle is judged against, drawn in blocks that take turns with the battle's own.
public sealed partial class BenchCommand
{
    /// <summary>
    /// The frames at the start of a block that are left out of its median: the first pictures of the other scene
    /// after a turn may pay for what the driver kept of the last one.
    /// </summary>
    private const int SettlingFrames = 2;

    /// <summary>
    /// After the battle's sampled frames, which nothing else has drawn between, draws the bare scene of their largest
    /// picture in blocks that take turns with blocks of the battle, which goes on: whatever else the machine does in
    /// those seconds weighs on the two alike, and the sampled frames stay the battle's own. The turns alternate which
    /// of the two comes first, so that neither always follows the other.
    /// </summary>
    /// <returns>The blocks' frames; a fight that ends early leaves the battle's last blocks short or empty.</returns>
    private FloorRounds TimeFloor(TestGame game, GameWindow window, int triangles, int drawCalls)
    {
        using var floor = FloorScene.Open(window, triangles, drawCalls);
        List<(List<Timed> Floor, List<Timed> Battle)> rounds = [];
        List<(double Floor, double Battle)> processor = [];
        using var process = Process.GetCurrentProcess();
        for (var round = 0; round < size.FloorRounds; round++)
        {
            var (floorBlock, battleBlock) = (new List<Timed>(), new List<Timed>());
            var (floorProcessor, battleProcessor) = (double.NaN, double.NaN);
            Action[] blocks =
            [
                () =>
                {
                    var spent = ProcessorMs(process);
                    for (var frame = 0; frame < size.FloorBlock; frame++)
                        floorBlock.Add(new(floor.TimeFrame(window), window.LastPicture));
                    floorProcessor = (ProcessorMs(process) - spent) / floorBlock.Count;
                },
                () =>
                {
                    var spent = ProcessorMs(process);
                    for (var frame = 0; frame < size.FloorBlock && FightGoesOn(); frame++)
                    {
                        var started = Stopwatch.GetTimestamp();
                        window.Present(static game => game.Step(), game);
                        battleBlock.Add(new(Stopwatch.GetElapsedTime(started).TotalMilliseconds, window.LastPicture));
                    }
                    if (battleBlock.Count > 0)
                        battleProcessor = (ProcessorMs(process) - spent) / battleBlock.Count;
                },
            ];
            foreach (var block in round % 2 == 0 ? blocks : blocks.Reverse())
                block();
            rounds.Add((floorBlock, battleBlock));
            processor.Add((floorProcessor, battleProcessor));
            if (!FightGoesOn())
                break;
        }
        return new FloorRounds(rounds, floor.DrawCalls, floor.Triangles) { Processor = processor };
    }

    /// <summary>The processor time that the whole process has spent, on all its threads, the driver's included.</summary>
    private static double ProcessorMs(Process process)
    {
        process.Refresh();
        return process.TotalProcessorTime.TotalMilliseconds;
    }

    /// <summary>A frame drawn in turns: how long it took, and where its time went.</summary>
    private readonly record struct Timed(double Ms, PictureReport Picture);

    /// <summary>The floor's blocks and the battle's beside them, a pair a round, each in the order it was drawn.</summary>
    private sealed record FloorRounds(
        List<(List<Timed> Floor, List<Timed> Battle)> Rounds,
        int DrawCalls,
        int Triangles
    )
    {
        /// <summary>
        /// The processor time a frame of each round's blocks, the floor's and the battle's, counted over all the
        /// process's threads: what the frame costs the machine, which its time on the clock shows only once the
        /// machine has no processor to spare. A round whose battle had ended has none for the battle.
        /// </summary>
        public List<(double Floor, double Battle)> Processor { get; init; } = [];

        /// <summary>The medians of <see cref="Processor"/>, and the median over the rounds of the battle's over the floor's.</summary>
        public (double Floor, double Battle, double Ratio) ProcessorMedians =>
            (
                MedianOf(Processor.Select(round => round.Floor)),
                MedianOf(Processor.Where(round => !double.IsNaN(round.Battle)).Select(round => round.Battle)),
                MedianOf(
                    Processor.Where(round => !double.IsNaN(round.Battle)).Select(round => round.Battle / round.Floor)
                )
            );

        /// <summary>The battle's median over the floor's in each round whose battle block went past its settling.</summary>
        public double[] Ratios =>
            [
                .. Rounds
                    .Where(round => round.Battle.Count > SettlingFrames)
                    .Select(round => MedianOf(Settled(round.Battle)) / MedianOf(Settled(round.Floor))),
            ];

        /// <summary>
        /// The median of the rounds' ratios: a burst of load that falls in one round moves it little. A fight that
        /// ended before any battle block gives the sampled frames' median over the floor's instead.
        /// </summary>
        public double Ratio(double sampledMedian) => Ratios.Length > 0 ? MedianOf(Ratios) : sampledMedian / FloorMs;

        public double FloorMs => MedianOf(Rounds.SelectMany(round => Settled(round.Floor)));

        public double BattleMs => MedianOf(Rounds.SelectMany(round => Settled(round.Battle)));

        /// <summary>The median of the frames that open the blocks, left out of the others.</summary>
        public (double Floor, double Battle) Settling =>
            (
                MedianOf(Rounds.SelectMany(round => round.Floor.Take(SettlingFrames).Select(frame => frame.Ms))),
                MedianOf(Rounds.SelectMany(round => round.Battle.Take(SettlingFrames).Select(frame => frame.Ms)))
            );

        /// <summary>
        /// The medians of the parts of the frames in turns, the floor's and the battle's: drawing and handing the
        /// picture to the driver, and finishing and showing it, which waits for the driver to fill it.
        /// </summary>
        public string Parts()
        {
            return FormattableString.Invariant(
                $"parts in turns: battle draw {Part(round => round.Battle, picture => picture.Drawing):F2} ms, show {Part(round => round.Battle, picture => picture.Showing):F2} ms; floor draw {Part(round => round.Floor, picture => picture.Drawing):F2} ms, show {Part(round => round.Floor, picture => picture.Showing):F2} ms"
            );

            double Part(
                Func<(List<Timed> Floor, List<Timed> Battle), List<Timed>> block,
                Func<PictureReport, TimeSpan> part
            ) =>
                MedianOf(
                    Rounds.SelectMany(round =>
                        block(round).Skip(SettlingFrames).Select(frame => part(frame.Picture).TotalMilliseconds)
                    )
                );
        }

        private static IEnumerable<double> Settled(List<Timed> block) =>
            block.Skip(SettlingFrames).Select(frame => frame.Ms);

        private static double MedianOf(IEnumerable<double> values)
        {
            var sorted = values.Order().ToArray();
            return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
        }
    }
}
