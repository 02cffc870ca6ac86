/*
 * Shows queued soldiers one by one: ShowNext takes a card from the queue and Reveal runs its
 * timeline of box, dealt back, turned face and text. Confirm calls ShowNext again, and an empty
 * queue leads to Leave, which shrinks the card and closes. OnHide then reports the experience and
 * schedules the callbacks. The single sequence in reveal carries both the reveal and the exit, so
 * starting one kills the other.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Popups;

/// <summary>The soldiers that the popup presents, one after another.</summary>
public sealed record UISoldierGetData : IOpenData<UISoldierGet>
{
    public Queue<SoldierGain> SoldierInfo { get; init; } = [];
    public bool ShowBoxAnim { get; init; }

    /// <summary>Experience already paid, which the popup shows as it closes.</summary>
    public int AddPlayerExp { get; init; }
    public Action? CloseCall { get; init; }
}

/// <summary>Reveals soldiers that the player has just received, one card for each confirmation.</summary>
public sealed partial class UISoldierGet : UIPanel<UISoldierGetData>
{
    private const float BoxSeconds = 1.6f;
    private const float TurnSeconds = 0.17f;
    private const float EndWait = 0.2f;

    private readonly Queue<SoldierGain> cards = [];
    private int experience;
    private Action? closeCall;
    /// <summary>
    /// True from the first card until the queue runs dry; it keeps a second opening from replacing
    /// the card on view.
    /// </summary>
    private bool isPresenting;
    /// <summary>
    /// Nothing resets this, so one popup object plays the box once at most, however many cards
    /// follow.
    /// </summary>
    private bool hasShownBox;
    private Sequence? reveal;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnConfirm, ShowNext);
        // Skipping starts the current card again without the box; it has already left the queue,
        // so no card is passed over.
        UIHelp.OnBtnClick(BtnSkip, () => Reveal(start: 0, contentDelay: 0.56f));

        // A second opening joins the first, whose callback may be carrying on a purchase.
        foreach (var gain in Data.SoldierInfo)
            cards.Enqueue(gain);
        experience += Data.AddPlayerExp;
        closeCall += Data.CloseCall;
        if (!isPresenting)
            ShowNext();
    }

    protected override void OnHide()
    {
        // Taken and cleared before anything runs, so that a reopening starts from zero and the
        // same experience is not reported twice.
        var (gained, then) = (experience, closeCall);
        (experience, closeCall) = (0, null);
        ListenerType.OnTopLayerPlayerExpChangeEff.Fire(gained);
        ArrangeSteps.OfferMergeStory();

        // The callback may open this popup again, which must not find it half closed.
        if (then is not null)
            Timers.Soon(then);
    }

    private void ShowNext()
    {
        isPresenting = cards.TryDequeue(out var gain);
        AnimBG.SetActive(isPresenting);
        if (!isPresenting)
        {
            Leave();
            return;
        }
        NumText.Text = $"x{gain.Num}";
        Card.Init(SoldierData.Soldier(gain.SoldierId, gain.Level));
        var opensBox = Data.ShowBoxAnim && !hasShownBox;
        hasShownBox |= opensBox;
        Reveal(opensBox ? BoxSeconds : 0, contentDelay: 0.66f);
    }

    private void Reveal(float start, float contentDelay)
    {
        reveal?.Kill();
        CardHolder.SetActive(false);
        Card.Node.SetActive(false);
        ContentUI.SetActive(false);
        ContentUI.Alpha = 0;
        ShowBox(start > 0);
        // With the box, the back appears at 1.6 s, the face at 1.77 s and the text at 2.26 s;
        // after a skip these are 0, 0.17 and 0.56 s.
        reveal = Tween
            .Sequence(this)
            .InsertCallback(start, DealCard)
            .InsertCallback(start + TurnSeconds, TurnCard)
            .Insert(start + TurnSeconds, ContentUI.TweenAlpha(1, 0.5f))
            .InsertCallback(start + contentDelay, ShowContent);
    }

    private void ShowBox(bool show)
    {
        BoxAnimation.SetActive(show);
        BtnSkip.Node.SetActive(show);
        // Eight swings of 0.2 s fill the 1.6 s exactly, and an even number of Yoyo loops ends at
        // the starting scale.
        if (show)
            BoxAnimation.TweenScale(1.25f, BoxSeconds / 8).SetLoops(8, LoopType.Yoyo);
    }

    private void DealCard()
    {
        ShowBox(false);
        CardHolder.SetActive(true);
        ImgCardBack.SetActive(true);
        CardHolder.Scaled(1).TweenScaleX(0, TurnSeconds);
    }

    private void TurnCard()
    {
        ImgCardBack.SetActive(false);
        Card.Node.SetActive(true);
        CardHolder.KillTweens();
        CardHolder.TweenScale(1, 0.3f).SetEase(Ease.OutBack);
    }

    private void ShowContent()
    {
        ContentUI.SetActive(true);
        AudioMgr.Instance.PlaySound(Sounds.GetCard);
    }

    private void Leave()
    {
        // An opening that brings cards during the shrink reaches Reveal, which kills this sequence
        // and with it the pending CloseSelf.
        reveal?.Kill();
        ContentUI.SetActive(false);
        reveal = Tween.Sequence(this).Append(CardHolder.TweenScale(0, EndWait)).AppendCallback(CloseSelf);
    }
}
