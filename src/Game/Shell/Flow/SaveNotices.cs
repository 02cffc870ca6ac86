using RacketRoad.Engine.Core;
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Shell;

/// <summary>Tells the player when the save could not be read, and when it cannot be written.</summary>
internal static class SaveNotices
{
    /// <summary>Tells what became of the save at start-up, and from then on whenever it cannot be written.</summary>
    /// <returns>Whether a notice is on its way to the screen.</returns>
    public static bool Watch()
    {
        var store = Runtime.Current.Store;
        var outcome = GameDataMgr.Instance.LoadOutcome;
        store.WriteFailed += () => Tell("Save/WriteFailed");
        var notice =
            store.Health == StoreHealth.Lost || outcome == LoadOutcome.Unreadable ? "Save/Lost"
            : store.Health == StoreHealth.RestoredFromBackup || outcome == LoadOutcome.RestoredFromBackup
                ? "Save/Restored"
            : store.IsFailing ? "Save/WriteFailed"
            : null;
        if (notice is not null)
            Tell(notice);
        return notice is not null;
    }

    private static void Tell(string textKey) =>
        UILoadManager.Instance.OpenPanel(
            new UICommonTipsData { Title = Loc.Get("Save/Title"), Tips = Loc.Get(textKey) }
        );
}
