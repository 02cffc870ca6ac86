namespace RacketRoad.Engine.Mathematics;

/// <summary>
/// A seeded random source of its own, for rules that must come out the same wherever they run: the same seed gives
/// the same numbers on every machine and runtime version. A 32-bit permuted congruential generator.
/// </summary>
public sealed class RandomStream
{
    private const ulong Multiplier = 6364136223846793005;
    private const ulong Increment = 1442695040888963407;
    private const int FloatSteps = 1 << 24;

    private ulong state;

    public RandomStream(int seed) => Reseed(seed);

    /// <summary>From 0 to 1, both included, as <see cref="Rng.Value"/>.</summary>
    public float Value => Below(FloatSteps + 1) / (float)FloatSteps;

    /// <summary>Starts over from <paramref name="seed"/>.</summary>
    public void Reseed(int seed)
    {
        state = 0;
        Next();
        state += (ulong)(uint)seed;
        Next();
    }

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; min if there is none.</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)Below((uint)((long)max - min));

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var other = Range(0, i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }

    /// <summary>The next 32 bits.</summary>
    public uint Next()
    {
        var old = state;
        state = old * Multiplier + Increment;
        var xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        var rotation = (int)(old >> 59);
        return (xorShifted >> rotation) | (xorShifted << (-rotation & 31));
    }

    /// <summary>Evenly from 0 up to but not including <paramref name="bound"/>, which is above 0.</summary>
    private uint Below(uint bound)
    {
        // Draws that fall in the short last stretch of the 32-bit range are thrown back, so that no value is likelier.
        var threshold = (0u - bound) % bound;
        while (true)
        {
            var draw = Next();
            if (draw >= threshold)
                return draw % bound;
        }
    }
}
