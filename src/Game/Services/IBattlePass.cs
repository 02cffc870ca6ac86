namespace RacketRoad.Game.Services;

/// <summary>The player's progress on the season's pass, and its premium track.</summary>
public interface IBattlePass
{
    /// <summary>Whether the player bought the premium track this season.</summary>
    bool IsPremium { get; }

    /// <summary>The levels of this season; 0 until the season has come from the server.</summary>
    int MaxLevel { get; }

    int Level { get; }

    /// <summary>The medals gathered towards the next level.</summary>
    int Exp { get; }

    /// <summary>The medals that a level needs; the current level when none is given.</summary>
    int NextLevelExp(int level = -1);

    /// <summary>The first level with a reward waiting, or 0 when none waits.</summary>
    int AvailableLevel();

    /// <summary>Unlocks the premium track, once it is paid for.</summary>
    void BuyPremium();

    /// <summary>Opens the screen of the season's levels and rewards.</summary>
    void OpenPass();

    /// <summary>Opens the offer of the premium track.</summary>
    void OpenPremiumOffer();

    /// <summary>Puts away the replay of a medal gain, for a screen that shows the gain its own way.</summary>
    void CloseGainReplay();
}
