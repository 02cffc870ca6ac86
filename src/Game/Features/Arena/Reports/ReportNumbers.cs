using System.Globalization;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Arena.Reports;

/// <summary>How a battle report writes its figures: rounded to the nearest whole, halves to the even neighbour.</summary>
public static class ReportNumbers
{
    public static int Rounded(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>A sum, which is added up in double precision so that a long battle loses nothing.</summary>
    public static long Rounded(double value) => (long)Math.Round(value, MidpointRounding.ToEven);

    /// <summary>With "," between groups of three digits: 1,234,567.</summary>
    public static string Grouped(long value) => StringExt.FormatMoney(value.ToString(CultureInfo.InvariantCulture));

    public static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);
}
