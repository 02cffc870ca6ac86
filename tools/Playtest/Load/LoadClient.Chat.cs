using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using Pb;
using RacketRoad.Protocol;

namespace RacketRoad.Playtest.Load;

/// <summary>
/// A player who chats: it joins an open union of the house, keeps a chat connection to one of the instances, says a
/// numbered line now and then, and keeps every line pushed to it, so that the run can check that each member heard
/// every line of its union once and in order.
/// </summary>
public sealed partial class LoadClient
{
    private readonly Lock chatTurn = new();
    private readonly List<Message> heardLines = [];
    private Socket? chat;
    private long chatId;
    private int said;

    /// <summary>The chat group of the player's union; 0 before it joined one.</summary>
    public long GroupId { get; private set; }

    /// <summary>What this player said, in order.</summary>
    public List<string> Said { get; } = [];

    /// <summary>The lines pushed to this player so far, in arrival order.</summary>
    public List<Message> Heard
    {
        get
        {
            lock (chatTurn)
                return [.. heardLines];
        }
    }

    /// <summary>The open unions of the house that ask for no stage, as the first player is recommended them.</summary>
    public async Task<List<int>> OpenUnions()
    {
        if (!await SignIn())
            return [];
        var list = await Send<GetGuildListResponse>(
            RouterMap.GuildGetGuildList,
            new GetGuildListRequest { CommonRequest = Header() }
        );
        List<int> open = [];
        foreach (var row in list?.InfoList ?? [])
        {
            var info = await Send<GetGuildInfoResponse>(
                RouterMap.GuildGetGuildInfo,
                new GetGuildInfoRequest { CommonRequest = Header(), GuildId = row.GuildId }
            );
            if (info?.Info is { Condition: GuildCondition.None, Pass: 0 })
                open.Add(row.GuildId);
        }
        return open;
    }

    /// <summary>Signs in, joins the first of the unions that has room, and signs in to the chat of an instance.</summary>
    public async Task<bool> JoinChat(IReadOnlyList<int> unions, IPEndPoint chatAt)
    {
        if (!await SignIn())
            return false;
        foreach (var union in unions)
        {
            var joined = await Send<JoinGuildResponse>(
                RouterMap.GuildJoinGuild,
                new JoinGuildRequest { CommonRequest = Header(), GuildId = union },
                expected: ErrorCode.ErrorGuildUpperLimit
            );
            if (joined?.IsJoin == true)
                break;
        }
        var mine = await Send<GetGuildInfoResponse>(RouterMap.GuildGetMyGuildInfo, Header());
        GroupId = mine?.Info?.GroupId ?? 0;
        if (GroupId == 0)
        {
            tally.Error("chat: no union had room");
            return false;
        }
        chat = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        await chat.ConnectAsync(chatAt);
        var signedIn = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        // A thread of its own: hundreds of blocking readers would starve the pool that the requests run on.
        var from = chat;
        new Thread(() => ReceiveChat(from, signedIn)) { IsBackground = true, Name = "Chat receive" }.Start();
        SendChat(
            PackageType.PtSignIn,
            new SignInInput
            {
                DeviceId = chatId,
                UserId = chatId,
                Token = secret ?? "",
            }
        );
        if (!await signedIn.Task.WaitAsync(Patience))
        {
            tally.Error("chat: the sign-in was refused");
            return false;
        }
        return true;
    }

    /// <summary>Says lines at a talker's pace until told to stop.</summary>
    public async Task Chat(TimeSpan between, CancellationToken stop)
    {
        if (chat is null)
            return;
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var line = $"{device} line {++said}";
                var message = new Message
                {
                    Sender = new Sender { SenderType = SenderType.StUser, SenderId = chatId },
                    ReceiverType = ReceiverType.RtGroup,
                    ReceiverId = GroupId,
                    MessageType = MessageType.MtText,
                    MessageContent = new Text { Text_ = line }.ToByteString(),
                    Status = MessageStatus.MsNormal,
                };
                lock (chatTurn)
                    Said.Add(line);
                SendChat(PackageType.PtMessage, new MessageSend { Message = message });
                await Task.Delay(between, stop);
            }
        }
        catch (OperationCanceledException)
        {
            // The run is over.
        }
    }

    public void CloseChat() => chat?.Dispose();

    private void SendChat(PackageType type, IMessage body)
    {
        var input = new Input
        {
            Type = type,
            RequestId = Environment.TickCount64,
            Data = body.ToByteString(),
        }.ToByteArray();
        var frame = new byte[2 + input.Length];
        BinaryPrimitives.WriteUInt16BigEndian(frame, (ushort)input.Length);
        input.CopyTo(frame, 2);
        try
        {
            lock (chatTurn)
                chat!.Send(frame);
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
        {
            tally.Error($"chat: {failure.Message}");
        }
    }

    private void ReceiveChat(Socket from, TaskCompletionSource<bool> signedIn)
    {
        var length = new byte[2];
        try
        {
            using var stream = new NetworkStream(from, ownsSocket: false);
            while (true)
            {
                stream.ReadExactly(length);
                var body = new byte[BinaryPrimitives.ReadUInt16BigEndian(length)];
                stream.ReadExactly(body);
                var output = Output.Parser.ParseFrom(body);
                if (output.Code != 0)
                    tally.Error($"chat: {output.Type} refused: {output.Message}");
                else if (output.Type == PackageType.PtSignIn)
                    signedIn.TrySetResult(true);
                else if (output.Type == PackageType.PtMessage)
                    lock (chatTurn)
                        heardLines.Add(MessageSend.Parser.ParseFrom(output.Data).Message);
            }
        }
        catch (Exception failure)
            when (failure is IOException or EndOfStreamException or ObjectDisposedException or SocketException)
        {
            signedIn.TrySetResult(false);
        }
    }
}
