/*
 * Runs the pass screen: the level list, the bar, the season countdown, the featured preview and
 * the reward bubble. OnShow measures the list, and InitBattlePassPanel then reads the model, fills
 * the rows and lets ScrollLocate glide to the level that matters. The model's LastLevel is the
 * last level the player has seen; while it lies below Level, the new levels are announced to
 * listeners, and it catches up when the glide ends or the panel hides. Scrolling picks the
 * featured level for the preview. The field scrolling holds the current glide, which is killed
 * before another starts.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Events.Pass;

/// <summary>
/// The season's pass: its levels on a rope, each with a free and a premium reward, claimed from the lowest reached
/// level up. Levels gained since the last look are revealed one after another.
/// </summary>
public sealed partial class UIBattlePass : UIPanel
{
    /// <summary>At most this many levels are replayed on opening.</summary>
    private const int ReplayedLevels = 3;

    /// <summary>The list starts this many rows above the row that it heads for.</summary>
    private const int RowsAboveStart = 4;

    /// <summary>
    /// One row's height turns list positions into scroll offsets: row n begins n heights below the
    /// top of the content.
    /// </summary>
    private const float ItemHeight = UiBattlePassItem.RowHeight;

    /// <summary>The target row stands this far below the top of the list.</summary>
    private const float TargetInset = 280;

    /// <summary>
    /// In layout units a second, so a glide of 2400 takes 2 seconds.
    /// </summary>
    private const float ScrollSpeed = 1200;
    private const float ScrollDelay = 0.1f;
    private const float ReturnSeconds = 0.5f;
    private const float ReturnDelayPerLevel = 0.5f;
    private const float PreviewRise = 260;
    private const float PreviewSpeed = 700;
    private const float SpScrollSeconds = 0.6f;
    private const float BubblePopSeconds = 0.2f;
    private const float BubbleShift = 80;

    /// <summary>
    /// Index 0 is null and stands for the title row, which puts level 1 at index 1.
    /// </summary>
    private List<BattlePassItem?> listBattlePassItem = [];
    private List<int> spItemIndex = [];
    /// <summary>
    /// How many rows fit in view, with the fraction kept, as in 5.5.
    /// </summary>
    private float itemCount;
    private Sequence? scrolling;

    public BattlePassData BattlePassData { get; private set; } = null!;

    /// <summary>The season had ended when the panel was shown.</summary>
    public bool IsFinish { get; private set; }

    public long seasonEndTime { get; private set; }

    /// <summary>The lowest claimable level, 0 when none.</summary>
    public int availableLv { get; private set; }

    /// <summary>The first look at the pass: nothing seen yet and level 1 waiting.</summary>
    public bool isNew { get; private set; }

    /// <summary>The level in the featured preview, 0 when none.</summary>
    public int curShowLevel { get; private set; }

    public GridScroller<UiBattlePassItem> List => ScrollPanel;

    private RectNode Content => ScrollPanel.Scroll.Content;

    /// <summary>
    /// Grows as the list moves on to higher levels; 0 is the top.
    /// </summary>
    private float ScrollY
    {
        get => Content.AnchoredPosition.Y;
        set => Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, value);
    }

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        UIHelp.OnBtnClick(SpItem, OnClickSpItem);
        UIHelp.OnBtnClick(BtnVip, OpenBuyVip);
        BattlePassData = GameDataMgr.Instance.BattlePassData;
        ListenerType.OnAddBattlePassExp.Listen(this, (_, _) => OnAddBattlePassExp());
        ListenerType.OnGetBattlePassItem.Listen(this, OnGetBattlePassItem);
        ListenerType.OnBuyBattlePassVip.Listen(this, OnBuyVip);
        // A season change runs the whole showing again, so OnShow must bear being called while the
        // panel is open.
        ListenerType.OnUpdateSeason.Listen(this, OnShow);
    }

    protected override void OnShow()
    {
        ScrollY = 0;
        // The list's height is read on the next line, so the layout has to be settled first.
        Node.RebuildLayout();
        itemCount = ScrollPanel.Node.Height / ItemHeight;
        InitBattlePassPanel();
        // Removing the handler first keeps it subscribed once, however often OnShow runs.
        ScrollPanel.Scroll.Scrolled -= OnScrolled;
        ScrollPanel.Scroll.Scrolled += OnScrolled;
        OnScrollMove();
    }

    protected override void Update()
    {
        if (Input.PointerPressed && Bubble.ActiveSelf)
            Bubble.SetActive(false);
    }

    protected override void OnHide()
    {
        ScrollPanel.Scroll.Scrolled -= OnScrolled;
        Preview.KillTweens();
        Preview.AnchoredPosition = new Vector2(0, -PreviewRise);
        // With the old level kept, ShowSpItem would take the preview for already shown at the next
        // opening and leave it down.
        curShowLevel = 0;
        CancelInvoke();
        // Counts the new levels as seen even when the glide that would have done so is cut off
        // here.
        BattlePassData.LastLevel = BattlePassData.Level;
        Bubble.SetActive(false);
        scrolling?.Kill();
        ScrollPanel.Scroll.StopMovement();
    }

    private void InitBattlePassPanel()
    {
        var pass = BattlePassData;
        // Must come before the clamp below, which can lift a LastLevel of 0: at level 5 it becomes
        // 2.
        isNew = pass.LastLevel == 0 && pass.GetAvailableLv() == 1;
        // At level 10 with level 2 last seen this gives 7, so 8, 9 and 10 are replayed. A
        // LastLevel above the present level is pulled down to it.
        pass.LastLevel = Math.Clamp(pass.LastLevel, pass.Level - ReplayedLevels, pass.Level);
        ReceiveMark.SetActive(!pass.IsVIP);
        IsFinish = pass.IsSeasonFinish();
        seasonEndTime = GameDataMgr.Instance.LoginData.EndTime;
        SeasonLabel.Bind(Texts.UiBattlePass.SeasonNum, pass.CurSeasonID);
        CancelInvoke();
        TimeLabel.Node.SetActive(true);
        if (IsFinish)
            TimeLabel.Bind(Texts.UiBattlePass.SeasonEnded);
        else
            InvokeRepeating(TimeCountDown, 0, 1);
        Mark.SetActive(pass.IsVIP);
        Icon.SetActive(!pass.IsVIP);

        listBattlePassItem = [null, .. pass.GetBattlePassItems()];
        spItemIndex =
        [
            .. pass.GetBattlePassItems().Where(item => item.IsSpItem && !item.IsReceive2).Select(item => item.Level),
        ];
        availableLv = pass.GetAvailableLv();
        // With no new levels the list opens near the lowest claimable one, else near the current
        // level. A start of 10 gives a first row of 6.
        var start = pass.LastLevel >= pass.Level && availableLv != 0 ? availableLv : pass.Level;
        ScrollPanel.Init(InitRewardItem, listBattlePassItem.Count, Math.Max(0, start - RowsAboveStart));
        bar.Draw(pass.Level, pass.Exp, pass.GetNextLvExp(pass.Level), pass.MaxLevel);
        ScrollLocate();
    }

    private void InitRewardItem(UiBattlePassItem row, int index) =>
        row.InitItem(listBattlePassItem[index], availableLv, this);

    private void TimeCountDown()
    {
        var left = (int)(seasonEndTime - TimeTool.GetTimeStamp());
        // Hides the label and stops only this timer. A season already over when the panel is set
        // up never gets here, as it shows a fixed text instead.
        if (left < 0)
        {
            TimeLabel.Node.SetActive(false);
            CancelInvoke(TimeCountDown);
            return;
        }
        TimeLabel.Bind(Texts.UiBattlePass.EndTime, TimeTool.TimeFormat(left));
    }

    private void OnAddBattlePassExp()
    {
        // Only rows that have a cell at the moment are updated; the list does not move and
        // LastLevel stays as it is.
        foreach (var row in ScrollPanel.Cells.Values)
            row.UpdateState(BattlePassData.Level);
        bar.Draw(BattlePassData.Level, BattlePassData.Exp, BattlePassData.GetNextLvExp(), BattlePassData.MaxLevel);
    }

    private void OnGetBattlePassItem(int level)
    {
        availableLv = level;
        ScrollLocate();
    }

    private void OnBuyVip()
    {
        Mark.SetActive(true);
        Icon.SetActive(false);
        ReceiveMark.KillTweens();
        ReceiveMark.SetActive(false);
        InitBattlePassPanel();
    }

    /// <summary>The level of the first row in the list, 0 for the title.</summary>
    public int GetCurIndex() => ScrollPanel.Cells.Count == 0 ? 0 : ScrollPanel.Cells.Keys.Min();

    /// <summary>Heads for the level to look at: the newest level after a gain, else the lowest reward waiting.</summary>
    private void ScrollLocate()
    {
        var pass = BattlePassData;
        int target;
        if (pass.LastLevel < pass.Level)
        {
            // Tells listeners the first level to reveal: with level 10 and 7 last seen, the larger
            // of 7 and 8, so 8.
            ListenerType.OnBattlePassLvUp.Fire(Math.Max(pass.Level - ReplayedLevels, pass.LastLevel + 1));
            target = pass.Level;
        }
        else
            target = availableLv > 0 ? pass.GetAvailableLv() : pass.Level;
        var (from, to) = (ScrollY, TargetOffset(target));
        // Taken now because the glide ends later, when the model may have moved on.
        var replayed = pass.Level - pass.LastLevel;
        scrolling?.Kill();
        ScrollPanel.Scroll.StopMovement();
        scrolling = Tween
            .Sequence(this)
            .AppendInterval(ScrollDelay)
            .Append(Tween.To(Content, () => ScrollY, y => ScrollY = y, to, Math.Abs(to - from) / ScrollSpeed))
            .AppendCallback(() =>
            {
                if (isNew)
                    ReturnToTop(replayed);
                // Set only at the end of the glide, so until then the levels still count as new.
                pass.LastLevel = pass.Level;
            });
    }

    private float TargetOffset(int row)
    {
        // The furthest the list can scroll. A list shorter than its view would make this negative,
        // and Math.Clamp throws when its upper bound is below the lower one.
        var spare = Math.Max(0, Content.Height - ScrollPanel.Node.Height);
        // Puts the row before the target TargetInset below the top of the view, and the target one
        // row further down.
        return Math.Clamp((row - 1) * ItemHeight - TargetInset, 0, spare);
    }

    /// <summary>On a first look the list goes back to the top once the new levels have shown, unless held.</summary>
    private void ReturnToTop(int replayed)
    {
        // Cleared first, so the trip back to the top happens once per first look.
        isNew = false;
        scrolling = Tween
            .Sequence(this)
            .AppendInterval(replayed * ReturnDelayPerLevel + ReturnDelayPerLevel)
            .AppendCallback(() =>
            {
                // Checked once, just before the move: a finger on the list at that moment ends the
                // sequence. One replayed level means a wait of 1 second, three mean 2.
                if (Input.PointerHeld)
                    scrolling?.Kill();
            })
            .Append(Tween.To(Content, () => ScrollY, y => ScrollY = y, 0, ReturnSeconds));
    }

    private void OnScrolled(Vector2 position) => OnScrollMove();

    /// <summary>The first featured level whose row is not yet wholly in view goes in the preview.</summary>
    private void OnScrollMove()
    {
        var y = ScrollY;
        // A row's lower edge lies at (level + 1) heights. With 5 rows in view, level 10 is
        // previewed while the offset is below 6 heights. No match gives 0, which is no level and
        // lowers the preview.
        var level = spItemIndex.FirstOrDefault(level => y < (level - itemCount + 1) * ItemHeight);
        ShowSpItem(level);
    }

    private void ShowSpItem(int level)
    {
        // Scrolling calls this at each movement; without the check the slide would start over
        // every time.
        if (level == curShowLevel)
            return;
        Preview.KillTweens();
        // Time follows the distance left, so the speed stays the same from any height: about 0.37
        // seconds from the top, none when already down.
        var down = Preview.TweenAnchoredMoveY(-PreviewRise, Distance(-PreviewRise) / PreviewSpeed);
        curShowLevel = level;
        if (level == 0)
            return;
        // The content changes only once the preview is down, so the swap happens at its lowest
        // point.
        down.OnComplete(() =>
        {
            SpItem.Interactable = true;
            var first = BattlePassData.ItemDictionary.GetValueOrDefault(level)?.PayItem.FirstOrDefault() ?? 0;
            var row = EntityData_ItemCfgMgr.Instance.GetDataById(first);
            SpIcon.Show(row?.Icon ?? "", (UnitQuality)Math.Clamp(row?.Quality ?? 1, 1, 4));
            SpLevel.Text = Invariant($"Lv.{level}");
            Preview.TweenAnchoredMoveY(0, PreviewRise / PreviewSpeed);
        });
    }

    private float Distance(float y) => Math.Abs(Preview.AnchoredPosition.Y - y);

    private void OnClickSpItem()
    {
        // Blocks further taps while the list moves; the next featured level to slide up makes the
        // button live again.
        SpItem.Interactable = false;
        if (curShowLevel == 0)
            return;
        ScrollTo(curShowLevel, SpScrollSeconds);
    }

    /// <summary>Brings a level's row up from below, as the preview does.</summary>
    public void ScrollToTargetLevel(int level) => ScrollTo(level, SpScrollSeconds);

    private void ScrollTo(int level, float seconds)
    {
        // Rows between the top of the view and the target. Level 10 goes to 8.5 row heights; the
        // last level is given more room above it.
        var rowsAbove = level < BattlePassData.MaxLevel ? 1.5f : 2.2f;
        var spare = Math.Max(0, Content.Height - ScrollPanel.Node.Height);
        var to = Math.Clamp((level - rowsAbove) * ItemHeight, 0, spare);
        ScrollPanel.Scroll.StopMovement();
        scrolling?.Kill();
        scrolling = Tween.Sequence(this).Append(Tween.To(Content, () => ScrollY, y => ScrollY = y, to, seconds));
    }

    /// <summary>Every row takes the premium flag anew.</summary>
    public void UpdateList() => ScrollPanel.RefreshCurrent();

    private void OpenBuyVip()
    {
        if (BattlePassData.IsVIP)
            return;
        // Asks the model at the tap instead of using IsFinish, since the season can end while the
        // panel is open.
        if (BattlePassData.IsSeasonFinish())
            UIHelp.Toast(Texts.UiBattlePass.SeasonEnded);
        else
            Panels.OpenPanel<BuyBrontaPassPanel>();
    }

    /// <summary>A bubble over a reward that cannot be claimed yet: what it is.</summary>
    public void ShowContent(UiBattlePassItem row, int cell)
    {
        if (row.data is not { } level)
            return;
        // Cells 0 and 1 are the free rewards, 2 and 3 the premium ones. Cell 3 gives index 1 of
        // PayItem, so its id is at 2 and its count at 3. The cell must have a reward, or the index
        // runs past the list.
        var reward = cell < 2 ? level.FreeItem : level.PayItem;
        var pairs = reward.Count >= 4 ? 2 : 1;
        var index = cell % 2;
        if (EntityData_ItemCfgMgr.Instance.GetDataById(reward[index * 2]) is not { } item)
            return;
        var count = reward[index * 2 + 1];
        var card = item.Type is (int)ItemType.SoldierCard or (int)ItemType.HeroCard;
        SoldierRoot.SetActive(card);
        BubbleItem.SetActive(!card);
        if (card)
        {
            HeroName.Text = UIHelp.GetItemNameById(item.Id);
            HeroDesc.Text = UIHelp.GetItemDescById(item.Id);
            SoldierBack.SpriteName = UIHelp.GetQualityKuangPath((UnitQuality)Math.Clamp(item.Quality, 1, 4));
        }
        else
            BubbleText.Text = Invariant($"{count} {UIHelp.GetItemNameById(item.Id)}");
        // A lone reward has the bubble centred over it; of two, the left one moves it left and the
        // right one right.
        var shift =
            pairs == 1 ? 0
            : index == 0 ? -BubbleShift
            : BubbleShift;
        var group = row.CellGroup(cell);
        var target = Node.ScreenToLocal(group.ScreenRect.Center) + new Vector2(0, group.Height / 2);
        Bubble.SetActive(true);
        // The bubble's height depends on the text just set, so it is shown and laid out before
        // that height is used.
        Node.RebuildLayout();
        Bubble.SetAnchor(Anchor.Center);
        Bubble.AnchoredPosition = target + new Vector2(shift, Bubble.Height / 2);
        var tail = (RectNode)Bubble.FindDeep("Tail")!;
        var cellX = Node.ScreenToLocal(row.Cells[cell].Node.ScreenRect.Center).X;
        // The tail is placed relative to the bubble, so the bubble's own shift is taken off: a
        // cell at 100 under a bubble at 180 puts it at -80.
        tail.AnchoredPosition = new Vector2(cellX - Bubble.AnchoredPosition.X, tail.AnchoredPosition.Y);
        Bubble.KillTweens();
        Bubble.LocalScale = Vector3.One * 0.5f;
        Bubble.TweenScale(1, BubblePopSeconds).SetEase(Ease.OutBack);
    }
}
