namespace RacketRoad.Server.Unions;

/// <summary>The unions. No route founds or joins one yet, so every player is without a union.</summary>
internal static class UnionRoutes
{
    public static void Map(Router router) =>
        router.Map(Routes.GuildGetMyGuildInfo, (_, _) => new GetGuildInfoResponse());
}
