using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Google.Protobuf;
using Pb;
using RacketRoad.Protocol;
using RacketRoad.Server.Sessions;

namespace RacketRoad.Server.Chat;

/// <summary>
/// The unions' chat: a TCP port beside the game's, on which each game keeps one connection. Frames are a message behind
/// its length in two bytes, high byte first. A game signs in with its chat ids and its session secret, asks for pages of
/// its group's history and sends messages; the server stamps each message's sender and number, stores it and pushes
/// it to every member of the group who is connected to any server of the database, the sender too. Membership is read
/// at every packet, since leaving a union closes no connection.
/// </summary>
internal sealed class ChatServer : IDisposable
{
    /// <summary>How many messages a page of history holds: a screenful and more of the chat page.</summary>
    public const int PageSize = 30;

    /// <summary>Games beat every minute; a connection that has said nothing for three beats and a little is gone.</summary>
    public static readonly TimeSpan DefaultIdleLimit = TimeSpan.FromSeconds(3 * 60 + 10);

    private const int MaxFrameBody = ushort.MaxValue;

    /// <summary>How long the last replies of a connection that is being closed may take to go out.</summary>
    private static readonly TimeSpan CloseGrace = TimeSpan.FromSeconds(2);

    /// <summary>Pushes that may wait for a slow reader before its connection is dropped rather than held for it.</summary>
    private const int MaxWaitingFrames = 1000;

    private readonly Database database;
    private readonly TimeProvider clock;
    private readonly Action<string> onFault;
    private readonly TimeSpan idleLimit;
    private readonly TcpListener listener;
    private readonly CancellationTokenSource stopping = new();
    private readonly Lock turn = new();
    private readonly Dictionary<long, List<Connection>> byUser = [];
    private readonly HashSet<Connection> open = [];
    private readonly Channel<Work> work = Channel.CreateUnbounded<Work>(new() { SingleReader = true });
    private readonly IDisposable subscription;
    private readonly Task pusher;

    /// <summary>Up to which number each watched group's messages have been pushed from this server; the pusher's alone.</summary>
    private readonly Dictionary<long, long> pushedUpTo = [];

    /// <exception cref="IOException">The port is taken.</exception>
    public ChatServer(IPEndPoint endPoint, Database database, TimeProvider clock, Action<string> onFault, TimeSpan idle)
    {
        this.database = database;
        this.clock = clock;
        this.onFault = onFault;
        idleLimit = idle;
        listener = new TcpListener(endPoint);
        try
        {
            listener.Start();
        }
        catch (SocketException failure)
        {
            listener.Dispose();
            throw new IOException($"The chat cannot listen on {endPoint}: {failure.Message}", failure);
        }
        subscription = database.Subscribe(ChatStore.Topic, Heard);
        pusher = Task.Run(Push);
        _ = Task.Run(Accept);
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public void Dispose()
    {
        subscription.Dispose();
        stopping.Cancel();
        listener.Stop();
        Connection[] all;
        lock (turn)
            all = [.. open];
        foreach (var connection in all)
            connection.Close();
        work.Writer.TryComplete();
        pusher.Wait(TimeSpan.FromSeconds(5));
    }

    private async Task Accept()
    {
        while (!stopping.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                socket = await listener.AcceptSocketAsync(stopping.Token);
            }
            catch (Exception failure) when (failure is OperationCanceledException or ObjectDisposedException)
            {
                return;
            }
            catch (SocketException)
            {
                // One caller that gave up while being admitted; the next may come.
                continue;
            }
            socket.NoDelay = true;
            var connection = new Connection(socket);
            lock (turn)
                open.Add(connection);
            _ = Task.Run(() => Serve(connection));
        }
    }

