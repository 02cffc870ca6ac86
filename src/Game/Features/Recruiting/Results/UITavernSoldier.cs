/*
 * Presents a single drawn card and leads on to what follows it. OnOpen fills captions and price,
 * then ShowDrawCardAnim hides them and times the deal, shake, turn and shine, ending in Reveal. A
 * hero opens its own panel from there and reports back through OnHeroRevealed. All ways out go
 * through Leave, which closes the panel, sends the card to the bag unless it is a maxed hero, and
 * passes on the next draw.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Features.Recruiting.Tavern;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Results;

/// <summary>The card that the single-draw result presents. It, and all that came with it, has been granted already.</summary>
public sealed record UITavernSoldierData : IOpenData<UITavernSoldier>
{
    public CardResult Result { get; init; }
    /// <summary>
    /// Above 1, it is appended to the name on the card, as in "x3".
    /// </summary>
    public int Num { get; init; } = 1;
    public int PlayerExp { get; init; }

    /// <summary>The draw paid <see cref="Honor"/> too.</summary>
    public bool ExtraReward { get; init; } = true;
    public int Honor { get; init; }

    /// <summary>Draws again.</summary>
    public Action? Call { get; init; }

    /// <summary>The gems that drawing again costs; 0 when that is not on offer.</summary>
    public int Price { get; init; }

    /// <summary>How drawing again is paid, if not as in the tavern.</summary>
    public TavernDrawType? DrawType { get; init; }
    /// <summary>
    /// Hides only the price; whether the button is offered is decided apart from it.
    /// </summary>
    public bool IsShowConsume { get; init; } = true;

    /// <summary>A hero's card leaves together with the hero's reveal.</summary>
    public bool IsShortProcess { get; init; }
    /// <summary>
    /// Rules out drawing again, and gives cards from Epic upwards a back that hints at their
    /// quality.
    /// </summary>
    public bool IsFromFusion { get; init; }
}

/// <summary>One card is dealt and turned. A hero then takes the stage.</summary>
public sealed partial class UITavernSoldier : UIPanel<UITavernSoldierData>
{
    /// <summary>
    /// Seconds on one timeline. The turn takes 0.46, so a card turned at 1.5 is flat at 1.96, just
    /// before it shines at 2.
    /// </summary>
    private const float DealtAt = 0.5f;
    private const float TurnAt = 1.5f;
    private const float ShineAt = 2;
    private const float ShineTime = 0.6f;

    /// <summary>
    /// Kept so that the next opening can destroy the card of the last one.
    /// </summary>
    private ItemSoldierTavern? card;

    private static GameDataMgr Hub => GameDataMgr.Instance;
    private CardResult Result => Data.Result;
    private bool IsMaxedHero => Result.IsHero && Hub.IsHeroLevelMax(Result.SoldierId);

    /// <summary>
    /// The offer needs enough gems for the price: at a price of 300, a player with 299 gets none.
    /// </summary>
    public void SetAnotherBtn(bool showAnotherBtn, int price) =>
        choices.Offer(showAnotherBtn && Hub.ItemListData.GetGemNum() >= price);

    protected override void OnInit() => choices.Bind(Leave);

    protected override void OnOpen()
    {
        ShowCaptions();
        choices.Price.Show(Data.DrawType ?? Hub.TavernData.GetDrawTypeByOneOrTen(isOne: true), Data.Price, tickets: 1);
        choices.Price.SetVisible(Data.IsShowConsume);
        // A price of 0 means no offer, yet the gem test alone would let it through, so it is ruled
        // out here.
        SetAnotherBtn(Data.Price != 0 && !Data.IsFromFusion, Data.Price);
        ShowDrawCardAnim();
    }

    private void ShowCaptions()
    {
        TextQuality.Bind(Result.Quality.TextKey);
        TextQuality.Color = UiColors.Quality(Result.Quality);
        TextCreed.Node.SetActive(!Result.IsHero);
        // The id is looked up in the soldier table, so heroes are left out. Line breaks are
        // removed to let the label wrap the text itself, and the italic tags need its rich text.
        if (!Result.IsHero)
            TextCreed.Text =
                $"<i>{Loc.Get(EntityData_SoldierCfgMgr.Instance[Result.SoldierId].Creed).Replace("\n", "")}</i>";
        HonorRow.SetActive(Data.ExtraReward);
        ItemNum.Text = $"x{Data.Honor}";
    }

    private void ShowDrawCardAnim()
    {
        // The old timeline ends before its card is destroyed, as its callbacks still refer to that
        // card.
        Tween.KillAll(this);
        card?.Node.Destroy();
        var dealt = card = CardPlaces.One.AddToDeck(Table, Result);
        if (Data.Num > 1)
            dealt.TxtName!.Text += $"x{Data.Num}";
        if (Data.IsFromFusion && Result.Quality >= UnitQuality.Epic)
            dealt.Back.SpriteName = Result.Quality == UnitQuality.Epic ? Sprites.ImgHeroPurple : Sprites.ImgHeroYellow;
        SoldierContent.SetActive(false);
        Light.Tinted(UiColors.Quality(Result.Quality)).SetActive(false);
        AudioMgr.Instance.PlaySound(Sounds.TenCardShow);
        // Deal starts at 0 and the rest is set at absolute times. Reveal comes at 2 for a Common
        // card and at 2.6 for better ones, which leaves their shine 0.6 seconds to be seen.
        Tween
            .Sequence(this)
            .Append(CardPlaces.One.Deal(dealt, 0))
            .InsertCallback(DealtAt, () => dealt.Tremble(true))
            .InsertCallback(TurnAt, () => Turn(dealt))
            .InsertCallback(ShineAt, dealt.Shine)
            .InsertCallback(Result.Quality > UnitQuality.Common ? ShineAt + ShineTime : ShineAt, Reveal);
    }

    private void Turn(ItemSoldierTavern dealt)
    {
        // Shaking and turning both act on the card's All node, so the shake stops first.
        dealt.Tremble(false);
        dealt.Turn(edgeOn: () =>
        {
            AudioMgr.Instance.PlaySound(Sounds.TenCardNormal);
            Light.SetActive(true);
        });
    }

    private void Reveal()
    {
        AudioMgr.Instance.PlaySound(Sounds.GetCard);
        // In the short process a hero's captions and buttons stay hidden, because this panel
        // leaves as soon as the hero's reveal closes.
        SoldierContent.SetActive(!Result.IsHero || !Data.IsShortProcess);
        if (Result.IsHero)
            Panels.OpenPanel(new UITavernHeroData { Result = Result, Call = OnHeroRevealed });
    }

    private void OnHeroRevealed()
    {
        // The panel may be gone by the time the hero's reveal closes. Otherwise a hero who is
        // neither maxed nor in the short process stays, and the player chooses from the buttons.
        if (this.Exists() && (IsMaxedHero || Data.IsShortProcess))
            Leave(drawAgain: false);
    }

    private void Leave(bool drawAgain)
    {
        var next = drawAgain ? Data.Call : null;
        CloseSelf();
        // A maxed hero has no flight to the bag, so the next draw starts at once. For other cards
        // it waits as the flight's callback.
        if (IsMaxedHero)
            next?.Invoke();
        else
            Panels.OpenPanel(new UITavernGetCardTipsData { Results = [Result], CallBack = next });
        // A level-up popup would land on the next card; it waits for the next gain instead.
        if (Data.PlayerExp > 0 && next is null)
            ListenerType.OnTopLayerPlayerExpChangeEff.Fire(Data.PlayerExp);
        else if (Data.PlayerExp > 0)
            TopBarSlot.Instance.ShowExpQuietly(Data.PlayerExp);
        if (Data.ExtraReward)
            RevealStage.FlyHonor(draws: 1);
    }
}
