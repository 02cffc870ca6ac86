namespace RacketRoad.Server.Accounts;

/// <summary>The game's reports of how far a player has come. Each keeps the best, so a late or repeated one does no harm.</summary>
internal static class ProgressRoutes
{
    public static void Map(Router router)
    {
        router.Map<UpgradeLevelRequest>(
            RouterMap.UpgradeLevel,
            (call, report) =>
                Record(
                    call,
                    $"UPDATE players SET level = {report.Level} WHERE uid = {call.Uid} AND level < {report.Level}"
                )
        );
        router.Map<PassMainLevelRequest>(
            RouterMap.PassMainLevel,
            (call, report) =>
                Record(
                    call,
                    $"UPDATE players SET stage_won = {report.PassId} WHERE uid = {call.Uid} AND stage_won < {report.PassId}"
                )
        );
        router.Map<SaveFullStarHeroRequest>(
            RouterMap.SaveFullStarHero,
            (call, report) =>
                Record(
                    call,
                    $"UPDATE players SET full_star_heroes = {report.HeroNum} WHERE uid = {call.Uid} AND full_star_heroes < {report.HeroNum}"
                )
        );
    }

    private static CommonResponse Record(Call call, FormattableString update)
    {
        call.Db.Execute(update);
        return new CommonResponse { ServerTime = (uint)call.Now };
    }
}
