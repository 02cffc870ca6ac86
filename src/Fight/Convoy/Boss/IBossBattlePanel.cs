namespace RacketRoad.Fight.Convoy.Boss;

/// <summary>What a change of the boss's form needs of the battle's panel.</summary>
public interface IBossBattlePanel
{
    /// <summary>The change waits until this is false.</summary>
    bool BossUseingSkill { get; }

    void ShowBossSkills();

    /// <summary>The fight stands still for that long while the form changes, but the boss's clocks run on.</summary>
    void StandStill(float seconds);
}
