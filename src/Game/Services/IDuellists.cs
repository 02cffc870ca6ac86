namespace RacketRoad.Game.Services;

/// <summary>The two players of the duel being fought, as the battle's screens name them.</summary>
public interface IDuellists
{
    string PlayerName { get; }

    string EnemyName { get; }
}
