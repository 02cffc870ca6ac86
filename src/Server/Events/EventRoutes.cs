namespace RacketRoad.Server.Events;

/// <summary>The battle pass and the timed events, rolled forward from their sheets, and the champion's gift.</summary>
internal static class EventRoutes
{
    public static void Map(Router router, TableSet tables, SeasonCalendar seasons)
    {
        router.Map(
            Routes.ActivityConfig,
            (call, request) => Configuration(request.Type, tables, call.Now, seasons.At(call.Now).Id)
        );
    }

    private static ActivityConfigResponse Configuration(
        ActivityConfigType type,
        TableSet tables,
        long now,
        int season
    ) =>
        type switch
        {
            // The next season too: a game left running rolls over without asking again.
            ActivityConfigType.BattlePass => new()
            {
                BattlePassLevelCfgs = { PassLevels(tables, season), PassLevels(tables, season + 1) },
            },
            ActivityConfigType.CardMaster => new()
            {
                CardMasterCfgs =
                {
                    Rota.From(now, tables.CardMaster.Rows, row => (row.StartTime, row.EndTime))
                        .Select(EventMessages.From),
                },
            },
            ActivityConfigType.HeroIap => new()
            {
                HeroIAPCfgs =
                {
                    Rota.From(now, tables.HeroIAP.Rows, row => (row.StartTime, row.EndTime)).Select(EventMessages.From),
                },
            },
            ActivityConfigType.LuckyWheel => new()
            {
                LuckywheelCfgs =
                {
                    Rota.From(now, tables.Luckywheel.Rows, row => (row.StartTime, row.EndTime))
                        .Select(EventMessages.From),
                },
            },
            _ => throw new Refusal(ErrorCode.ErrorParamValue),
        };

    /// <summary>The levels of a season. The sheet's seasons are played in turn, over and over.</summary>
    private static IEnumerable<BattlePassLevel> PassLevels(TableSet tables, int season)
    {
        var written = tables.BattlePassLevel.Rows.GroupBy(row => row.Season).ToList();
        return written.Count == 0
            ? []
            : written[(season - 1) % written.Count].Select(row => EventMessages.From(row, season));
    }
}
