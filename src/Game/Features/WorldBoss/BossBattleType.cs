namespace RacketRoad.Game.Features.WorldBoss;

/// <summary>Whether a boss fight counts.</summary>
public enum BossBattleType
{
    Practice = 0,
    Challenge = 1,
}
