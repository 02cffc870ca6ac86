using Google.Protobuf;
using Pb;

namespace RacketRoad.Server.Chat;

/// <summary>A player as the chat knows it: the chat id of its account, and its union's group, if any.</summary>
internal sealed record ChatMember(string Uid, long ChatId, string Name, long GroupId);

/// <summary>
/// The groups' histories. A group's messages are numbered from 1 without a gap, in the order that they were stored;
/// each is kept as its members receive it, number and sender stamped.
/// </summary>
internal static class ChatStore
{
    /// <summary>The notices of new messages, to every server of the database: "group seq".</summary>
    public const string Topic = "chat";

    /// <summary>The account of a pair of chat ids, when the pair is one that the server gave; both are its number.</summary>
    public static string? AccountOfChatIds(this Transaction db, long deviceId, long userId) =>
        deviceId != userId
            ? null
            : db.Query($"SELECT uid FROM players WHERE num_id = {userId}", row => row.GetString(0)).SingleOrDefault();

    /// <summary>
    /// The player of an account, under the name that its union's member list shows, and the group of its union as it
    /// stands now; a group of 0 outside any union.
    /// </summary>
    public static ChatMember? ChatMemberOf(this Transaction db, string uid) =>
        db.Query(
                $"""
                SELECT p.num_id, coalesce(a.name, p.name), coalesce(g.group_id, 0)
                FROM players p
                LEFT JOIN guild_members m ON m.uid = p.uid
                LEFT JOIN guilds g ON g.id = m.guild_id
                LEFT JOIN arena_players a ON a.id = m.arena_id
                WHERE p.uid = {uid}
                """,
                row => new ChatMember(uid, row.GetInt64(0), row.GetString(1), row.GetInt64(2))
            )
            .SingleOrDefault();

    /// <summary>The chat ids of a group's players; the house's gangs have none.</summary>
    public static HashSet<long> ChatIdsOfGroup(this Transaction db, long groupId) =>
        [
            .. db.Query(
                $"""
                SELECT p.num_id FROM guilds g
                JOIN guild_members m ON m.guild_id = g.id
                JOIN players p ON p.uid = m.uid
                WHERE g.group_id = {groupId}
                """,
                row => row.GetInt64(0)
            ),
        ];

    /// <summary>
    /// Numbers a message as the next of its group, stores it and tells every server once the transaction commits. Run
    /// it keyed: two servers that take the same number meet on the key, and one runs again.
    /// </summary>
    public static Message AppendMessage(this Transaction db, Message message, long now)
    {
        var stored = message.Clone();
        stored.Seq = db.Number(
            $"SELECT coalesce(max(seq), 0) + 1 FROM chat_messages WHERE group_id = {stored.ReceiverId}"
        );
        db.Execute(
            $"""
            INSERT INTO chat_messages (group_id, seq, sent_at, body)
            VALUES ({stored.ReceiverId}, {stored.Seq}, {now}, {stored.ToByteArray()})
            """
        );
        db.Publish(Topic, $"{stored.ReceiverId} {stored.Seq}");
        return stored;
    }

    /// <summary>The newest message number of a group; 0 while it has none.</summary>
    public static long LatestSeq(this Transaction db, long groupId) =>
        db.Number($"SELECT coalesce(max(seq), 0) FROM chat_messages WHERE group_id = {groupId}");

    /// <summary>The messages of a group numbered above one number and up to another, oldest first.</summary>
    public static List<Message> MessagesBetween(this Transaction db, long groupId, long after, long upTo) =>
        db.Query(
            $"""
            SELECT body FROM chat_messages WHERE group_id = {groupId} AND seq > {after} AND seq <= {upTo}
            ORDER BY seq
            """,
            ReadMessage
        );

    /// <summary>A page of a group's history, newest first: the newest messages for 0, else those from that number down.</summary>
    public static List<Message> Page(this Transaction db, long groupId, long from, int size) =>
        from == 0
            ? db.Query(
                $"SELECT body FROM chat_messages WHERE group_id = {groupId} ORDER BY seq DESC LIMIT {size}",
                ReadMessage
            )
            : db.Query(
                $"""
                SELECT body FROM chat_messages WHERE group_id = {groupId} AND seq <= {from}
                ORDER BY seq DESC LIMIT {size}
                """,
                ReadMessage
            );

    /// <summary>Drops a group's history, when its union is gone, so that no union founded later under the id reads it.</summary>
    public static void ForgetGroup(this Transaction db, long groupId) =>
        db.Execute($"DELETE FROM chat_messages WHERE group_id = {groupId}");

    /// <summary>
    /// Writes the union's own line about one of its events into its group: the member it is about, and the member who
    /// did it where another did.
    /// </summary>
    public static void WriteTips(this Transaction db, int guildId, TipsType type, string member, string by, long now)
    {
        var groupId = db.Number($"SELECT coalesce(max(group_id), 0) FROM guilds WHERE id = {guildId}");
        if (groupId == 0)
            return;
        var tips = new Tips
        {
            Name1 = member,
            Name2 = by,
            TipsType = type,
        };
        db.AppendMessage(
            new Message
            {
                Sender = new Sender { SenderType = SenderType.StSystem },
                ReceiverType = ReceiverType.RtGroup,
                ReceiverId = groupId,
                MessageType = MessageType.MtTips,
                MessageContent = tips.ToByteString(),
                SendTime = now,
                Status = MessageStatus.MsNormal,
            },
            now
        );
    }

    /// <summary>The name under which a member's union lists it.</summary>
    public static string MemberName(this Transaction db, string uid) =>
        db.Query(
                $"SELECT a.name FROM guild_members m JOIN arena_players a ON a.id = m.arena_id WHERE m.uid = {uid}",
                row => row.GetString(0)
            )
            .SingleOrDefault()
        ?? "";

    private static Message ReadMessage(System.Data.Common.DbDataReader row) => Message.Parser.ParseFrom((byte[])row[0]);
}
