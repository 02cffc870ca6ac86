/*
 * Builds the column of feature buttons on the home map, keeps their visibility in step with the
 * game's state and announces newly unlocked features. Create lays out the buttons, which fills the
 * fields, and then attaches the widget; OnCreate wires the taps and the events. Refresh recomputes
 * every button at once, so all the refresh events can share it. AnnounceUnlocks prepares a new
 * button unseen in its final place and opens the announcement with that place as target; a later
 * Refresh makes the button visible.
 */
using System.Runtime.CompilerServices;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Features.Events.CardFlip;
using RacketRoad.Game.Features.Events.Wheel;
using RacketRoad.Game.Features.Heroes.Fusion;
using RacketRoad.Game.Features.Recruiting;
using RacketRoad.Game.Features.Recruiting.Tavern;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home.Map;

/// <summary>The features down the right of the home map. A new one appears when its announcement has landed on it.</summary>
public sealed class UIMainRightBtn : Widget
{
    private Button BtnTavern = null!,
        BtnMasterCard = null!,
        BtnLuckyWheel = null!,
        BtnWorldBoss = null!,
        BtnFusion = null!;
    private RectNode ImgTavernTips = null!,
        ImgWheelTips = null!;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>
    /// Only whether a wheel is running matters here, so its id is thrown away.
    /// </summary>
    private static bool HasWheel => LuckyWheelData.GetLuckyWheelId(out _);

    public static UIMainRightBtn Create()
    {
        var column = new UIMainRightBtn();
        return column.Layout().Add(column);
    }

    public static void ShowTavern()
    {
        Entrance.Tavern.Report();
        UILoadManager.Instance.OpenPanel<UITavernLayer>();
    }

    public static void ShowFusion()
    {
        Entrance.Fusion.Report();
        UILoadManager.Instance.OpenPanel<UIFusionLayer>();
    }

    public static void OnBtnWorldBoss()
    {
        Entrance.WorldBoss.Report();
        Unbuilt.Panel("UiBossMain");
    }

    /// <summary>
    /// The activity may have ended while its button was still up. In that case the tap fires the
    /// refresh event, on which Refresh hides the button, and nothing is reported or opened.
    /// </summary>
    public static void ShowMasterCard()
    {
        if (Hub.GetActiveActivity() is null)
        {
            ListenerType.OnRefreshCardMaterIcon.Fire();
            return;
        }
        Entrance.CardMaster.Report();
        CardMasterEntry.Open();
    }

    /// <summary>
    /// Guards against a wheel that ended while its button was showing, in the same way as
    /// ShowMasterCard.
    /// </summary>
    public static void ShowLuckyWheel()
    {
        if (!HasWheel)
        {
            ListenerType.OnRefreshLuckyWheelIcon.Fire();
            return;
        }
        Entrance.LuckyWheel.Report();
        UILoadManager.Instance.OpenPanel<UITurnplate>();
    }

    protected override void OnCreate()
    {
        UIHelp.OnBtnClick(BtnTavern, ShowTavern);
        UIHelp.OnBtnClick(BtnMasterCard, ShowMasterCard);
        UIHelp.OnBtnClick(BtnLuckyWheel, ShowLuckyWheel);
        UIHelp.OnBtnClick(BtnWorldBoss, OnBtnWorldBoss);
        UIHelp.OnBtnClick(BtnFusion, ShowFusion);
        // The home map changes its stage strip on this same event, so new features are announced
        // when the player comes back to a changed map.
        ListenerType.OnChangeMainMapState.Listen(this, AnnounceUnlocks);
        // A collection expression has no type of its own in a foreach, hence the cast. A further
        // event that affects a button only needs a line in this list.
        foreach (
            var refresh in (GameEvent[])
                [
                    ListenerType.OnUpdateTavernRedTips,
                    ListenerType.OnRefreshCardMaterIcon,
                    ListenerType.OnRefreshLuckyWheelIcon,
                    ListenerType.OnRefreshFusionIcon,
                    ListenerType.OnRefreshBossIcon,
                ]
        )
            refresh.Listen(this, Refresh);
        Refresh();
    }

    /// <summary>
    /// Brings the buttons back to full opacity when the column goes away, in case Announce left one
    /// transparent.
    /// </summary>
    protected override void OnDisable() => Refresh();

