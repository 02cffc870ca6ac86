using RacketRoad.Game.Features.Events.CardFlip;
using RacketRoad.Game.Features.Events.Wheel;

namespace RacketRoad.Playtest.Monkey;

/// <summary>The screens of the card flip and the lucky wheel, so that a run tells which of them it never came to.</summary>
public static class EventsReach
{
    public static readonly string[] All =
    [
        nameof(UICardMaster),
        nameof(UICardMasterTip),
        nameof(UICardMasterDraw),
        nameof(UICardMasterConfirm),
        nameof(UITurnplate),
        nameof(UITurnplateTips),
        nameof(UITurnplateWindow),
    ];
}
