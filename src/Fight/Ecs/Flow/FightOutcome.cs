namespace RacketRoad.Fight.Ecs.Flow;

/// <summary>How a fight stands for the player: open until its rule names a winner.</summary>
public enum FightOutcome
{
    Open,
    Won,
    Lost,
}
