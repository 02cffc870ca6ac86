using RacketRoad.Game.Shell;

namespace RacketRoad.Game.UI;

/// <summary>The features that a "Go" button can lead to.</summary>
public enum JumpDes
{
    Main = 1,
    MoneyQuest,
    Arena,
    Shop,
    BarDrawCard,
    Fusion,
}

/// <summary>Where each "Go" button leads. Each feature adds the destinations that it opens.</summary>
public sealed class Jumps : Singleton<Jumps>
{
    public Dictionary<JumpDes, Action> Destinations { get; } = [];
}

public static partial class UIHelp
{
    /// <summary>Opens the feature; a destination that no feature has added leads nowhere.</summary>
    public static void JumpUI(JumpDes destination) =>
        Jumps.Instance.Destinations.GetValueOrDefault(destination)?.Invoke();
}
