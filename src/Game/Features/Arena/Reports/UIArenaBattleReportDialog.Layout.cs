/*
 * Builds the battle report's node tree: two name plates, two page tabs, both pages stacked in one
 * area, and the details button. Everything is made at once and handed out through fields; the rest
 * of the class then fills the texts and switches pages by showing one panel and hiding the other.
 * Player and PageTab each serve two calls, and CallerArgumentExpression gives them the text of the
 * caller's arguments, so the nodes of the two calls get different names.
 */
using System.Runtime.CompilerServices;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Reports;

public sealed partial class UIArenaBattleReportDialog
{
    /// <summary>
    /// The height of the area that both pages share, so the details button below it stays put when
    /// the page changes.
    /// </summary>
    private const float PageHeight = 800;
    /// <summary>
    /// Used for the portrait and for the box around it, which also carries the crown.
    /// </summary>
    private const float HeadSize = 132;

    /// <summary>
    /// Layout assigns these through out arguments, except panel_back, which it looks up by the node
    /// name "Backdrop" once the dialog is built. panel_back and btn_close both close the report.
    /// The three figure buttons belong to the soldiers page and get their handlers when that page
    /// is first opened in a showing.
    /// </summary>
    private Button panel_back = null!,
        btn_close = null!,
        leftBtn = null!,
        rightBtn = null!,
        damageBtn = null!,
        InjuredBtn = null!,
        cureBtn = null!,
        detailsBtn = null!;
    /// <summary>
    /// Against the world boss initView hides the right side's power through
    /// rightFightingText.Node.Parent. The label must therefore stay a direct child of the row it
    /// shares with the power icon, or something else would be hidden.
    /// </summary>
    private Label leftName = null!,
        rightName = null!,
        leftFightingText = null!,
        rightFightingText = null!;
    /// <summary>
    /// Both portraits show the same player head; only against the world boss does the right one
    /// take the boss's icon, if its row is found.
    /// </summary>
    private Image leftHead = null!,
        rightHead = null!;
    /// <summary>
    /// One of the two crowns shows after a normal battle and neither against the world boss. The
    /// select marks work crosswise: page 0 shows select1 and select2unselected, page 1 shows
    /// select1unselected and select2.
    /// </summary>
    private RectNode leftWinImg = null!,
        rightWinImg = null!,
        overviewPanel = null!,
        soldierPanel = null!,
        select1 = null!,
        select1unselected = null!,
        select2 = null!,
        select2unselected = null!;
    /// <summary>
    /// Has as many rows as the longer of the two soldier lists. With 5 soldiers against 3 there are
    /// 5 rows, and the last two get null for the right side.
    /// </summary>
    private GridScroller<UIArenaBattleReportDialogItem> conScrollPanel = null!;

    /// <summary>
    /// The two halves of the overview page. FillSide picks one by isPlayer and shows either its
    /// hero card or its NoHero node, depending on whether the side has a featured hero.
    /// </summary>
    private ReportSideView LeftSide = null!,
        RightSide = null!;

