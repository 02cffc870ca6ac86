namespace RacketRoad.Game.Features.Tutorial.Mailbox;

/// <summary>What the dialog of received items lists.</summary>
public sealed class UIMailItemsGetDialogData
{
    /// <summary>The items, as "id;count|id;count".</summary>
    public string ItemInfoList { get; init; } = "";
    public Action? OnCloseCallBack { get; init; }
}
