using RacketRoad.Game.Data;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.CardFlip;

/// <summary>The way into the card-flip event, from the home map and from a hero's sources.</summary>
public static class CardMasterEntry
{
    /// <summary>Resumes a round left unfinished on its page, or opens the event's heroes. Nothing opens while no event runs.</summary>
    public static void Open()
    {
        var hub = GameDataMgr.Instance;
        if (hub.GetActiveActivity() is not { } activity)
            return;
        if (hub.CardMasterData.Enter(activity) is { } page)
            UILoadManager.Instance.OpenPanel(new UICardMasterDrawData { CardMasterCfg = activity, SelectIndex = page });
        else
            UILoadManager.Instance.OpenPanel(new UICardMasterData { CardMasterCfg = activity });
    }

    /// <summary>The start and end of the event as short dates.</summary>
    internal static (string Start, string End) Dates(EntityData_CardMasterCfg activity) =>
        (EventDates.Short(activity.StartTime), EventDates.Short(activity.EndTime));
}
