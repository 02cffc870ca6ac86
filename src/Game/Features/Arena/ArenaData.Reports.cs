using RacketRoad.Game.Features.Union;
using RacketRoad.Game.Net;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Arena;

// What other features tell the server through the arena.
public sealed partial class ArenaData
{
    /// <summary>Reports a won stage. A refusal is not worth the player's attention.</summary>
    public void PassmainLevel(int level, Action? callBack = null) =>
        NetworkManager.Instance.Post<CommonResponse>(
            RouterMap.PassMainLevel,
            new PassMainLevelRequest { CommonRequest = ServerUtil.GetCommon(), PassId = level },
            _ => callBack?.Invoke()
        );

    /// <summary>Reports how many heroes stand at their highest star.</summary>
    public void SavefullStarHero(int num, Action? callBack = null) =>
        NetworkManager.Instance.Post<CommonResponse>(
            RouterMap.SaveFullStarHero,
            new SaveFullStarHeroRequest { CommonRequest = ServerUtil.GetCommon(), HeroNum = num },
            _ => callBack?.Invoke()
        );

    /// <summary>Reports a fight's result; the reply carries the cups won or lost.</summary>
    public void EndBattle(string playerId, bool isWin, Action<ArenaEndBattleResponse>? callBack = null) =>
        NetworkManager.Instance.Post<ArenaEndBattleResponse>(
            RouterMap.ArenaEndBattle,
            new ArenaEndBattleRequest
            {
                CommonRequest = ServerUtil.GetCommon(),
                PlayerId = playerId,
                IsWin = isWin,
            },
            reply =>
            {
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                ShowCupAdd = isWin ? reply.CupNum : 0;
                callBack?.Invoke(reply);
                UnionData.Instance.UnionQuestAnalysis(isWin, reply.CupNum);
                if (isWin)
                    NoteMasterRank(SelfPlayerInfo.CupNum + reply.CupNum);
                LogChallenge(isWin);
            }
        );

    private void NoteMasterRank(int cups)
    {
        if (HasEnterMasterRank || cups < ConstValue.ArenaMasterCup)
            return;
        HasEnterMasterRank = true;
        SaveLocalData();
    }

    private void LogChallenge(bool isWin) =>
        ZetSdk.LogEvent(
            isWin ? "ChallengeVictory" : "ChallengeFailed",
            ("level", SelfPlayerInfo.CupNum),
            ("ownScore", SelfPlayerInfo.CupNum),
            ("opScore", EnemyPlayerInfo.CupNum),
            ("ownPower", SelfPlayerInfo.BattlePower),
            ("opPower", EnemyPlayerInfo.BattlePower),
            ("opFormation", EnemyTeamInfo)
        );
}
