using RacketRoad.Game.Data.Save;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Data;

/// <summary>What the last sign-in said: the player's identity and the running season.</summary>
public sealed class LoginData(SaveData record)
{
    /// <summary>A model of no saved player, whose ids stay at their defaults.</summary>
    public LoginData()
        : this(new SaveData()) { }

    public PlayerInfo PlayerInfo { get; private set; } =
        new()
        {
            Uid = record.Uid ?? "",
            LocalId = record.LocalId ?? "",
            ThirdId = record.ThirdId ?? "",
            Platform = record.PlatformType,
        };

    /// <summary>0 until a sign-in has succeeded, as are the season's start and end.</summary>
    public int SeasonID { get; set; }
    public long StartTime { get; set; }
    public long EndTime { get; set; }
    public bool IsLogin { get; private set; }

    public void SetLoginData(CommonUpdate update)
    {
        var player = update.Player;
        IsLogin = true;
        PlayerInfo = new PlayerInfo
        {
            Uid = player.Uid,
            LocalId = player.LocalId,
            ThirdId = player.ThirdId,
            ClientVersion = player.ClientVersion,
            PlayerName = player.PlayerName,
            PlayerIcon = player.PlayerIcon,
            NumId = player.NumId,
            BattlePower = player.BattlePower,
            UnionId = player.GuildId,
            ChatDeviceId = player.ChatDeviceId,
            ChatUserId = player.ChatUserId,
            CupNum = player.CupNum,
        };
        SeasonID = update.SeasonID;
        StartTime = update.StartTime;
        EndTime = update.EndTime;
        SaveData();
    }

    public void SaveData()
    {
        record.Uid = PlayerInfo.Uid;
        record.LocalId = PlayerInfo.LocalId;
        record.ThirdId = PlayerInfo.ThirdId;
        record.PlatformType = PlayerInfo.Platform;
        GameDataMgr.Instance.SaveData();
    }
}
