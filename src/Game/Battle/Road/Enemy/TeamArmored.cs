namespace RacketRoad.Game.Battle.Road;

/// <summary>One carriage of the armoured train, which has a model of its own for every kind of load.</summary>
public sealed class TeamArmored : TeamSnow
{
    protected override int CarRow => 40002;

    protected override CarriageModel CargoModel => CarriageModel.Cargo;

    /// <summary>The first of the two empty carriages that follow a guarded one, then the second.</summary>
    protected override CarriageModel EmptyModel(int teamId) =>
        teamId % 3 == 2 ? CarriageModel.SecondEmpty : CarriageModel.FirstEmpty;
}
