using System.Globalization;
using RacketRoad.Engine.Core;

namespace RacketRoad.Game.Shell;

// Arithmetic on whole numbers of any length, written as decimal text.
public static partial class NumberUtil
{
    public static string GalaxyAdd(string a, string b) =>
        IsOperand(b, "Add Wrong Number: ") ? Text(Big(a) + Big(b)) : a;

    public static string GalaxySub(string a, string b) =>
        IsOperand(b, "Sub Wrong Number: ") ? Text(Big(a) - Big(b)) : a;

    public static string GalaxyMut(string a, string b) => Text(Big(a) * Big(b));

    /// <summary>The whole part of a / b. An operand that is no number counts as 1.</summary>
    public static string GalaxyDiv(string a, string b) =>
        Text((IsNumeric(a) ? Big(a) : 1) / (IsNumeric(b) ? Big(b) : 1));

    /// <summary>The longer text is the larger, so leading zeros count.</summary>
    public static int CmpBigInt(string a, string b) =>
        Math.Sign(a.Length != b.Length ? a.Length - b.Length : string.CompareOrdinal(a, b));

    public static int Num1BiggerThanNum2(char[] a, char[] b) => CmpBigInt(new string(a), new string(b));

    /// <summary>Whether a is at least b.</summary>
    public static bool Compare(string a, string b) => CmpBigInt(a, b) >= 0;

    public static int CompareTwoStringNum(string a, string b) => Math.Sign(Big(a).CompareTo(Big(b)));

    /// <summary>The shorter of the two, padded with zeros to the length of the longer.</summary>
    public static char[] InitString(char[] a, char[] b) =>
        new string(a.Length < b.Length ? a : b).PadLeft(Math.Max(a.Length, b.Length), '0').ToCharArray();

    public static string RemoveZero(string number) => number.TrimStart('0');

    /// <summary>The digits as text. Leading zeros are removed from the list itself, too.</summary>
    public static string GetListToString(List<char> digits)
    {
        while (digits is ['0', _, ..])
            digits.RemoveAt(0);
        return digits.Count == 0 ? "0" : string.Concat(digits);
    }

    /// <summary>The leading digits of <paramref name="a"/> that a division by <paramref name="b"/> fills.</summary>
    public static string ShiftPos(string a, string b) => a[..(a.Length - b.Length + 1)];

    private static bool IsOperand(string number, string complaint)
    {
        if (IsNumeric(number))
            return true;
        Log.Error(complaint + number);
        return false;
    }

    private static BigInteger Big(string number) => BigInteger.Parse(number, CultureInfo.InvariantCulture);

    private static string Text(BigInteger number) => number.ToString(CultureInfo.InvariantCulture);
}
