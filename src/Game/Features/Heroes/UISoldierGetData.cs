namespace RacketRoad.Game.Features.Heroes;

/// <summary>The soldiers that the popup presents, one after another.</summary>
public sealed class UISoldierGetData
{
    public Queue<SoldierGain> SoldierInfo { get; init; } = [];
    public bool ShowBoxAnim { get; init; }

    /// <summary>Experience already paid, which the popup shows as it closes.</summary>
    public int AddPlayerExp { get; init; }
    public Action? CloseCall { get; init; }
}
