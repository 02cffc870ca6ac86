namespace RacketRoad.Game.Battle.Views.Effects;

/// <summary>How an effect moves.</summary>
public enum BulletMove
{
    Straight,
    Arc,
    Beam,
    TripleSweep,
    Sweep,
}
