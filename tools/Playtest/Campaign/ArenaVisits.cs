using System.Globalization;
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Kinds;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Arena.Arrange;
using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Features.Arena.Reports;
using RacketRoad.Game.Features.Arena.Results;
using RacketRoad.Game.Features.Arena.Seasons;
using RacketRoad.Game.Shell;

namespace RacketRoad.Playtest.Campaign;

/// <summary>
/// The arena as a player who has just got into it plays it: each game day the defence is set to the convoy of the
/// day, now and then drilled, and the day's free tickets are spent one challenge between two stages, each on the
/// rival of the list nearest the convoy's strength.
/// </summary>
internal sealed class ArenaVisits(TestGame game, Navigator way, TextWriter diary)
{
    /// <summary>A drill every third day on which the defence is set.</summary>
    private const int DaysBetweenDrills = 3;

    private const int RowsOfAPage = 5;

    /// <summary>Seconds between two counts of a fight's survivors in the diary.</summary>
    private const float SurvivorsEvery = 10;

    /// <summary>Seconds that a result dialog waits for the server before it offers to go on without it.</summary>
    private const float ResultPatience = 12;

    private long day = -1;

    /// <summary>The game day whose tickets the hub showed spent.</summary>
    private long spentDay = -1;

    private int daysSet;

    private GameDataMgr Hub => game.Hub;

    private Tally Done => way.Done;

    /// <summary>Fights fought in the arena, drills aside.</summary>
    public int Fights { get; private set; }

    /// <summary>The cups that the hub showed last.</summary>
    public int Cups { get; private set; }

    /// <summary>The seconds that each challenge lasted, from its first frame of fighting to its last.</summary>
    public List<float> Seconds { get; } = [];

    /// <summary>
    /// One challenge from home while the day's tickets last, and on a new day the defence first; nothing before the
    /// arena opens.
    /// </summary>
    public void Visit()
    {
        if (!Hub.IsFunctionUnlock(UnlockFunKey.Arena))
            return;
        var today = TimeTool.GetTimeStamp() / TimeSpan.SecondsPerDay;
        if (today == day && today == spentDay)
            return;
        if (!EnterHub())
        {
            way.Home();
            return;
        }
        ClaimSeasonRewards();
        if (today != day)
        {
            day = today;
            SetDefence(drill: daysSet++ % DaysBetweenDrills == 0);
        }
        if (!Challenge() && ArenaData.Instance.GetTicketNum() < 1)
            spentDay = today;
        way.Home();
    }

    private bool EnterHub()
    {
        if (!way.TryTap("UIMainTab/TabArena"))
            return false;
        // The hub asks the server for the season before it shows the player's own row.
        if (!game.TryWaitUntil(() => ArenaData.Instance.SelfPlayerInfo.PlayerID.Length > 0, 10))
            return false;
        Cups = ArenaData.Instance.SelfPlayerInfo.CupNum;
        return true;
    }

    /// <summary>A season that has closed marks the hub's menu: its rewards are claimed, every one waiting.</summary>
    private void ClaimSeasonRewards()
    {
        game.Wait(1);
        if (game.Find("UIArena/MenuDot") is not { ActiveInHierarchy: true })
            return;
        if (!way.TryTap("UIArena/BtnMenu") || !way.TryTap("UIArena/BtnRewards"))
            return;
        var panel = game.WaitFor<UIArenaRewards>();
        game.TryWaitUntil(() => panel.Rows.Count > 0, 10);
        foreach (var (season, row) in panel.Rows)
        {
            if (!row.ClaimButton.Node.ActiveInHierarchy)
                continue;
            var gems = Hub.ItemListData.GetGemNum();
            game.Tap(row.ClaimButton.Node);
            if (game.TryWaitUntil(() => Hub.ItemListData.GetGemNum() > gems, 10))
            {
                Done.Add("arena_season_rewards");
                diary.WriteLine($"arena: season {season}'s reward claimed");
            }
        }
        way.TryTap("UIArenaRewards/BtnClose");
    }

    /// <summary>The convoy as it stands becomes the defence; a drill fights it first when it is the day for one.</summary>
    private void SetDefence(bool drill)
    {
        if (!way.TryTap("UIArena/BtnDefence"))
            return;
        WaitForBoard<UIBattleArrangeArenaDefense>();
        if (drill && way.TryTap("UIBattleArrangeArenaDefense/DrillBtn"))
        {
            WaitForBoard<UIBattleArrangeMirror>();
            game.Tap("UIBattleArrangeMirror/BtnFight");
            SitThrough(out var seconds);
            diary.WriteLine($"arena: a drill of {seconds:0} s");
            game.WaitFor<UIArenaBattleReportDialog>(ResultPatience);
            Done.Add("arena_drills");
            way.TryTap("UIArenaBattleReportDialog/BtnClose");
            WaitForBoard<UIBattleArrangeArenaDefense>();
        }
        game.Tap("UIBattleArrangeArenaDefense/BtnFight");
        if (game.TryWaitUntil(() => game.IsShowing<UIArena>(), 10))
            Done.Add("arena_defences");
    }

