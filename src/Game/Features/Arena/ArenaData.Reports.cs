using RacketRoad.Engine.Core;
using RacketRoad.Game.Data;
using RacketRoad.Game.Net;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Arena;

// What other features tell the server through the arena.
public sealed partial class ArenaData
{
    /// <summary>Where the inventory's journal says a won challenge's rewards came from.</summary>
    public const string VictorySource = "arena_victory";

    /// <summary>Battle-pass items that every won challenge pays.</summary>
    public const int VictoryPassItems = 1;

    /// <summary>Reports a won stage. A refusal is not worth the player's attention.</summary>
    public void PassmainLevel(int level, Action? callBack = null) =>
        NetworkManager.Instance.Post(
            Routes.PassMainLevel,
            new PassMainLevelRequest { CommonRequest = ServerUtil.GetCommon(), PassId = level },
            _ => callBack?.Invoke()
        );

    /// <summary>Reports how many heroes stand at their highest star.</summary>
    public void SavefullStarHero(int num, Action? callBack = null) =>
        NetworkManager.Instance.Post(
            Routes.SaveFullStarHero,
            new SaveFullStarHeroRequest { CommonRequest = ServerUtil.GetCommon(), HeroNum = num },
            _ => callBack?.Invoke()
        );

    /// <summary>
    /// Reports the result of the challenge under way, by its fight, or that the player left it, which loses it. The
    /// server's result is the one that counts: it fights the challenge again itself, and its reply says whether it was
    /// won and the cups won or lost. A win is paid here, before the caller hears of it, so that it is paid once whether
    /// or not anyone still waits for the reply.
    /// </summary>
    public void EndBattle(
        string playerId,
        bool isWin,
        Action<ArenaEndBattleResponse>? callBack = null,
        bool isLeft = false
    ) =>
        NetworkManager.Instance.Post(
            Routes.ArenaEndBattle,
            new ArenaEndBattleRequest
            {
                CommonRequest = ServerUtil.GetCommon(),
                PlayerId = playerId,
                IsWin = isWin,
                FightId = FightId,
                IsLeft = isLeft,
            },
            reply =>
            {
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                var won = reply.IsWin;
                if (won != isWin)
                    Log.Warning($"Arena fight {FightId}: the server's replay says {(won ? "won" : "lost")}.");
                ShowCupAdd = won ? reply.CupNum : 0;
                if (won)
                    PayVictory();
                callBack?.Invoke(reply);
                Offered.Get<IUnionQuests>().CountArenaFight(won, reply.CupNum);
                if (won)
                    NoteMasterRank(SelfPlayerInfo.CupNum + reply.CupNum);
                LogChallenge(won);
            }
        );

    /// <summary>
    /// The cash of a won challenge: that of the highest tier whose cups the player's reach, by the cups the arena last
    /// heard of, before the fight's change. A tier that would pay nothing pays what the top tier does.
    /// </summary>
    public int GetSelfMoneyNum()
    {
        var tiers = EntityData_ArenaSingleRewardCfgMgr.Instance.Rows;
        if (tiers.Count == 0)
            return 0;
        // Below the lowest tier the player is in the lowest one.
        var tier = tiers.TakeWhile(row => row.ArenaScore <= SelfPlayerInfo.CupNum).LastOrDefault() ?? tiers[0];
        return tier.CashReward != 0 ? tier.CashReward : tiers[^1].CashReward;
    }

    private void PayVictory()
    {
        var items = GameDataMgr.Instance.ItemListData;
        items.AddItemNum(ConstValue.ItemMoney, GetSelfMoneyNum(), VictorySource, isSave: false, playEffect: false);
        items.AddItemNum(ConstValue.ItemPass, VictoryPassItems, VictorySource, isSave: true, playEffect: false);
    }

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
