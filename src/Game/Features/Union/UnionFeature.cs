using RacketRoad.Engine.Core;
using RacketRoad.Game.Battle.Modes;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Features.Union.Panels;
using RacketRoad.Game.Services;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Union;

/// <summary>
/// What the union adds to the game: its friendly fights, the conditions of its red dots, which ask the server, and its
/// quests and members for other features.
/// </summary>
public sealed class UnionFeature : IUnionQuests, IUnionMembers, IUnionHub
{
    public static void Register()
    {
        SaveData.Register<UnionSave>(saved => UnionData.Instance.ReadLocalData(saved));
        var union = new UnionFeature();
        Runtime.Set<IUnionQuests>(union);
        Runtime.Set<IUnionMembers>(union);
        Runtime.Set<IUnionHub>(union);
        BattleModes.Instance.Register(new UnionChallengeMode());
        var conditions = RedDotManager.Instance.Conditions;
        conditions[RedDotType.NoUnion] = answer => UnionData.Instance.CheckHasUnion(hasUnion => answer(!hasUnion));
        conditions[RedDotType.HasApproval] = answer => UnionData.Instance.CheckHasApproval(answer);
        conditions[RedDotType.IdleReward] = answer => UnionData.Instance.CheckIdleReward(answer);
        conditions[RedDotType.SeasonReward] = answer => UnionData.Instance.CheckSeasonReward(answer);
        conditions[RedDotType.LevelReward] = answer => UnionData.Instance.CheckLevelReward(answer);
    }

    public void CountArenaFight(bool isWin, int addCup) => UnionData.Instance.UnionQuestAnalysis(isWin, addCup);

    public void CountUnitGained(int soldierId, SoldierType kind, bool isFusion) =>
        UnionData.Instance.UnionQuestAnalysis(soldierId, kind, isFusion);

    public void SpendFriendlyFight() => UnionData.Instance.SubtractMemberBattleNum();

    public void OpenMembers() => UnionChallengeMode.OpenMembers();

    public void OpenHub() => UILoadManager.Instance.OpenPanel<UIUnionRank>();
}
