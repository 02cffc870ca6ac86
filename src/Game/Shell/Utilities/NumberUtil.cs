using System.Globalization;
using System.Text.RegularExpressions;

namespace RacketRoad.Game.Shell;

/// <summary>Short forms of large numbers, weighted choices and small numeric conversions.</summary>
public static partial class NumberUtil
{
    /// <summary>The suffix of each power of 1000.</summary>
    // csharpier-ignore
    public static readonly IReadOnlyList<string> Unit =
    [
        "", "K", "M", "B", "T", "AA", "AB", "AC", "AD", "AE", "AF", "AG", "AH", "AI", "AJ",
        "AK", "AL", "AM", "AN", "AO", "AP", "AQ", "AU", "AV", "AW", "AX", "AY", "AZ", "BA", "BB",
    ];

    private const int WholeDigits = 5;

    private static int MaxDigits => 3 * Unit.Count - 1;

    /// <summary>99999 in full, then 100.0K, 1.23M, 12.3M. Digits are cut off, never rounded up.</summary>
    public static string UnitFormat(long number, int maxNum = WholeDigits) =>
        UnitFormat(number.ToString(CultureInfo.InvariantCulture), maxNum);

    public static string UnitFormat(string number, int maxNum = WholeDigits)
    {
        if (!IsNumeric(number))
            return "0";
        if (number.Length <= maxNum)
            return number;
        var (lead, suffix) = Abbreviate(number);
        return number[..(lead == 3 ? 4 : 3)].Insert(lead, ".") + suffix;
    }

    /// <summary>1234 in full, then 12.3k, 123k, 1.23m.</summary>
    public static string UnitFormat2(string number)
    {
        if (!IsNumeric(number))
            return "0";
        if (number.Length <= 4)
            return number;
        var (lead, suffix) = Abbreviate(number);
        return (lead == 3 ? number[..3] : number[..3].Insert(lead, ".")) + suffix.ToLowerInvariant();
    }

    /// <summary>123,456 in full, then 1,234K, 123,456K, 1,234M.</summary>
    public static string UnitFormat1(string number)
    {
        if (!IsNumeric(number))
            return "0";
        var unit = Math.Clamp((number.Length + 2) / 3 - 2, 0, Unit.Count - 1);
        var kept = int.Parse(number[..(Math.Min(number.Length, MaxDigits) - 3 * unit)], CultureInfo.InvariantCulture);
        return kept.ToString("N0", CultureInfo.InvariantCulture) + Unit[unit];
    }

    /// <summary>The column letter: 1 is "A".</summary>
    public static string NumberToChar(int number) =>
        number is >= 1 and <= 36 ? ((char)('A' + number - 1)).ToString() : "";

    public static bool IsNumeric(string? value) => value is not null && Numeric().IsMatch(value);

    public static double ConvertToNumber(string? number) =>
        IsNumeric(number) ? double.Parse(number!, CultureInfo.InvariantCulture) : 0;

    public static float CalculateProgress(float value, float max) => max <= 0 ? 0 : Math.Clamp(value / max, 0, 1);

    /// <summary>Compares dotted versions; the first pair of parts that are spelt differently decides.</summary>
    public static int ComparerVersion(string? version1, string? version2)
    {
        var (first, second) = (VersionParts(version1), VersionParts(version2));
        foreach (var (a, b) in first.Zip(second))
        {
            if (a != b)
                return int.Parse(a, CultureInfo.InvariantCulture).CompareTo(int.Parse(b, CultureInfo.InvariantCulture));
        }
        return first.Length.CompareTo(second.Length);
    }

    /// <summary>A random item, each as likely as its weight; the first when no weight is positive.</summary>
    public static T GetObjectByWeight<T>(IReadOnlyList<int> weights, IReadOnlyList<T> items)
    {
        var roll = Rng.Range(1, Math.Max(weights.Sum(), 1) + 1);
        for (var i = 0; i < weights.Count; i++)
        {
            roll -= weights[i];
            if (roll <= 0)
                return items[i];
        }
        return items[0];
    }

    /// <summary>As <see cref="GetObjectByWeight"/>, with probabilities counted in whole percent.</summary>
    public static T GetObjectByProbability<T>(IEnumerable<float> probabilities, IReadOnlyList<T> items) =>
        GetObjectByWeight([.. probabilities.Select(probability => (int)(probability * 100))], items);

    /// <summary>0 to <paramref name="length"/> - 1, mixed by as many swaps of two different places.</summary>
    public static int[] GetRandomIndexArray(int length)
    {
        var indices = Enumerable.Range(0, length).ToArray();
        for (var swap = 0; length > 1 && swap < length; swap++)
        {
            int a = Rng.Range(0, length),
                b;
            do b = Rng.Range(0, length);
            while (b == a);
            (indices[a], indices[b]) = (indices[b], indices[a]);
        }
        return indices;
    }

    private static (int Lead, string Suffix) Abbreviate(string number)
    {
        var unit = Math.Min((number.Length - 1) / 3, Unit.Count - 1);
        return (Math.Min(number.Length, MaxDigits) - 3 * unit, Unit[unit]);
    }

    private static string[] VersionParts(string? version) => (string.IsNullOrEmpty(version) ? "0" : version).Split('.');

    [GeneratedRegex(@"^[-+]?\d+(\.\d+)?$")]
    private static partial Regex Numeric();
}
