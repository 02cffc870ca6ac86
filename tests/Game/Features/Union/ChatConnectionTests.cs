/*
 * Drives ChatServerManager against a fake push channel and checks what it sends, what it announces
 * and how it counts unread messages. Packets from the server are pushed into the channel as
 * encoded Output frames and are handled when the engine runs, so a Play or Runtime.Step must
 * follow before their effect is checked. What the client sends is read back from the channel, and
 * the events it fires are noted as short strings in order. A connection must have its sign-in
 * accepted before other packets go out, which most of these tests arrange through SignedIn.
 */
using Google.Protobuf;
using Pb;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Features.Union;
using RacketRoad.Game.Features.Union.Chat;
using RacketRoad.Game.Net.Push;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;
using RacketRoad.Tests.Game.Data;

namespace RacketRoad.Tests.Game.Features.Union;

/// <summary>
/// The test framework builds a new instance for each test, so the channel and the list of events
/// start empty; the chat manager is reached through its static Instance.
/// </summary>
public sealed class ChatConnectionTests : PlayerFixture
{
    private const long GroupId = 1207;
    private const long ChatId = 100042;

    private readonly FakePushChannel channel = new();
    private readonly List<string> heard = [];

    public ChatConnectionTests()
    {
        // Must come first: the chat ids below are written into the player info of the signed-in
        // hub.
        SignIn(season: 1);
        var player = Hub.LoginData.PlayerInfo;
        player.ChatDeviceId = player.ChatUserId = ChatId;
        SessionSecret.Set("the-secret");
        UnionData.Instance.MyUnionInfo = new GuildInfo { Id = 1207, GroupId = GroupId };
        // Each connection gets the same fake, so Attempts and Sent run on across reconnects
        // instead of starting again.
        RacketRoad.Engine.Core.Runtime.Set(new ChatChannelSource(() => channel));
        // Events are kept as text in one list, so a single comparison checks their kind, content
        // and order, as in "sync 3" for a page of three messages and "push 48" for message 48.
        ListenerType.ChatServerLogin.Listen(this, () => heard.Add("login"));
        ListenerType.SyncChatMsg.Listen(this, page => heard.Add($"sync {((SyncOutput)page).Messages.Count}"));
        ListenerType.ReceivedChatMsg.Listen(this, push => heard.Add($"push {((MessageSend)push).Message.Seq}"));
    }

    private static ChatServerManager Chat => ChatServerManager.Instance;

    /// <summary>
    /// Parses the sent bytes anew at each call, so the result is a snapshot; clear channel.Sent,
    /// not this list.
    /// </summary>
    private List<Input> Sent => [.. channel.Sent.Select(Input.Parser.ParseFrom)];

    /// <summary>
    /// A code other than 0 makes the reply a refusal with a message; without a body the data is
    /// empty, as in the plain answer to a sign-in.
    /// </summary>
    private static byte[] Reply(PackageType type, IMessage? body = null, int code = 0) =>
        new Output
        {
            Type = type,
            Code = code,
            Message = code == 0 ? "" : "refused",
            Data = body?.ToByteString() ?? ByteString.Empty,
        }.ToByteArray();

    /// <summary>
    /// Keeps the order given, which the tests make newest first; with no arguments it is an empty
    /// page.
    /// </summary>
    private static SyncOutput Page(params long[] seqs) =>
        new() { Messages = { seqs.Select(seq => new Message { Seq = seq }) } };

    private static MessageSend Push(long seq) =>
        new()
        {
            Message = new Message { Seq = seq, ReceiverId = GroupId },
        };

    /// <summary>
    /// Clears the sign-in and the page request that its reply sets off, so later counts start at
    /// nothing. The "login" event stays in heard.
    /// </summary>
    private void SignedIn()
    {
        Chat.ConnectServer();
        channel.Push(Reply(PackageType.PtSignIn));
        Play(0.05f);
        channel.Sent.Clear();
    }

