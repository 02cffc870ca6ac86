using Google.Protobuf;
using Pb;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Net;
using RacketRoad.Game.Net.Push;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Union.Chat;

/// <summary>Opens the chat's connections; a game that names none gets TCP to the chat server of its settings.</summary>
public sealed record ChatChannelSource(Func<IPushChannel> Open);

/// <summary>
/// The union chat's one connection: it signs in with the player's chat ids and session secret, beats every minute,
/// asks for pages of the group's history and sends what the chat page builds. Every packet from the server becomes an
/// event on the main thread, one packet per frame. Nothing but the sign-in goes out before the server has answered
/// it: the server closes a connection whose first packet is anything else. It is opened by the union hub, and by the
/// chat page when that finds it down, and closed only when it is destroyed; leaving the union does not close it, and
/// nothing reconnects it by itself. A refused sign-in or a connection that could not be made is told to the page,
/// which offers to try again.
/// </summary>
public sealed class ChatServerManager : MonoSingleton<ChatServerManager>
{
    /// <summary>The first beat follows the sign-in by this many seconds, and the next ones come at the interval.</summary>
    public const float FirstHeartBeatDelay = 10;

    public const float HeartBeatInterval = 60;

    private IPushChannel channel = null!;

    /// <summary>The server has accepted the sign-in of the connection that is open now.</summary>
    private bool signedIn;

    /// <summary>The server turned the last sign-in down, which is what a secret that it no longer keeps comes to.</summary>
    private bool refused;

    /// <summary>Attempts that succeeded and that failed, told on the connecting thread and logged on the main one.</summary>
    private int connections;

    private int failedAttempts;

    /// <summary>Where the next attempt dials, as the settings said when it was asked for.</summary>
    private string host = "";

    private int port;

    public bool IsConnected => channel.IsConnected;

    /// <summary>Connected, and the sign-in accepted: what is sent now is answered.</summary>
    public bool IsSignedIn => signedIn && channel.IsConnected;

    /// <summary>The last attempt came to nothing: the sign-in was refused or the connection could not be made.</summary>
    public bool IsDown { get; private set; }

