using System.Globalization;
using System.Text.Json;

namespace RacketRoad.Game.Platform.Bridge;

/// <summary>The text in which the native side answers: "key==value" pieces joined by "&amp;&amp;".</summary>
public static class CallbackMessage
{
    public const string ClassKey = "class";
    public const string CodeKey = "code";

    /// <summary>Spelt as the native side spells it.</summary>
    public const string TextKey = "massage";

    private const string BetweenPieces = "&&";
    private const string AfterKey = "==";

    /// <exception cref="FormatException">A piece has no key, or a key comes twice.</exception>
    public static Dictionary<string, string> StringToDictionary(string? message)
    {
        Dictionary<string, string> pairs = [];
        foreach (var piece in message?.Split(BetweenPieces) ?? [])
        {
            // Only the first separator counts: a Base64 token may well end in another.
            if (piece.Split(AfterKey, 2) is not [var key, var value] || !pairs.TryAdd(key, value))
                throw new FormatException("A piece of the callback message has no key, or repeats one.");
        }
        return pairs;
    }

    public static string DictionaryToString(IReadOnlyDictionary<string, string>? pairs) =>
        string.Join(BetweenPieces, pairs?.Select(pair => pair.Key + AfterKey + pair.Value) ?? []);

    public static Dictionary<string, string> StringToDic(string? json) =>
        string.IsNullOrEmpty(json) ? [] : JsonSerializer.Deserialize<Dictionary<string, string>>(json) ?? [];

    /// <summary>The code of a parsed message, if it has one that is a number.</summary>
    public static SdkCode? CodeOf(IReadOnlyDictionary<string, string> pairs) =>
        int.TryParse(pairs.GetValueOrDefault(CodeKey), CultureInfo.InvariantCulture, out var code)
            ? (SdkCode)code
            : null;
}
