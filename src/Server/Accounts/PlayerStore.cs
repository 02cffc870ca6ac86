/*
 * Reads and writes the players rows through extension methods on Transaction, so each call joins
 * the transaction that the caller already holds. A sign-in looks the device up, calls CreatePlayer
 * if it needs a new row, then RecordLogin, and GetPlayer after that, so the profile it returns
 * carries the version and time just written. Both lookups throw on a second row for their key.
 */
using System.Data.Common;

namespace RacketRoad.Server.Accounts;

/// <summary>The accounts, one for each device.</summary>
internal static class PlayerStore
{
    public const int FirstNumId = 100001;
    private const string DefaultIcon = "head";

    public static string? FindUidOfDevice(this Transaction db, string localId) =>
        db.Query($"SELECT uid FROM players WHERE local_id = {localId}", row => row.GetString(0)).SingleOrDefault();

    /// <summary>Makes an account and returns its uid, which is random because knowing it is all a caller needs.</summary>
    public static string CreatePlayer(this Transaction db, string localId, long now)
    {
        var uid = Guid.NewGuid().ToString("N");
        var numId = db.Dialect.NextNumber(db, "players", "num_id", FirstNumId);
        // The number 100001 gives the name Capo100001.
        var name = $"Capo{numId}";
        // Columns left out here, such as level and cups, need non-null defaults in the table,
        // since ReadPlayer casts each of them to long.
        db.Execute(
            $"""
            INSERT INTO players (num_id, uid, local_id, name, icon, client_version, created_at, login_at)
            VALUES ({numId}, {uid}, {localId}, {name}, {DefaultIcon}, '', {now}, {now})
            """
        );
        return uid;
    }

    public static void RecordLogin(this Transaction db, string uid, string clientVersion, long now) =>
        db.Execute($"UPDATE players SET client_version = {clientVersion}, login_at = {now} WHERE uid = {uid}");

    public static Player GetPlayer(this Transaction db, string uid) =>
        db.Query($"SELECT * FROM players WHERE uid = {uid}", ReadPlayer).Single();

    private static Player ReadPlayer(DbDataReader row)
    {
        string Text(string column) => (string)row[column];
        // Unboxing accepts only a boxed long, so an integer column must arrive as 64 bits; the
        // narrowing to int comes afterwards.
        long Number(string column) => (long)row[column];

        // The sign-in later overwrites CupNum and BattlePower from the arena record.
        return new Player
        {
            Uid = Text("uid"),
            LocalId = Text("local_id"),
            NumId = (int)Number("num_id"),
            PlayerName = Text("name"),
            PlayerIcon = Text("icon"),
            ClientVersion = Text("client_version"),
            CreateTime = (uint)Number("created_at"),
            LoginTime = Number("login_at"),
            Level = (int)Number("level"),
            PassId = (int)Number("stage_won"),
            FullStarHero = (int)Number("full_star_heroes"),
            CupNum = (int)Number("cups"),
            BattlePower = (int)Number("battle_power"),
            GuildId = (int)Number("guild_id"),
            LeaveGuildTime = Number("left_guild_at"),
            ChatUserId = Number("num_id"),
            ChatDeviceId = Number("num_id"),
        };
    }
}
