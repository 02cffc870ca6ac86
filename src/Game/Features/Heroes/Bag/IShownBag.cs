using RacketRoad.Game.Battle.Merge;

namespace RacketRoad.Game.Features.Heroes.Bag;

/// <summary>The bag on show, as the merge board drags units onto it and out of it.</summary>
public interface IShownBag
{
    /// <summary>Whether the bag's area holds that point of the screen.</summary>
    bool Covers(Vector2 screenPoint);

    /// <summary>The unit of the soldier card at that point, or 0.</summary>
    int CardAt(Vector2 screenPoint);

    /// <summary>Shows a unit from the board as a card under the pointer; null takes the card away.</summary>
    void Carry(GridInfo? unit);
}
