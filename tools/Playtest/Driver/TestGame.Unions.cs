using Microsoft.Data.Sqlite;
using RacketRoad.Game.Features.Union;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;

namespace RacketRoad.Playtest.Driver;

// Unions from a player's side: the cups that found one, and the house's unions that a newcomer finds.
public sealed partial class TestGame
{
    /// <summary>
    /// Gives the player these arena cups on the server, which counts them when a union is founded, and in the game's
    /// profile, which the search page reads. The game's own server is stopped meanwhile.
    /// </summary>
    public void SetCups(int cups)
    {
        Runtime.Activate();
        var uid = Hub.LoginData.PlayerInfo.Uid;
        StopServer();
        using (var connection = OpenServerDatabase())
        {
            using var update = new SqliteCommand("UPDATE players SET cups = $cups WHERE uid = $uid", connection);
            update.Parameters.AddWithValue("$cups", cups);
            update.Parameters.AddWithValue("$uid", uid);
            if (update.ExecuteNonQuery() != 1)
                throw Failure($"The server does not know the player {uid}.");
        }
        StartServer();
        Hub.LoginData.PlayerInfo.CupNum = cups;
    }

    /// <summary>Founds a union through the model, with the cups for it, and loads its record; its id.</summary>
    public int FoundUnion(string name, int badge = 0)
    {
        SetCups(ConstValue.CreateUnionCup);
        var union = 0;
        UnionData.Instance.SendCreateUnion(name, badge, reply => union = reply.Info.Id);
        WaitUntil(() => union != 0, what: "the founding");
        var loaded = false;
        UnionData.Instance.SendGetMyUnionInfo(_ => loaded = true);
        WaitUntil(() => loaded, what: "the union's record");
        return union;
    }

    /// <summary>Sends changed settings of the player's union through the model.</summary>
    public void ChangeUnion(Action<GuildInfo> change)
    {
        var record = UnionData.Instance.CopyOfMyUnionInfo() ?? throw Failure("The player has no union.");
        change(record);
        var saved = false;
        UnionData.Instance.SendChangeUnionInfo(record, _ => saved = true);
        WaitUntil(() => saved, what: "the union's settings");
    }

    /// <summary>The unions that the server recommends to a player without one.</summary>
    public List<GuildRankInfo> RecommendedUnions()
    {
        Runtime.Activate();
        List<GuildRankInfo>? found = null;
        UnionData.Instance.SendGetUnionListBySearch("", reply => found = [.. reply.InfoList]);
        WaitUntil(() => found is not null, what: "the recommended unions");
        return found!;
    }

    /// <summary>Joins the first house union that admits at once, through the model, and says which it was.</summary>
    public GuildRankInfo JoinOpenUnion()
    {
        foreach (var union in RecommendedUnions())
        {
            GetGuildInfoResponse? info = null;
            UnionData.Instance.SendGetUnionInfo(union.GuildId, reply => info = reply);
            WaitUntil(() => info is not null, what: "a union's record");
            var record = info!.Info;
            if (record.Condition != GuildCondition.None || record.Pass > Hub.PlayerData.Stage)
                continue;
            var joined = false;
            UnionData.Instance.SendJoinUnion(union.GuildId, reply => joined = reply.IsJoin);
            WaitUntil(() => joined, what: "the join");
            return union;
        }
        throw Failure("No house union admits this player at once.");
    }

    /// <summary>Taps a text field and types into it.</summary>
    public void TypeInto(string address, string text)
    {
        Tap(address);
        Type(text);
    }

    /// <summary>Whether the widget is there and shown.</summary>
    public bool IsActive(string address) => Find(address) is { ActiveInHierarchy: true };

    /// <summary>Empties a text field as a player would, from its end, and types into it.</summary>
    public void Retype(string address, string text)
    {
        Tap(address);
        var field = Find(address)?.Get<TextInput>() ?? throw Failure($"There is no text field at {address}.");
        for (var left = field.Text.Length; left > 0; left--)
            Press(Engine.Controls.Key.Backspace);
        Type(text);
    }
}
