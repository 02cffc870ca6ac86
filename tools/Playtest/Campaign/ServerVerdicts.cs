using System.Globalization;
using System.Text.RegularExpressions;

namespace RacketRoad.Playtest.Campaign;

/// <summary>
/// What the game's own server settled of the bot's fights, read from its counts as an operator reads them: per kind of
/// fight, how many it settled and how many of those it found otherwise than the game had reported. A friendly battle
/// between union members is settled by no one: its result stays on the device, and no other player sees it.
/// </summary>
internal static class ServerVerdicts
{
    private static readonly HttpClient Http = new();

    /// <summary>What the report says of friendly battles in place of counts, since there are none to give.</summary>
    public const string MembersUnsettled = "none: a friendly battle between members is settled by no one";

    /// <summary>
    /// Per kind, the fights settled and the mismatches among them, and friendly battles named as settled by no one;
    /// nothing without a server to ask.
    /// </summary>
    public static SortedDictionary<string, object> Of(TestGame game)
    {
        if (game.MonitoringAddress is not { } address)
            return [];
        var counts = Http.GetStringAsync(new Uri(new Uri(address), "/metrics")).Result;
        return new()
        {
            ["arena"] = Kind(
                Series(counts, "racketroad_requests_total", """route="ArenaEndBattle",code="Success" """),
                Series(counts, "racketroad_replay_mismatches_total", """route="ArenaEndBattle" """)
            ),
            ["boss"] = Kind(
                Series(counts, "racketroad_requests_total", """route="BossEndChallenge",code="Success" """),
                Series(counts, "racketroad_boss_damage_mismatches_total", null)
            ),
            ["member_battles"] = MembersUnsettled,
        };
    }

    private static SortedDictionary<string, int> Kind(int settled, int mismatches) =>
        new() { ["settled"] = settled, ["mismatches"] = mismatches };

    /// <summary>One series' value, none when the server has not counted it yet.</summary>
    private static int Series(string counts, string name, string? labels)
    {
        var pattern = $"^{Regex.Escape(name)}{(labels is null ? "" : Regex.Escape($"{{{labels.Trim()}}}"))} (\\S+)$";
        return Regex.Match(counts, pattern, RegexOptions.Multiline) is { Success: true } found
            ? (int)double.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture)
            : 0;
    }
}
