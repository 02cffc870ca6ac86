/*
 * Plays the prizes of a spin and then offers to close or to draw again. InitAward stores the slots
 * and callbacks and calls OpenView, which lets the model present a hero before StartList runs the
 * PrizeList routine. That routine adds one card at a time and binds the buttons only at its end.
 * CloseView and Draw then report back through the stored callbacks.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.Wheel;

public sealed record UITurnplateWindowData : IOpenData<UITurnplateWindow>;

/// <summary>
/// The prizes of a spin action, one after another under turning rays. The featured hero is presented first; the
/// buttons answer once the list has played.
/// </summary>
public sealed partial class UITurnplateWindow : UIPanel<UITurnplateWindowData>
{
    /// <summary>
    /// Prizes with index 0 to 2 go to the first row. Three awards therefore keep the one-row place,
    /// while a fourth, with index 3, opens the second row and moves the column to TwoRowPlace.
    /// </summary>
    private const int FirstRow = 3;
    private const float RowSeconds = 0.3f;
    private const float PrizeSize = 170;
    private static readonly Vector2 OneRowPlace = new(0, 170);
    private static readonly Vector2 TwoRowPlace = new(0, 255.7f);

    private List<int> awards = [];
    private Action? closeEvent;
    private Action? drawEvent;
    private LuckyWheelData luckyWheel = null!;

    protected override void OnInit() => luckyWheel = GameDataMgr.Instance.LuckyWheelData;

    protected override void OnOpen()
    {
        // The buttons get no action on opening; PrizeList binds them after the last prize.
        foreach (var button in (Button[])[img_close, img_OK, img_draw])
            UIHelp.OnBtnClick(button, null);
    }

    protected override void OnShow()
    {
        // Cards of an earlier spin are removed, as PrizeList only adds to the rows.
        parentone.DestroyChildren();
        parenttwo.DestroyChildren();
    }

    /// <summary>Fills the window and plays it.</summary>
    /// <param name="model">The wheel panel's model, which knows whether the grant brought a new hero.</param>
    public void InitAward(
        LuckyWheelData model,
        List<int> slots,
        int cost,
        bool isTicket,
        Action close,
        Action drawAgain
    )
    {
        luckyWheel = model;
        awards = [.. slots];
        btn_draw_name.Bind(awards.Count == 1 ? Texts.UITurnplate.Price1 : Texts.UITurnplate.Price2);
        txt_draw_consume.Text = $"{cost}";
        UIHelp.GetItemIconById(isTicket ? LuckyWheelData.DrawTicket : ConstValue.ItemGem, img_icon);
        Prizes.AnchoredPosition = awards.Count <= FirstRow ? OneRowPlace : TwoRowPlace;
        (closeEvent, drawEvent) = (close, drawAgain);
        OpenView();
    }

    /// <summary>
    /// Stops a list that is still playing, then announces the currencies won, and runs the close
    /// callback before the panel closes itself.
    /// </summary>
    public void CloseView()
    {
        StopAllRoutines();
        luckyWheel.AnnounceCurrencies(awards);
        closeEvent?.Invoke();
        CloseSelf();
    }

    /// <summary>
    /// Closes first, so the close callback has run before the next draw begins.
    /// </summary>
    public void Draw()
    {
        CloseView();
        drawEvent?.Invoke();
    }

    private void OpenView()
    {
        Node.SetActive(true);
        // StartList is passed on as the callback for when a hero is presented; on false nothing
        // will call it, so the list starts here.
        if (!luckyWheel.AnnounceHero(awards, StartList))
            StartList();
        Offered.Get<IDailyQuests>().ShowTips();
    }

    private void StartList() => StartRoutine(PrizeList());

    private IEnumerable<Wait> PrizeList()
    {
        foreach (var (index, slot) in awards.Index())
        {
            // An award is an index into WheelRewards, not an item id.
            var prize = luckyWheel.WheelRewards[slot];
            var row = AwardItem(prize);
            (index < FirstRow ? parentone : parenttwo).With(row);
            row.LocalScale = new Vector3(0.3f);
            row.TweenScale(1, 0.2f).SetEase(Ease.OutBack);
            AudioMgr.Instance.PlaySound(Sounds.WheelCard1);
            // The pause outlasts the card's 0.2 s growth, so one card settles before the next
            // appears. It also follows the last card: five prizes take 1.5 s before the buttons
            // answer.
            yield return Wait.Seconds(RowSeconds);
        }
        UIHelp.OnBtnClick(img_close, CloseView);
        UIHelp.OnBtnClick(img_OK, CloseView);
        UIHelp.OnBtnClick(img_draw, Draw);
    }

    /// <summary>One prize: a card on its quality's frame in a glow, or an item with its count.</summary>
    private static RectNode AwardItem(LuckyWheelReward prize)
    {
        var item = EntityData_ItemCfgMgr.Instance.GetDataById(prize.Id);
        // An unknown item gives a null kind, which matches neither case, so isUnit also guarantees
        // that item is not null where its quality is read below.
        var isUnit = item?.Kind is ItemType.SoldierCard or ItemType.HeroCard;
        var cell = Kit.ItemCell(out var icon, PrizeSize);
        icon.Count.Text = $"{prize.Num}";
        UIHelp.GetItemIconById(prize.Id, icon.Icon);
        icon.Frame.SpriteName = UIHelp.GetQualityKuangPath(isUnit ? (UnitQuality)item!.Quality : UnitQuality.Common);
        if (item?.Kind == ItemType.HeroCard)
            cell.With(Kit.Icon(UIHelp.GetQualityIconPath((UnitQuality)item.Quality), 56).At(Anchor.TopRight, 8, 8));
        return Kit.Column(
                gap: 4,
                Kit.Box(PrizeSize, PrizeSize, isUnit ? [Kit.Glow(300, UiColors.Gold), cell] : [cell]),
                Kit.Literal(UIHelp.GetItemNameById(prize.Id), TextStyles.Small).FitWidth(PrizeSize + 40)
            )
            .Named("Img_Award_Item");
    }
}
