namespace RacketRoad.Art.Sounds;

/// <summary>Pitches as semitone numbers: C4 is 60 and A4 is 440 Hz.</summary>
internal static class Pitch
{
    public const int Octave = 12;

    public static float Hertz(int pitch) => 440 * MathF.Pow(2, (pitch - 69f) / Octave);

    /// <summary>Reads a note such as "C4", "F#5" or "Bb3".</summary>
    public static int Parse(string note) => ParseClass(note[..^1]) + Octave * (note[^1] - '0' + 1);

    /// <summary>Reads a note name without its octave, as semitones above C.</summary>
    public static int ParseClass(string name) =>
        "C D EF G A B".IndexOf(name[0]) + (name.EndsWith('#') ? 1 : 0) - (name.EndsWith('b') ? 1 : 0);

    /// <summary>The same note in the octave that starts at <paramref name="lowest"/>.</summary>
    public static int Above(int lowest, int pitch) => lowest + ((pitch - lowest) % Octave + Octave) % Octave;
}
