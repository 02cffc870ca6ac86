using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Battle.Screens.Arrange;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge.Purchase;

/// <summary>The section to buy from, and the highest one unlocked, which sets the lucky bar.</summary>
public sealed record UIDrawCardData : IOpenData<UIDrawCard>
{
    public EntityData_SoldierDrawCfg SoldierDrawCfg { get; init; } = BagManager.BaseSection;
    public EntityData_SoldierDrawCfg MaxSoldierDrawCfg { get; init; } = BagManager.BaseSection;
}

/// <summary>One purchase: opening it buys a card, turns it over and sends it to the convoy.</summary>
public sealed partial class UIDrawCard : UIPanel<UIDrawCardData>
{
    private const float FlyInSeconds = 0.5f;
    private const float TeaseSeconds = 1;
    private const float TurnSeconds = 0.17f;
    private const float EdgeOnWidth = 0.15f;
    private const float ButtonsDelay = 0.39f;
    private const float ShrinkSeconds = 0.2f;
    private const float BonusSeconds = 4;

    private CardPurchase? purchase;
    private bool skipped;

    /// <summary>The card was taken for a lucky pick, which tells of the barracks once it is over.</summary>
    private bool toLuckyPick;

    private static BagManager Shop => BagManager.Instance;

    protected override void OnInit()
    {
        ListenerType.OnRefreshMoneyText.Listen(this, OnRefreshMoneyText);
        ListenerType.OnTopLayerChangeTo.Listen(this, CloseSelf);
        UIHelp.OnBtnClick(BtnSkip, () => skipped = true);
        UIHelp.OnBtnClick(ImageCard, () => PanelTips.Node.SetActive(true));
        UIHelp.OnBtnClick(PanelTips, () => PanelTips.Node.SetActive(false));
        UIHelp.OnBtnClick(BtnConfirm, () => Take(ShowComposeGuide));
        UIHelp.OnBtnClick(BtnOpen, BuyNext);
        UIHelp.OnBtnClick(BtnLuckyTime, TakeForLuckyPick);
    }

    protected override void OnShow()
    {
        // The card takes the middle of the screen, where the last purchase's toast may still be fading.
        Panels.HidePanel<UICommonToast>();
        toLuckyPick = false;
        purchase = Shop.Buy(Data.SoldierDrawCfg, Data.MaxSoldierDrawCfg);
        if (purchase is null)
        {
            CloseSelf();
            return;
        }
        UpdateView(purchase);
        StartRoutine(ShowDrawCardAnim());
    }

    protected override void OnHide()
    {
        // However the panel is left, the convoy must get its soldier.
        BagManager.CreateStar(purchase?.Grid);
        // A full board sends the soldier to the barracks, where a newcomer would not look for it.
        if (purchase is { Grid: null } && !toLuckyPick)
            UIHelp.Toast(Texts.UIDrawCard.ToBarracks);
        ListenerType.OnTopLayerPlayerExpChangeEff.Fire(purchase?.PlayerExp ?? 0);
        purchase = null;
    }

    private void TakeForLuckyPick()
    {
        var pick = new UIDrawCardLuckyData { SoldierDrawCfg = purchase!.Highest, ToBarracks = purchase.Grid is null };
        toLuckyPick = true;
        Take(() => Panels.OpenPanel(pick));
    }

    private static void ShowComposeGuide()
    {
        if (!Panels.IsPanelShow<UIBattleArrange>())
            return;
        if (!Guide.IsOff && Guide.IsDue("show_ui_compose_guide"))
            ArrangeSteps.TeachMerging();
        else
            GameMain.Instance.ShowGuideBattle();
    }

    private void OnRefreshMoneyText() => Shop.ShowPrice(TextMoney, purchase?.Section);

