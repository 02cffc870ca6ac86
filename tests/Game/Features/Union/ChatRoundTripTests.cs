/*
 * Takes a member through joining a union and chatting with it, with the real chat client and
 * server talking over a socket. The game's requests come first, because the chat needs the group
 * id that the union info brings; then the client connects, reads the first page and sends a line.
 * Answers arrive through callbacks into locals that start as null or empty, and the test steps the
 * game until they are filled.
 */
using System.Diagnostics;
using Google.Protobuf;
using Pb;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Union;
using RacketRoad.Game.Features.Union.Chat;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;

namespace RacketRoad.Tests.Game.Features.Union;

/// <summary>The game's own chat connection to its own server, on the port that the server took.</summary>
public sealed class ChatRoundTripTests
{
    [Fact]
    public void A_member_signs_in_with_its_secret_and_hears_its_own_line_and_its_union_s_join_line()
    {
        using var game = new TestGame();
        game.WaitForHome();
        var union = UnionData.Instance;
        GetGuildListResponse? recommended = null;
        union.SendGetUnionListBySearch("", answer => recommended = answer);
        game.WaitUntil(() => recommended is not null);
        JoinGuildResponse? joined = null;
        foreach (var row in recommended!.InfoList)
        {
            union.SendJoinUnion(row.GuildId, answer => joined = answer);
            game.WaitUntil(() => joined is not null);
            if (joined!.IsJoin)
                break;
            // Cleared after a refusal, or the next wait would end at once on the old answer. The
            // loop stops at the first union that accepts.
            joined = null;
        }
        GetGuildInfoResponse? mine = null;
        union.SendGetMyUnionInfo(answer => mine = answer);
        game.WaitUntil(() => mine is not null);
        Assert.NotEqual(0, union.MyUnionInfo!.GroupId);

        List<SyncOutput> pages = [];
        List<MessageSend> pushes = [];
        // Both listeners are set before connecting, so the page that follows the sign-in cannot be
        // missed.
        ListenerType.SyncChatMsg.Listen(this, page => pages.Add((SyncOutput)page));
        ListenerType.ReceivedChatMsg.Listen(this, push => pushes.Add((MessageSend)push));
        var chat = ChatServerManager.Instance;
        chat.ConnectServer();
        Until(game, () => pages.Count > 0);
        var newest = pages[0].Messages[0];
        Assert.Equal(MessageType.MtTips, newest.MessageType);
        Assert.Equal(TipsType.TtJoin, Tips.Parser.ParseFrom(newest.MessageContent).TipsType);
        // Nothing has been read yet, so the unread count equals the newest sequence number: with a
        // join line numbered 5 it is 5.
        Assert.Equal((int)newest.Seq, union.UnreadMsgNum);

        var sent = new List<bool>();
        chat.Send(
            PackageType.PtMessage,
            new MessageSend
            {
                Message = new Message
                {
                    Sender = new Sender { SenderType = SenderType.StUser, SenderId = 1 },
                    ReceiverType = ReceiverType.RtGroup,
                    ReceiverId = union.MyUnionInfo.GroupId,
                    MessageType = MessageType.MtText,
                    MessageContent = new Text { Text_ = "evening, all" }.ToByteString(),
                },
            },
            sent.Add
        );
        Assert.Equal([true], sent);
        Until(game, () => pushes.Count > 0);
        var heard = pushes[0].Message;
        Assert.Equal(newest.Seq + 1, heard.Seq);
        // The line was sent with sender id 1 but comes back with the player's own chat id, so the
        // server goes by the sign-in and not by what the packet claims.
        Assert.Equal(GameDataMgr.Instance.LoginData.PlayerInfo.ChatUserId, heard.Sender.SenderId);
        Assert.Equal("evening, all", Text.Parser.ParseFrom(heard.MessageContent).Text_);
    }

    /// <summary>Steps the game until the server's reply has come over the chat's own socket, which frames do not wait for.</summary>
    private static void Until(TestGame game, Func<bool> condition)
    {
        // Measured in real time, since the socket does not follow the game's clock; after ten
        // seconds the loop gives up and the assertion below fails.
        var waited = Stopwatch.StartNew();
        while (!condition() && waited.Elapsed < TimeSpan.FromSeconds(10))
            game.Step();
        Assert.True(condition());
    }
}
