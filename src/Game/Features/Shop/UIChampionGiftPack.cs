/*
 * Sells the packs of the gift now on offer. OnShow reads the gift, fills the header, parses the
 * soldier ids and only then calls RefreshPacks, which turns each pack id into rewards for
 * ChampionGiftItem.Show to draw. Buy stores the soldiers, starts the payment and has its callback
 * redraw the packs, which is how the next one opens. Update keeps the remaining time current, and
 * Close gives the top bar back the player level that OnShow hid.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Shop.MainShop;
using RacketRoad.Game.Features.Shop.Packs;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Shop;

/// <summary>The champion's five gift packs, bought one after the other, each with the champion's own soldiers.</summary>
public sealed partial class UIChampionGiftPack : UIPanel
{
    /// <summary>
    /// A GuildIcon of -1 means there is no badge to look up.
    /// </summary>
    private const int NoUnion = -1;

    private GetChampionGiftResponse? curResponse;
    /// <summary>
    /// Parsed from the gift in OnShow; the rewards shown and PrepareBuy both use it, so the two
    /// agree.
    /// </summary>
    private int[] soldiers = [];
    private float timer;

    private static ChampionGiftData Gifts => GameDataMgr.Instance.ChampionGiftData;

    protected override void OnInit()
    {
        ListenerType.OnTopLayerChangeTo.Listen(this, Close);
        UIHelp.OnBtnClick(BtnBack, Close);
        UIHelp.OnBtnClick(
            BtnTips,
            () =>
                Panels.OpenPanel(
                    new UICommonTipsData
                    {
                        Title = Loc.Get(Texts.UIChampionGiftPack.Help),
                        Tips = Loc.Get(Texts.UIShop.Instruction),
                    }
                )
        );
    }

    protected override void OnShow()
    {
        curResponse = Offered.Get<IChampionGift>().CurChampionGift;
        if (curResponse is null)
        {
            CloseSelf();
            return;
        }
        Title.Text = ChampionPack.TitleOf(curResponse, $"<color=#FFD680>{curResponse.Name}</color>");
        Season.Text = Loc.Format(ChampionPack.SeasonKey(curResponse.GiftType), curResponse.SeasonId);
        // Hidden first, so a badge from an earlier showing cannot stay when this gift has none.
        ImgUnionIcon.Node.SetActive(false);
        // The union's badge, drawn by the union's own art when the game has it.
        var badge = $"UIIconUnion_{curResponse.GuildIcon}";
        if (curResponse.GuildIcon != NoUnion && Sprite.Has(badge))
        {
            ImgUnionIcon.SpriteName = badge;
            ImgUnionIcon.Node.SetActive(true);
        }
        soldiers = ChampionGiftData.ParseSoldiers(curResponse.SoldierID);
        RefreshPacks();
        ChampionPack.ShowRemaining(EndsinNum, curResponse.EndTime);
        TopBarSlot.Instance.ShowPlayerLevel(false);
        TopBarSlot.Instance.Show();
    }

    protected override void Update()
    {
        timer += Time.Delta;
        if (timer < ChampionPack.RefreshSeconds)
            return;
        // Subtracting keeps the overshoot: were the interval 1 second, a timer of 1.03 would go on
        // from 0.03 and the refreshes would not drift.
        timer -= ChampionPack.RefreshSeconds;
        if (curResponse is not null)
            ChampionPack.ShowRemaining(EndsinNum, curResponse.EndTime);
    }

    private void Close()
    {
        CloseSelf();
        TopBarSlot.Instance.ShowPlayerLevel(true);
    }

    /// <summary>Packs go in order: the first one not bought can be bought, the later ones wait.</summary>
    private void RefreshPacks()
    {
        // Starts true so that the first pack is never locked. With only the first bought, the
        // second is open and the third to fifth are locked.
        var isEarlierBought = true;
        for (var i = 0; i < packs.Length; i++)
        {
            var id = ChampionGiftData.FirstPack + i;
            var items = ChampionGiftData.PackItems(id, soldiers);
            var pack = packs[i];
            // A pack that names a soldier the champion lacks is not offered.
            pack.Node.SetActive(items is not null);
            // A hidden pack leaves isEarlierBought alone, so the pack after it depends on the last
            // one shown.
            if (items is null)
                continue;
            var isBought = Gifts.HasItemBuy(id);
            var isLocked = !isEarlierBought;
            pack.Show(
                items,
                EntityData_IAPCfgMgr.Instance[id].USPrice,
                isBought,
                isLocked,
                isLast: i == packs.Length - 1
            );
            UIHelp.OnBtnClick(pack.BtnBuy, () => Buy(id, items));
            isEarlierBought = isBought;
        }
    }

    private void Buy(int id, Dictionary<int, int> items)
    {
        // The grant, which may come after a restart, brings this champion's soldiers.
        Gifts.PrepareBuy(soldiers);
        UIHelp.PayForProduct(id, _ => RefreshPacks(), errListener: null, "ChampionGift", items);
    }
}

/// <summary>One of the champion's packs: its cards, gems, cash, price and whether it is bought or waits its turn.</summary>
public sealed class ChampionGiftItem : Widget
{
    public const float CardWidth = 150;

    public Button BtnBuy = null!;
    public Label Price = null!,
        CardNum1 = null!,
        CardNum2 = null!,
        GemNum = null!,
        CashNum = null!;
    public Image Card1 = null!,
        Card2 = null!,
        GemImg = null!,
        CashImg = null!;
    public RectNode Claimed = null!,
        Marker = null!,
        Highlight = null!,
        SecondCard = null!;

    /// <summary>
    /// Entries are taken by position: one or two cards, then gems, then cash, so items must hold at
    /// least three and enumerate in that order. Of four entries, 0 and 1 are cards, 2 is gems and 3
    /// cash; of three, 0 is the card, 1 gems and 2 cash.
    /// </summary>
    public void Show(Dictionary<int, int> items, float price, bool isBought, bool isLocked, bool isLast)
    {
        Price.Text = FormattableString.Invariant($"$ {price}");
        var rewards = items.ToList();
        var hasTwoCards = rewards.Count >= 4;
        SecondCard.SetActive(hasTwoCards);
        Fill(rewards[0], Card1, CardNum1, isCard: true);
        if (hasTwoCards)
            Fill(rewards[1], Card2, CardNum2, isCard: true);
        var rest = hasTwoCards ? 2 : 1;
        Fill(rewards[rest], GemImg, GemNum, isCard: false);
        Fill(rewards[rest + 1], CashImg, CashNum, isCard: false);

        // Three states follow: bought shows the tag instead of the button, buyable shows a live
        // button and the outline, and locked keeps the button visible but dead.
        var isBuyable = !isBought && !isLocked;
        BtnBuy.Node.SetActive(!isBought);
        BtnBuy.Interactable = isBuyable;
        Claimed.SetActive(isBought);
        Highlight.SetActive(isBuyable);
        Marker.SetActive(!isLast);
        Marker.Alpha = isBuyable ? 0.6f : 0.3f;
    }

    /// <summary>
    /// Cards take IconLong from the item's row and a plain count such as x5; gems and cash take the
    /// item's icon and a count put through UnitFormat.
    /// </summary>
    private static void Fill(KeyValuePair<int, int> reward, Image icon, Label count, bool isCard)
    {
        var item = EntityData_ItemCfgMgr.Instance[reward.Key];
        if (isCard)
            icon.SpriteName = item.IconLong;
        else
            UIHelp.GetItemIconById(reward.Key, icon);
        count.Text = isCard ? $"x{reward.Value}" : NumberUtil.UnitFormat(reward.Value);
    }
}
