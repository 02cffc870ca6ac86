using RacketRoad.Game.Data;

namespace RacketRoad.Game.Features.Recruiting.Draws;

/// <summary>One drawn card: some copies of a hero or a soldier.</summary>
public record struct CardResult(bool IsHero, int SoldierId, int Level, int Num)
{
    private const int HighestSoldierId = 9999;

    public readonly SoldierType Kind => IsHero ? SoldierType.Hero : SoldierType.Soldier;

    public readonly UnitQuality Quality => GameDataMgr.GetUnitQuality(SoldierId, Kind);

    /// <summary>The record that a unit card is filled from.</summary>
    public readonly SoldierData Unit => new() { SoldierId = SoldierId, Level = Level };

    public static bool IsHeroId(int id) => id > HighestSoldierId;

    public static CardResult Of(int id, int level = 1) => new(IsHeroId(id), id, level, Num: 1);
}
