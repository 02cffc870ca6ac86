using RacketRoad.Engine.Core;

namespace RacketRoad.Game.Battle.Ecs.Units;

/// <summary>What the kind of battle and the player's way so far ask of the units' rules.</summary>
public interface IFightGround
{
    /// <summary>Whether units fight on open ground rather than on the vehicles' decks.</summary>
    bool OnOpenGround { get; }

    /// <summary>Whether units take up the skills they keep for the dead.</summary>
    bool AgainstZombies { get; }

    /// <summary>The stage that the player has reached, which the early stages' rules depend on.</summary>
    int PlayerStage { get; }
}

/// <summary>The ground of the fights of the current game, as whoever hosts them has told it.</summary>
public static class FightGround
{
    /// <summary>A fight that nobody has told of its ground: on the road, against the living, past the early stages.</summary>
    private static readonly IFightGround Road = new RoadGround();

    public static IFightGround Current => Runtime.Find<IFightGround>() ?? Road;

    public static void Tell(IFightGround ground) => Runtime.Set(ground);

    private sealed class RoadGround : IFightGround
    {
        public bool OnOpenGround => false;

        public bool AgainstZombies => false;

        public int PlayerStage => int.MaxValue;
    }
}