    private void UpdateView(CardPurchase bought)
    {
        OnRefreshMoneyText();
        ItemSoldier.OnInit(bought.Soldier, isSoldier: true, isLongIcon: true);
        TextTips.Bind(EntityData_SoldierCfgMgr.Instance[bought.Soldier.SoldierId].Desc);
        PanelLuckyPoint.Show(bought.Highest);
        BtnLuckyTime.Node.SetActive(BagManager.IsLuckyFull(bought.Highest));
        BtnOpen.Node.SetActive(!BtnLuckyTime.Node.ActiveSelf);
        TextLuckyValue.Text = bought.LuckyFactor < 2 ? "" : $"x{bought.LuckyFactor}";
        PanelLuckyBonus.SetActive(bought.LuckyFactor > 0);
        Tween.Delayed(this, BonusSeconds, () => PanelLuckyBonus.SetActive(false));
    }

    private IEnumerable<Wait> ShowDrawCardAnim()
    {
        Reveal.DestroyChildren();
        foreach (var part in (Node[])[Reveal, ItemSoldier.Node, ContentUI, PanelTips.Node, FlyBall])
            part.SetActive(false);
        ImgCardBack.SetActive(true);
        (skipped, BtnSkip.Interactable) = (false, false);
        var rest = Card.AnchoredPosition;
        Card.AnchoredPosition += new Vector2(Screen.Width / 2f - 140, 160 - Screen.Height / 2f);
        Card.LocalScale = new Vector3(0.2f);
        Card.TweenAnchoredMove(rest, FlyInSeconds);
        Card.TweenScale(1, FlyInSeconds).SetEase(Ease.OutBack);
        yield return Wait.Seconds(FlyInSeconds);

        BtnSkip.Interactable = true;
        for (var time = 0f; time < TeaseSeconds && !skipped; time += Time.Delta)
        {
            Card.LocalRotation = Rotations.Euler(new Vector3(0, 0, MathF.Sin(time * 40) * time * 6));
            yield return Wait.Frame;
        }
        (BtnSkip.Interactable, Card.LocalRotation) = (false, Quaternion.Identity);
        foreach (var wait in TurnOver())
            yield return wait;

        yield return Wait.Seconds(ButtonsDelay - TurnSeconds);
        ContentUI.SetActive(true);
        AudioMgr.Instance.PlaySound(Sounds.GetCard);
    }

    /// <summary>
    /// Narrows the card as a turning card would and shows its face from the half-way point. While it stands
    /// nearly edge-on it is hidden, since its frame does not narrow with it and would read as loose corners.
    /// </summary>
    private IEnumerable<Wait> TurnOver()
    {
        for (var time = 0f; time < 2 * TurnSeconds; time += Time.Delta)
        {
            var width = MathF.Abs(MathF.Cos(MathF.PI / 2 * time / TurnSeconds));
            Card.LocalScale = new Vector3(width, 1, 1);
            Card.SetActive(width > EdgeOnWidth);
            if (time >= TurnSeconds)
                ShowFace();
            yield return Wait.Frame;
        }
        ShowFace();
        Card.LocalScale = Vector3.One;
        Card.SetActive(true);
    }

    private void ShowFace()
    {
        if (ItemSoldier.Node.ActiveSelf)
            return;
        ImgCardBack.SetActive(false);
        ItemSoldier.Node.SetActive(true);
        Reveal.AddChild(Fanfare(ItemSoldier.Quality));
        Reveal.SetActive(true);
    }

    private void BuyNext()
    {
        var next = new UIDrawCardData { SoldierDrawCfg = purchase!.Section, MaxSoldierDrawCfg = purchase.Highest };
        if (Shop.CanPayOrOffer(next.SoldierDrawCfg, leftForShop: CloseSelf))
            Take(() => Panels.OpenPanel(next));
    }

    private void Take(Action then) => StartRoutine(PlayJump(then));

    private IEnumerable<Wait> PlayJump(Action then)
    {
        foreach (var part in (Node[])[Reveal, ContentUI, PanelTips.Node])
            part.SetActive(false);
        AnimBG.TweenAlpha(0, ShrinkSeconds);
        Card.TweenScale(0, ShrinkSeconds);
        yield return Wait.Seconds(ShrinkSeconds);
        CardFlight.Fly(FlyBall, purchase!.Grid);
        yield return Wait.Seconds(CardFlight.JunpTime);
        CloseSelf();
        then();
    }
}
