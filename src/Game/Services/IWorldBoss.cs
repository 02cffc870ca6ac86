namespace RacketRoad.Game.Services;

/// <summary>The world boss, as the home screen's entrances lead to it.</summary>
public interface IWorldBoss
{
    /// <summary>Opens the boss's page over whatever shows.</summary>
    void OpenMain();
}
