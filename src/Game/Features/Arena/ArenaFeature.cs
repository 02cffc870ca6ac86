using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Features.Home;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Arena;

/// <summary>What the arena adds to the framework and the home screen: its tab's page and the console's command for tickets.</summary>
public static class ArenaFeature
{
    public static void Register()
    {
        HomePages.Instance.Pages[TabToggles.TabArena] = typeof(UIArena);
        FeatureCheats.Instance.Amounts["ticket"] = amount =>
        {
            // After the day's refill, which would otherwise replace them at the next look.
            ArenaData.Instance.GetTicketNum();
            ArenaData.Instance.AddTicket(int.CreateSaturating(amount));
        };
    }
}
