/*
 * Builds one card of a lucky pick and runs its life on screen. Create assembles the node tree and
 * fills the private fields, and Deal then gives the card its reward and plays the entrance.
 * ShowFace ties tapping to the visible side, so the card cannot be picked while its back shows.
 * Once a free card has gone, the owning panel may set IsAd and then calls ShowCostButton, which
 * turns the card from something to pick into something to buy.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Battle.Merge.Cards;
using RacketRoad.Game.Data;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge.Purchase;

/// <summary>One of the cards of a lucky pick: dealt face down, turned over, and later put up for sale.</summary>
public sealed class ItemLuckyCard : Widget
{
    private const float RiseSeconds = 0.5f;
    /// <summary>
    /// Counted from the card's own delay to the edge-on moment. A card with a delay of 0.4 starts
    /// narrowing at 1.61 s, swaps sides at 1.73 s and is full width again at 1.85 s.
    /// </summary>
    private const float FaceUpAt = 1.33f;
    private const float HalfTurnSeconds = 0.12f;
    private const float FaceScale = 1.4f;

    private static readonly Vector2 Deck = new(0, -1400);

    public Button BtnCard = null!,
        BtnGem = null!,
        BtnAd = null!;

    private SoldierCardItem Face = null!;
    private RectNode Card = null!,
        ImgCardBack = null!,
        EffectCardLucky = null!;
    private Label TextCostGem = null!;

    public RewardWeight Reward { get; private set; }

    /// <summary>Whether it is sold for an advertisement instead of gems.</summary>
    public bool IsAd { get; set; }

    public UnitQuality Quality => Face.Quality;

    /// <summary>
    /// Follows the reward of the last Deal. A draw group without a row gives a price of 0.
    /// </summary>
    public int GemPrice => EntityData_NewDrawGroupCfgMgr.Instance.GetDataByID(Reward.DrawGroupId)?.CardPriceGem ?? 0;

    public static ItemLuckyCard Create()
    {
        var item = new ItemLuckyCard();
        var (width, height) = (ItemSoldierBase.CardWidth * FaceScale, ItemSoldierBase.CardHeight * FaceScale);
        return Kit.Box(
                width,
                height,
                Kit.Stack(Kit.Glow(560, UiColors.Gold), Kit.Sparkles(340, 440))
                    .At(Anchor.Center)
                    .As(out item.EffectCardLucky),
                Kit.Box(
                        width,
                        height,
                        SoldierCardItem.Create().Node.At(Anchor.Center).Scaled(FaceScale).As(out item.Face),
                        Kit.Icon(Sprites.CardBackLucky).Stretched().As(out item.ImgCardBack)
                    )
                    .As(out item.Card)
                    .Tappable(out item.BtnCard)
                    .Change(_ => item.BtnCard.ShowsState = false),
                Kit.Button(
                        ButtonStyle.Confirm,
                        out item.BtnGem,
                        Kit.Amount(Sprites.ItemIconGems, out item.TextCostGem, 56)
                    )
                    .Wide(width)
                    .At(Anchor.Bottom, y: -152),
                Kit.AdButton(Texts.UIDrawCardLucky.Free, out item.BtnAd).Wide(width).At(Anchor.Bottom, y: -152)
            )
            .At(Anchor.Center)
            .Named(nameof(ItemLuckyCard))
            .Add(item);
    }

    /// <summary>Comes up from below after the delay, and can be picked once it lies face up.</summary>
    public void Deal(RewardWeight reward, float delay, float x)
    {
        (Reward, IsAd) = (reward, false);
        Face.InitCard(SoldierData.Soldier(reward.Id, reward.Level));
        BtnGem.Node.SetActive(false);
        BtnAd.Node.SetActive(false);
        ShowFace(false);

        // A refresh can deal again while the last entrance is still running. Its pending callback
        // would otherwise turn the new card face up too early.
        Tween.KillAll(this);
        // A sequence stopped in mid-turn leaves the card narrowed, so its width is restored before
        // the next entrance.
        Card.LocalScale = Vector3.One;
        Node.AnchoredPosition = Deck;
        Node.SetActive(true);
        Tween
            .Sequence(this)
            .Insert(delay, Node.TweenAnchoredMove(new Vector2(x, 0), RiseSeconds))
            .Insert(delay + FaceUpAt - HalfTurnSeconds, Card.TweenScaleX(0, HalfTurnSeconds))
            .InsertCallback(delay + FaceUpAt, () => ShowFace(true))
            .Insert(delay + FaceUpAt, Card.TweenScaleX(1, HalfTurnSeconds));
    }

    public void ShowGemPrice(Color color) => (TextCostGem.Text, TextCostGem.Color) = ($"{GemPrice}", color);

    /// <summary>
    /// Reads IsAd at the time of the call, so IsAd must be set first. The two buttons share one
    /// place, and exactly one of them is shown.
    /// </summary>
    public void ShowCostButton()
    {
        BtnCard.Interactable = false;
        BtnAd.Node.SetActive(IsAd);
        BtnGem.Node.SetActive(!IsAd);
    }

    private void ShowFace(bool isUp)
    {
        Face.Node.SetActive(isUp);
        EffectCardLucky.SetActive(isUp);
        ImgCardBack.SetActive(!isUp);
        BtnCard.Interactable = isUp;
    }
}
