namespace RacketRoad.Game.Features.Events;

/// <summary>One slot of the lucky wheel. Its chance is a weight, shown in tenths of a percent.</summary>
public readonly record struct LuckyWheelReward(int Id, int Num, int Chance);

/// <summary>The state of a milestone chest. It only moves forward.</summary>
public enum BoxTreasureState
{
    NotGet = 0,
    CanGet = 1,
    Got = 2,
}

/// <summary>A milestone chest of the lucky wheel, which opens after <paramref name="Press"/> spins of the event.</summary>
public sealed record BoxTreasureItem(int Press, int Id, int Num)
{
    public BoxTreasureState State { get; set; }
}
