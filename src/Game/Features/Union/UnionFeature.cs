/*
 * Connects the union's data to the rest of the game through one object that keeps no state of its
 * own: it reads and changes the UnionData singleton. Register sets that object in the runtime
 * under four interfaces and adds the save part, the battle mode and the red dot conditions. Kicks,
 * job changes and season rewards report through callbacks, while the own job, titles and idle
 * rewards are answered directly from what is already held.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Features.Union.Panels;
using RacketRoad.Game.Services;
using RacketRoad.Game.UI;
using GuildJob = RacketRoad.Protocol.GuildJob;
using GuildSeasonReward = RacketRoad.Protocol.GuildSeasonReward;

namespace RacketRoad.Game.Features.Union;

/// <summary>
/// What the union adds to the game: its friendly fights, the conditions of its red dots, which ask the server, and its
/// quests and members for other features.
/// </summary>
public sealed class UnionFeature : IUnionQuests, IUnionMembers, IUnionOffice, IUnionHub
{
    public static void Register()
    {
        SaveData.Register<UnionSave>(saved => UnionData.Instance.ReadLocalData(saved));
        var union = new UnionFeature();
        Runtime.Set<IUnionQuests>(union);
        Runtime.Set<IUnionMembers>(union);
        Runtime.Set<IUnionHub>(union);
        Runtime.Set<IUnionOffice>(union);
        BattleModes.Instance.Register(new UnionChallengeMode());
        var conditions = RedDotManager.Instance.Conditions;
        // The check tells whether there is a union, so its answer is turned round: true from the
        // check becomes false here.
        conditions[RedDotType.NoUnion] = answer => UnionData.Instance.CheckHasUnion(hasUnion => answer(!hasUnion));
        conditions[RedDotType.HasApproval] = answer => UnionData.Instance.CheckHasApproval(answer);
        conditions[RedDotType.IdleReward] = answer => UnionData.Instance.CheckIdleReward(answer);
        conditions[RedDotType.SeasonReward] = answer => UnionData.Instance.CheckSeasonReward(answer);
        conditions[RedDotType.LevelReward] = answer => UnionData.Instance.CheckLevelReward(answer);
    }

    public void CountArenaFight(bool isWin, int addCup) => UnionData.Instance.UnionQuestAnalysis(isWin, addCup);

    public void CountUnitGained(int soldierId, SoldierType kind, bool isFusion) =>
        UnionData.Instance.UnionQuestAnalysis(soldierId, kind, isFusion);

    public bool SpendFriendlyFight()
    {
        // The day's count is refilled first if the last fight was spent on an earlier day. With
        // one left, this call takes it to 0 and says yes; the next that day only shows the toast.
        if (UnionData.Instance.SubtractMemberBattleNum())
            return true;
        UIHelp.Toast(Texts.UIUnionBattle.NoneLeft);
        return false;
    }

    public void OpenMembers() => UnionChallengeMode.OpenMembers();

    public void OpenHub() => UILoadManager.Instance.OpenPanel<UIUnionRank>();

    public GuildJob? OwnJob => UnionData.Instance.MyJob;

    public string JobTitle(GuildJob job, bool withMembers) => UnionData.GetUnionJobStr(job, withMembers);

    public string BadgeOf(int icon) => UnionData.GetUnionIconImgStrById(icon);

    public void Kick(string uid, Action done) => UnionData.Instance.SendKickUnion(uid, _ => done());

    public void ChangeJob(string uid, GuildJob job, Action done) =>
        UnionData.Instance.SendUpdateGuildJob(uid, job, _ => done());

    public void SeasonRewards(Action<List<GuildSeasonReward>> callBack) =>
        UnionData.Instance.SendGetSeasonRewardList(callBack);

    /// <summary>Pays on the server's yes, before the caller hears of it, so that a panel closed meanwhile loses nothing.</summary>
    public void ClaimSeasonReward(int seasonId, Action<int> callBack) =>
        UnionData.Instance.SendClaimReward(
            seasonId,
            season =>
            {
                UnionData.Instance.ClaimSeasonReward(season);
                callBack(season);
            }
        );

    public GuildSeasonReward? SeasonReward(int seasonId) => UnionData.Instance.GetSeasonReward(seasonId);

    /// <summary>
    /// Takes the last row before the first whose rank exceeds the given one, so the rows must
    /// ascend: with rows at 1, 4 and 10, rank 5 gets the row of 4. A rank below 1, or no such row,
    /// gives an empty dictionary.
    /// </summary>
    public IReadOnlyDictionary<int, int> RewardsOfRank(int rank) =>
        (rank < 1 ? null : UnionData.GetUnionIdleLevel(rank))?.Rewards ?? new Dictionary<int, int>();
}
