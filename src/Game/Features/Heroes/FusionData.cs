using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes;

/// <summary>What the fusion screens remember: the two wish lists, the sort order and the first visit.</summary>
public sealed class FusionData(FusionSave record)
{
    /// <summary>The soldier list is sorted by id rather than by level.</summary>
    public bool IsSortById
    {
        get => record.FusionIsSortById;
        set
        {
            record.FusionIsSortById = value;
            GameDataMgr.Instance.SaveData();
        }
    }

    /// <summary>The player has opened a fusion screen, which puts out the red dot.</summary>
    public bool IsFirstUnlock
    {
        get => record.FusionIsFirstUnlock;
        set
        {
            record.FusionIsFirstUnlock = value;
            RedDotManager.Instance.NotifyAll(RedDotType.Fusion);
            GameDataMgr.Instance.SaveData();
        }
    }

    public IReadOnlyList<int> WishList => record.FusionWishList;
    public IReadOnlyList<int> WishHeroList => record.FusionHeroWishList;

    public void AddWishList(int soldierId)
    {
        record.FusionWishList.Add(soldierId);
        SaveAndReport("wishlistInput", soldierId);
    }

    public void RemoveWishList(int soldierId)
    {
        record.FusionWishList.Remove(soldierId);
        SaveAndReport("wishlistOutput", soldierId);
    }

    public void AddHeroWishLish(int heroId)
    {
        record.FusionHeroWishList.Add(heroId);
        GameDataMgr.Instance.SaveData();
    }

    public void RemoveHeroWishList(int heroId)
    {
        record.FusionHeroWishList.Remove(heroId);
        GameDataMgr.Instance.SaveData();
    }

    private static void SaveAndReport(string change, int soldierId)
    {
        GameDataMgr.Instance.SaveData();
        ZetSdk.LogEvent("Fusionwishlist", ("level", GameDataMgr.Instance.PlayerData.Stage), (change, soldierId));
    }
}