    [Fact]
    public void The_sign_in_names_the_chat_ids_and_the_session_secret_and_its_reply_asks_for_the_newest_page()
    {
        Chat.ConnectServer();
        var signIn = Assert.Single(Sent);
        Assert.Equal(PackageType.PtSignIn, signIn.Type);
        Assert.Equal(
            new SignInInput
            {
                DeviceId = ChatId,
                UserId = ChatId,
                Token = "the-secret",
            },
            SignInInput.Parser.ParseFrom(signIn.Data)
        );

        channel.Push(Reply(PackageType.PtSignIn));
        Play(0.05f);
        Assert.Equal(["login"], heard);
        var sync = Assert.Single(Sent.Skip(1));
        // Sequence 0 is how the client asks for the newest page.
        Assert.Equal(new SyncInput { Seq = 0, GroupId = GroupId }, SyncInput.Parser.ParseFrom(sync.Data));

        // Connected: another call opens nothing and sends nothing.
        Chat.ConnectServer();
        Assert.Equal(1, channel.Attempts);
        Assert.Equal(2, channel.Sent.Count);
    }

    [Fact]
    public void Until_the_sign_in_is_answered_only_the_sign_in_goes_out_and_its_reply_brings_the_page()
    {
        // Connected, the sign-in not yet answered: the server would close a connection whose first packet is a page.
        Chat.ConnectServer();
        // Send reports through its callback whether the packet went out, and does so before any
        // frame is played; SendSyncMsg has no such report, so the list of sent types speaks for
        // it.
        List<bool> results = [];
        Chat.SendSyncMsg(GroupId, 0);
        Chat.Send(PackageType.PtHeartbeat, result: results.Add);
        Assert.Equal([false], results);
        Assert.Equal([PackageType.PtSignIn], Sent.Select(input => input.Type));
        Assert.False(Chat.IsSignedIn);

        // A refusal keeps it out; an accepted sign-in asks for the newest page, and what follows goes out.
        channel.Push(Reply(PackageType.PtSignIn, code: 4));
        Play(0.05f);
        Chat.Send(PackageType.PtHeartbeat, result: results.Add);
        Assert.Equal([false, false], results);
        channel.Push(Reply(PackageType.PtSignIn));
        Play(0.05f);
        Chat.Send(PackageType.PtHeartbeat, result: results.Add);
        Assert.Equal([false, false, true], results);
        Assert.Equal(
            [PackageType.PtSignIn, PackageType.PtSync, PackageType.PtHeartbeat],
            Sent.Select(input => input.Type)
        );
        Assert.True(Chat.IsSignedIn);

        // A new connection signs in afresh.
        channel.Close();
        // The accepted sign-in belonged to the closed connection, so the page request that follows
        // must be dropped until the new one is answered.
        Chat.ConnectServer();
        Assert.False(Chat.IsSignedIn);
        Chat.SendSyncMsg(GroupId, 0);
        Assert.Equal(PackageType.PtSignIn, Sent[^1].Type);
    }

    [Fact]
    public void Beats_come_ten_seconds_after_the_sign_in_then_every_minute_and_a_new_sign_in_restarts_them()
    {
        SignedIn();
        int Beats() => Sent.Count(input => input.Type == PackageType.PtHeartbeat);

        // Counted from the sign-in, beats fall at 10 and 70 seconds. The checks stand at 9.5,
        // 10.5, 69.5 and 71, which gives 0, 1, 1 and 2 beats.
        Play(9.5f);
        Assert.Equal(0, Beats());
        Play(1);
        Assert.Equal(1, Beats());
        Assert.True(Sent.Single(input => input.Type == PackageType.PtHeartbeat).Data.IsEmpty);
        Play(59);
        Assert.Equal(1, Beats());
        Play(1.5f);
        Assert.Equal(2, Beats());

        Play(30);
        // Comes about 101 seconds in, when the next beat would be due at 130. The third beat is
        // instead seen within 10.5 seconds of this reply, so the old timer was replaced.
        channel.Push(Reply(PackageType.PtSignIn));
        Play(9.5f);
        Assert.Equal(2, Beats());
        Play(1);
        Assert.Equal(3, Beats());
    }

