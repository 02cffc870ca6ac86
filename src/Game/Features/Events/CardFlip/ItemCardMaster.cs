/*
 * Runs one flip card through its two sides, a back with a gem price and a face with a reward.
 * Create builds the card and OnInit must come next, because prices and top prizes are read from
 * the activity and page it stores. The caller then picks a side with ShowCardBack or
 * SetRewardShow, or plays OpenCardAnim, which ends in SetRewardContent. That method is where the
 * shown item and count are recorded.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.CardFlip;

/// <summary>One card of the flip screen: a priced back until it is paid for, then the reward on its face.</summary>
public sealed partial class ItemCardMaster : Widget
{
    public const float Width = 280;
    public const float Height = 376;

    /// <summary>Seconds from the tap to the reward showing on the face.</summary>
    private const float TurnSeconds = 1;
    /// <summary>
    /// The closing shrink lasts TurnSeconds - 3 * HalfTurn, 0.1 s here, so this must stay below a
    /// third of TurnSeconds.
    /// </summary>
    private const float HalfTurn = 0.3f;
    private const float Lift = 1.12f;
    private const float UnitIconWidth = 250;
    private const float UnitIconHeight = 302;
    private const float ItemIconSize = 150;
    private static readonly Color FirstPriceColor = new(0.44f, 0.905f, 0.157f);

    private EntityData_CardMasterCfg cardMasterCfg = new();
    private int selectIndex;
    private bool isFirstPrice;
    private int shownItemId;
    private int shownNumber;

    public Button Button { get; private set; } = null!;

    public static ItemCardMaster Create()
    {
        var card = new ItemCardMaster();
        card.Layout().Add(card);
        return card;
    }

    public bool isCardBack() => ContentCardback.ActiveSelf;

    /// <summary>Whether the face shows its reward, which a turn reveals only as it ends.</summary>
    public bool IsRewardShown => ContentReward.ActiveSelf && ImgRewardIcon.Node.ActiveSelf;

    /// <summary>
    /// Returns what SetRewardContent last stored, so during a turn it is still the earlier value
    /// until the reward appears.
    /// </summary>
    public int GetItemId() => shownItemId;

    public int GetItemNumber() => shownNumber;

    public void OnInit(bool isFirst, EntityData_CardMasterCfg activity, int page)
    {
        // Stops a turn or a gather still running for this card, whose later steps would otherwise
        // write over the reset. A stopped turn can leave Turner at any angle or scale, so both are
        // put back by hand.
        Tween.KillAll(this);
        Turner.LocalEulerAngles = Vector3.Zero;
        Turner.LocalScale = Vector3.One;
        Effect_CardMaster_TurnCardLight.SetActive(false);
        Effect_CardMaster_360Light.SetActive(false);
        Effect_CardMaster_GlodLight.SetActive(false);
        ImgLight.SetActive(true);
        (isFirstPrice, cardMasterCfg, selectIndex) = (isFirst, activity, page);
        setCostGem(isFirst);
    }

    public void setCostGem(bool isFirst)
    {
        TextCostGem.Text = $"{(isFirst ? cardMasterCfg.FirstDrawPrice : cardMasterCfg.SingleDrawPrice)}";
        TextCostGem.Color = isFirst ? FirstPriceColor : Color.White;
        // The discount tag is only taken away here; ShowCardBackUI is what puts it up.
        if (!isFirst)
            ImageOff.SetActive(false);
    }

    public void SetRewardShow(int itemId, int count) => SetRewardContent(itemId, count, glow: false);

    public void SetRewardContent(int itemId, int count, bool glow)
    {
        (shownItemId, shownNumber) = (itemId, count);
        if (EntityData_ItemCfgMgr.Instance.GetDataById(itemId) is { } item)
        {
            var isUnit = item.Kind is ItemType.SoldierCard or ItemType.HeroCard;
            // An item gets the rays when it has just been won and the soft glow otherwise. A
            // soldier or hero card gets neither, as its long portrait takes up most of the face,
            // 250 by 302 of 280 by 376.
            Effect_CardMaster_360Light.SetActive(!isUnit && glow);
            ImgLight.SetActive(!isUnit && !glow);
            TextRewardNum.Text = item.Kind == ItemType.HeroCard ? "" : $"x{count}";
            var (width, height) = isUnit ? (UnitIconWidth, UnitIconHeight) : (ItemIconSize, ItemIconSize);
            ImgRewardIcon.Node.Sized(width, height);
            ImgRewardIcon.SpriteName = isUnit ? item.IconLong : item.Icon;
            ImgRewardIcon.Node.SetActive(true);
            // UltIds yields nothing when the page has no entry in UltReward, and the sparkles then
            // stay off.
            Effect_CardMaster_GlodLight.SetActive(UltIds().Contains(itemId));
        }
        ShowCardReward();
    }

    public void ShowCardReward()
    {
        ContentCardback.SetActive(false);
        ContentReward.SetActive(true);
    }

    public void ShowCardBack(bool withPrice)
    {
        ShowCardBackUI(withPrice);
        ContentCardback.SetActive(true);
        ContentReward.SetActive(false);
        Effect_CardMaster_GlodLight.SetActive(false);
    }

    public void ShowCardBackUI(bool withPrice)
    {
        ImageOff.SetActive(withPrice && isFirstPrice);
        ContentCost.SetActive(withPrice);
    }

    /// <summary>Lifts the card, turns it over in depth and shows what it won a second after the tap.</summary>
    public void OpenCardAnim(int itemId, int count, Action completion)
    {
        // The face comes into view after 0.3 s but is filled only at 1 s, so the old picture and
        // number are cleared first. This also keeps IsRewardShown false during the turn.
        ImgRewardIcon.Node.SetActive(false);
        TextRewardNum.Text = "";
        Tween
            .Sequence(this)
            .Append(Turner.TweenScale(Lift, HalfTurn).SetEase(Ease.OutQuad))
            .Join(Turner.TweenLocalRotate(new Vector3(0, 90, 0), HalfTurn).SetEase(Ease.InQuad))
            .AppendCallback(() =>
            {
                ContentCardback.SetActive(false);
                ContentReward.SetActive(true);
                Effect_CardMaster_GlodLight.SetActive(false);
                // The sides are swapped while the card is edge-on. Carrying on from -90 to 0
                // brings the face round the right way, where going from 90 to 180 would leave it
                // mirrored.
                Turner.LocalEulerAngles = new Vector3(0, -90, 0);
            })
            .Append(Turner.TweenLocalRotate(Vector3.Zero, HalfTurn).SetEase(Ease.OutQuad))
            .Append(Turner.TweenScale(1, TurnSeconds - 3 * HalfTurn).SetEase(Ease.InOutQuad))
            .InsertCallback(
                TurnSeconds,
                () =>
                {
                    AudioMgr.Instance.PlaySound(Sounds.CardMasterReward);
                    Effect_CardMaster_TurnCardLight.SetActive(true);
                    // Filled before completion runs, so the callback can already read the new item
                    // and count.
                    SetRewardContent(itemId, count, glow: true);
                    completion();
                }
            );
    }

    /// <summary>The top prizes of this card's page.</summary>
    private IEnumerable<int> UltIds() =>
        StringExt.Convert2IntArrayOne(cardMasterCfg.UltReward).ElementAtOrDefault(selectIndex) is { Length: > 0 } piece
            ? StringExt.Convert2IntArrayTwo(piece)
            : [];
}
