using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Union;

// The questions behind the union's red dots. One that needs the server is answered later, or never on an error.
public sealed partial class UnionData
{
    /// <summary>Only a player who could join a union and has not looked at them yet is ever found without one.</summary>
    public void CheckHasUnion(Action<bool> callBack)
    {
        var isKnown = HasEnterUnion || MyUnionInfo is not null || MyUnionRankInfo is not null;
        if (isKnown || !GameDataMgr.Instance.IsFunctionUnlock(UnlockFunKey.Union))
            callBack(true);
        else
            SendGetMyUnionInfo(_ => callBack(MyUnionInfo is not null));
    }

    public void CheckHasApproval(Action<bool> callBack)
    {
        var me = MyUnionMember.Find(member => member.PlayerId == Profile.Uid);
        if (MyUnionInfo is null || (me is not null && !IsHavePermit(me.PlayerJob, UnionPermit.Applications)))
            callBack(false);
        else
            SendGetUnionApprovalInfo(reply => callBack(reply.InfoList.Count > 0), idx: 0, len: 1, isForce: false);
    }

    /// <summary>Whether the idle chest has stopped filling.</summary>
    public void CheckIdleReward(Action<bool> callBack)
    {
        if (MyUnionInfo is null)
            callBack(false);
        else if (RewardClaimTime == 0)
            SendGetMyUnionRank(_ => callBack(IsIdleChestFull()));
        else
            callBack(IsIdleChestFull());
    }

    public void CheckSeasonReward(Action<bool> callBack)
    {
        if (MyUnionInfo is null)
            callBack(false);
        else
            SendGetSeasonRewardList(rewards =>
                callBack(rewards.Any(reward => reward.RankNum >= 1 && !reward.IsClaimed))
            );
    }

    public void CheckLevelReward(Action<bool> callBack)
    {
        if (MyUnionInfo is null)
            callBack(false);
        else
            SendGetUnionLevelExp(reply => callBack(reply.RewardList.Any(reward => !reward.IsClaimed)), isForce: false);
    }

    private bool IsIdleChestFull() =>
        MyUnionRankInfo is not null
        && GetUnionIdleLevel(MyUnionRankInfo.RankNum) is { } tier
        && IdleChestFill.Of(tier, RewardClaimTime, TimeTool.GetTimeStamp()).IsFull(tier);
}