    [Fact]
    public void Frames_are_handed_on_one_per_engine_frame_and_set_the_unread_count()
    {
        // The count starts from this read mark: a page whose newest message is 47 leaves 47 - 40 =
        // 7 unread.
        UnionData.Instance.ReadChatMaxIndex = 40;
        SignedIn();
        heard.Clear();

        channel.Push(
            Reply(PackageType.PtSync, Page(47, 46, 45)),
            [0xff, 0xff, 0xff],
            Reply(PackageType.PtMessage, Push(48)),
            Reply(PackageType.PtSync, Page()),
            Reply(PackageType.PtMessage, Push(49), code: 3),
            [],
            Reply(PackageType.PtMessage, Push(50))
        );
        // Seven frames are waiting and one step takes just the first; the loop below gives the
        // other six a step each.
        Runtime.Step();
        Assert.Equal(["sync 3"], heard);
        Assert.Equal(7, UnionData.Instance.UnreadMsgNum);

        for (var frame = 0; frame < 6; frame++)
            Runtime.Step();
        // The frame that is no message is dropped with its exception, an error reply fires nothing, an empty frame is
        // ignored, and an empty page keeps the count.
        Assert.Single(Runtime.Logs.TakeErrors());
        Assert.Equal(["sync 3", "push 48", "sync 0", "push 50"], heard);
        // Each accepted push adds one: 7, then 8 with message 48 and 9 with message 50. The
        // refused 49 is not counted, so the result is not 50 - 40.
        Assert.Equal(9, UnionData.Instance.UnreadMsgNum);
    }

    [Fact]
    public void A_packet_too_long_for_its_frame_is_refused_rather_than_sent_with_a_wrapped_length()
    {
        SignedIn();
        List<bool> results = [];
        // The text alone fills the limit, one byte for each x, so the fields wrapped around it
        // push the packet past it.
        var text = new Text { Text_ = new string('x', PushFrames.MaxMessage) };
        var message = new Message
        {
            ReceiverType = ReceiverType.RtGroup,
            ReceiverId = GroupId,
            MessageType = MessageType.MtText,
            MessageContent = text.ToByteString(),
        };

        Chat.Send(PackageType.PtMessage, new MessageSend { Message = message }, results.Add);
        // Reuses the same message with a short text, which shows that the refusal left the
        // connection usable.
        message.MessageContent = new Text { Text_ = "short" }.ToByteString();
        Chat.Send(PackageType.PtMessage, new MessageSend { Message = message }, results.Add);

        Assert.Equal([false, true], results);
        var sent = Assert.Single(Sent);
        Assert.Equal(
            "short",
            Text.Parser.ParseFrom(MessageSend.Parser.ParseFrom(sent.Data).Message.MessageContent).Text_
        );
    }

    [Fact]
    public void After_the_server_closes_nothing_is_sent_until_the_hub_connects_again()
    {
        SignedIn();
        channel.Close();
        List<bool> results = [];
        Chat.Send(PackageType.PtHeartbeat, result: results.Add);
        Chat.SendSyncMsg(GroupId, 0);
        Assert.Equal([false], results);
        Assert.Empty(channel.Sent);
        // Two minutes are enough for a beat or a retry to show itself; the attempts stay at 1
        // because reconnecting is left to the caller.
        Play(120);
        Assert.Equal(1, channel.Attempts);

        Chat.ConnectServer();
        Assert.Equal(2, channel.Attempts);
        Assert.Equal(PackageType.PtSignIn, Assert.Single(Sent).Type);
        // The new sign-in has no answer yet, so this request adds nothing to it.
        Chat.SendSyncMsg(0, 0);
        Assert.Single(channel.Sent);
    }

    [Fact]
    public void A_failed_attempt_sends_nothing_and_the_next_one_signs_in()
    {
        // The attempt fails without an exception and leaves no sign-in queued, so the next call
        // has to start over and send its own.
        channel.Reachable = false;
        Chat.ConnectServer();
        Play(0.05f);
        Assert.Empty(channel.Sent);
        Assert.False(Chat.IsConnected);

        channel.Reachable = true;
        Chat.ConnectServer();
        Assert.Equal(PackageType.PtSignIn, Assert.Single(Sent).Type);
    }
}