    /// <summary>
    /// Both pages are built here, and upChangeBtnAndView(0) hides the soldiers when the report is
    /// first shown. That first call gets past its check for an unchanged page because selfIdx
    /// starts at -1.
    /// </summary>
    protected override Node Layout() =>
        Kit.Dialog(
                Texts.UIArenaBattleReport.Title,
                out btn_close,
                Kit.Row(
                    gap: 12,
                    Player(Surface.Blue, out leftHead, out leftName, out leftFightingText, out leftWinImg),
                    Kit.Icon(Sprites.ArenaVs, 120),
                    Player(Surface.Red, out rightHead, out rightName, out rightFightingText, out rightWinImg)
                ),
                Kit.Row(
                    gap: 12,
                    PageTab(
                        Texts.UIArenaBattleReport.Overview,
                        Sprites.IconInfo,
                        out leftBtn,
                        out select1,
                        out select1unselected
                    ),
                    PageTab(
                        Texts.UIArenaBattleReport.Soldiers,
                        Sprites.IconArmy,
                        out rightBtn,
                        out select2,
                        out select2unselected
                    )
                ),
                Kit.Stack(
                        Kit.Row(
                                gap: 16,
                                ReportSideView.Create("left", Surface.Blue, out LeftSide),
                                ReportSideView.Create("right", Surface.Red, out RightSide)
                            )
                            .FillHeight()
                            .On(Surface.Well)
                            .As(out overviewPanel),
                        Kit.Column(
                                gap: 12,
                                Kit.Row(
                                    gap: 12,
                                    ReportTabs.Figure(BattleReportDetailsTagType.Damage, out damageBtn),
                                    ReportTabs.Figure(BattleReportDetailsTagType.Injured, out InjuredBtn),
                                    ReportTabs.Figure(BattleReportDetailsTagType.Cure, out cureBtn)
                                ),
                                Lists
                                    .Rows(
                                        out conScrollPanel,
                                        UIArenaBattleReportDialogItem.Create,
                                        UIArenaBattleReportDialogItem.RowHeight,
                                        gap: 8,
                                        emptyKey: Texts.UIArenaBattleReport.NoSoldiers
                                    )
                                    .FillHeight()
                            )
                            .FillHeight()
                            .As(out soldierPanel)
                    )
                    .FillWidth()
                    .Tall(PageHeight),
                Kit.Button(
                    ButtonStyle.Main,
                    Texts.UIArenaBattleReport.Details,
                    out detailsBtn,
                    icon: Sprites.IconSearch
                )
            )
            .Change(dialog => panel_back = dialog.Find("Backdrop")!.Get<Button>()!);

    /// <summary>A side's name plate: portrait, name and power, with the winner's crown over the portrait.</summary>
    private static RectNode Player(
        Surface surface,
        out Image head,
        out Label name,
        out Label power,
        out RectNode win,
        [CallerArgumentExpression(nameof(head))] string headName = "",
        [CallerArgumentExpression(nameof(name))] string nameName = "",
        [CallerArgumentExpression(nameof(power))] string powerName = "",
        [CallerArgumentExpression(nameof(win))] string winName = ""
    )
    {
        // The negative gap draws the winner's tag 14 up over the crown. win is the whole column,
        // so one SetActive shows or hides crown and tag together.
        var crown = Kit.Column(
                gap: -14,
                Kit.Icon(Sprites.ReportCrown, 84),
                Kit.Tag(Texts.UIArenaBattleReport.Winner, UiColors.Green)
            )
            .FitWidth()
            .Astride(Anchor.Top, y: 6)
            .As(out win, winName);
        // The crown hangs on the portrait's box instead of being a child of this column, so hiding
        // it for the loser leaves the name and power where they are. The name strings hold the
        // caller's own words, such as leftHead or rightHead, where the parameter name head would
        // be the same for both plates.
        return Kit.Column(
                gap: 8,
                Kit.Box(HeadSize, HeadSize, Kit.Icon(out head, HeadSize, headName).Stretched()).With(crown),
                Kit.Text(out name, TextStyles.Number, nameName).FitWidth(300),
                Kit.Row(gap: 8, Kit.Icon(Sprites.IconPower, 44), Kit.Text(out power, TextStyles.Number, powerName))
                    .FitWidth()
            )
            .On(surface)
            .Padded(new Insets(16, 48, 16, 20))
            .FillWidth();
    }

    /// <summary>A page button: its plates are the select marks; "gray" shows on the page's own button, "normal" on the other.</summary>
    private static RectNode PageTab(
        string key,
        string icon,
        out Button button,
        out RectNode on,
        out RectNode off,
        [CallerArgumentExpression(nameof(button))] string name = "",
        [CallerArgumentExpression(nameof(on))] string onName = "",
        [CallerArgumentExpression(nameof(off))] string offName = ""
    ) =>
        Kit.Stack(
                Kit.Icon(Sprites.TabOff, ReportTabs.Height).Stretched().As(out off, offName),
                Kit.Icon(Sprites.TabOn, ReportTabs.Height).Stretched().As(out on, onName),
                ReportTabs.Caption(key, icon, TextStyles.Number).Named("normal"),
                ReportTabs.Caption(key, icon, TextStyles.Strong).Named("gray")
            )
            .FillWidth()
            .Tall(ReportTabs.Height)
            .Tappable(out button, name);
}
