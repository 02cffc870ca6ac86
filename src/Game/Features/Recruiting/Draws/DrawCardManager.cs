using RacketRoad.Engine.Core;
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Draws;

/// <summary>
/// Every random card comes from here. A kind of draw chooses a library, the library a pool, the pool a group and the
/// group a card. Progress is kept in the settings store.
/// </summary>
public sealed class DrawCardManager : Singleton<DrawCardManager>
{
    public const int NoPick = -1;

    private const int FallbackSoldier = 1001;
    private const int FallbackHero = 10001;
    private const float FallbackWeight = 100;

    private enum CardSource
    {
        ReachedStage = 1,
        UnlockedSoldier = 2,
    }

    /// <summary>Makes sure that the kind has a library and a pool. True when it had to choose new ones.</summary>
    public bool GetPoolId(DrawKind kind)
    {
        var libraries = Libraries(kind);
        if (HoldsLibrary(kind, libraries))
            return false;
        var chosen = UIHelp.RandomIndex(NoPick, libraries);
        Settings.SetInt(kind.LibraryKey, chosen);
        Settings.SetInt(kind.PoolKey, PickPool(chosen));
        return true;
    }

    /// <summary>
    /// The pools that the kind may settle on next: the one in use while its library stays valid, else every pool of
    /// the libraries that it may choose. Asking changes nothing.
    /// </summary>
    public static IEnumerable<int> PossiblePools(DrawKind kind)
    {
        var libraries = Libraries(kind);
        return HoldsLibrary(kind, libraries)
            ? [Settings.GetInt(kind.PoolKey)]
            : libraries.SelectMany(library => Pools(library.Id)).Select(pool => pool.Id).Distinct();
    }

    public int PickPool(int libraryId) => UIHelp.RandomIndex(NoPick, Pools(libraryId));

    /// <summary>Draws one card. A pool with nothing to give yields the plainest soldier or hero.</summary>
    public RewardWeight GetCard(int poolId, bool newBaseRound, int type, int forceType)
    {
        var cards = GetDrawCardList(poolId, newBaseRound, type, forceType);
        if (cards.Count > 0)
            return UIHelp.RandomIndex(cards);
        var id = WantedType(type, forceType) == DrawType.Soldier ? FallbackSoldier : FallbackHero;
        return new RewardWeight(id, FallbackWeight, Level: 1);
    }

    /// <summary>Draws one card of the pool whose id is kept under <paramref name="poolKey"/>.</summary>
    public RewardWeight GetCard(string poolKey, bool newBaseRound, int type, int forceType) =>
        GetCard(Settings.GetInt(poolKey), newBaseRound, type, forceType);

    /// <summary>Counts a draw of the pool and returns the cards of the group that it chose.</summary>
    public List<RewardWeight> GetDrawCardList(int poolId, bool newBaseRound, int type, int forceType)
    {
        var round = new PoolRound(poolId, newBaseRound, type, forceType);
        while (round.Candidates.Count > 0)
        {
            var group = round.ChooseGroup();
            var cards = AvailableCards(group, WantedType(type, forceType));
            if (cards.Count > 0)
                return cards;

            // A forced group need not be a candidate, and would be chosen again and again.
            if (!round.Discard(group))
                break;
        }
        Log.Error($"抽不到卡:{poolId}|{type}|{forceType}");
        return [];
    }

    /// <summary>Draws only a group, by weight alone. Of the pool's progress only the group counters move.</summary>
    public int GetGroupIdByPoolId(int poolId, bool newBaseRound, int type, int forceType) =>
        UIHelp.RandomIndex(NoPick, new PoolRound(poolId, newBaseRound, type, forceType).Candidates);

    public List<EntityData_NewDrawPoolCfg> GetDrawPool(int poolId) =>
        [.. EntityData_NewDrawPoolCfgMgr.Instance.Rows.Where(row => row.PoolID == poolId)];

    public List<EntityData_NewDrawGroupCfg> GetDrawGroup(int groupId) =>
        [.. EntityData_NewDrawGroupCfgMgr.Instance.Rows.Where(row => row.GroupID == groupId)];

    /// <summary>Whether the player has come far enough to draw the card.</summary>
    public static bool IsAvailable(EntityData_NewDrawGroupCfg card)
    {
        var player = GameDataMgr.Instance.PlayerData;
        return card.CardType != DrawType.Soldier
            || (CardSource)card.Source switch
            {
                CardSource.ReachedStage => EntityData_SoldierCfgMgr.Instance[card.CardID].UlockStage <= player.Stage,
                CardSource.UnlockedSoldier => player.UnlockSoldierList.Contains(card.CardID),
                _ => true,
            };
    }

    private static bool HoldsLibrary(DrawKind kind, List<RewardWeight> libraries) =>
        libraries.Exists(library => library.Id == Settings.GetInt(kind.LibraryKey));

    private static List<RewardWeight> Pools(int libraryId) =>
        [
            .. EntityData_NewDrawLibraryCfgMgr
                .Instance.Rows.Where(row => row.LibraryID == libraryId)
                .Select(row => new RewardWeight(row.DrawPoolID, row.DrawPoolWeight)),
        ];

    /// <summary>The libraries that the kind's draws so far have opened, with their weights.</summary>
    private static List<RewardWeight> Libraries(DrawKind kind) =>
        EntityData_NewDrawBaseCfgMgr
            .Instance.Rows.Where(row =>
                row.DrawLibraryType == kind.LibraryType && row.ID != 0 && row.DrawTimes <= kind.Count
            )
            .Select(row => new RewardWeight(row.LibraryID, row.DrawLibraryWeight))
            .ToList();

    private static int WantedType(int type, int forceType) => forceType != DrawType.None ? forceType : type;

    private List<RewardWeight> AvailableCards(int groupId, int type) =>
        [
            .. GetDrawGroup(groupId)
                .Where(card => (type == DrawType.None || card.CardType == type) && IsAvailable(card))
                .Select(card => new RewardWeight(
                    card.CardID,
                    card.CardWeightReal,
                    Level: card.CardLevel,
                    DrawGroupId: card.ID
                )),
        ];
}
