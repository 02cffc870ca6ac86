/*
 * Runs the shop's daily section: it shows a free gift and two soldiers, counts down to the next
 * day and carries out claims and purchases. The offers and what is left of them live in the shared
 * DailySelectData; the widget only reads them and asks for changes, then redraws the slot
 * concerned. OnStart and each new day go through Build, which has the model draw before anything
 * is shown. A soldier passes from AskToBuy through the confirmation dialog to BuySoldier.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Shop.Packs;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.MainShop;

/// <summary>The daily selection: a free gift and two soldiers for gems, drawn anew at 00:00 UTC.</summary>
public sealed class DailySelection : Widget
{
    /// <summary>
    /// Slots are numbered from 1 as in the model, while the array of views starts at 0, so slot 3
    /// is slots[2].
    /// </summary>
    private const int Slots = 3;

    /// <summary>Seconds between two looks at the date, which redraw the section on a new day.</summary>
    private const float NewDayCheckSeconds = 5;

    /// <summary>The tint of a gift that waits to be claimed.</summary>
    private static readonly Color Claimable = new(184 / 255f, 241 / 255f, 135 / 255f, 1);

    /// <summary>
    /// Ordered by quality, which starts at 1: quality 1 is the first entry and 4 the last.
    /// </summary>
    private static readonly (string Colour, string Key)[] Qualities =
    [
        ("839FBC", Texts.Quality.Common),
        ("26A5FF", Texts.Quality.Rare),
        ("BB4BE7", Texts.Quality.Epic),
        ("EB9247", Texts.Quality.Legendary),
    ];

    private Label refreshTime = null!;
    private readonly SlotView[] slots = new SlotView[Slots];
    /// <summary>
    /// Two separate timers: one moves the countdown each second, the other looks for a new day
    /// every five.
    /// </summary>
    private float second,
        dayCheck;

    private static DailySelectData Model => GameDataMgr.Instance.DailySelectData;

    public static DailySelection Create()
    {
        var section = new DailySelection();
        Kit.Panel(
                Surface.Navy,
                Kit.Row(
                    Kit.Text(Texts.UIMainShop.DailySelection, TextStyles.Title),
                    Kit.Spacer(),
                    Kit.Icon(Sprites.IconClock, 48),
                    Kit.Text(Texts.UIMainShop.RefreshIn, TextStyles.Small),
                    Kit.Text(out section.refreshTime, TextStyles.Number)
                ),
                Kit.Row(
                    gap: 24,
                    Enumerable.Range(1, Slots).Select(slot => SlotView.Create(out section.slots[slot - 1], slot))
                )
            )
            .FillWidth()
            .Named(nameof(DailySelection))
            .Add(section);
        return section;
    }

    protected override void OnStart() => Build();

    protected override void Update()
    {
        second += Time.Delta;
        dayCheck += Time.Delta;
        if (second >= 1)
        {
            // Takes off one second rather than clearing, so the part of a frame beyond it counts
            // towards the next tick.
            second -= 1;
            RefreshTTime();
        }
        if (dayCheck >= NewDayCheckSeconds)
        {
            dayCheck -= NewDayCheckSeconds;
            // This only asks whether the day has changed; the drawing itself is left to Build.
            if (Model.IsDailySelectNewDay())
                Build();
        }
    }

    public void RefreshTTime()
    {
        // Runs from a full day at midnight down to 1. With 86400 seconds in a day and 82000 of
        // them gone, 4400 are left: 1 hour, 13 minutes and 20 seconds, shown as 01:13:20.
        var left = TimeTool.Day - TimeTool.GetTimeStamp() % TimeTool.Day;
        refreshTime.Text = FormattableString.Invariant($"{left / 3600:00}:{left % 3600 / 60:00}:{left % 60:00}");
    }

    private void Build()
    {
        // Has to come first, since the slots below show whatever the model holds; otherwise they
        // would show yesterday's selection on a new day.
        Model.DrawIfNewDay(GameDataMgr.Instance.PlayerData.Stage);
        ShowGift();
        foreach (var slot in DailySelectData.SoldierSlots)
            ShowSoldier(slot);
        RefreshTTime();
    }

    private void ShowGift()
    {
        // Takes the first view directly, while SlotView.Create picks the gift's look by GiftSlot,
        // so the gift must remain the first slot.
        var view = slots[0];
        var item = EntityData_ItemCfgMgr.Instance.GetDataById(Model.GetDailySelectId(DailySelectData.GiftSlot));
        var left = Model.LeftOf(DailySelectData.GiftSlot);
        view.LimitNum.Text = FormattableString.Invariant($"{left}/1");
        view.Amount.Text = NumberUtil.UnitFormat(Model.Gift.Amount);
        // An item missing from the tables leaves the picture as it was, and the name below falls
        // to Free.
        if (item is not null)
            UIHelp.GetItemIconByPath(item.Icon, view.Picture);
        view.Name.Bind(
            item?.Kind switch
            {
                ItemType.Cash => Texts.UIMainShop.ShopBuyTips.TxtTips.Cash,
                ItemType.Gem => Texts.UIMainShop.ShopBuyTips.TxtTips.Gems,
                ItemType.Honor => Texts.UITavern.PrestigeMedals,
                _ => Texts.UIMainShop.Free,
            }
        );
        view.Price.Bind(Texts.UIMainShop.Free);
        view.GemIcon.SetActive(false);
        view.SetSoldOut(left < 1);
        view.Tint.Color = left >= 1 ? Claimable : Color.White;
        UIHelp.OnBtnClick(view.BtnBuy, ClaimGift);
    }

    private void ClaimGift()
    {
        Model.ClaimGift();
        // Reads what is left again, which turns the button into a tick and the tint to white once
        // the gift is used up.
        ShowGift();
    }

    private void ShowSoldier(int slot)
    {
        var view = slots[slot - 1];
        if (Model.OfferOf(slot) is not { } offer)
        {
            view.Node.SetActive(false);
            return;
        }
        var soldier = offer.Soldier;
        var left = Model.LeftOf(slot);
        view.LimitNum.Bind(Texts.UIMainShop.PurchaseLimit, FormattableString.Invariant($"{left}/{offer.Limit}"));
        view.Stars.Lit = offer.Level;
        view.Picture.SpriteName = "long_" + soldier.HeadIcon;
        view.Name.Bind(soldier.NameID);
        // A quality outside 1 to 4 gives the default pair, whose null key leaves the label empty.
        // Quality 3 takes index 2, the Epic entry and its colour.
        var quality = soldier.Quality is >= 1 and <= 4 ? Qualities[soldier.Quality - 1] : default;
        view.Quality.Text = quality.Key is null ? "" : $"<color=#{quality.Colour}>{Loc.Get(quality.Key)}</color>";
        view.Price.Text = offer.Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        view.GemIcon.SetActive(true);
        view.SetSoldOut(left < 1);
        // The handler keeps the slot number, not the offer, so a later tap looks up what the slot
        // holds by then.
        UIHelp.OnBtnClick(view.BtnBuy, () => AskToBuy(slot));
    }

    /// <summary>Too few gems lead to the gem packs; otherwise the player confirms the price.</summary>
    private void AskToBuy(int slot)
    {
        // Looked up afresh at the tap, and the slot may no longer hold an offer.
        if (Model.OfferOf(slot) is not { } offer)
            return;
        var gems = GameDataMgr.Instance.ItemListData.GetGemNum();
        // Exactly enough gems is enough. With 120 gems and a price of 300, the panel is told that
        // 180 are lacking.
        if (gems < offer.Price)
        {
            UILoadManager.Instance.OpenPanel(
                new UIBuyDiamondTipsData { Type = ShopSection.GemPacks, LackNum = offer.Price - gems }
            );
            return;
        }
        UILoadManager.Instance.OpenPanel<UIBuyLoading>(opened: dialog =>
            dialog.SetData(
                Loc.Get(Texts.UITavern.Purchase),
                Loc.Format(
                    Texts.UIMainShop.ShopBuyTips.TxtTips.Inquiry,
                    offer.Price,
                    Loc.Get(Texts.UIMainShop.ShopBuyTips.TxtTips.Gems),
                    Loc.Get(offer.Soldier.NameID),
                    ""
                ),
                dialog.CloseSelf,
                () =>
                {
                    // The dialog goes first, because a successful purchase opens the gain screen.
                    dialog.CloseSelf();
                    BuySoldier(slot);
                }
            )
        );
    }

    /// <summary>
    /// Reached from the dialog and from the gain screen's offer to buy again, which skips AskToBuy
    /// and its gem check. A null from the model therefore has to end the purchase here, with
    /// nothing shown.
    /// </summary>
    private void BuySoldier(int slot)
    {
        // The order matters: without an offer the model is not asked to buy, and the offer is
        // taken before the purchase, so the gain screen names the soldier, level and price as they
        // stood then.
        if (Model.OfferOf(slot) is not { } offer || Model.BuySoldier(slot) is not { } playerExp)
            return;
        var left = Model.LeftOf(slot);
        // The offer to buy again follows what is left once this purchase has counted.
        GainScreens.Instance.BoughtSoldier(
            offer.Soldier.ID,
            offer.Level,
            playerExp,
            offer.Price,
            left > 0 ? () => BuySoldier(slot) : null
        );
        // Brings the card's count up to date, and shows the tick once none are left.
        ShowSoldier(slot);
    }

    /// <summary>One slot's card.</summary>
    private sealed class SlotView : Widget
    {
        public Label LimitNum = null!,
            Name = null!,
            Amount = null!,
            Quality = null!,
            Price = null!;
        public Image Picture = null!,
            Tint = null!;
        public RectNode Check = null!,
            GemIcon = null!;
        public StarRow Stars = null!;
        public Button BtnBuy = null!;

        public static RectNode Create(out SlotView created, int slot)
        {
            // A lambda may not capture an out parameter, and the one below that sets Tint needs
            // the view, hence the local beside it.
            var view = created = new SlotView();
            var node = Kit.Panel(
                    slot == DailySelectData.GiftSlot ? Surface.Green : Surface.Card,
                    Kit.Text(out view.Name, TextStyles.Heading).FitWidth(260),
                    Kit.Text(out view.Quality, TextStyles.Caption).Rich(),
                    Kit.Stack(
                            Kit.Glow(260),
                            Kit.Picture(out view.Picture, 220, 220).Named("ImgHead"),
                            Kit.Text(out view.Amount, TextStyles.Heading, "Num").At(Anchor.Bottom, y: 8)
                        )
                        .Named("ItemLockHero"),
                    Kit.Stars(out view.Stars, size: 36).Named("StarParent"),
                    Kit.Text(out view.LimitNum, TextStyles.Caption),
                    Kit.Stack(
                        Kit.Button(
                                ButtonStyle.Main,
                                out view.BtnBuy,
                                Kit.Row(
                                        gap: 8,
                                        Kit.Icon(Sprites.ItemIconGems, 48).As(out view.GemIcon),
                                        Kit.Text(out view.Price, TextStyles.Price, "DNum")
                                    )
                                    .FitWidth()
                            )
                            .FillWidth(),
                        Kit.Icon(Sprites.IconTick, 88).As(out view.Check)
                    )
                )
                .Wide(320)
                .Named($"Item{slot}")
                .Change(panel => view.Tint = panel.Get<Image>()!);
            node.Add(view);
            // Every slot is built from the same tree, and the parts it does not use are hidden
            // here once: the gift shows an amount but no quality or stars, a soldier the reverse.
            // ShowGift and ShowSoldier leave the hidden parts alone.
            if (slot == DailySelectData.GiftSlot)
                view.Quality.Node.SetActive(false);
            else
                view.Amount.Node.SetActive(false);
            if (slot == DailySelectData.GiftSlot)
                view.Stars.Node.SetActive(false);
            return node;
        }

        /// <summary>
        /// The buy button and the tick share one place in the stack, so they are switched together
        /// and just one of them shows.
        /// </summary>
        public void SetSoldOut(bool isSoldOut)
        {
            BtnBuy.Node.SetActive(!isSoldOut);
            Check.SetActive(isSoldOut);
        }
    }
}
