using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Arena;

/// <summary>What the arena adds to the framework: the console's command for tickets.</summary>
public static class ArenaFeature
{
    public static void Register() =>
        FeatureCheats.Instance.Amounts["ticket"] = amount => ArenaData.Instance.AddTicket(int.CreateSaturating(amount));
}
