namespace RacketRoad.Fight.Convoy;

/// <summary>
/// The enemy heroes of a stage's story, who ride along in their seats and never fight: one who surrenders, one in a
/// cage and one who carries a reward. Only a kind of battle that plays the stage's story seats them at all.
/// </summary>
public static class StoryHeroes
{
    public const int Surrenders = 5;
    public const int Caged = 6;
    public const int Rewards = 7;

    /// <summary>Whether that row of the hero table is a hero of a story.</summary>
    public static bool Is(int heroId) =>
        EntityData_HeroCfgMgr.Instance.GetDataByID(heroId)?.Herotype is Surrenders or Caged or Rewards;
}
