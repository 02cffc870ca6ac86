/*
 * Runs the result screen shared by the large draws, while subclasses supply the card places, pace,
 * reveal and offer. OnShow puts the cards in the deck and schedules deal, reveal and choices on
 * one sequence. Either its end or the skip button brings up the choices, and Leave closes the
 * panel and opens the one in which the cards fly away.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Results;

/// <summary>The cards of a large draw, which have been granted already, and the offer to draw again.</summary>
public abstract record BatchResultData
{
    public IReadOnlyList<CardResult> Cards { get; init; } = [];
    /// <summary>
    /// Run only if the player draws again, and then handed to the next panel as its callback.
    /// </summary>
    public Action? Call { get; init; }
    public int Price { get; init; } = 4500;
}

/// <summary>The result of a large draw: its cards are dealt, then shown one by one unless the player skips that.</summary>
public abstract class BatchResultPanel<TData> : UIPanel<TData>
    where TData : BatchResultData, new()
{
    private const float ShowStagger = 0.16f;

    private readonly List<ItemSoldierTavern> items = [];
    private RectNode Content = null!,
        OtherUi = null!;
    private Button SkillBtn = null!;
    private DrawAgainBar choices = null!;
    private Sequence? showSeq;

    /// <summary>
    /// Return one of the shared CardPlaces instances. Leave compares by reference, so an equal copy
    /// of Thirty would not count as thirty.
    /// </summary>
    protected abstract CardPlaces Places { get; }
    protected abstract UITavernGetCardTipsType FlyAway { get; }

    /// <summary>Seconds from card to card in the deal, before the first card is shown, and after the last.</summary>
    protected abstract (float Deal, float Before, float After) Pace { get; }

    protected abstract void OfferAgain(DrawAgainBar bar);

    /// <summary>
    /// Called for each card in deal order, 0.16 seconds apart; a skip drops the calls still to
    /// come.
    /// </summary>
    protected abstract void ShowCard(ItemSoldierTavern card);

    /// <summary>Does not run after a skip.</summary>
    protected virtual void OnAllShown() { }

    /// <summary>What else the draw paid.</summary>
    protected virtual IEnumerable<RectNode> Extras() => [];

    protected override void OnInit()
    {
        choices.Bind(Leave);
        UIHelp.OnBtnClick(SkillBtn, OnSkipClick);
    }

    protected override void OnShow()
    {
        OfferAgain(choices);
        AudioMgr.Instance.PlaySound(Sounds.TenCardShow);
        items.AddRange(Data.Cards.Select(card => Places.AddToDeck(Content, card)));
        // With Deal 0.1, Before 0.5 and ten cards, the first card is shown at 1.5 seconds and the
        // tenth at 1.5 + 9 * 0.16 = 2.94. With no cards only Before remains.
        var showFrom = Pace.Deal * items.Count + Pace.Before;
        // The skip button appears only once the deal is over, so a skip finds the cards dealt.
        showSeq = Tween.Sequence(this).InsertCallback(showFrom, () => SkillBtn.Node.SetActive(true));
        foreach (var (index, item) in items.Index())
        {
            showSeq
                .Insert(Pace.Deal * index, Places.Deal(item, index))
                .InsertCallback(showFrom + ShowStagger * index, () => ShowCard(item));
        }
        // The two delegates are joined and run in this order, so OnAllShown finds the choices
        // already visible.
        showSeq.InsertCallback(showFrom + ShowStagger * items.Count + Pace.After, (Action)ShowChoices + OnAllShown);
    }

    protected override Node Layout() =>
        Kit.Overlay(
            RevealStage.Create(),
            Kit.Rays(1700).Astride(Anchor.Center, y: 170),
            Kit.Overlay().As(out Content),
            RevealStage.Title(Texts.UITavern.NewRecruits),
            Kit.Button(ButtonStyle.Neutral, Texts.UITavern.Skip, out SkillBtn)
                .Wide(320)
                .At(Anchor.Bottom, y: 170)
                .Hidden(),
            Kit.Column(gap: 56, [.. Extras(), DrawAgainBar.Create().As(out choices)])
                .At(Anchor.Bottom, y: 150)
                .Hidden()
                .As(out OtherUi)
        );

    private void ShowChoices()
    {
        OtherUi.SetActive(true);
        SkillBtn.Node.SetActive(false);
    }

    private void OnSkipClick()
    {
        // Killing the sequence first keeps pending reveals from running on cards that SkipAction
        // has finished. It also drops the final callback, hence the direct call to ShowChoices.
        showSeq?.Kill();
        items.ForEach(item => item.SkipAction());
        ShowChoices();
    }

    private void Leave(bool drawAgain)
    {
        // Data is still read after the close, so closing must not clear it.
        CloseSelf();
        Panels.OpenPanel(
            new UITavernGetCardTipsData
            {
                Type = FlyAway,
                Results = Data.Cards,
                IsThirty = Places == CardPlaces.Thirty,
                CallBack = drawAgain ? Data.Call : null,
            }
        );
    }
}