    /// <summary>Reads one connection's frames until it closes, says nothing for too long or sends what is no frame of ours.</summary>
    private async Task Serve(Connection connection)
    {
        var writing = Task.Run(() => Write(connection));
        var length = new byte[2];
        try
        {
            while (true)
            {
                using var idle = CancellationTokenSource.CreateLinkedTokenSource(stopping.Token);
                idle.CancelAfter(idleLimit);
                await connection.Stream.ReadExactlyAsync(length, idle.Token);
                var body = new byte[BinaryPrimitives.ReadUInt16BigEndian(length)];
                await connection.Stream.ReadExactlyAsync(body, idle.Token);
                if (!await Handle(connection, Input.Parser.ParseFrom(body)))
                    break;
            }
        }
        catch (Exception failure)
            when (failure
                    is OperationCanceledException
                        or IOException
                        or EndOfStreamException
                        or ObjectDisposedException
                        or SocketException
                        or InvalidProtocolBufferException
            )
        {
            // Gone quiet, closed, cut, or spoke something that is no message of ours: this connection ends, no other.
        }
        catch (Exception fault)
        {
            onFault($"A chat connection failed: {Database.Explain(fault)}");
        }
        // What was answered last, such as a refusal, still goes out before the connection closes.
        connection.Outgoing.Writer.TryComplete();
        await Task.WhenAny(writing, Task.Delay(CloseGrace));
        connection.Close();
        lock (turn)
        {
            open.Remove(connection);
            if (connection.ChatId is { } id && byUser.TryGetValue(id, out var list))
            {
                list.Remove(connection);
                if (list.Count == 0)
                    byUser.Remove(id);
            }
        }
        await writing;
    }

    /// <summary>Answers one packet; false ends the connection.</summary>
    private async Task<bool> Handle(Connection connection, Input input)
    {
        if (input.Type == PackageType.PtSignIn)
            return await SignIn(connection, SignInInput.Parser.ParseFrom(input.Data));
        if (connection.Uid is not { } uid)
        {
            Reply(connection, Error(input.Type, ChatCode.NotSignedIn, "Sign in first."));
            return false;
        }
        switch (input.Type)
        {
            case PackageType.PtHeartbeat:
                // The game never signs in again: a player who moved to another union is followed into its group at
                // the next beat, so that its lines are pushed here even while no other member is connected here.
                await Watch(await GroupOf(uid));
                Reply(connection, new Output { Type = PackageType.PtHeartbeat });
                break;
            case PackageType.PtSync:
                Reply(connection, await Sync(uid, SyncInput.Parser.ParseFrom(input.Data)));
                break;
            case PackageType.PtMessage:
                if (await Store(uid, MessageSend.Parser.ParseFrom(input.Data)) is { } refused)
                    Reply(connection, refused);
                break;
            default:
                Reply(connection, Error(input.Type, ChatCode.Invalid, "Unknown packet."));
                break;
        }
        return true;
    }

    /// <summary>
    /// Admits a connection for the account whose chat ids and secret it names, and nobody else: a wrong pair or secret
    /// is answered and the connection closed.
    /// </summary>
    private async Task<bool> SignIn(Connection connection, SignInInput input)
    {
        var member = await database.Offload(() =>
            database.Transact(db =>
                db.AccountOfChatIds(input.DeviceId, input.UserId) is { } uid && db.IsSessionOf(uid, input.Token)
                    ? db.ChatMemberOf(uid)
                    : null
            )
        );
        if (member is null)
        {
            Reply(connection, Error(PackageType.PtSignIn, ChatCode.Refused, "Refused."));
            return false;
        }
        await Watch(member.GroupId);
        lock (turn)
        {
            if (connection.ChatId is { } before && byUser.TryGetValue(before, out var old))
                old.Remove(connection);
            connection.Uid = member.Uid;
            connection.ChatId = member.ChatId;
            if (!byUser.TryGetValue(member.ChatId, out var list))
                byUser[member.ChatId] = list = [];
            list.Add(connection);
        }
        Reply(connection, new Output { Type = PackageType.PtSignIn });
        return true;
    }

