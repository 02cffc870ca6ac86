using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.WorldBoss;
using RacketRoad.Game.Features.WorldBoss.Panels;
using RacketRoad.Game.Features.WorldBoss.Results;
using RacketRoad.Game.Shell;

namespace RacketRoad.Playtest.Campaign;

/// <summary>
/// The world boss as a player plays it once it opens: each game day the tickets of the day are spent on challenges,
/// each fought to its end with the convoy as it stands, and the honour taken home.
/// </summary>
internal sealed class BossVisits(TestGame game, Navigator way, TextWriter diary)
{
    /// <summary>Seconds that the result waits for the server before the bot goes on without its honour.</summary>
    private const float ResultPatience = 12;

    private long day = -1;

    private GameDataMgr Hub => game.Hub;

    private Tally Done => way.Done;

    /// <summary>Challenges fought to their result.</summary>
    public int Fights { get; private set; }

    /// <summary>Once a game day, the day's tickets; nothing before the boss opens.</summary>
    public void Visit()
    {
        if (!Hub.IsFunctionUnlock(UnlockFunKey.WorldBoss))
            return;
        var today = TimeTool.GetTimeStamp() / TimeSpan.SecondsPerDay;
        if (today == day)
            return;
        day = today;
        while (EnterPage() && Boss.BossInfo is { LeftTimes: > 0, HpPercent: > 0 } && Challenge()) { }
        way.Home();
    }

    private static WorldBossData Boss => WorldBossData.Instance;

    private bool EnterPage()
    {
        if (!game.IsShowing<UiBossMain>() && !way.TryTap("BtnWorldBoss"))
            return false;
        return game.TryWaitUntil(() => game.Find("UiBossMain/NetRoot") is { ActiveInHierarchy: true }, 10);
    }

    /// <summary>One challenge on a ticket, from the page to the page again; false when none could be fought.</summary>
    private bool Challenge()
    {
        var tickets = Boss.BossInfo!.LeftTimes;
        // The page plays the honour of the last fight as it shows, over its buttons for a moment.
        game.TryWaitUntil(() => game.CanTap("UiBossMain/BtnChallenge"), 10);
        if (!way.TryTap("UiBossMain/BtnChallenge"))
        {
            diary.WriteLine($"boss: the challenge button could not be tapped with {tickets} tickets");
            return false;
        }
        game.WaitFor<UIBattleArrangeHeader>();
        game.WaitForBoard();
        game.Tap("BtnFight");
        game.WaitUntil(() => StageManager.IsFighting, what: "the boss fight to start");
        var start = game.Frames;
        // A change of form pauses the fight on the board's state for a few beats; the fight is over after neither.
        if (
            !game.TryWaitUntil(
                () => StageManager.Instance.State is not (StageState.Battle or StageState.Formation),
                BossTimingsSeconds + 30
            )
        )
            throw game.Failure("The boss fight does not end.");
        var seconds = (game.Frames - start) / (float)Time.FramesPerSecond;
        var result = game.WaitFor<UIVictoryHeaderLayer>(ResultPatience);
        var honour = Hub.ItemListData.GetHonorNum();
        var paid = game.TryWaitUntil(() => Hub.ItemListData.GetHonorNum() > honour, ResultPatience);
        Fights++;
        Done.Add("boss_fights");
        Done.Add(paid ? "boss_fights_paid" : "boss_fights_unpaid");
        diary.WriteLine(
            $"boss: {result.Data.damage:0} damage in {seconds:0} s, {Hub.ItemListData.GetHonorNum() - honour} honour, ticket {tickets} of the day"
        );
        way.BackTo("UIVictoryHeaderLayer/BtnBack");
        var entry = Boss.BossInfo;
        game.Tap("UIVictoryHeaderLayer/BtnBack");
        // The page asks the server afresh as it shows: the next ticket is read from that answer.
        if (game.TryWaitUntil(() => game.IsShowing<UiBossMain>() && Boss.BossInfo != entry, 10))
            return true;
        diary.WriteLine("boss: the page did not come back with a fresh entry");
        return false;
    }

    private const float BossTimingsSeconds = Fight.Boss.BossTimings.FightSeconds;
}
