/*
 * Builds the quest dialog: the points bar with its chests, the countdown row and an empty scroll
 * list that Fill later gives its cells. Layout sets the fields declared here, and OnInit and
 * OnShow rely on them.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Quests;

public sealed partial class UIMainQuestLayer
{
    /// <summary>
    /// Serves as the bar's width and as the scale for the chests along it: 600 * 30 / 100 puts the
    /// first at 180, and the last stands at 600, the bar's end.
    /// </summary>
    private const float BarWidth = 600;

    private Button BtnClose = null!;
    private PanelFrame Frame = null!;
    private Label TxtLeft = null!,
        TxtActiveCount = null!;
    private Image ImgSlider = null!;
    private ScrollView ScrollViewQuest = null!;
    private QuestChest[] chests = [];

    protected override Node Layout()
    {
        // Made before the dialog because the bar takes their nodes. The points must match the keys
        // of the model's Chests, since UpdateSlider looks them up there and a miss hides the
        // chest.
        chests =
        [
            QuestChest.Create(30, "blue", ClearTips),
            QuestChest.Create(60, "purple", ClearTips),
            QuestChest.Create(100, "gold", ClearTips),
        ];
        var dialog = Kit.Dialog(
            Texts.UIMainQuestLayer.Title,
            out BtnClose,
            Kit.ListRow(
                    Surface.Navy,
                    Kit.Stack(Kit.Icon(Sprites.IconStar, 128), Kit.Text(out TxtActiveCount, TextStyles.Heading)),
                    Kit.Bar(out ImgSlider, BarColor.Gold)
                        .Wide(BarWidth)
                        .With(
                            chests.Select(chest =>
                                chest.Node.Astride(Anchor.Left, BarWidth * chest.Points / FullBar, 8)
                            )
                        ),
                    Kit.Spacer()
                )
                .Tall(232),
            Kit.Row(
                Kit.Icon(Sprites.IconClock, 48),
                Kit.Text(Texts.UIMainQuestLayer.Refreshtime, TextStyles.Note).FitWidth(),
                Kit.Text(out TxtLeft, TextStyles.Strong)
            ),
            Kit.ScrollColumn(out ScrollViewQuest).Tall(1000)
        );
        Frame = dialog.Require<PanelFrame>();
        return dialog;
    }
}
