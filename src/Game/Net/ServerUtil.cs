using RacketRoad.Engine.Core;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Net;

/// <summary>Where the server is, and what every request to it shares: its header, its cipher and its error handling.</summary>
public static partial class ServerUtil
{
    public const string AppId = "2021";

    /// <summary>The chat's port unless the settings name another.</summary>
    public const int DefaultChatServerPort = 8080;

    private const string StoreChannelId = "1";

    /// <summary>The game server's base address, without a closing slash.</summary>
    public static string Host => Current.Host;

    /// <summary>The base address of error reports, with a closing slash. They go no further than the game server.</summary>
    public static string HostReports => Host + "/";

    /// <summary>Where every game request is posted.</summary>
    public static string CommUrl => Host + Wire.RequestPath;

    /// <summary>The chat server's host: a dotted address, or a name such as "localhost"; the game server's unless set.</summary>
    public static string ChatServerIp => Current.ChatHost ?? new Uri(Host).Host;

    public static int ChatServerPort => Current.ChatPort;

    /// <summary>Points this game's chat at a server: the host, none for the game server's, and its port.</summary>
    public static void ConnectChat(string? host, int port)
    {
        Current.ChatHost = host;
        Current.ChatPort = port;
    }

    public static AES Cipher => Current.Cipher;

    /// <summary>The user that JSON reports name unless they know better.</summary>
    public static string UserId
    {
        get => Current.UserId;
        set => Current.UserId = value;
    }

    /// <summary>The version code in JSON reports; start-up sets the real one.</summary>
    public static int Version
    {
        get => Current.Version;
        set => Current.Version = value;
    }

    public static bool IsDebug
    {
        get => Current.IsDebug;
        set => Current.IsDebug = value;
    }

    private static State Current => Runtime.Get<State>();

    /// <summary>Points this game at a server. Call it before the first request.</summary>
    public static void Connect(string address) => Current.Host = address.TrimEnd('/');

    public static bool IsSelf(string? userId) => !string.IsNullOrEmpty(userId) && userId == UserId;

    /// <summary>A new header for a request. Its uid is empty until the first sign-in.</summary>
    public static CommonRequest GetCommon() =>
        new()
        {
            Uid = GameDataMgr.Instance.LoginData.PlayerInfo.Uid,
            ClientVersion = NativeSupport.Instance.GetClientVersion(),
            Platform =
                NativeSupport.Instance.GetInstallChannelId() == StoreChannelId
                    ? Protocol.Platform.StoreA
                    : Protocol.Platform.Visitor,
            Lang = Loc.Language == Loc.Chinese ? Lang.Zh : Lang.En,
        };

    private sealed class State
    {
        public string Host { get; set; } = $"http://127.0.0.1:{Wire.DefaultPort}";

        public AES Cipher { get; } = new(new CipherSettings());

        public string? ChatHost { get; set; }

        public int ChatPort { get; set; } = DefaultChatServerPort;

        public string UserId { get; set; } = "";

        public int Version { get; set; } = 104;

        public bool IsDebug { get; set; }

        public long LastGetRedDotTime { get; set; }

        /// <summary>What waits for the sign-in that renews this device's secret; empty when none is under way.</summary>
        public List<Action<bool>> WaitingForSession { get; } = [];
    }
}