    /// <summary>
    /// The order here is the order from top to bottom, until Announce moves a new button to the
    /// end.
    /// </summary>
    private RectNode Layout() =>
        Kit.Column(
                gap: 12,
                Feature(Sprites.UnlockTavern, FigureMotion.Toast, Texts.UITavern.TopTitle, "Tavern", out BtnTavern)
                    .With(Kit.RedDot(out ImgTavernTips)),
                Feature(Sprites.UnlockBoss, FigureMotion.Rumble, Texts.UIBoss.BossTitle, "Boss", out BtnWorldBoss),
                Feature(
                    Sprites.ItemIconLegendaryCardPack,
                    FigureMotion.Flip,
                    Texts.UIHeroSource.CardMaster,
                    "CardMaster",
                    out BtnMasterCard
                ),
                Feature(
                        Sprites.UnlockActivity,
                        FigureMotion.Tick,
                        Texts.UITurnplateTips.Title,
                        "Wheel",
                        out BtnLuckyWheel
                    )
                    .With(Kit.RedDot(out ImgWheelTips)),
                Feature(
                    Sprites.UnlockFusion,
                    FigureMotion.Bubble,
                    Texts.UIMainTerritory.Fusion,
                    "Fusion",
                    out BtnFusion
                )
            )
            .Wide(176)
            .Named(nameof(UIMainRightBtn));

    /// <summary>
    /// A feature's button, with its figure busy over the caption. The figure is drawn in the button, so that the
    /// two always show and hide together.
    /// </summary>
    private static RectNode Feature(
        string icon,
        FigureMotion motion,
        string key,
        string figureName,
        out Button button,
        [CallerArgumentExpression(nameof(button))] string name = ""
    )
    {
        // The figure fills a square of 136 and the caption gets the 24 below it, so a button is
        // 160 high. The caption may be 168 wide, which still fits the column's 176.
        const float Size = 136;
        var figure = Kit.Icon(icon, Size).Named($"Skeleton{figureName}");
        // The motion is attached to the figure alone, inside a box of fixed size, so the caption
        // stays out of it.
        figure.Add(new SideFigure(motion));
        // The compiler fills in name with the text of the argument given for button, so a call
        // with BtnTavern names its node BtnTavern without a string to keep in step.
        return Kit.Box(
                Size,
                Size + 24,
                Kit.Box(Size, Size, figure.Astride(Anchor.Center)).At(Anchor.Top),
                Kit.Text(key, TextStyles.Small).FitWidth(Size + 32).At(Anchor.Bottom)
            )
            .Tappable(out button, name);
    }

    private void Refresh()
    {
        BtnTavern.Node.SetActive(Hub.IsFunctionUnlock(UnlockFunKey.Tavern));
        ImgTavernTips.SetActive(Hub.TavernData.GetCanOpenBoxNum() > 0);
        // The master card hangs on a running activity alone, while the wheel below needs both the
        // unlocked feature and a running wheel.
        BtnMasterCard.Node.SetActive(Hub.GetActiveActivity() is not null);
        BtnLuckyWheel.Node.SetActive(Hub.IsFunctionUnlock(UnlockFunKey.Activity) && HasWheel);
        // Reads the active flag set just above, so it must come after it: a hidden wheel gets no
        // red dot, whatever state its chests are in.
        ImgWheelTips.SetActive(
            BtnLuckyWheel.Node.ActiveSelf && Hub.LuckyWheelData.BoxTreasures.Exists(chest => (int)chest.State == 1)
        );
        BtnWorldBoss.Node.SetActive(Hub.IsFunctionUnlock(UnlockFunKey.WorldBoss));
        BtnFusion.Node.SetActive(Hub.IsFunctionUnlock(UnlockFunKey.Fusion));
        // Undoes the transparency that Announce gives a new button. It covers all the buttons, so
        // it need not know which one was announced.
        foreach (var button in Node.Children.OfType<RectNode>())
            button.Alpha = 1;
    }

    /// <summary>
    /// The card and the wheel share one unlock key, so both can be announced together, but only if
    /// there is something behind the button. Each announced button goes to the end of the column,
    /// so this order is also their order there.
    /// </summary>
    private void AnnounceUnlocks()
    {
        Announce(UnlockFunKey.Tavern, BtnTavern.Node);
        if (Hub.GetActiveActivity() is not null)
            Announce(UnlockFunKey.Activity, BtnMasterCard.Node);
        if (HasWheel)
            Announce(UnlockFunKey.Activity, BtnLuckyWheel.Node);
        Announce(UnlockFunKey.Fusion, BtnFusion.Node);
        Announce(UnlockFunKey.WorldBoss, BtnWorldBoss.Node);
    }

    private void Announce(UnlockFunKey key, RectNode icon)
    {
        if (!Hub.IsFunctionUnlocking(key))
            return;
        // The steps build on each other: the button takes its final place at the end and becomes
        // active so that the layout counts it, while zero alpha keeps it unseen. The layout is
        // then rebuilt from the root, because the target position read below would otherwise be
        // the one from before the move.
        icon.SetAsLastSibling();
        icon.SetActive(true);
        icon.Alpha = 0;
        UiRoot.Instance.Node.RebuildLayout();
        UILoadManager.Instance.OpenPanel(
            new UIFunctionUnlockData { Key = key, TargetPos = icon.GetInChildren<Image>()!.Node.Position }
        );
    }
}
