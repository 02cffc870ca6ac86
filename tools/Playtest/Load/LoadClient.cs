using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using RacketRoad.Protocol;

namespace RacketRoad.Playtest.Load;

/// <summary>
/// One scripted player: signs in, then levels up, wins stages, reads and opens its mail, buys and visits the arena,
/// over and over, and checks that every write the server confirmed shows in what it reads later. It connects from a
/// loopback address of its own, so that the server counts it apart from the others as it counts players.
/// </summary>
public sealed partial class LoadClient : IDisposable
{
    /// <summary>Signing in reads back the player's progress; this often stays well inside a player's allowance.</summary>
    private static readonly TimeSpan BetweenSignIns = TimeSpan.FromSeconds(10);

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Where the servers, started to tell it, say that a request's time went.</summary>
    private const string TimingHeader = "Server-Timing";

    private readonly int index;
    private readonly ServerFleet fleet;
    private readonly LoadTally tally;
    private readonly AES cipher = new(new CipherSettings());
    private readonly HttpClient http;
    private readonly string device;
    private readonly (int TopLevel, int LastStage, string Sku, int RecordsKept) limits;
    private readonly Stopwatch sinceSignIn = new();
    private readonly Random fightLengths;
    private CancellationToken stopping;

    private string? secret;
    private string uid = "";
    private int level = 1;
    private int stage;
    private uint welcomeMail;
    private bool isMailRead;
    private int orders;
    private bool isRepeatingOrder;

    public LoadClient(int index, string run, ServerFleet fleet, LoadTally tally, TableSet tables)
    {
        this.index = index;
        fightLengths = new Random(index);
        this.fleet = fleet;
        this.tally = tally;
        device = $"load-{run}-{index}";
        limits = (
            tables.PlayerLevel.Rows.Max(row => row.Level),
            (int)tables.Constant[ConstKey.LoopStageLevelMax.ToId()].NumValue,
            tables.IAP.Rows[0].StoreSku,
            tables.ArenaRule[(int)ArenaRuleKey.RecordsKept].Value
        );
        http = new HttpClient(From(AddressOf(index))) { Timeout = Patience };
    }

    /// <summary>Plays until told to stop.</summary>
    public async Task Play(CancellationToken stop)
    {
        stopping = stop;
        if (!await SignIn())
            return;
        // A failed request is counted, and the player plays on as a player would.
        for (var step = 0; !stop.IsCancellationRequested; step++)
        {
            _ = (step % Steps) switch
            {
                0 => await LevelUp(),
                1 => await WinStage(),
                2 => await ReadMail(),
                3 => await OpenMail(),
                4 => await Buy(),
                var arenaStep => await VisitArena(arenaStep - 5),
            };
            if (sinceSignIn.Elapsed >= BetweenSignIns)
                await SignIn();
        }
    }

    /// <summary>Reads back the progress, the mail and the arena, after the measured time.</summary>
    public async Task Check()
    {
        if (uid.Length > 0 && await SignIn())
        {
            await ReadMail();
            await CheckArena();
        }
    }

    /// <summary>Signs in and saves a defence team, and plays no further.</summary>
    public async Task Enlist()
    {
        if (await SignIn())
            await SaveDefence();
    }

    public void Dispose() => http.Dispose();

    private async Task<bool> SignIn()
    {
        sinceSignIn.Restart();
        var reply = await Send<CommonResponse>(
            RouterMap.Login,
            new LoginRequest { CommonRequest = Header(), LocalId = device }
        );
        if (reply?.CommonUpdate?.Player is not { } player)
            return false;
        if (uid.Length > 0 && player.Uid != uid)
            tally.Lose("the account");
        uid = player.Uid;
        chatId = player.ChatUserId;
        if (player.Level < level || player.PassId < stage)
            tally.Lose("progress");
        CheckSignedArena(player);
        return true;
    }

    private async Task<bool> LevelUp()
    {
        var next = Math.Min(level + 1, limits.TopLevel);
        var reply = await Send<CommonResponse>(
            RouterMap.UpgradeLevel,
            new UpgradeLevelRequest { CommonRequest = Header(), Level = next }
        );
        if (reply is not null)
            level = next;
        return reply is not null;
    }

    private async Task<bool> WinStage()
    {
        var next = Math.Min(stage + 1, limits.LastStage);
        var reply = await Send<CommonResponse>(
            RouterMap.PassMainLevel,
            new PassMainLevelRequest { CommonRequest = Header(), PassId = next }
        );
        if (reply is not null)
            stage = next;
        return reply is not null;
    }

