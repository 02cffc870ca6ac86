namespace RacketRoad.ContentBuild.Rules;

/// <summary>
/// The yardstick of the balance: a player who wins every stage once, spends all its cash on cards and merges them.
/// Stages pay what those cards cost, and their enemies are measured against that army.
/// </summary>
public sealed class Campaign(GameDesign design)
{
    /// <summary>The cash that winning a stage should bring.</summary>
    public double Income(int stage)
    {
        var price =
            design.Constant(ConstKey.DrawCardCostInitialize).NumValue
            + design.Constant(ConstKey.DrawCardCostAdd).NumValue * CardsBoughtBefore(stage);
        return design.At(stage, curve => curve.Cards)
            * Math.Min(price, design.Constant(ConstKey.DrawCardCostLimit).NumValue);
    }

    /// <summary>The strength of the enemy, before the area's rhythm.</summary>
    public double Threat(int stage) => design.At(stage, curve => curve.Pressure) * ArmyStrength(stage);

    public double EnemyStrength(int stage) => Threat(stage) * design.Balance.StageRhythm.Cycle(stage - 1);

    private double CardsBoughtBefore(int stage) =>
        Numbers.OneTo(stage - 1).Sum(won => design.At(won, curve => curve.Cards));

    private double ArmyStrength(int stage)
    {
        var cards =
            design.Constant(ConstKey.SoldierInitialize).NumValues.Count(id => id != 0) + CardsBoughtBefore(stage);
        var slots = Ids.TruckSlots * design.Constant(ConstKey.UnlockCar).NumValues.Count(opens => opens <= stage);
        var merges = Math.Log2(Math.Max(1, cards / slots));
        return cards * Math.Pow(design.Balance.SoldierGrowth / 2, merges);
    }
}
