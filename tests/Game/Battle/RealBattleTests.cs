/*
 * Plays battles from the board to their result and checks how long each phase takes, what is
 * saved, and how units and trucks behave on the way. InFight brings a game to a started fight; the
 * tests then advance it with Wait and WaitUntil. What happens between those calls is gathered by
 * handlers on game.Stepped, so a watcher has to be attached before the stretch it is to observe.
 * The state of the fight is read from static managers such as StageManager and GameManager, not
 * from the TestGame.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Clips;
using RacketRoad.Fight.Ecs.Components.Battle;
using RacketRoad.Fight.Skills.Targeting;
using RacketRoad.Game.Battle;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;

namespace RacketRoad.Tests.Game.Battle;

/// <summary>Whole stage battles of the real game, started by its buttons, with no window.</summary>
public sealed class RealBattleTests
{
    // A stage whose win tells no story, and whose fight closes gaps from the side.
    private const int PlainStage = 32;

    private static StageManager Flow => StageManager.Instance;

    /// <summary>
    /// Turns counted steps into game time, so the limits in the tests do not depend on how fast the
    /// machine runs.
    /// </summary>
    private static float Seconds(int frames) => (float)frames / Time.FramesPerSecond;

    /// <summary>
    /// The squad is laid out through the callback to AtHome, ahead of opening the board and
    /// starting. The caller owns the returned game and must dispose of it.
    /// </summary>
    private static TestGame InFight(int stage, int slots, int level)
    {
        var game = TestGame.AtHome(stage, hub => TestGame.FillBoard(hub, slots, level));
        game.ToBoard();
        game.StartFight();
        return game;
    }

    /// <summary>
    /// Ask again on each step to include units that have joined since. A side without a list would
    /// make Concat throw.
    /// </summary>
    private static IEnumerable<GameEntity> Fighters() =>
        GameManager.GetEntities(ActorType.Player)!.Concat(GameManager.GetEntities(ActorType.Enemy)!);

    [Fact]
    public void A_won_stage_shows_its_victory_two_seconds_after_the_last_blow_and_the_next_battle_counts_from_zero()
    {
        using var game = InFight(PlainStage, slots: 8, level: 7);
        // Listens from before the outcome, so that the one PassMainLevel message falls within its
        // count.
        var wire = new Net.Wiretap();
        var convoy = new ConvoyWatch(game);
        game.WaitUntil(() => Flow.State == StageState.Cheer, seconds: 120);
        var decidedAt = game.Frames;
        game.WaitUntil(() => game.IsShowing<UIVictoryLayer>());

        Assert.InRange(Seconds(game.Frames - decidedAt), 2, 2.1f);
        Assert.Equal(PlainStage + 1, game.Hub.PlayerData.Stage);
        Assert.Equal(1, wire.Count(RouterMap.PassMainLevel));
        Assert.NotEmpty(convoy.Blasts);
        // True would mean that a truck blew up while the one behind it still stood. The check for
        // entries comes first because an empty list would pass here too.
        Assert.DoesNotContain(true, convoy.Blasts);
        Assert.NotEmpty(convoy.Speeds);
        Assert.All(convoy.Speeds, pair => Assert.Contains(pair.Key, new[] { 15f, 60f }));
        // The key is the speed ordered and the value the fastest measured: a block sent at 15 must
        // have reached between 14.5 and 15.5.
        Assert.All(convoy.Speeds, pair => Assert.Equal(pair.Key, pair.Value, 0.5f));

        game.Tap("UIVictoryLayer/BtnBack");
        game.WaitUntil(() => Flow.State == StageState.None);
        Assert.Empty(GameManager.Contexts.Game.GetEntities());
        game.WaitForHome();
        game.ToBoard();
        game.StartFight();
        // The entities of the first battle are gone by now, so numbering starts over and id 0
        // falls to a vehicle block again.
        Assert.Equal(0, GameManager.Contexts.Game.GetEntities().Min(entity => entity.Id));
        Assert.True(GameManager.GetEntity(0)!.HasVehicalComp);
    }

    [Fact]
    public void A_lost_stage_shows_its_defeat_one_second_after_the_last_unit_falls()
    {
        using var game = InFight(stage: 60, slots: 1, level: 1);
        game.WaitUntil(() => Flow.State == StageState.Cheer, seconds: 120);
        var decidedAt = game.Frames;
        Assert.Equal(0, StageManager.GetPlayerUnit());
        game.WaitUntil(() => game.IsShowing<UIDefeatLayer>());
        Assert.InRange(Seconds(game.Frames - decidedAt), 1, 1.1f);
        // A defeat leaves the stage number alone, where a win moves it on by one.
        Assert.Equal(60, game.Hub.PlayerData.Stage);
    }

    /// <summary>
    /// The fight times the blows by the clip table and the models play the clips for show: each blow is seen with
    /// its swing, the model's own damage cue within a frame or two of it.
    /// </summary>
    [Fact]
    public void Blows_land_with_the_swings_that_the_models_show()
    {
        using var game = InFight(PlainStage, slots: 8, level: 6);
        game.WaitUntil(() => StageManager.IsFighting);
        // Blows come from the fight's clips and shown cues from the models; both are kept as unit
        // id and frame so that they can be matched afterwards.
        var (frame, blows, shown) = (0, new List<(int Unit, int Frame)>(), new HashSet<(int Unit, int Frame)>());
        var heard = new HashSet<AnimationHandler>();
        var watched = new Dictionary<int, (ClipPlayComp Play, int Part, int Mark)>();
        game.Stepped += () =>
        {
            frame++;
            foreach (var unit in Fighters())
            {
                foreach (
                    var handler in unit.UnitView?.Node.GetAllInChildren<AnimationHandler>(includeInactive: true) ?? []
                )
                {
                    // Each handler is wrapped once. Wrapping it again on every step would build an
                    // ever longer chain of calls.
                    if (!heard.Add(handler))
                        continue;
                    // The model's own callback is kept and called after the note is taken, so
                    // watching does not replace it. The id is fixed here, but frame is shared and
                    // read when the cue fires.
                    var (id, own) = (unit.Id, handler.HandleAnimationDmg);
                    handler.HandleAnimationDmg = () =>
                    {
                        shown.Add((id, frame));
                        own?.Invoke();
                    };
                }
                if (unit.HasClipPlayComp)
                    blows.AddRange(NewBlows(unit, watched).Select(_ => (unit.Id, frame)));
            }
        };
        game.WaitUntil(() => Flow.State != StageState.Battle, seconds: 120);

        // Range(-2, 3) yields -2, -1 and 0: a blow at frame 100 is matched by a cue of the same
        // unit noted at 98, 99 or 100.
        var unseen = blows.Count(blow =>
            !Enumerable.Range(-2, 3).Any(lead => shown.Contains((blow.Unit, blow.Frame + lead)))
        );
        Assert.True(blows.Count > 300, $"Only {blows.Count} blows.");
        // Under one blow in a hundred may lack a swing: of 400 blows, 3 unseen pass and 4 fail.
        // The minimum above keeps a short fight from passing on few blows.
        Assert.True(unseen * 100 < blows.Count, $"{unseen} of {blows.Count} blows had no swing.");
    }

    /// <summary>The damage cues that the fight's copy of the unit's clips has passed since the last look.</summary>
    private static IEnumerable<ClipMark> NewBlows(GameEntity unit, Dictionary<int, (ClipPlayComp, int, int)> watched)
    {
        var play = unit.ClipPlayComp;
        // Resumes at the stored place only while the unit is on the same play; a new play, or a
        // unit not met before, is read from its first mark.
        var (part, mark) =
            watched.TryGetValue(unit.Id, out var last) && last.Item1 == play ? (last.Item2, last.Item3) : (0, 0);
        watched[unit.Id] = (play, play.Part, play.NextMark);
        // Walks from the old place to the present one across clip parts. From part 0, mark 1 to
        // part 1 with NextMark 1, it checks the rest of part 0 from mark 1, then mark 0 of part 1.
        for (; part <= play.Part; (part, mark) = (part + 1, 0))
        {
            var marks = play.Clips[part].Marks;
            for (; mark < (part == play.Part ? play.NextMark : marks.Length); mark++)
            {
                if (marks[mark].Cue == ClipCue.Dmg)
                    yield return marks[mark];
            }
        }
    }

    [Fact]
    public void A_zombie_fight_that_nobody_can_win_is_lost_past_300_seconds_and_a_pause_stops_its_clock()
    {
        using var game = TestGame.AtHome(10);
        // The stage type is asked of a running game's hub, so a game is started at stage 10 first
        // and then restarted at the cash stage found.
        var stage = EntityData_StageCfgMgr
            .Instance.Rows.Select(row => row.ID)
            .First(id => id > 5 && game.Hub.StageData.GetStageType(id) == StageType.Cash);
        game.RestartAt(stage, hub => TestGame.FillBoard(hub, slots: 8, level: 6));
        game.ToBoard();
        game.StartFight();
        Assert.Equal(BATTLE_TYPE.ZOMBIE, GameMain.Instance.BattleType);

        game.WaitFor<UIBattleLayer>();
        game.Wait(3);
        game.Tap("UIBattleLayer/BtnPause");
        game.WaitFor<UIBattlePause>();
        // Read only once the pause screen is up, so that time running on after the tap does not
        // spoil the comparison.
        var paused = StageManager.GetBattleTime();
        var zombies = GameManager.GetGroup(ActorType.Enemy).Count;
        game.Wait(5);
        Assert.Equal(paused, StageManager.GetBattleTime());
        // The waves keep the fight's time: nobody comes out of the ground in a pause.
        Assert.Equal(zombies, GameManager.GetGroup(ActorType.Enemy).Count);
        // Waves are still due, so the steady count above is not merely a field with nobody left to
        // send.
        Assert.False(StageManager.Instance.HasSpawnedAll);
        game.Tap("UIBattlePause/BtnContinue");
        game.Wait(1);
        Assert.True(StageManager.GetBattleTime() > paused);

        // The squad can neither fall nor beat the zombies, so only the clock ends the fight.
        void Hold()
        {
            foreach (var unit in GameManager.GetEntities(ActorType.Player)!)
            {
                unit.IsInvincibleFlag = true;
                unit.SetStat(StatFlag.Atk, 0);
            }
        }
        // Applied after each step rather than once, so a flag or stat that the fight sets anew is
        // overridden again.
        game.Stepped += Hold;
        game.WaitUntil(() => Flow.State != StageState.Battle, seconds: 400);
        game.Stepped -= Hold;
        Assert.InRange(StageManager.GetBattleTime(), 300, 300.1f);
        Assert.True(StageManager.Instance.HasSpawnedAll, "the last wave was never told to be out");
        // Survivors show that the clock, not a fallen squad, brought the defeat.
        Assert.True(StageManager.GetPlayerUnit() > 0);
        game.WaitUntil(() => game.IsShowing<UIDefeatLayer>());
    }

    /// <summary>How the trucks of both sides close their gaps and blow up.</summary>
    private sealed class ConvoyWatch
    {
        private readonly Dictionary<int, Vector3> lastPlace = [];
        /// <summary>
        /// Ids already reported: a dead truck may be met on many steps but adds one blast.
        /// </summary>
        private readonly HashSet<int> wrecks = [];

        public ConvoyWatch(TestGame game) => game.Stepped += Look;

        /// <summary>Per truck that blew up, whether the truck behind it was still on the road.</summary>
        public List<bool> Blasts { get; } = [];

        /// <summary>Per speed that a block was sent at, the fastest it really moved.</summary>
        public Dictionary<float, float> Speeds { get; } = [];

        private void Look()
        {
            if (!StageManager.IsRunning)
                return;
            foreach (var entity in GameManager.Contexts.Game.GetEntities())
            {
                if (entity is { HasVehicalComp: true, HasViewComp: true })
                    Measure(entity);
                if (entity.IsDeadFlag && entity.ViewParent is { HasVehicalComp: true } block && wrecks.Add(entity.Id))
                    Blasts.Add(HasTruckBehind(entity.IsPlayerTag, block.VehicalComp.PosIdx));
            }
        }

        private void Measure(GameEntity block)
        {
            var place = block.Node.Position;
            if (
                block is { HasLerpDestComp: true, LerpDestComp.Speed: > 1 }
                && lastPlace.TryGetValue(block.Id, out var was)
            )
            {
                var sent = block.LerpDestComp.Speed;
                // Distance over one step divided by its duration; the maximum is kept because the
                // step that reaches the destination can be shorter than a full one.
                Speeds[sent] = Math.Max(Speeds.GetValueOrDefault(sent), Vector3.Distance(place, was) / Time.Delta);
            }
            // Stored for blocks at rest as well, so that the next distance spans a single step.
            lastPlace[block.Id] = place;
        }

        /// <summary>
        /// The place behind is BlockCols further on, so positions from BlockCols up have none and
        /// give false without a lookup.
        /// </summary>
        private static bool HasTruckBehind(bool isPlayer, int position) =>
            position < ConstValue.BlockCols
            && TargetUtil.GetCarEntityByStruct(isPlayer, position + ConstValue.BlockCols)
                is { IsDeadFlag: false, ViewParent.IsSoldierTag: true };
    }
}
