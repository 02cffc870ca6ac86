using Microsoft.Data.Sqlite;

namespace RacketRoad.Tests.Game.Net;

/// <summary>The database of a test game's own server, for a test to change behind the server's back while it is stopped.</summary>
public static class ServerDatabase
{
    /// <summary>Runs a statement that must change exactly one row.</summary>
    public static void ChangeOne(TestGame game, string update)
    {
        using var connection = game.OpenServerDatabase();
        using var command = new SqliteCommand(update, connection);
        Assert.Equal(1, command.ExecuteNonQuery());
    }
}
