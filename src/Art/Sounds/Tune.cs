/*
 * Turns chord and melody text into a looping Track. The chords are parsed once, when the tune is
 * made, so an unknown chord name fails there; the melody is read only in Perform. Perform lays
 * bass, chords and drums bar by bar, then the melody over them all, with TimeOf placing every part
 * on the same swung beat.
 */
using static RacketRoad.Art.Sounds.Instruments;

namespace RacketRoad.Art.Sounds;

/// <summary>A lead sheet, and the combo that plays it as a loop.</summary>
/// <param name="Chords">One a bar, such as "F6", "Gm7" or "C7".</param>
/// <param name="Melody">Eight swung quavers a bar: a note, "-" to hold it or "." to rest; "|" is for the eye.</param>
/// <param name="Driving">Sticks and tom-toms rather than brushes.</param>
internal sealed record Tune(
    float Tempo,
    string Chords,
    string Melody,
    Func<float, float, Voice> Lead,
    bool Driving = false
)
{
    private const int BeatsPerBar = 4;
    private const float Swing = 0.64f;
    private const int LowestBassNote = 36;
    private const int LowestChordNote = 55;

    private static readonly Dictionary<string, int[]> ChordShapes = new()
    {
        ["6"] = [0, 4, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m6"] = [0, 3, 7, 9],
        ["m7"] = [0, 3, 7, 10],
        ["dim"] = [0, 3, 6, 9],
    };

    private readonly int[][] bars = [.. Words(Chords).Select(ParseChord)];

    public float Length => bars.Length * BeatsPerBar * Beat;

    private float Beat => 60 / Tempo;

    public Track Perform()
    {
        var track = new Track(Length, loops: true);
        for (var bar = 0; bar < bars.Length; bar++)
        {
            WalkBass(track, bar);
            Comp(track, bar);
            Drum(track, bar);
        }
        PlayMelody(track);
        return track;
    }

    private static string[] Words(string text) => text.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// "Bbm7" splits into the root Bb, 10, and the shape m7, giving 10, 13, 17 and 20. These have
    /// no octave yet; Pitch.Above fits them to a register when they are played.
    /// </summary>
    private static int[] ParseChord(string name)
    {
        var rootLength = name[1] is '#' or 'b' ? 2 : 1;
        return [.. ChordShapes[name[rootLength..]].Select(interval => Pitch.ParseClass(name[..rootLength]) + interval)];
    }

    /// <summary>
    /// Even quavers fall on the beat and odd ones 0.64 of a beat later, so quaver 3 is at 1.64
    /// beats. Numbers past 7 run on into later bars.
    /// </summary>
    private float TimeOf(int bar, int quaver) => (bar * BeatsPerBar + quaver / 2 + quaver % 2 * Swing) * Beat;

    /// <summary>Root, two chord notes, then a semitone's approach to the next bar's root.</summary>
    private void WalkBass(Track track, int bar)
    {
        var (chord, next) = (bars[bar], bars[(bar + 1) % bars.Length][0]);
        // The approach comes from above in even bars and from below in odd ones. Before a C chord
        // it is 1 or -1, played as 37 or 47.
        int[] line = bar % 2 == 0 ? [chord[0], chord[1], chord[2], next + 1] : [chord[0], chord[3], chord[2], next - 1];
        track.Repeat(
            BeatsPerBar,
            Beat,
            beat => Bass(Pitch.Hertz(Pitch.Above(LowestBassNote, line[beat])), Beat) * 0.8f,
            TimeOf(bar, 0)
        );
    }

    private void Comp(Track track, int bar)
    {
        int[] stabs = bar % 2 == 0 ? [0, 3] : [2, 5];
        foreach (var quaver in stabs)
            track.Repeat(
                bars[bar].Length,
                0.006f,
                i => Piano(Pitch.Hertz(Pitch.Above(LowestChordNote, bars[bar][i])), Beat * 0.9f) * 0.15f,
                TimeOf(bar, quaver)
            );
    }

    private void Drum(Track track, int bar)
    {
        foreach (var quaver in (int[])[0, 2, 3, 4, 6, 7])
            track.Add(Cymbal(0.35f) * (quaver % 2 == 0 ? 0.22f : 0.13f), TimeOf(bar, quaver));
        // Strikes beats two and four.
        track.Repeat(2, 2 * Beat, _ => Driving ? Snare() * 0.6f : Brush(0.24f) * 0.3f, TimeOf(bar, 2));
        if (Driving)
            track.Repeat(BeatsPerBar, Beat, _ => Thump(120) * 0.55f, TimeOf(bar, 0));

        var endsPhrase = bar % 4 == 3;
        // Every fourth bar ends with a fill on its last three quavers; the toms drop through 230,
        // 200 and 170.
        for (var quaver = 5; endsPhrase && quaver < 8; quaver++)
            track.Add(Driving ? Thump(380 - 30 * quaver) * 0.6f : Brush(0.1f) * 0.3f, TimeOf(bar, quaver));
    }

    private void PlayMelody(Track track)
    {
        var quavers = Words(Melody);
        for (var start = 0; start < quavers.Length; start++)
        {
            if (quavers[start] is "-" or ".")
                continue;
            // Each "-" lengthens the note before it: "C5 - - ." starts at 0 and ends at quaver 3.
            // The 0.94 below leaves a small gap before the next note.
            var end = start + 1 + quavers.Skip(start + 1).TakeWhile(word => word == "-").Count();
            var length = (TimeOf(0, end) - TimeOf(0, start)) * 0.94f;
            track.Add(Lead(Pitch.Hertz(Pitch.Parse(quavers[start])), length) * 0.42f, TimeOf(0, start));
        }
    }
}
