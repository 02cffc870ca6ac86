namespace RacketRoad.ContentBuild.Rules;

/// <summary>Small arithmetic that the rules share.</summary>
public static class Numbers
{
    public static IEnumerable<int> OneTo(int last) => Enumerable.Range(1, last);

    /// <summary>Rounds to two leading digits, as a designer would write a price: 1234 is 1200.</summary>
    public static int Tidy(double amount)
    {
        var unit = Math.Pow(10, Math.Max(0, Math.Floor(Math.Log10(Math.Max(amount, 1))) - 1));
        return (int)(Math.Round(amount / unit) * unit);
    }

    /// <summary>The factors on enemy attack, defence and health that multiply strength by this much.</summary>
    public static float[] Ratios(double factor)
    {
        // Defence is subtracted from every hit, so at full pace it would shut out a player who is only a little behind.
        const double DefenceLag = 0.85;
        var ratio = (float)Math.Round(factor, 3);
        return [ratio, (float)Math.Round(Math.Pow(factor, DefenceLag), 3), ratio];
    }

    public static T Cycle<T>(this IReadOnlyList<T> list, int index) => list[index % list.Count];
}
