namespace RacketRoad.Game.UI;

/// <summary>The reasons for which a button can carry a red dot.</summary>
public enum RedDotType
{
    None,
    Fusion,
    Resourece,
    NoUnion,
    HasApproval,
    IdleReward,
    SeasonReward,
    LevelReward,
}
