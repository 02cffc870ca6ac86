using System.Text;
using System.Text.Json;

namespace RacketRoad.Server.Reports;

/// <summary>Keeps the latest error reports of the games, for a developer to read in the database.</summary>
internal sealed class ErrorReports(Database database, TimeProvider clock)
{
    private const int Kept = 500;

    /// <summary>Stores a report; false when the body is not a JSON object.</summary>
    public bool TryKeep(byte[] body)
    {
        var report = Encoding.UTF8.GetString(body);
        if (!IsJsonObject(report))
            return false;

        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        database.Transact(db =>
        {
            var id = db.Number(
                $"INSERT INTO error_reports (received_at, report) VALUES ({now}, {report}) RETURNING id"
            );
            return db.Execute($"DELETE FROM error_reports WHERE id <= {id - Kept}");
        });
        return true;
    }

    private static bool IsJsonObject(string text)
    {
        try
        {
            using var json = JsonDocument.Parse(text);
            return json.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
