using Npgsql;

namespace RacketRoad.Tests.Server;

/// <summary>The database engines that the server runs on; each server test runs on both.</summary>
public enum Engine
{
    Sqlite,
    Postgres,
}

/// <summary>
/// The PostgreSQL cluster that the test script starts, named by a connection string in RACKETROAD_TEST_POSTGRES.
/// Without it, as in a run outside the script, the PostgreSQL cases are skipped.
/// </summary>
public static class TestCluster
{
    private const string Variable = "RACKETROAD_TEST_POSTGRES";

    /// <summary>A new empty database of the cluster, and its connection string.</summary>
    public static (string Name, string ConnectionString) CreateDatabase()
    {
        var admin = Environment.GetEnvironmentVariable(Variable);
        Skip.If(string.IsNullOrEmpty(admin), $"{Variable} names no PostgreSQL cluster.");
        var name = $"road_{Guid.NewGuid():N}";
        Admin($"CREATE DATABASE {name}");
        return (name, new NpgsqlConnectionStringBuilder(admin) { Database = name }.ConnectionString);
    }

    public static void DropDatabase(string name)
    {
        NpgsqlConnection.ClearAllPools();
        Admin($"DROP DATABASE IF EXISTS {name} WITH (FORCE)");
    }

    private static void Admin(string statement)
    {
        using var connection = new NpgsqlConnection(Environment.GetEnvironmentVariable(Variable));
        connection.Open();
        using var command = new NpgsqlCommand(statement, connection);
        command.ExecuteNonQuery();
    }
}
