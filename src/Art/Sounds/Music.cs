/*
 * Holds four tunes as text, a line of chords above a melody, and registers them as sound clips. A
 * tune is written in bars of eight marks with one chord to a bar, so bars and chords must stay
 * equal in number: 32 in Battle and 16 in the others. Each tune ends on the dominant seventh of
 * its first chord, which leads the ear back to the start when it loops.
 */
using static RacketRoad.Art.Sounds.Instruments;

namespace RacketRoad.Art.Sounds;

/// <summary>The game's loops: easy at home, tense on the board, driving in battle.</summary>
internal static class Music
{
    /// <summary>
    /// Shared by the four loops, so one change here moves their levels together.
    /// </summary>
    private const float Loudness = 0.13f;

    private static Tune Home =>
        new(
            Tempo: 116,
            "F6 D7 Gm7 C7  F6 F7 Bb6 Bdim  F6 A7 Dm7 G7  Gm7 C7 F6 C7",
            """
            . C5 D5 F5 A5 - F5 D5 | F#5 - - A5 - - . .     | . Bb4 D5 F5 G5 - F5 D5  | E5 - - C5 - - . .
            . C5 D5 F5 A5 - C6 A5 | Eb5 - F5 A5 - - G5 F5  | D5 - F5 G5 - - . .      | Ab5 - F5 D5 - B4 - .
            C5 - A5 - . G#5 A5 F5 | E5 - C#5 E5 - G5 - .   | F5 - D5 A4 - D5 F5 A5   | B5 - - G5 - - . .
            Bb5 A5 G5 F5 D5 - Bb4 - | C5 E5 G5 A5 - G#5 G5 - | F5 - - - - - . .      | . . . G4 Bb4 B4 C5 .
            """,
            Vibes
        );

    private static Tune Board =>
        new(
            Tempo: 104,
            "Dm6 Dm6 Gm6 Gm6  Dm6 Bb7 A7 A7  Dm6 D7 Gm6 G#dim  Bb7 A7 Dm6 A7",
            """
            D4 . . F4 A4 . G#4 A4 | . . B4 A4 - F4 . .  | G4 . . Bb4 D5 . C#5 D5 | . . E5 D5 - Bb4 . .
            A4 . F4 . D4 . F4 A4  | Ab4 - - F4 - - D4 . | C#4 . E4 G4 - Bb4 - A4 | - - - - . . . .
            D5 . . A4 F5 . E5 D5  | C5 - - A4 F#4 - . . | G4 Bb4 D5 E5 - D5 . .  | F5 - D5 B4 - G#4 . .
            Bb4 . D5 F5 - Ab5 - . | G5 - E5 C#5 - A4 . . | D5 - - - . . . .      | . . A3 . C#4 . E4 .
            """,
            Clarinet
        );

    /// <summary>
    /// The space at the end of the first string keeps D7 and Cm7 apart where the two halves of the
    /// chord line join.
    /// </summary>
    private static Tune Battle =>
        new(
            Tempo: 184,
            "Gm6 Gm6 Gm6 D7  Gm6 G7 Cm6 Cm6  Eb7 D7 Gm6 Gm6  A7 Eb7 D7 D7 "
                + "Cm7 F7 Bb6 Bb6  A7 A7 D7 D7  Gm6 G7 Cm6 C#dim  Eb7 D7 Gm6 D7",
            """
            G4 . Bb4 D5 . G5 - .    | E5 D5 Bb4 D5 - - . .  | G4 . Bb4 D5 . G5 - Bb5 | A5 - F#5 D5 - - . .
            G5 G5 . G5 . E5 D5 Bb4  | B4 - D5 F5 - - . .    | Eb5 . G5 A5 - G5 Eb5 C5 | - - - - . . . .
            Db5 . Eb5 G5 . Bb5 - .  | A5 . F#5 D5 . C5 - .  | Bb4 D5 E5 G5 - - . .   | . . G4 G4 . Bb4 . .
            C#5 - E5 G5 - - . .     | Db5 - Eb5 G5 - - . .  | F#5 . F#5 . F#5 G5 G#5 A5 | - - - - . . . .
            G5 - - Eb5 - - C5 -     | A5 - - F5 - - Eb5 -   | D5 F5 G5 Bb5 - G5 F5 D5 | - - - - . . . .
            E5 - - C#5 - - A4 -     | G5 . G5 E5 - C#5 . .  | D5 F#5 A5 C6 - A5 F#5 D5 | . . D5 . D5 . D5 .
            G4 . Bb4 D5 . G5 - .    | F5 D5 B4 D5 - - . .   | C5 . Eb5 G5 . A5 - .   | Bb5 - G5 E5 - C#5 . .
            Bb5 . G5 Eb5 . Db5 - .  | C5 D5 F#5 A5 - F#5 - . | G5 - - - . . . .      | . . D4 . F#4 . A4 .
            """,
            Horn,
            Driving: true
        );

    private static Tune Exploring =>
        new(
            Tempo: 132,
            "C6 C6 Ab7 G7  C6 C7 F6 Fm6  Em7 A7 Dm7 G7  Ab7 G7 C6 G7",
            """
            E5 - G5 E5 . C5 A4 .  | G4 - - - . . . .    | Eb5 - Gb5 Eb5 . C5 Ab4 . | G4 - B4 D5 - - . .
            E5 - G5 A5 . G5 E5 .  | Bb4 - - C5 - - . .  | A4 C5 D5 F5 - D5 . .     | Ab4 - - D5 - - . .
            G5 . E5 B4 - D5 . .   | C#5 - E5 G5 - - . . | F5 . D5 A4 - C5 . .      | B4 - D5 F5 - - . .
            Gb5 - Eb5 C5 - - . .  | F5 - D5 B4 - G4 . . | C5 - - - - - . .         | . . . . G4 A4 C5 D5
            """,
            Clarinet
        );

    /// <summary>The loops by short name; everything else that sounds is played once.</summary>
    public static IReadOnlyList<string> Names { get; } = ["bgm", "bgm_camp", "bgm_battle", "explore"];

    public static void Register(AssetCatalog catalog)
    {
        // Paired with Names by position: Battle, third here, becomes bgm_battle. A tune added
        // without a name would make Names[i] throw, and a name without a tune would not be
        // registered.
        Func<Tune>[] tunes = [() => Home, () => Board, () => Battle, () => Exploring];
        for (var i = 0; i < tunes.Length; i++)
            Add(Names[i], tunes[i]);

        // The parameters give each clip its own name and tune. A lambda that used i itself would
        // share the loop's one variable and, run after the loop, find it at 4, past the end. The
        // length is worked out when the clip is made, but the tune is performed only when the
        // inner lambda runs, on a Tune built afresh.
        void Add(string name, Func<Tune> tune) =>
            catalog.Add(
                name,
                () => new AudioClip(name, tune().Length, () => tune().Perform().Master(Loudness, room: 0.3f))
            );
    }
}
