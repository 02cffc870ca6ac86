/*
 * Offers mail and settings as two shortcuts over a dimmed backdrop, which closes the menu when
 * tapped. Layout fills the button and badge fields through its out parameters, so it must have run
 * before OnInit wires the taps and sets the badge.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Features.Mailbox;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home.Options;

/// <summary>The little menu under the gear: mail or settings.</summary>
public sealed class UISettingPrepositionDialog : UIPanel
{
    private Button Mask = null!,
        BtnMail = null!,
        BtnSetting = null!;
    private Label TextTips = null!;
    /// <summary>
    /// The whole badge, with TextTips inside it, so switching this node off hides the number too.
    /// </summary>
    private RectNode ImgTips = null!;

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Dim(out Mask),
            Kit.Row(
                    gap: 48,
                    Kit.FeatureButton(Sprites.MailClosed, Texts.UIInbox.Title, out BtnMail)
                        .With(Kit.Badge(out TextTips).As(out ImgTips)),
                    Kit.FeatureButton(Sprites.IconGear, Texts.UISetting.Title, out BtnSetting)
                )
                .On(Surface.Blue, padding: 40)
                .FitWidth()
                .At(Anchor.TopRight, -Kit.Margin, -272)
                .Change(menu => menu.Add<PopIn>())
        );

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(Mask, CloseSelf);
        UIHelp.OnBtnClick(
            BtnMail,
            () =>
            {
                // The menu closes itself first, so that it is not left open beneath the mail
                // dialog.
                CloseSelf();
                Panels.OpenPanel<UIMailDialog>();
            }
        );
        UIHelp.OnBtnClick(
            BtnSetting,
            () =>
            {
                CloseSelf();
                Entrance.Settings.Report();
                Panels.OpenPanel<UISetting>();
            }
        );
        // Set once, as the menu initialises: a RedNum of 3 shows "3", and 0 hides the badge.
        ImgTips.SetActive(MailData.Instance.RedNum > 0);
        TextTips.Text = $"{MailData.Instance.RedNum}";
    }
}
