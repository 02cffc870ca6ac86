namespace RacketRoad.Game.Services;

/// <summary>The friendly fights against the members of the player's union.</summary>
public interface IUnionMembers
{
    /// <summary>Uses up one of the day's friendly fights; false, with the player told, when none is left.</summary>
    bool SpendFriendlyFight();

    /// <summary>Opens the list of members, where a friendly fight is picked.</summary>
    void OpenMembers();
}
