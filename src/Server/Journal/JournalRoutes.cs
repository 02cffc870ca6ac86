using Google.Protobuf;

namespace RacketRoad.Server.Journal;

/// <summary>
/// Takes the game's batches of gains and losses. Only the snapshot of holdings is kept: a batch
/// may arrive twice, so adding up its changes would miscount.
/// </summary>
internal static class JournalRoutes
{
    public static void Map(Router router) => router.Map(Routes.ResourceChange, Accept);

    private static ResourceChangeResponse Accept(Call call, ResourceChangeRequest batch)
    {
        var snapshot = batch.Storage?.ToByteArray() ?? throw new Refusal(ErrorCode.ErrorLostParam);
        Refusal.Unless(
            batch.Types_.Count == batch.Datas.Count + batch.Heros.Count + batch.Soldiers.Count,
            ErrorCode.ErrorParamValue
        );
        call.Db.Execute(
            $"""
            INSERT INTO holdings (uid, reported_at, snapshot) VALUES ({call.Uid}, {call.Now}, {snapshot})
            ON CONFLICT (uid) DO UPDATE SET reported_at = excluded.reported_at, snapshot = excluded.snapshot
            """
        );
        return new ResourceChangeResponse();
    }
}
