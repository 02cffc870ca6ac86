/*
 * Builds the union search page from top to bottom: the input with its clear and search buttons,
 * the title row with info and refresh, the list, and the button to found a union. The out
 * arguments and As calls fill the fields, which are null until Layout has run.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Union.Panels;

public sealed partial class UIUnionSearch
{
    private TextInput InputField = null!;
    /// <summary>
    /// Starts as the recommended heading and is bound again when a search reply or a refresh
    /// changes what the list holds.
    /// </summary>
    private Label ListTitle = null!;
    private Button BtnBack = null!,
        BtnUnionSearch = null!,
        BtnUnionSearchClose = null!,
        BtnUp = null!,
        BtnUnionCreate = null!,
        BtnTip = null!;
    private GridScroller<UIUnionItem> UnionScroll = null!;
    /// <summary>
    /// Both sit at the centre of the list panel, over the rows, so ShowLoading hides the text
    /// whenever it shows the spinner.
    /// </summary>
    private RectNode LoadingMark = null!,
        TextNoFindTips = null!;

    protected override Node Layout() =>
        Kit.Page(
            Texts.UIUnion.SearchTitle,
            out BtnBack,
            Kit.Row(
                gap: 16,
                Kit.Field(Texts.UIUnion.SearchHint, out InputField, limit: 16)
                    .FillWidth()
                    .With(
                        Kit.IconButton(Sprites.IconClose, out BtnUnionSearchClose, size: 64).Astride(Anchor.Right, -48)
                    ),
                Kit.Button(ButtonStyle.Neutral, Texts.UIUnion.Search, out BtnUnionSearch, icon: Sprites.IconSearch)
                    .Compact()
            ),
            Kit.Row(
                Kit.Text(Texts.UIUnion.Recommended, out ListTitle, TextStyles.Strong),
                Kit.Spacer(),
                Kit.InfoButton(out BtnTip),
                Kit.IconButton(Sprites.IconRefresh, out BtnUp)
            ),
            Kit.Panel(Surface.Well, Lists.Rows(out UnionScroll, UIUnionItem.Create, rowHeight: 140))
                .FillHeight()
                .With(
                    Kit.Spinner(degreesPerSecond: UnionLook.WaitingTurn).Astride(Anchor.Center).As(out LoadingMark),
                    Kit.Empty(Texts.UIUnion.NoFindTips).Wide(640).Astride(Anchor.Center).As(out TextNoFindTips)
                ),
            Kit.Button(ButtonStyle.Main, Texts.UIUnion.Create, out BtnUnionCreate, icon: Sprites.UnionFlag)
        );
}
