/*
 * Shows the ladder of levels in a scrolling list and keeps it in step with the player's
 * experience. Each LevelLadder is a snapshot of one amount of experience: InitScrollPanel makes
 * one and jumps to the reached row, while UpdateState makes one and redraws the cells where they
 * are. LateUpdate compares the ladder's position with the scroll offset to decide which arrow
 * shows. Cells draw themselves through PlayerLevelItem.InitItem.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home.TopBar;

/// <summary>The ladder of player levels, on which their rewards are claimed.</summary>
public sealed class UIPlayerLevel : UIPanel
{
    private const int RowsAboveReached = 5;

    private Button BtnClose = null!,
        BtnTips = null!,
        UpPosition = null!,
        DownPostion = null!;
    private GridScroller<PlayerLevelItem> ScrollPanel = null!;
    private RectNode Tip = null!;
    /// <summary>
    /// Replaced as a whole when the experience changes. The cell callback reads this field at each
    /// call, so refreshed cells get the new ladder.
    /// </summary>
    private LevelLadder ladder = null!;

    protected override Node Layout() =>
        Kit.Page(
                Texts.UIPlayerLevel.Title,
                out BtnClose,
                Lists.Rows(out ScrollPanel, PlayerLevelItem.Create, LevelLadder.ItemHeight, gap: 0)
            )
            .With(
                Kit.InfoButton(out BtnTips).At(Anchor.TopRight, -Kit.Margin, -176),
                Kit.IconButton(Sprites.IconArrowUp, out UpPosition, ButtonStyle.Main)
                    .At(Anchor.TopLeft, Kit.Margin, -360),
                Kit.IconButton(Sprites.IconArrowDown, out DownPostion, ButtonStyle.Main)
                    .At(Anchor.BottomLeft, Kit.Margin, Kit.Margin),
                Kit.Panel(Surface.Card, Kit.Text(Texts.UIPlayerLevel.Help))
                    .Wide(720)
                    .At(Anchor.TopRight, -Kit.Margin, -288)
                    .Hidden()
                    .As(out Tip)
            );

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(
            BtnClose,
            () =>
            {
                CloseSelf();
                ListenerType.OnClosePlayerLevel.Fire();
            }
        );
        // Both arrows do the same jump to the reached row; they differ only in which side of the
        // view that row has left.
        UIHelp.OnBtnClick(UpPosition, InitScrollPanel);
        UIHelp.OnBtnClick(DownPostion, InitScrollPanel);
        UIHelp.OnBtnClick(
            BtnTips,
            () =>
            {
                Tip.SetActive(true);
                UITweenAnim.ItemPopOut(Tip);
            }
        );
        ListenerType.UpdatePlayerExp.Listen(this, UpdateState);
    }

    protected override void OnShow() => InitScrollPanel();

    protected override void LateUpdate()
    {
        if (Input.PointerHeld)
            Tip.SetActive(false);
        // Distance from the top of the view down to the player's position. At Position 7 with 9
        // rows scrolled past it is -2 rows, so the up arrow shows; beyond the view's height, the
        // down arrow does.
        var belowTop = ladder.Position * LevelLadder.ItemHeight - ScrollPanel.Scroll.Content.AnchoredPosition.Y;
        UpPosition.Node.SetActive(belowTop < -LevelLadder.ItemHeight);
        DownPostion.Node.SetActive(belowTop > ScrollPanel.Node.Height);
    }

    protected override void OnHide() => ScrollPanel.Clear();

    private void InitScrollPanel()
    {
        ladder = new LevelLadder(GameDataMgr.Instance.PlayerData.PlayerExp);
        // Stops a fling that is still running, which would carry the list away from the row it is
        // about to jump to.
        ScrollPanel.Scroll.StopMovement();
        ScrollPanel.Init(
            (cell, index) => cell.InitItem(ladder, index),
            ladder.Entries.Count,
            Math.Max(0, ladder.ReachedIndex - RowsAboveReached)
        );
    }

    private void UpdateState()
    {
        // No Init here, so a gain of experience does not move the list under the player's finger.
        ladder = new LevelLadder(GameDataMgr.Instance.PlayerData.PlayerExp);
        ScrollPanel.RefreshCurrent();
    }
}