    /// <summary>The arrays that received frames travel in, given back once read.</summary>
    public static StreamBufferPool Pool => Runtime.Get<StreamBufferPool>();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDestroyed)
            return;
        channel =
            Runtime.Find<ChatChannelSource>()?.Open()
            ?? new TcpPushChannel(() => Volatile.Read(ref host), () => Volatile.Read(ref port), Pool.GetBuffer);
    }

    /// <summary>
    /// Connects on a thread of its own and signs in; nothing while connected or connecting. There is no retry: the
    /// hub's next call tries again.
    /// </summary>
    public void ConnectServer()
    {
        if (channel.IsConnected)
            return;
        (signedIn, refused, IsDown) = (false, false, false);
        // Read here: the connecting thread belongs to no game and reads neither the profile nor the settings.
        Volatile.Write(ref host, ServerUtil.ChatServerIp);
        Volatile.Write(ref port, ServerUtil.ChatServerPort);
        var signIn = SendLogin();
        channel.Connect(connected =>
        {
            if (connected)
                Interlocked.Increment(ref connections);
            if (!connected || !signIn())
                Interlocked.Increment(ref failedAttempts);
        });
    }

    /// <summary>
    /// Tries again at the player's word. After a refused sign-in the game first signs in to its own server anew, which
    /// renews the secret that the chat's sign-in carries.
    /// </summary>
    public void Retry()
    {
        if (IsSignedIn)
            return;
        if (!refused)
        {
            ConnectServer();
            return;
        }
        // The server closes a refused connection; it may not have been seen to yet.
        channel.Close();
        ServerUtil.RenewSession(renewed =>
        {
            if (renewed)
                ConnectServer();
            else
                GoneDown(refusal: true);
        });
    }

    /// <summary>Asks for the group's newest page for 0, else for the page from that number down; nothing without a group.</summary>
    public void SendSyncMsg(long groupId, long startIndex)
    {
        if (groupId == 0)
            return;
        Send(PackageType.PtSync, new SyncInput { Seq = startIndex, GroupId = groupId });
    }

    /// <summary>
    /// Sends one packet in one frame. The result is told true once the frame went to the connection; false when it is
    /// not connected or not yet signed in, when the packet is too long for a frame's two-byte length (which would otherwise wrap and
    /// corrupt every frame after it), or when the sending failed.
    /// </summary>
    public void Send(PackageType pkgType, IMessage? data = null, Action<bool>? result = null)
    {
        if (!IsSignedIn)
        {
            result?.Invoke(false);
            return;
        }
        var packet = Pack(pkgType, data);
        var sent = packet is not null && channel.Send(packet);
        if (!sent)
            Log.Info("未连接");
        result?.Invoke(sent);
    }

    public void SendHeartBeat() => Instance.Send(PackageType.PtHeartbeat);

    /// <summary>Closes the connection and stops the beat.</summary>
    public void Close()
    {
        CancelInvoke();
        if (!channel.IsConnected)
        {
            Log.Info("未连接");
            return;
        }
        channel.Close();
        Log.Info("Close chat server connect!");
    }

    /// <summary>
    /// Each packet's request id: the milliseconds from 1970 to the device's local date and time, read as if it were
    /// universal time and uncorrected by the server. Nobody reads it back.
    /// </summary>
    public static long GetTimeStamp() =>
        (long)Math.Round((Time.UtcNow.LocalDateTime - DateTime.UnixEpoch).TotalMilliseconds, MidpointRounding.ToEven);

    protected override void Update()
    {
        if (Interlocked.Exchange(ref connections, 0) > 0)
            Log.Info("连接成功");
        if (Interlocked.Exchange(ref failedAttempts, 0) > 0)
        {
            Log.Info("连接失败");
            GoneDown(refusal: false);
        }
        if (channel.TryTake(out var frame))
            DoReceive(frame);
    }

    protected override void OnDestroy()
    {
        Close();
        channel.Dispose();
    }

    private void DoReceive(byte[] frame)
    {
        try
        {
            var output = Output.Parser.ParseFrom(frame);
            Pool.RecycleBuffer(frame);
            Dispatch(output);
        }
        catch (InvalidProtocolBufferException failure)
        {
            // A frame that is no message of ours is dropped, and the next is read as usual.
            Log.Exception(failure);
        }
    }

    private void Dispatch(Output output)
    {
        if (output.Code != 0)
        {
            Log.Warning("error ==> " + output.Message);
            if (output.Type == PackageType.PtSignIn)
                GoneDown(refusal: true);
            return;
        }
        var union = UnionData.Instance;
        switch (output.Type)
        {
            case PackageType.PtSignIn:
                signedIn = true;
                ListenerType.ChatServerLogin.Fire();
                SendSyncMsg(union.MyUnionInfo?.GroupId ?? 0, 0);
                CancelInvoke();
                InvokeRepeating(SendHeartBeat, FirstHeartBeatDelay, HeartBeatInterval);
                break;
            case PackageType.PtSync:
                var page = SyncOutput.Parser.ParseFrom(output.Data);
                if (page.Messages.Count > 0)
                    union.UnreadMsgNum = (int)page.Messages[0].Seq - union.ReadChatMaxIndex;
                Log.Info(JsonFormatter.Default.Format(page));
                ListenerType.SyncChatMsg.Fire(page);
                break;
            case PackageType.PtHeartbeat:
                Log.Info("聊天服心跳");
                break;
            case PackageType.PtMessage:
                ListenerType.ReceivedChatMsg.Fire(MessageSend.Parser.ParseFrom(output.Data));
                break;
        }
    }

    private void GoneDown(bool refusal)
    {
        (refused, IsDown) = (refused || refusal, true);
        ListenerType.ChatServerDown.Fire();
    }

    /// <summary>
    /// The sign-in with the player's chat ids and session secret, packed now, and its sending, for the connecting
    /// thread; false when it did not go out.
    /// </summary>
    private Func<bool> SendLogin()
    {
        var player = GameDataMgr.Instance.LoginData.PlayerInfo;
        var packet = Pack(
            PackageType.PtSignIn,
            new SignInInput
            {
                DeviceId = player.ChatDeviceId,
                UserId = player.ChatUserId,
                Token = SessionSecret.Get() ?? "",
            }
        );
        return () => packet is not null && channel.Send(packet);
    }

    /// <summary>The packet's envelope, serialised; none when it is too long for a frame.</summary>
    private static byte[]? Pack(PackageType type, IMessage? data)
    {
        var input = new Input { Type = type, RequestId = GetTimeStamp() };
        if (type != PackageType.PtHeartbeat && data is not null)
            input.Data = data.ToByteString();
        return input.CalculateSize() > PushFrames.MaxMessage ? null : input.ToByteArray();
    }
}
