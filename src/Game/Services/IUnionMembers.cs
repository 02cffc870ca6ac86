namespace RacketRoad.Game.Services;

/// <summary>The friendly fights against the members of the player's union.</summary>
public interface IUnionMembers
{
    /// <summary>Uses up one of the day's friendly fights.</summary>
    void SpendFriendlyFight();

    /// <summary>Opens the list of members, where a friendly fight is picked.</summary>
    void OpenMembers();
}
