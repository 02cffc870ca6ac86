/*
 * Takes each clip of the catalog, in ordinal name order, through measuring, writing and a printed
 * line. Faults are gathered on the way and reach the findings only after the last clip, so one
 * faulty sound does not keep the rest from being rendered. The clip count and the folder are
 * reported as figures.
 */
using System.CommandLine;
using RacketRoad.Art;
using RacketRoad.Engine.Audio;

namespace RacketRoad.Playtest.Listening;

/// <summary>The subcommand "sounds": renders every sound and loop to WAV and measures each one.</summary>
public sealed class SoundsCommand : PlaytestCommand
{
    private readonly Argument<string> folder = new("DIR") { Description = "Where the WAV files go." };

    public SoundsCommand()
        : base("sounds", "Renders every sound and music loop to WAV, with its peak, loudness and loop join.")
    {
        Add(folder);
    }

    protected override void Run(ParseResult given, TestGameOptions options, Findings findings)
    {
        // An existing folder is kept, and files of the same names in it are overwritten.
        var directory = Directory.CreateDirectory(given.GetRequiredValue(folder)).FullName;
        var catalog = ArtCatalog.Shared;
        var faults = new List<string>();
        foreach (var name in catalog.Names<AudioClip>().Order(StringComparer.Ordinal))
        {
            var samples = catalog.Find<AudioClip>(name)!.Samples;
            var level = SoundLevel.Measure(samples);
            Wave.Write(Path.Combine(directory, name + ".wav"), samples);
            Console.WriteLine(
                FormattableString.Invariant(
                    $"{name, -24} {samples.Length / (float)AudioClip.SampleRate, 6:0.00} s  peak {level.Peak:0.000}  rms {level.Rms:0.0000}  join {level.JoinStep:0.0000}/{level.UsualStep:0.0000} bend {level.JoinBend:0.0000}/{level.UsualBend:0.0000} ends {level.First:0.000} {level.Last:0.000}"
                )
            );
            // Names in MusicLoops are judged by their join, the others by how near silence they
            // start and end.
            faults.AddRange(level.Faults(ArtCatalog.MusicLoops.Contains(name)).Select(fault => $"{name}: {fault}"));
        }
        findings.Errors.AddRange(faults);
        findings.Figures["sounds"] = catalog.Names<AudioClip>().Count();
        findings.Figures["folder"] = directory;
    }
}
