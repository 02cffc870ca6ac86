namespace RacketRoad.Game.Features.Arena.Panels;

/// <summary>The stages of the VS screen.</summary>
public enum MatchState
{
    /// <summary>The VS show plays; the player may still cancel.</summary>
    loading,

    /// <summary>The fight was asked for; the screen waits for the battle's models.</summary>
    waiting,

    /// <summary>The screen closes now.</summary>
    end,
}
