namespace RacketRoad.Game.Services;

/// <summary>The way into the union's pages, for the buildings and links that lead there.</summary>
public interface IUnionHub
{
    /// <summary>Opens the union hub: the season's ranking and the player's own union.</summary>
    void OpenHub();
}
