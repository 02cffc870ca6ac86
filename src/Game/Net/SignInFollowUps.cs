using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Net;

/// <summary>What the features ask of the server once the player has signed in. Each adds its own at start.</summary>
public sealed class SignInFollowUps : Singleton<SignInFollowUps>
{
    /// <summary>Sent at every sign-in, before the red dots are asked for, in the order added.</summary>
    public List<Action<LoginType>> Requests { get; } = [];

    /// <summary>Sent after the red dots have been asked for: what settles what a lost reply left open.</summary>
    public List<Action> Settlements { get; } = [];

    /// <summary>What takes the server's count of red dots of each kind.</summary>
    public Dictionary<Protocol.RedDotType, Action<int>> RedDots { get; } = [];
}
