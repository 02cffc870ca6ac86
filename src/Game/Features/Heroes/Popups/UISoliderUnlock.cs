/*
 * Pops up a card for one kind of soldier, then its creed and the confirm button, and shrinks the
 * card away on confirm. OnShow fills the card from the config row and sets the timing; ShowCreed
 * and Leave are its later steps. The confirm button stays hidden until ShowCreed, so Leave cannot
 * start before the card has grown in.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Popups;

public sealed record UISoliderUnlockData : IOpenData<UISoliderUnlock>
{
    public int SoldierId { get; init; } = 1001;
}

/// <summary>Presents a kind of soldier that has just become available.</summary>
public sealed class UISoliderUnlock : UIPanel<UISoliderUnlockData>
{
    private RectNode EffectCardUnlockGet = null!,
        PanelUI = null!,
        ContentCreed = null!;
    private Image ImgSoldierHead = null!,
        ImgFrame = null!;
    private Label TextSoldierName = null!,
        TextCreed = null!;
    private Button BtnConfirm = null!;

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Dim(out _),
            Kit.Box(
                    480,
                    652,
                    Kit.Rays(1300),
                    Kit.Icon(out ImgFrame).Stretched(),
                    Kit.Picture(out ImgSoldierHead, 0, 0, ImageFit.Cover).Stretched(new Insets(12, 12, 12, 16)),
                    Kit.Burst(1000)
                )
                .At(Anchor.Center, y: 160)
                .As(out EffectCardUnlockGet),
            Kit.Overlay(
                    Kit.Confetti(),
                    Kit.Ribbon(Texts.UISoliderUnlock.Title).At(Anchor.Center, y: 640),
                    Kit.Text(out TextSoldierName, TextStyles.Banner).FitWidth(900).At(Anchor.Center, y: -250),
                    Kit.Tip(out TextCreed, 800, pointsUp: true).At(Anchor.Center, y: -420).As(out ContentCreed),
                    Kit.Button(ButtonStyle.Main, Texts.UITavern.Confirm, out BtnConfirm).At(Anchor.Center, y: -640)
                )
                .Stretched()
                .As(out PanelUI)
        );

    protected override void OnShow()
    {
        // The row supplies the frame through its grade, the portrait as "long_" plus its icon
        // name, and the name and creed texts.
        var row = EntityData_SoldierCfgMgr.Instance[Data.SoldierId];
        ImgFrame.SpriteName = UIHelp.GetQualityKuangPath(row.Grade);
        ImgSoldierHead.SpriteName = "long_" + row.HeadIcon;
        TextSoldierName.Bind(row.NameID);
        TextCreed.Bind(row.Creed);
        // Leave hides this whole panel, so another showing has to bring it back before the creed
        // and the button are hidden singly.
        PanelUI.SetActive(true);
        ContentCreed.SetActive(false);
        BtnConfirm.Node.SetActive(false);
        UIHelp.OnBtnClick(BtnConfirm, Leave);
        EffectCardUnlockGet.Scaled(0).TweenScale(1, 0.4f).SetEase(Ease.OutBack);
        // The card grows for 0.4 s; the creed follows 0.1 s after it stands at full size.
        Tween.Delayed(this, 0.5f, ShowCreed);
    }

    private void ShowCreed()
    {
        BtnConfirm.Node.SetActive(true);
        ContentCreed.SetActive(true);
        ContentCreed.Scaled(0).TweenScale(1, 0.2f);
    }

    private void Leave()
    {
        // Takes the confirm button away with the text, so it cannot be pressed again during the
        // one-second shrink.
        PanelUI.SetActive(false);
        Tween
            .Sequence(this)
            .Append(EffectCardUnlockGet.TweenScale(0, 1).SetEase(Ease.InBack))
            .AppendCallback(CloseSelf);
    }
}