    /// <summary>The group of the player's union as it stands now; 0 outside any union.</summary>
    private Task<long> GroupOf(string uid) =>
        database.Offload(() => database.Transact(db => db.ChatMemberOf(uid)?.GroupId ?? 0));

    private async Task<Output> Sync(string uid, SyncInput input)
    {
        if (input.Seq < 0)
            return Error(PackageType.PtSync, ChatCode.Invalid, "No such message.");
        var page = await database.Offload(() =>
            database.Transact(db =>
                db.ChatMemberOf(uid) is { GroupId: not 0 } member && member.GroupId == input.GroupId
                    ? db.Page(input.GroupId, input.Seq, PageSize)
                    : null
            )
        );
        if (page is null)
            return Error(PackageType.PtSync, ChatCode.NotMember, "Not a member of the group.");
        await Watch(input.GroupId);
        while (true)
        {
            // A page of long messages is cut short at its oldest end, so that it fits a frame; the next page has them.
            var output = new Output
            {
                Type = PackageType.PtSync,
                Data = new SyncOutput
                {
                    Messages = { page },
                    HasMore = page.Count > 0 && page[^1].Seq > 1,
                }.ToByteString(),
            };
            if (output.CalculateSize() <= MaxFrameBody || page.Count <= 1)
                return output;
            page.RemoveAt(page.Count - 1);
        }
    }

    /// <summary>
    /// Stores a member's text or face as the next message of the member's own group, under the member's own id and
    /// name and the server's time; the refusal, when it is none of those.
    /// </summary>
    private async Task<Output?> Store(string uid, MessageSend input)
    {
        if (input.Message is not { } sent || ContentOf(sent) is not { } content)
            return Error(PackageType.PtMessage, ChatCode.Invalid, "Not a message that the chat takes.");
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        var stored = await database.Offload(() =>
            database.TransactKeyed(db =>
            {
                if (db.ChatMemberOf(uid) is not { GroupId: not 0 } member || member.GroupId != sent.ReceiverId)
                    return null;
                return db.AppendMessage(
                    new Message
                    {
                        Sender = new Sender
                        {
                            SenderType = SenderType.StUser,
                            SenderId = member.ChatId,
                            Nickname = member.Name,
                        },
                        ReceiverType = ReceiverType.RtGroup,
                        ReceiverId = member.GroupId,
                        MessageType = sent.MessageType,
                        MessageContent = content,
                        SendTime = now,
                        Status = sent.MessageType == MessageType.MtText ? MessageStatus.MsNormal : 0,
                    },
                    now
                );
            })
        );
        return stored is null ? Error(PackageType.PtMessage, ChatCode.NotMember, "Not a member of the group.") : null;
    }

    /// <summary>
    /// The content of a group message that a member may send, as stored: a text, or one of the four faces; none for
    /// anything else, which is the union's own to write.
    /// </summary>
    private static ByteString? ContentOf(Message sent)
    {
        if (sent.ReceiverType != ReceiverType.RtGroup || sent.MessageContent.Length > ChatWire.MaxContentBytes)
            return null;
        return sent.MessageType switch
        {
            MessageType.MtText => new Text { Text_ = Text.Parser.ParseFrom(sent.MessageContent).Text_ }.ToByteString(),
            MessageType.MtFace when Face.Parser.ParseFrom(sent.MessageContent).FaceId is var face and >= 1 and <= 4 =>
                new Face { FaceId = face }.ToByteString(),
            _ => null,
        };
    }

    /// <summary>Pushes a group's messages from now on, once the pusher has read where its history stands.</summary>
    private Task Watch(long groupId)
    {
        if (groupId == 0)
            return Task.CompletedTask;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return work.Writer.TryWrite(new Work(groupId, 0, done)) ? done.Task : Task.CompletedTask;
    }

