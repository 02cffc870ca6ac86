using System.Net;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace RacketRoad.Server.Reports;

/// <summary>Keeps the latest error reports of the games, for a developer to read in the database.</summary>
internal sealed class ErrorReports(Database database, TimeProvider clock, bool isLimited)
{
    private const int Kept = 500;

    /// <summary>
    /// A game reports each error it logs, so a broken one may send a few dozen at once, and then only as often as the
    /// fault recurs. Held to this, one address needs hours to push the others' reports out of the <see cref="Kept"/>
    /// latest, where before it took one second.
    /// </summary>
    private const int ReportBurst = 30;

    private const int SecondsPerReport = 30;

    private readonly AddressLimit? allowance = isLimited
        ? new(ReportBurst, TimeSpan.FromSeconds(SecondsPerReport), clock)
        : null;

    /// <summary>Stores a report, and returns the HTTP status that answers it.</summary>
    public async Task<int> Keep(byte[] body, IPAddress sender)
    {
        var report = Encoding.UTF8.GetString(body);
        if (!IsJsonObject(report))
            return StatusCodes.Status400BadRequest;
        if (allowance?.TryTake(sender) == false)
            return StatusCodes.Status429TooManyRequests;

        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        await database.Offload(() =>
            database.Transact(db =>
            {
                var id = db.Number(
                    $"INSERT INTO error_reports (received_at, report) VALUES ({now}, {report}) RETURNING id"
                );
                return db.Execute($"DELETE FROM error_reports WHERE id <= {id - Kept}");
            })
        );
        return StatusCodes.Status200OK;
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
