namespace RacketRoad.Game.Features.Recruiting.Results;

/// <summary>The cards of a ten- or thirty-draw.</summary>
public sealed class UITavernGetCardTips : UIPanel
{
    /// <summary>Shows cards that came from elsewhere than a draw.</summary>
    public static void ShowReceived(List<CardResult> cards, Action closed) => closed();

    protected override Node Layout() => new RectNode();
}
