using RacketRoad.Engine.Core;
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Shell;

/// <summary>Tells the player when the save could not be read, or was read in part, and when it cannot be written.</summary>
internal sealed class SaveNotices
{
    private bool isSetAside;

    /// <summary>Listens from before the save is read, for what reading it finds, told once the player can see it.</summary>
    public SaveNotices(object owner) => ListenerType.OnSaveSetAside.Listen(owner, () => isSetAside = true);

    /// <summary>Tells what became of the save at start-up, and from then on whenever it cannot be written.</summary>
    /// <returns>Whether a notice is on its way to the screen.</returns>
    public bool Watch()
    {
        var store = Runtime.Current.Store;
        var outcome = GameDataMgr.Instance.LoadOutcome;
        store.WriteFailed += () => Tell(Loc.Get(Texts.Save.WriteFailed));
        var notice =
            store.Health == StoreHealth.Lost || outcome == LoadOutcome.Unreadable ? Texts.Save.Lost
            : store.Health == StoreHealth.RestoredFromBackup || outcome == LoadOutcome.RestoredFromBackup
                ? Texts.Save.Restored
            : store.IsFailing ? Texts.Save.WriteFailed
            : null;
        List<string> told = [];
        if (notice is not null)
            told.Add(Loc.Get(notice));
        if (isSetAside)
            told.Add(Loc.Get(Texts.Save.SetAside));
        if (told.Count > 0)
            Tell(string.Join("\n\n", told));
        return told.Count > 0;
    }

    private static void Tell(string text) =>
        UILoadManager.Instance.OpenPanel(new UICommonTipsData { Title = Loc.Get(Texts.Save.Title), Tips = text });
}
