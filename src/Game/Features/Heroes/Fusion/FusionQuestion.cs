/*
 * Asks the player to confirm a step, with a text and a row of cards that the subclass supplies.
 * Layout builds the row and the label empty, and OnShow fills them from Cards and TextKey. Close,
 * cancel and the backdrop just close the panel; confirm goes on to OnConfirm.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Fusion;

/// <summary>A question of the fusion screens, under the cards or the picture that it is about.</summary>
public abstract class FusionQuestion<TData> : UIPanel<TData>
    where TData : class, new()
{
    private Button BtnClose = null!,
        BtnCancel = null!,
        BtnConfirm = null!;
    private RectNode ContentCards = null!;
    private Label TextTips = null!;
    private PanelFrame Frame = null!;

    protected abstract string TextKey { get; }

    /// <summary>
    /// A subclass that has no cards to show leaves this as it is and gets a single unlock picture.
    /// </summary>
    protected virtual IEnumerable<RectNode> Cards => [Kit.Icon(Sprites.UnlockFusion, 220)];

    protected abstract void OnConfirm();

    protected override Node Layout() =>
        Kit.Dialog(
                Texts.UIGuide.Tips,
                out BtnClose,
                Kit.Row(32).As(out ContentCards),
                Kit.Text(out TextTips),
                Kit.Row(
                    32,
                    Kit.Button(ButtonStyle.Neutral, Texts.UIFusion.Cancel, out BtnCancel),
                    Kit.Button(ButtonStyle.Confirm, Texts.UITavern.Confirm, out BtnConfirm)
                )
            )
            .As(out Frame);

    protected override void OnShow()
    {
        ContentCards.Hold(Cards);
        TextTips.Bind(TextKey);
        foreach (var refusal in (Button[])[BtnClose, BtnCancel, Frame.Backdrop!])
            UIHelp.OnBtnClick(refusal, CloseSelf);
        UIHelp.OnBtnClick(
            BtnConfirm,
            () =>
            {
                // The question closes before the action runs, so a panel that OnConfirm opens does
                // not find it still there.
                CloseSelf();
                OnConfirm();
            }
        );
    }
}
