using Google.Protobuf;
using Microsoft.Data.Sqlite;
using Pb;
using RacketRoad.Game.Features.Union;
using RacketRoad.Game.Shell;

namespace RacketRoad.Playtest.Driver;

/// <summary>A line that others wrote in the union's chat before the player looked: who, how long ago, and what.</summary>
public sealed record ChatSeed(string Name, TimeSpan Ago, IMessage Content)
{
    public static ChatSeed Said(string name, TimeSpan ago, string text) => new(name, ago, new Text { Text_ = text });

    public static ChatSeed Face(string name, TimeSpan ago, int face) => new(name, ago, new Face { FaceId = face });

    public static ChatSeed Tip(TimeSpan ago, TipsType type, string name1, string name2 = "") =>
        new(
            "",
            ago,
            new Tips
            {
                TipsType = type,
                Name1 = name1,
                Name2 = name2,
            }
        );
}

// The union's chat from a player's side: a history already written by the other members.
public sealed partial class TestGame
{
    /// <summary>
    /// Loads the player's union and its members, and writes lines into its history, after those it holds, as its other members would have sent
    /// them. The game's own server is stopped meanwhile; nothing is pushed, the lines are read as history.
    /// </summary>
    public void SeedChat(params ChatSeed[] lines)
    {
        Runtime.Activate();
        var loaded = false;
        UnionData.Instance.SendGetMyUnionInfo(_ => loaded = true);
        WaitUntil(() => loaded, what: "the union's record");
        var group = UnionData.Instance.MyUnionInfo?.GroupId ?? throw Failure("The player has no union.");
        var now = TimeTool.GetTimeStamp();
        StopServer();
        using (var connection = OpenServerDatabase())
        {
            using var latest = new SqliteCommand(
                "SELECT coalesce(max(seq), 0) FROM chat_messages WHERE group_id = $group",
                connection
            );
            latest.Parameters.AddWithValue("$group", group);
            var seq = (long)latest.ExecuteScalar()!;
            foreach (var line in lines)
            {
                var sent = now - (long)line.Ago.TotalSeconds;
                var message = new Message
                {
                    Sender =
                        line.Content is Tips
                            ? new Sender { SenderType = SenderType.StSystem }
                            : new Sender
                            {
                                SenderType = SenderType.StUser,
                                SenderId = 1 + Math.Abs(line.Name.GetHashCode(StringComparison.Ordinal)) % 1000,
                                Nickname = line.Name,
                            },
                    ReceiverType = ReceiverType.RtGroup,
                    ReceiverId = group,
                    MessageType = line.Content switch
                    {
                        Tips => MessageType.MtTips,
                        Face => MessageType.MtFace,
                        _ => MessageType.MtText,
                    },
                    MessageContent = line.Content.ToByteString(),
                    Seq = ++seq,
                    SendTime = sent,
                    Status = MessageStatus.MsNormal,
                };
                using var insert = new SqliteCommand(
                    "INSERT INTO chat_messages (group_id, seq, sent_at, body) VALUES ($group, $seq, $sent, $body)",
                    connection
                );
                insert.Parameters.AddWithValue("$group", group);
                insert.Parameters.AddWithValue("$seq", seq);
                insert.Parameters.AddWithValue("$sent", sent);
                insert.Parameters.AddWithValue("$body", message.ToByteArray());
                insert.ExecuteNonQuery();
            }
        }
        StartServer();
    }

    /// <summary>
    /// Steps the game until the condition holds, for up to ten seconds by the wall clock: the chat's replies come over
    /// a socket of its own, which frames do not wait for.
    /// </summary>
    public void WaitForChat(
        Func<bool> condition,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > ChatPatience)
                throw Failure($"Waited {ChatPatience.TotalSeconds} s in vain for {what}.");
            Step();
        }
    }

    private static readonly TimeSpan ChatPatience = TimeSpan.FromSeconds(10);
}
