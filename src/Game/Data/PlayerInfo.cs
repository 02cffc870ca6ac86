namespace RacketRoad.Game.Data;

/// <summary>Who the player is to the game server. Only the account ids outlive the run.</summary>
public sealed class PlayerInfo
{
    /// <summary>The server's user id; empty before the first sign-in.</summary>
    public string Uid { get; set; } = "";

    /// <summary>The device id used to sign in.</summary>
    public string LocalId { get; set; } = "";
    public string ThirdId { get; set; } = "";
    public string Platform { get; set; } = "guest";
    public string ClientVersion { get; set; } = "";

    /// <summary>The short id shown to people.</summary>
    public int NumId { get; set; }
    public string PlayerName { get; set; } = "";
    public string PlayerIcon { get; set; } = "";

    /// <summary>0 without a union.</summary>
    public int UnionId { get; set; }
    public int CupNum { get; set; }

    /// <summary>The arena rank. The sign-in reply carries none, so it stays 0.</summary>
    public int RankNum { get; set; }

    /// <summary>The battle power as the server last stored it.</summary>
    public int BattlePower { get; set; }
    public long ChatDeviceId { get; set; }
    public long ChatUserId { get; set; }
}
