using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Union;

/// <summary>
/// What a member's idle chest has gathered since the last claim: each amount is the hours passed times its hourly rate,
/// rounded down, and nothing while the claim lies ahead of the clock.
/// </summary>
public readonly record struct IdleChestFill(long Cash, long Gems, long Coins)
{
    public static IdleChestFill Of(EntityData_UnionIdleBoxCfg tier, long claimTime, long now)
    {
        var hours = Math.Max(0, now - claimTime) / (float)TimeTool.Hour;
        return new(Amount(hours, tier.Cash), Amount(hours, tier.Gem), Amount(hours, tier.UnionCoin));
    }

    /// <summary>The amounts that a claim pays: at most the tier's caps.</summary>
    public IdleChestFill CappedBy(EntityData_UnionIdleBoxCfg tier) =>
        new(Math.Min(Cash, tier.CashMax), Math.Min(Gems, tier.GemMax), Math.Min(Coins, tier.UnionCoinMax));

    /// <summary>Whether the chest has stopped filling: some amount is past its cap.</summary>
    public bool IsFull(EntityData_UnionIdleBoxCfg tier) =>
        Cash > tier.CashMax || Gems > tier.GemMax || Coins > tier.UnionCoinMax;

    private static long Amount(float hours, int perHour) => (long)MathF.Floor(hours * perHour);
}
