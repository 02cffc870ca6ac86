/*
 * Defines the battle HUD and the unit counts it is opened with.
 */
namespace RacketRoad.Game.Battle.Screens;

/// <summary>How many units each side starts with.</summary>
public sealed record UIBattleLayerData : IOpenData<UIBattleLayer>
{
    public int ArmyTotalNum { get; init; }
    public int EnemyTotalNum { get; init; }
}

/// <summary>The HUD of a battle.</summary>
public sealed class UIBattleLayer : UIPanel<UIBattleLayerData>
{
    /// <summary>
    /// Created once with the panel and returned by each GetRecruitSkillData call, so nothing here
    /// resets it between showings.
    /// </summary>
    private readonly RecruitSkillData skillData = new();

    public RecruitSkillData GetRecruitSkillData() => skillData;

    public void UpdateArmyNum(int ourArmyNum, int enemyNum, int moneyNum) { }

    public void SetBackBtnState(bool state) { }

    protected override Node Layout() => new RectNode();
}
