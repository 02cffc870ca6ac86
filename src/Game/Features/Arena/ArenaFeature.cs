using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Arena;

/// <summary>What the arena adds to the framework: its part of the save, and the console's command for tickets.</summary>
public static class ArenaFeature
{
    public static void Register()
    {
        SaveData.Register<ArenaSave>(saved => ArenaData.Instance.ReadLocalData(saved));
        FeatureCheats.Instance.Amounts["ticket"] = amount =>
        {
            // After the day's refill, which would otherwise replace them at the next look.
            ArenaData.Instance.GetTicketNum();
            ArenaData.Instance.AddTicket(int.CreateSaturating(amount));
        };
    }
}
