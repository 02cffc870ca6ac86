/*
 * Lays out one union quest: picture, text with progress bar, and reward above the button. Create
 * calls Layout once, and InitQuestItem then sets the stored parts from the quest.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Union.Panels;

public sealed partial class UnionQuestItem
{
    /// <summary>
    /// ClaimedAlpha dims only the description of a claimed quest; ButtonWidth is shared by both
    /// buttons and their stack, so the column keeps its width whichever is shown.
    /// </summary>
    private const float ButtonWidth = 184,
        ClaimedAlpha = 0.7f;

    private Label Desc = null!,
        Progress = null!,
        Award = null!;
    private Image ProcessFill = null!,
        Picture = null!;
    private Button BtnYellow = null!,
        BtnGreen = null!;
    /// <summary>
    /// Full marks a bar that has reached its target, while Tick takes the buttons' place once the
    /// reward is claimed.
    /// </summary>
    private RectNode Full = null!,
        Tick = null!;

    /// <summary>
    /// The two buttons and Tick are stacked on one spot, so InitQuestItem must leave at most one of
    /// them on.
    /// </summary>
    private RectNode Layout() =>
        Kit.ListRow(
                Kit.Stack(Kit.Shape(Sprites.Circle, UiColors.Sand).Sized(120, 120), Kit.Icon(out Picture, 96)),
                Kit.Column(
                        gap: 12,
                        Kit.Text(out Desc, TextStyles.Objective, "txt_desc").FillWidth(),
                        Kit.Bar(out ProcessFill, out Progress, BarColor.Gold, "Process", "txt_exp_press")
                            .FillWidth()
                            .With(Kit.Icon(Sprites.IconTick, 52).Astride(Anchor.Right).As(out Full, "Full"))
                    )
                    .FillWidth()
                    .Aligned(Anchor.Left),
                Kit.Column(
                    gap: 8,
                    Kit.Amount(Sprites.ItemIconExp, out Award, 56, "txt_award_count"),
                    Kit.Stack(
                            Kit.Button(ButtonStyle.Main, Texts.UIUnionQuest.Claim, out BtnYellow, name: "btn_yellow")
                                .Compact()
                                .Wide(ButtonWidth),
                            Kit.Button(ButtonStyle.Confirm, Texts.UIUnionQuest.Go, out BtnGreen, name: "btn_green")
                                .Compact()
                                .Wide(ButtonWidth),
                            Kit.Icon(Sprites.IconTick, 80).As(out Tick)
                        )
                        .Wide(ButtonWidth)
                )
            )
            .AtLeast(height: 184)
            .Named(nameof(UnionQuestItem));
}
