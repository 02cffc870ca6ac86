/*
 * Builds the flip screen and runs its gather animation and its two pop-up hints. Layout puts the
 * page together around a grid of nine slots, then lays the deck list and the reward bubble over
 * it, both hidden. Slots and RewardRows are filled here in index order, and Gather pairs each card
 * with the slot of the same index. Each hint keeps its own sequence, which hides it in time and is
 * killed when the hint is shown again.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.CardFlip;

public sealed partial class UICardMasterDraw
{
    private const int Columns = 3;
    /// <summary>
    /// Sets the number of both slots and list rows. The grid's offsets are written for 3 by 3 and
    /// Gather takes index 4 as the middle, so a change here touches them too.
    /// </summary>
    private const int MostCards = 9;
    private const float CardGap = 20;
    private const float BubbleRise = 200;
    private const float BubbleShift = 80;

    private readonly List<RectNode> Slots = [];
    private readonly List<RectNode> RewardRows = [];
    private Label TextFirstTips = null!,
        TextRound = null!,
        TexEnd = null!,
        TextTime = null!,
        TextProgress = null!,
        TextPreview = null!,
        TipName = null!,
        TipDes = null!;
    private Button BtnShuffle = null!,
        BtnEnd = null!,
        BtnClose = null!,
        BtnProgress = null!,
        PanelTips = null!,
        PanelRewardTips = null!;
    private RectNode PanelCard = null!,
        RewardTips = null!,
        ContentRewards = null!,
        ItemRewardTips = null!,
        ImageArrow = null!;
    private ItemCell TipIcon = null!;

    protected override Node Layout()
    {
        var page = Kit.Page(
                Texts.UICardMaster.Title,
                out BtnClose,
                Kit.Row(Kit.Tag(out TextTime), Kit.Spacer(), Kit.Text(out TextRound, TextStyles.Heading)),
                Kit.Box(Kit.PageContentWidth, 3 * ItemCardMaster.Height + 2 * CardGap, CardGrid()).As(out PanelCard),
                Kit.Box(
                    Kit.PageContentWidth,
                    60,
                    Kit.Text(Texts.UICardMasterDraw.FirstTips, out TextFirstTips, TextStyles.Heading)
                        .FitWidth(Kit.PageContentWidth)
                        .Pulsing(),
                    Kit.Text(Texts.UICardMasterDraw.Preview, out TextPreview, TextStyles.Heading)
                        .FitWidth(Kit.PageContentWidth)
                ),
                Kit.Row(
                    gap: 24,
                    Kit.Button(ButtonStyle.Neutral, out BtnEnd, Kit.Text(out TexEnd, TextStyles.Heading)).Wide(360),
                    Kit.Button(
                            ButtonStyle.Neutral,
                            out BtnProgress,
                            Kit.Row(
                                gap: 8,
                                Kit.Icon(Sprites.IconTick, 56),
                                Kit.Text(out TextProgress, TextStyles.Heading)
                            )
                        )
                        .Wide(260),
                    Kit.Button(ButtonStyle.Main, Texts.UICardMasterDraw.Shuffle, out BtnShuffle).Wide(440)
                )
            )
            .Change(page => page.Require<PanelFrame>().Header!.SpriteName = Sprites.CardFlipHeader);
        return page.With(DeckList(), RewardBubble());
    }

    private RectNode CardGrid()
    {
        var grid = Kit.Box(Kit.PageContentWidth, 3 * ItemCardMaster.Height + 2 * CardGap)
            .Named("all")
            .Astride(Anchor.Center);
        for (var i = 0; i < MostCards; i++)
        {
            // Slots run row by row from the top left. Slot 0 is column 0, row 0 and sits at (-336,
            // 396); slot 5 is column 2, row 1 and sits at (336, 0).
            var (column, row) = (i % Columns, i / Columns);
            var slot = Kit.Box(ItemCardMaster.Width, ItemCardMaster.Height)
                .Astride(
                    Anchor.Center,
                    (column - 1) * (ItemCardMaster.Width + CardGap + 36),
                    (1 - row) * (ItemCardMaster.Height + CardGap)
                );
            Slots.Add(slot);
            grid.With(slot);
        }
        return grid;
    }

    /// <summary>The deck as a list, above the progress button.</summary>
    private RectNode DeckList()
    {
        var column = Kit.Column(gap: 8).Named("ContentRewards");
        for (var i = 0; i < MostCards; i++)
        {
            // Rows start hidden, so those a smaller deck does not need can stay out of the list.
            var row = RewardRow.Create().Node.Hidden();
            RewardRows.Add(row);
            column.With(row);
        }
        ContentRewards = column;
        RewardTips = Kit.Panel(Surface.Card, Kit.Text(Texts.UICardMasterDraw.Rewards, TextStyles.RowTitle), column)
            .Named("RewardTips")
            .At(Anchor.Bottom, y: 220);
        // The tap area carries the list, so switching PanelTips on or off shows or hides both
        // together.
        return Kit.TapArea(out PanelTips).With(RewardTips).Hidden();
    }

    /// <summary>One reward, beside the card that shows it.</summary>
    private RectNode RewardBubble()
    {
        ImageArrow = Kit.Icon(Sprites.TipTail, 48).Turned(180).Astride(Anchor.Bottom, y: -20);
        ItemRewardTips = Kit.Panel(
                Surface.Card,
                Kit.Row(
                        gap: 16,
                        Kit.ItemCell(out TipIcon, 96),
                        Kit.Text(out TipName, TextStyles.RowTitle).FitWidth(360)
                    )
                    .Named("Content"),
                Kit.Text(out TipDes, TextStyles.Hint).FitWidth(500)
            )
            .Wide(560)
            .FitHeight()
            .Astride(Anchor.Center)
            .With(ImageArrow)
            .Named("ItemRewardTips");
        return Kit.TapArea(out PanelRewardTips).With(ItemRewardTips).Hidden();
    }

    /// <summary>Every card gathers on the middle of the grid.</summary>
    private void Gather()
    {
        foreach (var (index, card) in cards.Index())
        {
            // The slot's offset from the middle of the grid, negated, is the way from the slot to
            // that middle: slot 0 at (-336, 396) gives a move to (336, -396). This relies on a
            // card's position being counted from its own slot.
            var home = Slots[index].AnchoredPosition;
            // Cards tilt by 3 degrees for each step from the middle one, from -12 at index 0 to 12
            // at index 8, then straighten. It is all over after 0.9 of GatherSeconds. The card
            // owns its sequence, so its OnInit stops the move as well.
            Tween
                .Sequence(card)
                .Append(card.Node.TweenAnchoredMove(-home, GatherSeconds * 0.6f).SetEase(Ease.InOutCubic))
                .Join(card.Node.TweenLocalRotate(new Vector3(0, 0, (index - 4) * 3), GatherSeconds * 0.6f))
                .Append(card.Node.TweenLocalRotate(Vector3.Zero, GatherSeconds * 0.3f));
        }
    }

    private void ShowItemRewardTips(ItemCardMaster card, int position)
    {
        var id = card.GetItemId();
        if (EntityData_ItemCfgMgr.Instance.GetDataById(id) is { } item)
        {
            UIHelp.GetItemIconById(id, TipIcon.Icon);
            TipIcon.Count.Text = "";
            TipName.Text = $"{card.GetItemNumber()} {UIHelp.GetItemNameById(id)}";
            TipDes.Text = UIHelp.GetItemDescById(id);
            TipDes.Node.SetActive(item.Desc.Length > 0);
        }
        var local = PanelRewardTips.Node.ScreenToLocal(card.Node.ScreenRect.Center);
        // Positions count from 0, so the remainder is 1 in the left column, 2 in the middle and 0
        // in the right. Outer columns push the bubble 80 inwards and the tail 80 back, which keeps
        // the tail over the card: position 3 gives local.X + 80 with the tail at -80.
        var (x, arrow) = ((position + 1) % Columns) switch
        {
            1 => (local.X + BubbleShift, -BubbleShift),
            2 => (0f, 0f),
            _ => (local.X - BubbleShift, BubbleShift),
        };
        ItemRewardTips.AnchoredPosition = new Vector2(x, local.Y + BubbleRise);
        ImageArrow.AnchoredPosition = new Vector2(arrow, -20);
        PanelRewardTips.Node.SetActive(true);
        // Without this, the timer of an earlier tap would hide the new bubble too soon.
        seqItemTipsShow?.Kill();
        seqItemTipsShow = Tween
            .Sequence(this)
            .AppendInterval(TipSeconds)
            .AppendCallback(() => PanelRewardTips.Node.SetActive(false));
        // Comes last because the new texts, and a description hidden when empty, change the height
        // the panel has to fit.
        ItemRewardTips.RebuildLayout();
    }

    private void OnShowRewardTips()
    {
        // An earlier showing ends with the list faded, so its opacity is set back first.
        RewardTips.Alpha = ListOpacity;
        PanelTips.Node.SetActive(true);
        seqTipsShow?.Kill();
        // The list stays for TipSeconds, fades for ListFadeSeconds, and only then is its tap area
        // switched off.
        seqTipsShow = Tween
            .Sequence(this)
            .AppendInterval(TipSeconds)
            .Append(RewardTips.TweenAlpha(ListFadedOpacity, ListFadeSeconds))
            .AppendCallback(() => PanelTips.Node.SetActive(false));
    }
}
