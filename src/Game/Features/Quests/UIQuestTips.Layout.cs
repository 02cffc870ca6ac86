/*
 * Builds the toast as one row that starts OutOfSight above the top edge, so that DropIn can slide
 * it in by its anchored position alone. The column holds two bars, a green one for counting and a
 * gold one for completion, and ShowCompleted makes exactly one of them active.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Quests;

public sealed partial class UIQuestTips
{
    private RectNode UiParent = null!,
        Counting = null!,
        Completed = null!;
    private Label TxtQuestTitle = null!,
        TxtPress = null!;
    private Image ImgPressGreen = null!;

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.ListRow(
                    Surface.Navy,
                    Kit.Icon(Sprites.QuestClipboard, 128),
                    Kit.Column(
                        gap: 12,
                        Kit.Text(out TxtQuestTitle, TextStyles.Number),
                        Kit.Bar(out ImgPressGreen, out TxtPress).As(out Counting),
                        Kit.Bar(out var full, out var caption, BarColor.Gold, "ImgPressYellow", "TxtYellow")
                            .As(out Completed)
                            .Change(_ =>
                            {
                                // The gold bar is set once here, since its fill and caption do not
                                // depend on the quest.
                                full.FillAmount = 1;
                                caption.Bind(Texts.UIMainQuestLayer.Completed);
                            })
                    )
                )
                .Wide(824)
                .At(Anchor.Top, 0, OutOfSight)
                .Untouchable()
                .As(out UiParent)
        );
}