    private async Task<bool> ReadMail()
    {
        var reply = await Send<CommonResponse>(
            RouterMap.GetMailList,
            new GetMailListRequest { CommonRequest = Header() }
        );
        if (reply is null)
            return false;
        var welcome = reply.CommonUpdate?.Mails.FirstOrDefault();
        if (welcome is null)
            tally.Lose("the welcome mail");
        else if (isMailRead && welcome.ReadState != (int)MailReadType.Read)
            tally.Lose("the mail's reading");
        welcomeMail = welcome?.Uuid ?? 0;
        return true;
    }

    private async Task<bool> OpenMail()
    {
        var reply = await Send<CommonResponse>(
            RouterMap.MailConfirm,
            new MailConfirmRequest
            {
                CommonRequest = Header(),
                MailId = { welcomeMail },
                Type = MailConfirmType.MailConfirmRead,
            }
        );
        isMailRead |= reply is not null;
        return reply is not null;
    }

    /// <summary>Buys anew, or sends an earlier order again, which must still be this player's.</summary>
    private async Task<bool> Buy()
    {
        isRepeatingOrder = !isRepeatingOrder && orders > 0;
        var number = isRepeatingOrder ? (orders + 1) / 2 : ++orders;
        var reply = await Send<CommonResponse>(
            RouterMap.FinishStoreOrder,
            new FinishStoreOrderRequest
            {
                CommonRequest = Header(),
                AppOrderId = $"{device}-order-{number}",
                AppProductId = limits.Sku,
                PackageName = Wire.PackageName,
                Token = $"{device}-token-{number}",
            }
        );
        return reply is not null;
    }

    private CommonRequest Header() => new() { Uid = uid };

    /// <summary>
    /// Sends to the next instance, or to another when that one has been killed; none for any failure. A request that
    /// may be made once only can be answered by the next instance with <paramref name="mayHaveLanded"/> when the
    /// killed one had made it before it died: that answer is handed back as it is, as is one with the
    /// <paramref name="expected"/> refusal.
    /// </summary>
    private async Task<T?> Send<T>(
        RouterMap route,
        IMessage message,
        ErrorCode mayHaveLanded = ErrorCode.Success,
        ErrorCode expected = ErrorCode.Success
    )
        where T : class, IMessage<T>, new()
    {
        var body = Wire.PackRequest(route, message.ToByteArray(), cipher);
        var isRetry = false;
        for (var tried = 0; tried < fleet.Count; tried++)
        {
            var address = fleet.Next();
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(address, Wire.RequestPath))
            {
                Content = new ByteArrayContent(body),
            };
            if (secret is not null)
                request.Headers.Add(Wire.SessionHeader, secret);
            var started = Stopwatch.GetTimestamp();
            try
            {
                using var response = await http.SendAsync(request);
                var reply = await response.Content.ReadAsByteArrayAsync();
                var parts = response.Headers.TryGetValues(TimingHeader, out var timing)
                    ? ServerParts.Parse(timing.FirstOrDefault())
                    : null;
                tally.Took(route, Stopwatch.GetElapsedTime(started), fleet.IndexOf(address), parts);
                if (response.StatusCode != HttpStatusCode.OK)
                {
                    tally.Error($"{route}: HTTP {(int)response.StatusCode}");
                    return null;
                }
                if (response.Headers.TryGetValues(Wire.SessionHeader, out var given))
                    secret = given.Single();
                var answer = Wire.UnpackReply<T>(reply, cipher);
                var code = (ErrorCode)answer.Descriptor.Fields[1].Accessor.GetValue(answer);
                if (code == ErrorCode.Success || code == expected || isRetry && code == mayHaveLanded)
                    return answer;
                tally.Error($"{route}: {code}");
                return null;
            }
            catch (Exception failure) when (failure is HttpRequestException or IOException && fleet.IsKilled(address))
            {
                // The balancer finds the instance gone and sends the request to the next.
                isRetry = true;
            }
            catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException or IOException)
            {
                tally.Error($"{route}: {failure.GetBaseException().Message}");
                return null;
            }
        }
        tally.Error($"{route}: no instance answered");
        return null;
    }

    /// <summary>127.1.0.1 onward: every address of 127.0.0.0/8 is this machine's own.</summary>
    private static IPAddress AddressOf(int index) => new([127, 1, (byte)(index / 250), (byte)(index % 250 + 1)]);

    private static SocketsHttpHandler From(IPAddress local) =>
        new()
        {
            UseProxy = false,
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    socket.Bind(new IPEndPoint(local, 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        };
}
