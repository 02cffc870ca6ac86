/*
 * Leads the player through the received items and then closes, which lets the next waiting dialog
 * open. OnShow and the confirm button share OnCloseCall: while items remain it plays the next
 * page, and after that it finishes. Finish sends cards to their own panel and other items to their
 * counters, and a receipt for delivered products follows on a timer. The items were granted
 * beforehand, so everything here is display.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Features.Recruiting.Results;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Mailbox;

/// <summary>What the dialog of received items lists. <see cref="ReceivedItems.Show"/> makes these.</summary>
public sealed record UIMailItemsGetDialogData : IOpenData<UIMailItemsGetDialog>
{
    public IReadOnlyList<Attachment> Items { get; init; } = [];

    /// <summary>The names of the store products that came with them.</summary>
    public IReadOnlyList<string> DeliveredProducts { get; init; } = [];

    /// <summary>
    /// ReceivedItems ends this with its ShowNext, so the queue moves on only when the dialog hides.
    /// </summary>
    public Action? OnCloseCallBack { get; init; }
}

/// <summary>Pops received items in, a page at a time; after the last page they fly to their counters.</summary>
public sealed partial class UIMailItemsGetDialog : UIPanel<UIMailItemsGetDialogData>
{
    private const int MaxShow = 16;
    private const float FirstPopAt = 0.1f;
    private const float PopInterval = 0.2f;
    private const float ButtonLead = 0.4f;
    private const float ButtonFade = 0.7f;
    private const int EffectsLeadMs = 500;
    private const int ReceiptDelayMs = 200;

    /// <summary>
    /// How many items have been shown so far, and so the index where the next page starts.
    /// </summary>
    private int showEndIdx;
    private Sequence? popping;

    protected override void OnInit() => UIHelp.OnBtnClick(BtnConfirm, OnCloseCall);

    protected override void OnShow()
    {
        showEndIdx = 0;
        // Plays the first page. With products alone there are no items, so a showing panel goes
        // straight to Finish.
        OnCloseCall();
    }

    protected override void OnHide() => Data.OnCloseCallBack?.Invoke();

    private static bool IsCard(Attachment item) => item.Row!.Kind is ItemType.HeroCard or ItemType.SoldierCard;

    private static CardResult CardOf(Attachment item) =>
        new(item.Row!.Kind == ItemType.HeroCard, item.Row!.UnitId, 0, item.Count);

    /// <summary>
    /// With 20 items the first call shows 16, the second 4 and the third finishes. The IsShowing
    /// test keeps a late tap from finishing a panel that is already hidden.
    /// </summary>
    private void OnCloseCall()
    {
        if (showEndIdx < Data.Items.Count)
            PlayAction([.. Data.Items.Skip(showEndIdx).Take(MaxShow)]);
        else if (IsShowing)
            Finish();
    }

    private void PlayAction(List<Attachment> page)
    {
        showEndIdx += page.Count;
        // The previous page's sequence may still be running when the button is tapped, and its
        // icons are about to be destroyed.
        popping?.Kill();
        popping = Tween.Sequence(this);
        foreach (var (index, icon) in LayOutPage(page).Index())
        {
            // Hidden until its own turn; the sequence makes it visible at the moment it starts to
            // grow.
            icon.Alpha = 0;
            icon.LocalScale = new Vector3(0.8f);
            var pop = Tween
                .Sequence(icon)
                .AppendCallback(() => icon.Alpha = 1)
                .Append(icon.TweenScale(1.2f, 0.1f))
                .Append(icon.TweenScale(0.88f, 0.12f))
                .Append(icon.TweenScale(1, 0.1f));
            popping.Insert(FirstPopAt + index * PopInterval, pop);
        }

        var button = BtnConfirm.Node;
        // The button comes in shortly before the last pops: at 2.9 seconds for 16 items, whose
        // last icon starts at 3.1. For one item the sum is -0.1, so the lower bound of 0.1
        // applies.
        var buttonAt = Math.Max(FirstPopAt, FirstPopAt + page.Count * PopInterval - ButtonLead);
        (button.Alpha, button.IgnoresPointer) = (0, true);
        // Taps are accepted as soon as the fade begins, not when it ends.
        popping
            .InsertCallback(buttonAt, () => button.IgnoresPointer = false)
            .Insert(buttonAt, button.TweenAlpha(1, ButtonFade));
    }

    private void Finish()
    {
        // Cards are left out, as UITavernGetCardTips presents them below.
        foreach (var item in Data.Items.Where(item => !IsCard(item)))
            GameDataMgr.Instance.ItemListData.ShowItemEffect(item.ItemId, item.Count);

        List<CardResult> cards = [.. Data.Items.Where(IsCard).Select(CardOf)];
        // With cards, the receipt is left to the callback given to their panel. Otherwise it waits
        // 700 ms if item effects were started, and 200 ms if there were none.
        if (cards.Count > 0)
            UITavernGetCardTips.ShowReceived(cards, () => ShowReceipt(ReceiptDelayMs));
        else
            ShowReceipt(ReceiptDelayMs + (Data.Items.Count > 0 ? EffectsLeadMs : 0));
        CloseSelf();
    }

    private void ShowReceipt(int delayMs)
    {
        // Read this late because ReceivedItems.Show adds the names only after it has queued the
        // dialog.
        if (Data.DeliveredProducts.Count > 0)
            Timers.After(
                delayMs,
                () =>
                    Panels.OpenPanel(
                        new UIBuyLoadingData
                        {
                            ShopName = string.Join(Loc.Get(Texts.Common.ListSeparator), Data.DeliveredProducts),
                        }
                    )
            );
    }
}
