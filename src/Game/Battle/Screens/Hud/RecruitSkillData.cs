namespace RacketRoad.Game.Battle.Screens.Hud;

/// <summary>The player's store of strike missiles.</summary>
public sealed class RecruitSkillData
{
    public int SkillCount { get; set; } = 1;

    /// <summary>A launch has been asked for and is not done yet.</summary>
    public bool IsReleaseSkill { get; set; }

    public void ResetData() => (SkillCount, IsReleaseSkill) = (1, false);
}
