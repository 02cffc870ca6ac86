using Microsoft.Data.Sqlite;
using RacketRoad.Game.Features.Union;
using RacketRoad.Protocol;

namespace RacketRoad.Playtest.Driver;

// The union's works from a player's side: its quests of the week, as far along as a script needs them.
public sealed partial class TestGame
{
    /// <summary>The quests of the player's union this week, as the server gives them out.</summary>
    public List<GuildQuestInfo> UnionQuests()
    {
        List<GuildQuestInfo>? quests = null;
        UnionData.Instance.SendGetQuestList(reply => quests = [.. reply]);
        WaitUntil(() => quests is not null, what: "the union's quests");
        return quests!;
    }

    /// <summary>
    /// Moves the quests of the player's union this far on the server, as its members' fights would have, with the
    /// game's own server stopped meanwhile.
    /// </summary>
    public void AdvanceUnionQuests(IReadOnlyDictionary<int, int> progress)
    {
        Runtime.Activate();
        var union = UnionData.Instance.MyUnionInfo?.Id ?? throw Failure("The player has no union.");
        UnionQuests();
        StopServer();
        using (var connection = OpenServerDatabase())
        {
            foreach (var (quest, reached) in progress)
            {
                using var update = new SqliteCommand(
                    "UPDATE guild_quests SET progress = $progress WHERE guild_id = $union AND quest_id = $quest",
                    connection
                );
                update.Parameters.AddWithValue("$progress", reached);
                update.Parameters.AddWithValue("$union", union);
                update.Parameters.AddWithValue("$quest", quest);
                if (update.ExecuteNonQuery() != 1)
                    throw Failure($"The union {union} holds no quest {quest} this week.");
            }
        }
        StartServer();
    }
}
