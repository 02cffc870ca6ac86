using System.Buffers;
using System.Globalization;

namespace RacketRoad.Game.Shell;

/// <summary>Conversions of table and server texts, and the filter for words that players may not use.</summary>
public static partial class StringExt
{
    /// <summary>What the number conversions answer for anything that is no 32-bit integer.</summary>
    public const int NotANumber = -1;

    private static readonly SearchValues<char> Punctuation = SearchValues.Create(
        " !\"#$%&'()*+,./:;<=>?@[]^`{}~·×—―‘’“”•…、。《》！＃（），：；？＠￥"
    );

    public static int Convert2Int(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : NotANumber;

    /// <summary>The nearest integer; halves go to the even one.</summary>
    public static int Convert2Int(double value) =>
        Math.Round(value) is >= int.MinValue and <= int.MaxValue and var rounded ? (int)rounded : NotANumber;

    /// <summary>The pieces of "a|b|c".</summary>
    public static string[] Convert2IntArrayOne(string text) => text.Trim().Split('|');

    /// <summary>The numbers of "1001;5". Colons and the full-width forms separate too.</summary>
    public static int[] Convert2IntArrayTwo(string text) =>
        text.Length == 0 ? [0] : [.. text.Trim().Split(';', '；', ':', '：').Select(Convert2Int)];

    public static string RemoveEscape(string? text) => text?.Replace(@"\n", "\n").Replace(@"\r", "\r") ?? "";

    /// <summary>Whether the text holds a space or punctuation that a player's name may not have.</summary>
    public static bool IsSpecialChar(string text) => text.AsSpan().ContainsAny(Punctuation);

    /// <summary>Puts commas between the thousands: -1234.56 becomes -1,234.56.</summary>
    public static string FormatMoney(string money)
    {
        var firstDigit = money.StartsWith('-') ? 1 : 0;
        var point = money.Contains('.') ? money.IndexOf('.') : money.Length;
        for (var comma = point - 3; comma > firstDigit; comma -= 3)
            money = money.Insert(comma, ",");
        return money;
    }
}
