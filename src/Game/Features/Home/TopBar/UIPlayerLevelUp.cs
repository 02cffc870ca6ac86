/*
 * Shows the player's new level in a short staged reveal that the confirm button closes. The top
 * bar opens it once its experience animation has passed a level. OnShow first puts the animated
 * parts into their hidden state, then runs one sequence that brings them in, so the reveal starts
 * afresh each time the panel shows.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home.TopBar;

/// <summary>Congratulates the player on a new level.</summary>
public sealed class UIPlayerLevelUp : UIPanel
{
    /// <summary>It often comes over another reveal, whose light would show through an ordinary dim.</summary>
    private static readonly Color Backdrop = UiColors.Dim with { A = 0.9f };

    private Button BtnConfirm = null!,
        BtnBackdrop = null!;
    private Label LevelText = null!;
    private RectNode LvBg = null!,
        Effect01 = null!,
        TextLvUp = null!;

    protected override Node Layout() =>
        Kit.Modal(
                out BtnBackdrop,
                Kit.Ribbon(Texts.UIPlayerLevelUp.Title).As(out TextLvUp),
                Kit.Box(
                    640,
                    560,
                    Kit.Stack(Kit.Rays(900), Kit.Sparkles(640, 640)).Astride(Anchor.Center).As(out Effect01),
                    Kit.Stack(Kit.Icon(Sprites.IconStarBlue, 480), Kit.Text(out LevelText, TextStyles.Jumbo))
                        .Astride(Anchor.Center)
                        .As(out LvBg)
                ),
                Kit.Text(Texts.UIPlayerLevelUp.Tips, TextStyles.Number),
                Kit.Button(ButtonStyle.Main, Texts.UITavern.Confirm, out BtnConfirm)
            )
            .With(Kit.Confetti());

    protected override void OnInit()
    {
        BtnBackdrop.Node.Require<Image>().Color = Backdrop;
        UIHelp.OnBtnClick(BtnConfirm, CloseSelf);
    }

    protected override void OnShow()
    {
        // Read from the game data and not handed over by the opener, so a gain of several levels
        // shows just the last one.
        LevelText.Text = $"{GameDataMgr.Instance.GetPlayerLevel()}";
        LvBg.SetActive(false);
        Effect01.SetActive(false);
        (TextLvUp.Alpha, BtnConfirm.Node.LocalScale) = (0, Vector3.Zero);
        // Light and title come in at 0.1 seconds, the star and button at 0.2, and all is done by
        // 0.4. Unscaled time keeps it running when the game's time is slowed or stopped.
        Tween
            .Sequence(this)
            .SetUnscaled()
            .InsertCallback(0.1f, () => Effect01.SetActive(true))
            .Insert(0.1f, TextLvUp.TweenAlpha(1, 0.2f))
            .InsertCallback(0.2f, () => LvBg.SetActive(true))
            .Insert(0.2f, BtnConfirm.Node.TweenScale(1, 0.2f).SetEase(Ease.OutElastic));
    }
}
