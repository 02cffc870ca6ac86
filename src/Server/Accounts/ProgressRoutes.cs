namespace RacketRoad.Server.Accounts;

/// <summary>
/// The game's reports of how far a player has come. Each keeps the best, so a late or repeated one does no harm; and
/// since the best can never fall again, a value that no game can reach is refused rather than kept.
/// </summary>
internal static class ProgressRoutes
{
    private const int FirstLevel = 1;

    public static void Map(Router router, TableSet tables)
    {
        var topLevel = tables.PlayerLevel.Rows.Select(row => row.Level).DefaultIfEmpty(FirstLevel).Max();
        var lastStage = (int)tables.Constant[ConstKey.LoopStageLevelMax.ToId()].NumValue;
        var heroes = tables.Hero.Rows.Count;

        router.Map(
            Routes.UpgradeLevel,
            (call, report) =>
                Record(
                    call,
                    report.Level >= FirstLevel && report.Level <= topLevel,
                    $"UPDATE players SET level = {report.Level} WHERE uid = {call.Uid} AND level < {report.Level}"
                )
        );
        router.Map(
            Routes.PassMainLevel,
            (call, report) =>
                Record(
                    call,
                    report.PassId >= 0 && report.PassId <= lastStage,
                    $"UPDATE players SET stage_won = {report.PassId} WHERE uid = {call.Uid} AND stage_won < {report.PassId}"
                )
        );
        router.Map(
            Routes.SaveFullStarHero,
            (call, report) =>
                Record(
                    call,
                    report.HeroNum >= 0 && report.HeroNum <= heroes,
                    $"UPDATE players SET full_star_heroes = {report.HeroNum} WHERE uid = {call.Uid} AND full_star_heroes < {report.HeroNum}"
                )
        );
    }

    private static CommonResponse Record(Call call, bool reachable, FormattableString update)
    {
        Refusal.Unless(reachable, ErrorCode.ErrorParamValue);
        call.Db.Execute(update);
        return new CommonResponse { ServerTime = (uint)call.Now };
    }
}
