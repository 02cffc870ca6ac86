namespace RacketRoad.Game.Services;

/// <summary>The tavern's two draw slots, as a section that another page may place in its own list.</summary>
public interface IDrawSlots
{
    /// <summary>A new section, which keeps its counters with the tavern's.</summary>
    RectNode CreateSection();
}
