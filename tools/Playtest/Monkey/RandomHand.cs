using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Widgets.Pointers;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Game.Battle.Screens.Arrange;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Features.Tutorial.Rating;
using RacketRoad.Game.Features.Union.Battles;

namespace RacketRoad.Playtest.Monkey;

/// <summary>Makes random moves. Most aim at a control or a soldier, since blind taps would hardly get anywhere.</summary>
/// <param name="look">Takes note of what is on the screen, between the steps of a move that takes several.</param>
/// <param name="arenaBias">The share of moves, in hundredths, that head into the arena before any other is drawn.</param>
/// <param name="unionBias">The share of moves, in hundredths, that head into the union's pages before any other.</param>
public sealed class RandomHand(
    TestGame game,
    Random dice,
    Action<string> announce,
    Action? look = null,
    int arenaBias = 0,
    int unionBias = 0
)
{
    private static readonly string[] Words =
    [
        "a",
        "Big Tony",
        "-1",
        "老大",
        "<b>{0}</b>",
        "\"\\'",
        "🙂",
        new('W', 300),
    ];

    /// <summary>What leads on: the next fight, and the rating's answer, which shows once a save and leads to two panels.</summary>
    private static readonly string[] RoadAhead = ["/BtnBattle", "/btnFight", "UIGuideScore/Submit"];

    /// <summary>
    /// The ways into the arena's fights and their reports, deepest first: the report's details, a result's report,
    /// a board's Fight or the defence's drill, a rival's challenge, the menu's entries or the card's rename, the hub's
    /// challenge, defence, records or menu, the tab.
    /// </summary>
    private static readonly string[][] ArenaRoad =
    [
        ["UIArenaBattleReportDialog/detailsBtn", "UIArenaDareDialog/btnBuy", "UIArenaDareDialog/btnGoto"],
        ["BattleVictoryDialog/reportBtn", "BattleFailDialog/reportBtn"],
        ["UIBattleArrangeArena/btnFight", "UIBattleArrangeMirror/btnFight", "UIBattleArrangeArenaDefense/DrillBtn"],
        ["/ChallengeBtn"],
        [
            "UIArena/BtnRewards",
            "UIArena/BtnMaster",
            "UIArena/BtnElites",
            "UIArena/BtnLastSeason",
            "UIArena/BtnDesc",
            "UIArenaPlayerInfoDialog/BtnRename",
        ],
        ["UIArena/BtnFight", "UIArena/BtnDefence", "UIArena/BtnHistory", "UIArena/BtnMenu", "UIArena/MyRankItem"],
        ["UIMainTab/TabArena"],
    ];
    private const int ArenaWalkSteps = 6;

    /// <summary>
    /// The ways into the world boss's fights, deepest first: a result's way back, the board's Fight, the boss's
    /// challenge, practice, rules, ranking, log and exchange, the home map's button.
    /// </summary>
    private static readonly string[][] BossRoad =
    [
        ["UIVictoryHeaderLayer/BtnBack", "UIVictoryHeaderLayer/BtnBack2"],
        ["UIBattleArrangeHeader/btnFight"],
        [
            "UiBossMain/BtnChallenge",
            "UiBossMain/BtnDemo",
            "UiBossMain/BtnInfo",
            "UiBossMain/BtnRank",
            "UiBossMain/BtnLog",
            "UiBossMain/BtnExchange",
        ],
        ["/BtnWorldBoss"],
    ];

    /// <summary>
    /// The ways through a fusion, deepest first: the result's confirmation and the fusions' own, the warning's, a
    /// fusion's cards and its button, the entry's two fusions, the territory's lab and its tab.
    /// </summary>
    private static readonly string[][] FusionRoad =
    [
        [
            "UIFusionDrawCard/BtnConfirm",
            "UIFusionConfirm/BtnFuse",
            "UIFusionNotic/BtnConfirm",
            "UIFusionFragmentConfirm/BtnConfirm",
        ],
        [
            "UIFusionLayer/ItemFussionSoldier",
            "UIFusionLayer/BtnFusion",
            "UIFusionFragmentLayer/ItemFussionFragment",
            "UIFusionFragmentLayer/BtnFusion",
        ],
        ["UIFusionEntry/BtnFusion", "UIFusionEntry/BtnChips"],
        ["UIMainTerritory/BtnFusion"],
        ["UIMainTab/TabResour"],
    ];

    /// <summary>From the tab to a fusion's result: three cards chosen among the steps.</summary>
    private const int FusionWalkSteps = 12;

    /// <summary>A fight against the boss lasts until its clock runs out, which may be minutes.</summary>
    private const float BossFightSeconds = 320;
    private const float ArenaFightSeconds = 60;
    private const float DriveOffSeconds = 30;
    private const float ResultSeconds = 8;

    /// <summary>The buttons of the home map that open the shop's packs and privileges.</summary>
    private static readonly string[] ShopDoors =
    [
        "UIMainMap/BtnFirstPkg",
        "UIMainMap/BtnRoyalPkg",
        "UIMainMap/BtnDailyPkg",
        "UIMainMap/BtnVipPkg",
        "UIMainMap/BtnNovicePkg",
        "UIMainMap/BtnHeroGift",
        "UIMainMap/BtnGrowthFund",
        "UIMainMap/BtnTimeLimitGift",
    ];

    /// <summary>One in this many shop visits from home goes through a door there rather than the tab.</summary>
    private const int DoorShare = 3;

    /// <summary>Frames in which the shop's list builds, a row a frame.</summary>
    private const int ShopBuildFrames = 20;
    private const int ArenaStepFrames = 40;
    private static readonly string[] WaysOut = ["Close", "Back", "Cancel", "UITopLayer/"];
    private static readonly string[] ArenaExits = ["close", "back", "next"];
    private static readonly Key[] Keys = [Key.Escape, Key.Enter, Key.Backspace, Key.Space, Key.Left];

    private readonly Dictionary<Target, int> timesTapped = [];

    private bool IsAtBoard =>
        Camera.Main is not null && game.ShownPanels.Any(panel => panel.Name.StartsWith(nameof(UIBattleArrange)));

    /// <summary>The controls that a tap would reach now, back to front.</summary>
    public static List<Target> Targets() =>
        [
            .. from shown in UiRoot.Instance.Visible()
            where shown.Node.Get<ITapHandler>() is not null
            let point = TestGame.Reach(shown.Node)
            where point is not null
            select new Target(TestGame.AddressOf(shown.Node), point.Value),
        ];

    public void Move()
    {
        // The request for a rating shows once a save, and a random tap mostly closes it unanswered: three moves in
        // four made while it shows answer it.
        if (game.IsShowing(nameof(UIGuideScore)) && dice.Next(4) > 0)
        {
            AnswerRating();
            return;
        }
        // Moves made elsewhere are lost on the board's merges, and the board is seldom stayed on for long: one move
        // in five made there merges a pair.
        if (IsAtBoard && dice.Next(5) == 0)
        {
            Merge();
            game.Step(dice.Next(2) * dice.Next(20));
            return;
        }
        if (unionBias > 0 && dice.Next(100) < unionBias)
        {
            VisitUnion();
            return;
        }
        if (arenaBias > 0 && dice.Next(100) < arenaBias)
        {
            VisitArena();
            game.Step(dice.Next(2) * dice.Next(20));
            return;
        }
        Action move = dice.Next(100) switch
        {
            < 38 => () => Tap(PickTarget()),
            < 41 => VisitArena,
            < 42 => dice.Next(2) == 0 ? VisitBoss : VisitFusion,
            < 48 => PushOn,
            < 58 => DoubleTap,
            < 61 => VisitShop,
            < 66 => () => Tap(Anywhere()),
            < 80 => Drag,
            < 86 => Merge,
            < 88 => LoseFocusWhilePressing,
            < 90 => TurnWheel,
            < 92 => Type,
            < 94 => JumpClock,
            _ => Idle,
        };
        move();
        // Half of the moves come before the last one's animation can have ended.
        game.Step(dice.Next(2) * dice.Next(20));
    }

    public void Tap(Target target)
    {
        announce($"tap {target.Name}");
        timesTapped[target] = timesTapped.GetValueOrDefault(target) + 1;
        game.Tap(target.Point);
    }

    /// <summary>Heads for the next fight and sits through it, so that stages do get passed.</summary>
    private void PushOn()
    {
        if (Targets().FindAll(target => RoadAhead.Any(target.Name.EndsWith)) is [var ahead, ..])
            Tap(ahead);
        else if (StageManager.IsFighting)
        {
            announce("watch the fight");
            game.TryWaitUntil(() => !StageManager.IsFighting, seconds: 30);
        }
    }

    /// <summary>
    /// Answers the request for a rating with some stars before its Submit: a random tap seldom lights all five, the
    /// one answer that leads to the store's rating rather than to the feedback, so half the answers give five.
    /// </summary>
    private void AnswerRating()
    {
        var stars = Targets()
            .FindAll(target => target.Name.StartsWith(nameof(UIGuideScore) + "/", StringComparison.Ordinal))
            .FindAll(target => target.Name.Contains("/Star", StringComparison.Ordinal));
        if (stars.Count == 0)
            return;
        // The row's last star is the one furthest right, whatever its place among the other controls.
        Tap(dice.Next(2) == 0 ? stars.MaxBy(star => star.Point.X) : Pick(stars));
        game.Step(dice.Next(3));
        if (
            Targets().FindAll(target => target.Name.EndsWith("UIGuideScore/Submit", StringComparison.Ordinal))
            is [var submit, ..]
        )
            Tap(submit);
    }

    /// <summary>
    /// Walks a few steps into the arena and sits through a fight it starts: a random tap seldom finds a rival's
    /// challenge, two panels in, and the moves that come between the fight's end and its report lead away from it.
    /// </summary>
    private void VisitArena() => Walk(ArenaRoad, ArenaWalkSteps, ArenaFightSeconds, canTurnBack: arenaBias > 0);

    /// <summary>The same for the world boss, whose fights and dialogs lie three panels in.</summary>
    private void VisitBoss() => Walk(BossRoad, ArenaWalkSteps, BossFightSeconds, canTurnBack: false);

    /// <summary>And for a fusion, whose result comes after a choice of cards, four panels in.</summary>
    private void VisitFusion() => Walk(FusionRoad, FusionWalkSteps, fightSeconds: 0, canTurnBack: false);

    private void Walk(string[][] road, int mostSteps, float fightSeconds, bool canTurnBack)
    {
        for (var step = dice.Next(1, mostSteps + 1); step > 0 && StepAlong(road, canTurnBack); step--)
        {
            game.Step(ArenaStepFrames);
            look?.Invoke();
            // A fight that the step began drives off first, which takes longer than a step.
            game.TryWaitUntil(
                () => StageManager.Flow.State is not (StageState.CutScene or StageState.TimeLine),
                DriveOffSeconds
            );
            if (!StageManager.IsFighting)
                continue;
            announce("watch the fight");
            // To its end: the boss's change of form pauses the fight on the way.
            game.TryWaitUntil(
                () => !StageManager.IsFighting && StageManager.Flow.State != StageState.Formation,
                fightSeconds
            );
            // And on, through the cheer, to the result that leads on.
            game.TryWaitUntil(() => NextOnRoad(road, Targets()) is not null, ResultSeconds);
        }
    }

    /// <summary>Walks a few steps along the union's pages, whose deeper dialogs a random tap seldom finds.</summary>
    private void VisitUnion()
    {
        for (var step = dice.Next(1, ArenaWalkSteps + 1); step > 0; step--)
        {
            var targets = Targets();
            var next = UnionReach
                .Road.Select(way =>
                    targets.FindAll(target =>
                        way.Any(name => target.Name.EndsWith(name, StringComparison.OrdinalIgnoreCase))
                    )
                )
                .FirstOrDefault(found => found.Count > 0);
            if (next is null)
                return;
            // A way first, then one of its controls: the members' many rows must not crowd out the officers' menu.
            Tap(Pick(Pick(next.GroupBy(target => target.Name).ToList()).ToList()));
            // A friendly battle that the walk began is fetched, and once fought is watched to its result.
            game.TryWaitUntil(() => !game.IsShowing(nameof(UIArenaMatchingDialog)), 5);
            if (StageManager.IsFighting)
            {
                announce("watch the friendly battle");
                game.TryWaitUntil(() => !StageManager.IsFighting, seconds: 60);
                game.TryWaitUntil(
                    () => game.IsShowing<UIUnionBattleVictoryDialog>() || game.IsShowing<UIUnionBattleFailDialog>(),
                    5
                );
            }
            // A field that the walk comes to, such as the chat's, gets a few words to send.
            if (TextInput.IsTyping && Pick(Words) is var words)
            {
                announce($"type {words}");
                game.Type(words);
            }
            game.Step(ArenaStepFrames);
            look?.Invoke();
        }
    }

    private bool StepAlong(string[][] road, bool canTurnBack)
    {
        var targets = Targets();
        // A regular also turns back now and then, so that the walk goes on to the next fight rather than to and fro.
        if (canTurnBack && dice.Next(3) == 0 && StepBackInArena(targets))
            return true;
        if (NextOnRoad(road, targets) is not { } next)
            return false;
        // A way first, then one of its controls: a row of many cards must not crowd out the button beside it.
        Tap(Pick(Pick(next.GroupBy(target => target.Name).ToList()).ToList()));
        return true;
    }

    /// <summary>The controls of the deepest step of the road that can be tapped, if any.</summary>
    private static List<Target>? NextOnRoad(string[][] road, List<Target> targets) =>
        road.Select(step =>
                targets.FindAll(target =>
                    step.Any(way => target.Name.EndsWith(way, StringComparison.OrdinalIgnoreCase))
                )
            )
            .FirstOrDefault(found => found.Count > 0);

    /// <summary>At the road's end, a regular backs out of the arena's screen on top, towards the next fight.</summary>
    private bool StepBackInArena(List<Target> targets)
    {
        var exits = targets.FindAll(target =>
            ArenaReach.All.Any(panel => target.Name.StartsWith(panel + "/", StringComparison.Ordinal))
            && ArenaExits.Any(exit => target.Name.Contains(exit, StringComparison.OrdinalIgnoreCase))
        );
        if (exits.Count == 0)
            return false;
        Tap(Pick(exits));
        return true;
    }

    /// <summary>
    /// Opens the shop, turns its long list to some place and taps something there: random taps seldom find a row
    /// that lies far down the list. What it opens, a store payment among them, the next moves deal with. On the home
    /// map, one visit in three goes through one of the shop's doors there instead, among them offers that last an hour.
    /// </summary>
    private void VisitShop()
    {
        var doors = Targets()
            .FindAll(target => ShopDoors.Any(door => target.Name.EndsWith(door, StringComparison.Ordinal)));
        if (doors.Count > 0 && dice.Next(DoorShare) == 0)
        {
            Tap(Pick(doors));
            return;
        }
        if (
            Targets().FindAll(target => target.Name.EndsWith("UIMainTab/TabShop", StringComparison.Ordinal))
            is not [var tab, ..]
        )
            return;
        Tap(tab);
        game.Step(ShopBuildFrames);
        if (game.Find("UIMainShop/List")?.Get<ScrollView>() is not { } list)
            return;
        list.VerticalPosition = dice.NextSingle();
        announce($"scroll the shop to {list.VerticalPosition:F2}");
        game.Step(2);
        var inShop = Targets().FindAll(target => target.Name.StartsWith("UIMainShop/", StringComparison.Ordinal));
        if (inShop.Count > 0)
            Tap(Pick(inShop));
    }

    private void Merge()
    {
        if (!IsAtBoard)
            return;
        var pairs = game
            .Hub.PlatformData.Soldiers.Index()
            .Where(slot => slot.Item != 0)
            .SelectMany(
                slot => game.Hub.GetCanMergeBySoldierId(slot.Item, game.Hub.GetSoldier(slot.Item)),
                (slot, partner) => (From: slot.Index, To: partner)
            )
            .ToList();
        if (pairs.Count == 0)
            return;
        var (from, to) = Pick(pairs);
        announce($"merge slot {from} into {to}");
        game.Drag(TestGame.Slot(from), TestGame.Slot(to));
    }

    private void DoubleTap()
    {
        var target = PickTarget();
        Tap(target);
        game.Step(dice.Next(3));
        Tap(target);
    }

    private void Drag()
    {
        var (from, to) = (PickPlace(), PickPlace());
        announce($"drag {from.Name} to {to.Name}");
        game.Drag(from.Point, to.Point, holdSeconds: dice.Next(3) * 0.3f);
    }

    private void LoseFocusWhilePressing()
    {
        var (from, to) = (PickPlace(), PickPlace());
        announce($"lose focus between {from.Name} and {to.Name}");
        game.Press(from.Point);
        game.Press(to.Point);
        App.Instance.SetFocus(false);
        game.Step(dice.Next(10));
        App.Instance.SetFocus(true);
        game.Release(to.Point);
    }

    private void TurnWheel()
    {
        announce("wheel");
        game.Wheel(Anywhere().Point, dice.Next(-20, 21));
    }

    private void Type()
    {
        var key = Pick(Keys);
        announce($"type, then {key}");
        game.Type(Pick(Words));
        game.Press(key);
    }

    private void JumpClock()
    {
        var jump = TimeSpan.FromMinutes(Math.Pow(10, dice.NextDouble() * 4.5));
        var isBack = dice.Next(3) == 0;
        announce($"clock {(isBack ? -jump : jump)}");
        if (isBack)
            game.Clock.Reset(-jump);
        game.LeaveFor(isBack ? TimeSpan.Zero : jump);
    }

    private void Idle()
    {
        var seconds = dice.Next(1, StageManager.IsFighting ? 25 : 3);
        announce($"wait {seconds}");
        game.Wait(seconds);
    }

    /// <summary>Of three controls, takes the one tapped least, so that play spreads. Seldom leaves a panel.</summary>
    private Target PickTarget()
    {
        var targets = Targets();
        if (dice.Next(6) > 0 && targets.FindAll(target => !WaysOut.Any(target.Name.Contains)) is { Count: > 0 } inner)
            targets = inner;
        return targets.Count == 0
            ? Anywhere()
            : new[] { Pick(targets), Pick(targets), Pick(targets) }.MinBy(timesTapped.GetValueOrDefault);
    }

    private Target PickPlace() =>
        dice.Next(6) switch
        {
            0 => Anywhere(),
            > 1 when IsAtBoard => PickSlot(),
            _ => PickTarget(),
        };

    private Target PickSlot()
    {
        var slot = dice.Next(game.Hub.GetUnlockTeamNum() * GameDataMgr.GridCount);
        return new Target($"slot {slot}", TestGame.Slot(slot));
    }

    private Target Anywhere()
    {
        var point = new Vector2(dice.NextSingle(), dice.NextSingle()) * Screen.Size;
        return new Target($"{point.X:0},{point.Y:0}", point);
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    /// <summary>A place on the screen, and what to call it in the trace.</summary>
    public readonly record struct Target(string Name, Vector2 Point);
}
