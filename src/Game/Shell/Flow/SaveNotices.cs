namespace RacketRoad.Game.Shell;

/// <summary>Tells the player when the save could not be read, and when it cannot be written.</summary>
internal static class SaveNotices
{
    public static void Watch()
    {
        var store = Runtime.Current.Store;
        var outcome = GameDataMgr.Instance.LoadOutcome;
        if (store.Health == StoreHealth.Lost || outcome == LoadOutcome.Unreadable)
            Tell("Save/Lost");
        else if (store.Health == StoreHealth.RestoredFromBackup || outcome == LoadOutcome.RestoredFromBackup)
            Tell("Save/Restored");
        else if (store.IsFailing)
            Tell("Save/WriteFailed");
        store.WriteFailed += () => Tell("Save/WriteFailed");
    }

    private static void Tell(string textKey) =>
        UILoadManager.Instance.OpenPanel(
            new UICommonTipsData { Title = Loc.Get("Save/Title"), Tips = Loc.Get(textKey) }
        );
}
