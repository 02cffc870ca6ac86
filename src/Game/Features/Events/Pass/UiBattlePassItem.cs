/*
 * Drives one row of the pass list, which InitItem binds to a level, or to null for the title, and
 * may bind again later. UpdateState derives the row's marks from the shared pass data and the
 * item's received flags. Taps go through ReceiveAward, and OnGetBattlePassItem moves the claim
 * marks to the next claimable level. A level-up travels from row to row as an event: one row grows
 * its rope, the next pops its badge and fires the event for the level after.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Events.Pass;

/// <summary>
/// One row of the pass screen: a level's badge on the rope, its two free rewards on the left and its two premium ones
/// on the right. The first row of the list is the title instead.
/// </summary>
public sealed partial class UiBattlePassItem : Widget
{
    private const float RopeGrowSeconds = 0.5f;
    /// <summary>
    /// Equal to RopeGrowSeconds, so the badge starts to grow just as the rope from the row above
    /// reaches it; change the two together.
    /// </summary>
    private const float BadgeDelay = 0.5f;
    private const float BadgeSeconds = 0.6f;

    /// <summary>How many rows away the list may be from a level before its step of the level-up plays.</summary>
    private const int NearRows = 4;

    private UIBattlePass battlePassView = null!;
    private Routine? levelUp;

    /// <summary>The level shown; none on the title row.</summary>
    public BattlePassItem? data { get; private set; }

    /// <summary>The lowest claimable level as the row last learned it.</summary>
    public int availableLv { get; private set; }

    /// <summary>The highest level shown as reached already; higher ones wait for the level-up.</summary>
    public int lastLv { get; private set; }

    public bool IsReach { get; private set; }

    public bool IsVip { get; private set; }

    public IReadOnlyList<PassCell> Cells => cells;

    private static BattlePassData Pass => GameDataMgr.Instance.BattlePassData;

    public static UiBattlePassItem Create()
    {
        var row = new UiBattlePassItem();
        return row.Layout().Add(row);
    }

    protected override void OnCreate()
    {
        for (var i = 0; i < cells.Length; i++)
        {
            // The handler needs its own copy: a for loop has one shared variable, so every handler
            // would otherwise see the final value, 4.
            var index = i;
            UIHelp.OnBtnClick(cells[i].Button, () => (index < 2 ? (Action<int>)OnClickItem1 : OnClickItem2)(index));
        }
        ListenerType.OnBattlePassLvUp.Listen(this, PlayeLvUpAnim);
        ListenerType.OnGetBattlePassItem.Listen(this, OnGetBattlePassItem);
    }

    protected override void OnDisable() => StopAnimations();

    public void InitItem(BattlePassItem? item, int available, UIBattlePass view)
    {
        battlePassView = view;
        // Comes first because the row may still be playing the level-up of the level it showed
        // before.
        StopAnimations();
        data = item;
        Title.SetActive(item is null);
        Root.SetActive(item is not null);
        if (item is null)
        {
            TitleRope.SetActive(Pass.Level > 0);
            return;
        }
        availableLv = available;
        IsVip = Pass.IsVIP;
        // Caps how many levels are left to animate. With LastLevel 2 and Level 10 it is max(2, 6)
        // = 6: levels up to 6 show as reached at once, and 7 to 10 wait for their steps.
        lastLv = Math.Max(Pass.LastLevel, Pass.Level - NearRows);
        UpdateState(Pass.Level);
        FillCells(item.FreeItem, 0, premium: false);
        FillCells(item.PayItem, 2, premium: true);
        LastRope.SetActive(item.Level != Pass.MaxLevel);
        Rope.Height = RowHeight;
        BadgeText.Text = WaitingText.Text = Invariant($"{item.Level}");
        LvUpEff.SetActive(false);
    }

    private void FillCells(List<int> reward, int first, bool premium)
    {
        // Each cell takes two numbers from the flat list. Four entries fill both cells, two fill
        // the first and give the second 0 and 0, and a third without its partner is ignored.
        cells[first].Fill(reward.Count >= 2 ? reward[0] : 0, reward.Count >= 2 ? reward[1] : 0, premium);
        cells[first + 1].Fill(reward.Count >= 4 ? reward[2] : 0, reward.Count >= 4 ? reward[3] : 0, premium);
    }

    /// <summary>Sets the row's marks for a pass level.</summary>
    public void UpdateState(int passLevel)
    {
        if (data is not { } item)
        {
            TitleRope.SetActive(passLevel > 0);
            return;
        }
        IsVip = Pass.IsVIP;
        lastLv = Math.Max(Pass.LastLevel, Pass.Level - NearRows);
        IsReach = passLevel >= item.Level;
        // Strictly below, because this rope leads to the next row: with lastLv 6, rows 1 to 5 have
        // ropes and rows 1 to 6 have badges. Level 1 gets its badge here as soon as it is reached,
        // since its level-up step has no badge tween.
        RopeRoot.SetActive(item.Level < lastLv);
        Badge.SetActive(lastLv >= item.Level || (passLevel > 0 && item.Level == 1));
        // With LastLevel 3, pass level 6 and availableLv 5, row 5 gets false here, and its claim
        // marks come from ShowClaim at the end of its own step.
        var showClaim = IsShowClaim(passLevel);
        for (var i = 0; i < 2; i++)
            cells[i].SetMarks(item.IsReceive1, showClaim && !item.IsReceive1, locked: false);
        for (var i = 2; i < 4; i++)
            cells[i].SetMarks(IsVip && item.IsReceive2, IsVip && showClaim && !item.IsReceive2, locked: !IsVip);
        ClaimEff.SetActive(showClaim);
        Dim.SetActive(!IsReach);
    }

    /// <summary>Only the lowest claimable row shows its claim marks, and only once its level-up has played.</summary>
    private bool IsShowClaim(int passLevel) =>
        data is { } item
        && item.Level == availableLv
        && ((passLevel >= 1 && availableLv == 1) || passLevel == Pass.LastLevel || Pass.LastLevel >= availableLv);

    private void OnClickItem1(int cell)
    {
        if (data is not { } item)
            return;
        if (!IsReach)
        {
            UIHelp.Toast(Texts.UiBattlePass.Tip1);
            battlePassView.ShowContent(this, cell);
        }
        else if (item.Level == availableLv && !item.IsReceive1)
            ReceiveAward(PassTrack.Free);
        else if (item.IsReceive1)
            UIHelp.Toast(Texts.UiBattlePass.AlreadyGet);
    }

    private void OnClickItem2(int cell)
    {
        if (data is not { } item)
            return;
        // The premium lock is tested before the level, so without the premium pass an unreached
        // row also answers with Tip2.
        if (!IsVip)
        {
            UIHelp.Toast(Texts.UiBattlePass.Tip2);
            battlePassView.ShowContent(this, cell);
        }
        else if (IsReach && item.Level == availableLv && !item.IsReceive2)
            ReceiveAward(PassTrack.Premium);
        else if (!IsReach)
        {
            UIHelp.Toast(Texts.UiBattlePass.Tip1);
            battlePassView.ShowContent(this, cell);
        }
        else if (item.IsReceive2)
            UIHelp.Toast(Texts.UiBattlePass.AlreadyGet);
    }

    public void ReceiveAward(PassTrack track)
    {
        if (data is not { } item)
            return;
        // Set before the call below, so that any redraw it leads to already finds the reward
        // taken. The tap handlers have checked level, reach and premium by now.
        if (track == PassTrack.Free)
            item.IsReceive1 = true;
        else
            item.IsReceive2 = true;
        Pass.ReceiveAward(item.Level, track);
    }

    private void OnGetBattlePassItem(int level)
    {
        if (data is null || !Node.ActiveInHierarchy)
            return;
        if (level != availableLv)
        {
            availableLv = level;
            // ShowClaim does not compare levels, so UpdateState must follow: it clears the claim
            // effect again on rows other than the new availableLv.
            ShowClaim();
        }
        UpdateState(Pass.Level);
    }

    private void ShowClaim()
    {
        if (data is not { } item)
            return;
        for (var i = 0; i < 2; i++)
            if (!item.IsReceive1)
                cells[i].ShowClaim();
        for (var i = 2; i < 4; i++)
            if (IsVip && !item.IsReceive2)
                cells[i].ShowClaim();
        ClaimEff.SetActive(true);
    }

    private void PlayeLvUpAnim(int level)
    {
        if (data is null || !Node.ActiveInHierarchy)
            return;
        levelUp?.Stop();
        levelUp = StartRoutine(LevelUpStep(level));
    }

    /// <summary>Each level's step starts the next one's as its badge grows, half a second apart.</summary>
    private IEnumerable<Wait> LevelUpStep(int level)
    {
        yield return Wait.Frame;
        if (data is not { } item)
            yield break;
        if (level == 1)
        {
            if (item.Level < Pass.Level)
                ListenerType.OnBattlePassLvUp.Fire(2);
            yield break;
        }
        // Holds the step until the list has scrolled near: for level 10 it waits while the index
        // is 6 or less.
        while (battlePassView.GetCurIndex() <= level - NearRows)
            yield return Wait.Frame;
        if (item.Level == level - 1)
        {
            RopeRoot.SetActive(true);
            Rope.Height = 0;
            Rope.TweenSize(new Vector2(Rope.Width, RowHeight), RopeGrowSeconds).SetEase(Ease.Linear);
        }
        if (item.Level != level)
            yield break;
        LvUpEff.SetActive(false);
        Badge.SetActive(true);
        // Hides the badge during the tween's delay, although it is already active.
        Badge.LocalScale = Vector3.Zero;
        Badge
            .TweenScale(1, BadgeSeconds)
            .SetEase(Ease.OutElastic)
            .SetDelay(BadgeDelay)
            .OnStart(() =>
            {
                // Pass.Level is read when the badge starts, so levels gained meanwhile extend the
                // chain, which ends at the pass's current level. This row hears the new event too,
                // and grows its own rope in answer.
                if (item.Level < Pass.Level)
                    ListenerType.OnBattlePassLvUp.Fire(level + 1);
                cells[0].Pulse();
                cells[1].Pulse();
                if (IsVip)
                {
                    cells[2].Pulse();
                    cells[3].Pulse();
                }
                LvUpEff.SetActive(true);
                if (item.Level == availableLv)
                    ShowClaim();
            });
    }

    private void StopAnimations()
    {
        levelUp?.Stop();
        levelUp = null;
        // Tweens killed this way stop at their current value, so scale and height are put back by
        // hand; otherwise a reused row could keep a shrunken badge or a short rope.
        Badge.KillTweens(complete: false);
        Badge.LocalScale = Vector3.One;
        Rope.KillTweens(complete: false);
        Rope.Height = RowHeight;
        foreach (var cell in cells)
            cell.StopAnimations();
    }
}