    /// <summary>A notice from any server of the database: a group's message with this number is stored.</summary>
    private void Heard(string notice)
    {
        var parts = notice.Split(' ');
        if (parts.Length == 2 && long.TryParse(parts[0], out var group) && long.TryParse(parts[1], out var seq))
            work.Writer.TryWrite(new Work(group, seq, null));
        else
            onFault($"A chat notice that names no message was dropped: {notice}");
    }

    /// <summary>
    /// Hands every stored message of a watched group to the group's members connected here, in the order of their
    /// numbers and each once, however the notices came: one that overtakes another brings the ones before it along.
    /// </summary>
    private async Task Push()
    {
        await foreach (var item in work.Reader.ReadAllAsync())
        {
            try
            {
                if (item.Watched is { } watched)
                {
                    if (!pushedUpTo.ContainsKey(item.Group))
                        pushedUpTo[item.Group] = database.Transact(db => db.LatestSeq(item.Group));
                    watched.SetResult();
                    continue;
                }
                if (!pushedUpTo.TryGetValue(item.Group, out var last) || item.Seq <= last)
                    continue;
                var (messages, members) = database.Transact(db =>
                    (db.MessagesBetween(item.Group, last, item.Seq), db.ChatIdsOfGroup(item.Group))
                );
                pushedUpTo[item.Group] = item.Seq;
                List<Connection> receivers = [];
                lock (turn)
                    foreach (var member in members)
                        if (byUser.TryGetValue(member, out var connections))
                            receivers.AddRange(connections);
                foreach (var message in messages)
                {
                    var output = new Output
                    {
                        Type = PackageType.PtMessage,
                        Data = new MessageSend { Message = message }.ToByteString(),
                    };
                    foreach (var receiver in receivers)
                        Reply(receiver, output);
                }
            }
            catch (Exception fault)
            {
                item.Watched?.TrySetResult();
                onFault($"Chat messages of group {item.Group} could not be pushed: {Database.Explain(fault)}");
            }
        }
    }

    private static Output Error(PackageType type, ChatCode code, string message) =>
        new()
        {
            Type = type,
            Code = (int)code,
            Message = message,
        };

    /// <summary>Queues a frame for a connection; one that cannot keep up is closed rather than waited for.</summary>
    private static void Reply(Connection connection, Output output)
    {
        var body = output.ToByteArray();
        var frame = new byte[2 + body.Length];
        BinaryPrimitives.WriteUInt16BigEndian(frame, checked((ushort)body.Length));
        body.CopyTo(frame, 2);
        if (!connection.Outgoing.Writer.TryWrite(frame))
            connection.Close();
    }

    private static async Task Write(Connection connection)
    {
        try
        {
            await foreach (var frame in connection.Outgoing.Reader.ReadAllAsync())
                await connection.Stream.WriteAsync(frame);
        }
        catch (Exception failure) when (failure is IOException or ObjectDisposedException or SocketException)
        {
            connection.Close();
        }
    }

    /// <summary>A pusher's task: a group's message stored under a number, or a group to watch from now on.</summary>
    private readonly record struct Work(long Group, long Seq, TaskCompletionSource? Watched);

    private sealed class Connection(Socket socket)
    {
        public NetworkStream Stream { get; } = new(socket, ownsSocket: true);

        public Channel<byte[]> Outgoing { get; } =
            Channel.CreateBounded<byte[]>(
                new BoundedChannelOptions(MaxWaitingFrames)
                {
                    SingleReader = true,
                    FullMode = BoundedChannelFullMode.Wait,
                }
            );

        /// <summary>The signed-in account, and its chat id; none before the sign-in.</summary>
        public string? Uid { get; set; }

        public long? ChatId { get; set; }

        public void Close()
        {
            Outgoing.Writer.TryComplete();
            Stream.Dispose();
        }
    }
}

/// <summary>The codes of the chat's error replies; 0 is success.</summary>
internal enum ChatCode
{
    Refused = 1,
    NotSignedIn = 2,
    NotMember = 3,
    Invalid = 4,
}
