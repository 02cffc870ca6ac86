namespace RacketRoad.Game.Data.Save;

/// <summary>The two saved numbers of a claimable reward; each owner gives them its own meaning.</summary>
public record struct RewardSaveState(int Claim1, int Claim2);