    /// <summary>
    /// Picks the rival of the list nearest the convoy's strength, the strongest that it outweighs or else the weakest,
    /// fights it and goes on from the result; false without a fight.
    /// </summary>
    private bool Challenge()
    {
        if (!way.TryTap("UIArena/BtnFight"))
            return false;
        game.WaitFor<UIArenaDareDialog>();
        if (ArenaData.Instance.GetTicketNum() < 1)
            return false;
        // The page comes from the server, or from the pool that it sent last.
        if (!game.TryWaitUntil(() => game.CanTap("UIArenaDareDialog/0/ChallengeBtn"), 10))
            return false;
        var rows = Enumerable
            .Range(0, RowsOfAPage)
            .Where(row => game.CanTap($"UIArenaDareDialog/{row}/ChallengeBtn"))
            .ToList();
        var own = Hub.GetBattlePower();
        var powers = rows.ToDictionary(
            row => row,
            row => Power(game.TextOf($"UIArenaDareDialog/{row}/PlayerFighting"))
        );
        var outweighed = rows.Where(row => powers[row] <= own).ToList();
        var chosen = outweighed.Count > 0 ? outweighed.MaxBy(row => powers[row]) : rows.MinBy(row => powers[row]);
        var rival = game.TextOf($"UIArenaDareDialog/{chosen}/PlayerName");
        var rivalPower = game.TextOf($"UIArenaDareDialog/{chosen}/PlayerFighting");
        game.Tap($"UIArenaDareDialog/{chosen}/ChallengeBtn");
        WaitForBoard<UIBattleArrangeArena>();
        game.Tap("UIBattleArrangeArena/BtnFight");
        var isWin = SitThrough(out var seconds, leaveAfter: StageManager.TimeLimit);
        Seconds.Add(seconds);
        Fights++;
        Done.Add("arena_fights");
        Done.Add(isWin ? "arena_wins" : "arena_losses");
        if (StageManager.IsFighting)
            Leave();
        else
        {
            var dialog = isWin ? nameof(UIArenaDareBattleVictoryDialog) : nameof(UIArenaDareBattleFailDialog);
            game.WaitFor(dialog, ResultPatience);
            way.BackTo($"{dialog}/nextBtn");
            game.Tap($"{dialog}/nextBtn");
        }
        // Both ways lead back to the hub, which shows the cups as the server now holds them.
        game.WaitUntil(() => game.IsShowing<UIArena>(), what: "the arena after the fight");
        game.Wait(1);
        Cups = ArenaData.Instance.SelfPlayerInfo.CupNum;
        diary.WriteLine(
            $"arena: {(isWin ? "beat" : "LOST to")} {rival} in {seconds:0} s, power {rivalPower} against {Hub.GetBattlePower()}; {Cups} cups"
        );
        return true;
    }

    /// <summary>
    /// Gives up a challenge that stands still past the fights' time limit, as a player tired of watching it does: from
    /// the pause, which asks first and reports the challenge lost.
    /// </summary>
    private void Leave()
    {
        game.Tap("UIBattleLayer/BtnPause");
        game.Tap("UIBattlePause/BtnBack");
        game.Tap("UICommonTips/BtnTipsOk");
        Done.Add("arena_left");
    }

    private void WaitForBoard<T>()
        where T : Game.UI.UIPanel
    {
        game.WaitFor<T>();
        game.WaitForBoard();
    }

    /// <summary>
    /// Sits through the fight that the board's Fight began, with the survivors of both sides every ten seconds in the
    /// diary, and tells whether the convoy came through and how long the fight lasted; a fight still on after
    /// <paramref name="leaveAfter"/> seconds is left on, and counts as lost.
    /// </summary>
    private bool SitThrough(out float seconds, float leaveAfter = float.PositiveInfinity)
    {
        game.WaitUntil(() => StageManager.IsFighting, what: "the fight to start");
        var start = game.Frames;
        var survivors = new List<string>();
        while (!game.TryWaitUntil(() => !StageManager.IsFighting, SurvivorsEvery))
        {
            if (game.Frames - start >= leaveAfter * Time.FramesPerSecond)
                break;
            if (game.Frames - start > 2 * StageManager.TimeLimit * Time.FramesPerSecond)
                throw game.Failure("The arena's fight does not end.");
            survivors.Add($"{StageManager.GetPlayerUnit()}:{GameManager.GetGroup(ActorType.Enemy).Count}");
        }
        seconds = (game.Frames - start) / (float)Time.FramesPerSecond;
        diary.WriteLine($"arena: survivors every {SurvivorsEvery:0} s {string.Join(' ', survivors)}");
        return !StageManager.IsFighting && StageManager.GetPlayerUnit() > 0;
    }

    private static int Power(string text) =>
        int.TryParse(text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var power)
            ? power
            : int.MaxValue;
}
