/*
 * Builds the node tree of the union chat page: a header with badge, name and id, the scrolling
 * list of lines, the input row, and the face picker laid over them all. Layout calls Down and
 * Picker as it goes, and the fields get their values through the out parameters and As, so nothing
 * may touch them until it has run. OnInit then wires the buttons and hides the picker and the
 * notice. The picker's row is built empty; EmotTemplate makes its cells each time the picker is
 * opened.
 */
using RacketRoad.Game.UI;
using Image = RacketRoad.Engine.Widgets.Image;

namespace RacketRoad.Game.Features.Union.Chat;

public sealed partial class UIUnionChat
{
    /// <summary>
    /// Also the highest face id, as opening the picker makes a cell for each id from 1 up to this.
    /// The card's width follows from it: 4 * 196 + 3 * 24 + 48 = 904.
    /// </summary>
    private const int EmoticonCount = 4;

    /// <summary>
    /// PickerRest is also where the opening tween ends: the card starts at 250 - 500 = -250 and
    /// rises to 250.
    /// </summary>
    private const float BadgeSize = 128,
        FaceCell = 196,
        FaceGap = 24,
        PickerRest = 250;

    /// <summary>The card's sides around its faces, so that the row of faces fills it from edge to edge.</summary>
    private const float CardSides = 2 * 24;

    private Image UnionIcon = null!;
    private Label UnionName = null!,
        UnionId = null!;
    /// <summary>
    /// A page's line takes its index in seqList as its sibling index under ContentView's content,
    /// so other nodes put there would shift the order. EmotScroll is emptied and refilled at each
    /// opening.
    /// </summary>
    private ScrollView ContentView = null!,
        EmotScroll = null!;
    private TextInput ChatInputField = null!;
    private Button BtnBack = null!,
        BtnSend = null!,
        BtnEmoticon = null!,
        BtnEmoticonClose = null!,
        BtnRetry = null!;
    /// <summary>
    /// The first three lie over the list, not in its content, so they never count as lines.
    /// EmptyMark shows only with no lines, no load running and DownMark hidden.
    /// </summary>
    private RectNode ScrollLoading = null!,
        EmptyMark = null!,
        DownMark = null!,
        EmoticonPanel = null!,
        EmotCard = null!;

    /// <summary>
    /// The spinner has no speed of its own, because the scroll handler sets its angle from the pull
    /// and ShowLoading starts or stops its turning.
    /// </summary>
    protected override Node Layout() =>
        Kit.Page(
                Texts.UIChat.Title,
                out BtnBack,
                Kit.Panel(
                    Surface.Card,
                    Kit.Row(
                        gap: 24,
                        Kit.Icon(out UnionIcon, BadgeSize),
                        Kit.Column(
                                gap: 4,
                                Kit.Text(out UnionName, TextStyles.Heading).FitWidth(640),
                                Kit.Text(out UnionId, TextStyles.Caption)
                            )
                            .FillWidth()
                            .Aligned(Anchor.Left),
                        Kit.Icon(Sprites.IconUnionChat, 112)
                    )
                ),
                Kit.Panel(Surface.Glass, Kit.ScrollColumn(out ContentView, gap: 16).FillHeight())
                    .FillHeight()
                    .With(
                        Kit.Spinner(degreesPerSecond: 0).Astride(Anchor.Top, y: -72).As(out ScrollLoading),
                        Kit.Empty(Texts.UIChat.Empty).As(out EmptyMark),
                        Down()
                    ),
                Kit.Row(
                        gap: 16,
                        Kit.IconButton(Sprites.ChatFace1, out BtnEmoticon),
                        Kit.Field(Texts.UIChat.Placeholder, out ChatInputField).FillWidth(),
                        Kit.Button(ButtonStyle.Main, Texts.UIChat.Send, out BtnSend).Compact()
                    )
                    .On(Surface.Navy, new Insets(20, 16))
            )
            .With(Picker());

    /// <summary>What stands in the list while the chat cannot be reached, with the way to try again.</summary>
    private RectNode Down() =>
        Kit.Column(
                gap: 28,
                Kit.Picture(Sprites.ArenaNoSignal, height: 220),
                Kit.Text(Texts.UIChat.Down, TextStyles.Note with { Size = 34 }).FitWidth(640),
                Kit.Button(ButtonStyle.Main, Texts.UIChat.Retry, out BtnRetry).Compact()
            )
            .At(Anchor.Center)
            .As(out DownMark);

    /// <summary>The faces, on a card that rises over the input; a tap beside it puts it away.</summary>
    private RectNode Picker() =>
        Kit.Stack(
                Kit.Dim(out BtnEmoticonClose).Stretched(),
                Kit.Panel(
                        Surface.Card,
                        Kit.Text(Texts.UIChat.Faces, TextStyles.Strong),
                        Kit.ScrollRow(out EmotScroll, FaceCell, gap: FaceGap)
                    )
                    .Wide(EmoticonCount * FaceCell + (EmoticonCount - 1) * FaceGap + CardSides)
                    .At(Anchor.Bottom, y: PickerRest)
                    .As(out EmotCard)
            )
            .Stretched()
            .As(out EmoticonPanel);

    /// <summary>One face of the picker: the button sends it.</summary>
    private static RectNode EmotTemplate(string face, out Button button) =>
        Kit.Stack(
                Kit.Shape(Sprites.Circle, UiColors.Sand).Sized(FaceCell, FaceCell),
                Kit.Icon(face, FaceCell - 36).Named("Icon")
            )
            .Sized(FaceCell, FaceCell)
            .Tappable(out button, "EmotTemplate");
}
