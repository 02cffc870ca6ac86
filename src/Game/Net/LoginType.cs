namespace RacketRoad.Game.Net;

/// <summary>Why the game signs in.</summary>
public enum LoginType
{
    /// <summary>From start-up or its retry; also fetches the activity configurations.</summary>
    StartUp = 1,

    /// <summary>From a screen that needs the current season.</summary>
    Refresh = 2,
}
