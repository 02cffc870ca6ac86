using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using Pb;

namespace RacketRoad.Tests.Server.Chat;

/// <summary>A chat connection lives while it beats and is closed once it has gone quiet for too long.</summary>
public sealed class ChatIdleTests
{
    // The beats are far closer together than the limit: the server reads them on its thread pool, which a loaded
    // machine can hold up for seconds, and a beat that has come but is not read yet when the limit strikes counts
    // as none.
    private static readonly TimeSpan Idle = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan Beat = Idle / 16;

    [Fact]
    public void A_signed_in_connection_that_beats_is_kept_and_one_gone_quiet_is_closed()
    {
        using var server = new TestServer(Engine.Sqlite, options => options with { ChatIdleLimit = Idle });
        var (reply, secret) = server.SignIn("talker");
        var chatId = reply.CommonUpdate.Player.ChatUserId;
        // The quiet one first: each is read with the idle limit from its connecting on, so the beating one begins
        // beating as soon as its sign-in is answered, however long the other's took on a loaded machine.
        using var quiet = Connect(server);
        SignIn(quiet, chatId, secret!);
        using var beating = Connect(server);
        SignIn(beating, chatId, secret!);

        var quietSince = Stopwatch.StartNew();
        var sinceBeat = Stopwatch.StartNew();
        var (sent, beats, longestGap) = (0, 0, TimeSpan.Zero);
        while (quietSince.Elapsed < Idle * 1.5)
        {
            longestGap = sent == 0 || sinceBeat.Elapsed < longestGap ? longestGap : sinceBeat.Elapsed;
            sinceBeat.Restart();
            Write(beating, PackageType.PtHeartbeat);
            sent++;
            beats += Read(beating) is { Type: PackageType.PtHeartbeat, Code: 0 } ? 1 : 0;
            Thread.Sleep(Beat);
        }
        // Every beat over one and a half idle limits was answered: the beating one was kept. How many fit in that time
        // is the machine's affair; the beats are a sixteenth of the limit apart, so that only a stall of most of a
        // limit could let the server take the beating one for quiet, and the longest gap says whether one came here.
        Assert.True(sent == beats, $"{beats} of {sent} beats answered; the longest gap between two was {longestGap}");
        Assert.True(sent >= 3, $"only {sent} beats in one and a half idle limits");
        // The quiet one was closed after an idle limit of silence, with nothing more said to it.
        Assert.Null(Read(quiet));
    }

    private static void SignIn(Socket socket, long chatId, string secret)
    {
        Write(
            socket,
            PackageType.PtSignIn,
            new SignInInput
            {
                DeviceId = chatId,
                UserId = chatId,
                Token = secret,
            }
        );
        Assert.Equal(0, Read(socket)!.Code);
    }

    private static Socket Connect(TestServer server)
    {
        // A reply held up by a loaded machine is waited for longer than the idle limit, which judges the server.
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            ReceiveTimeout = (int)(Idle * 2.5).TotalMilliseconds,
        };
        socket.Connect(new IPEndPoint(IPAddress.Loopback, server.Server.ChatPort));
        return socket;
    }

    private static void Write(Socket socket, PackageType type, IMessage? body = null)
    {
        var input = new Input { Type = type, Data = body?.ToByteString() ?? ByteString.Empty }.ToByteArray();
        socket.Send([(byte)(input.Length >> 8), (byte)input.Length, .. input]);
    }

    /// <summary>The next frame, or none once the server has closed the connection.</summary>
    private static Output? Read(Socket socket)
    {
        var length = new byte[2];
        if (!ReadAll(socket, length))
            return null;
        var body = new byte[(length[0] << 8) | length[1]];
        Assert.True(ReadAll(socket, body), "the connection closed inside a frame");
        return Output.Parser.ParseFrom(body);
    }

    /// <summary>Fills the buffer, however the bytes come; false once the connection has closed before them.</summary>
    private static bool ReadAll(Socket socket, byte[] buffer)
    {
        for (var at = 0; at < buffer.Length; )
        {
            var got = socket.Receive(buffer, at, buffer.Length - at, SocketFlags.None);
            if (got == 0)
                return false;
            at += got;
        }
        return true;
    }
}
