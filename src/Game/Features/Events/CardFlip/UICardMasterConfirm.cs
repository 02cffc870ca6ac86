using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.CardFlip;

/// <summary>Why the confirmation was asked for.</summary>
public enum CardMasterDlgType
{
    /// <summary>No rounds are left.</summary>
    EmptyRound = 0,

    /// <summary>A round is to end with cards still face down.</summary>
    EndRound = 1,
}

public sealed record UICardMasterConfirmData : IOpenData<UICardMasterConfirm>
{
    public CardMasterDlgType Type { get; init; } = CardMasterDlgType.EmptyRound;
    public string? RoundText { get; init; }
}

/// <summary>A two-line question of the card flip; the wheel borrows it as a plain message.</summary>
public sealed partial class UICardMasterConfirm : UIPanel<UICardMasterConfirmData>
{
    private Action? confirmListener;

    public void AddConfirmListener(Action listener) => confirmListener = listener;

    /// <summary>Turns the dialog into the wheel's message, whose button only does what it is given.</summary>
    public void LuckyWheelTips(string label, string round, Action confirm)
    {
        TextLabel.Text = label;
        TextRound.Text = round;
        UIHelp.OnBtnClick(BtnConfirm, confirm);
    }

    protected override void OnShow()
    {
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        UIHelp.OnBtnClick(Mask, CloseSelf);
        UIHelp.OnBtnClick(BtnConfirm, OnConfirm);
        TextLabel.Bind(
            Data.Type == CardMasterDlgType.EmptyRound
                ? Texts.UICardMasterConfirm.Tips2
                : Texts.UICardMasterConfirm.Tips1
        );
        TextRound.Text = Data.RoundText ?? "";
    }
}
