/*
 * Starts real stage fights through the board and watches the entities, the scene nodes and the
 * missile store while the game steps. InFight prepares the convoy, enters the board and starts the
 * fight; the boss test sets up its battle by itself. Two tests hook a local Watch to the game's
 * Stepped event, because targets and summons have to be seen in the frame in which they appear,
 * and unhook it before they judge what it gathered. Durations are counted in frames and turned
 * into seconds of game time.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Skills.Targeting;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Battle.Screens;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.WorldBoss;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Battle.Skills;

/// <summary>Skills in stage fights of the real game, started by its buttons, with no window.</summary>
public sealed class RealSkillTests
{
    private const int Stage = 32;
    private const int Don = 10401;
    private const int JackLantern = 10406;
    private const int RingOfThree = 1040612;
    private const int Stun = 1003;

    /// <summary>From block 0: its own block, then the other convoy's trucks and seats.</summary>
    private static readonly int[] NearestFromTheFront = [1, 0, 3, 2, 4, 5, 6, 7];

    /// <summary>
    /// Frames make the measured time independent of how fast the test machine runs.
    /// </summary>
    private static float Seconds(int frames) => (float)frames / Time.FramesPerSecond;

    /// <summary>Soldiers on the first two trucks, and no hero but the one given, of that level, on the first seat.</summary>
    private static TestGame InFight(int hero = 0, Func<int>? level = null, int stage = Stage, int soldiers = 4)
    {
        var game = TestGame.AtHome(
            stage,
            hub =>
            {
                TestGame.FillBoard(hub, slots: 2 * GameDataMgr.GridCount - 1, level: soldiers);
                // The list is copied first, because taking a hero down changes the seats being
                // walked. A uid of 0 marks an empty seat.
                foreach (var seated in hub.PlatformData.Heroes.Where(uid => uid != 0).ToList())
                    hub.DownUnit(seated);
                if (hero == 0)
                    return;
                hub.AddHeroData(SoldierData.Hero(hero, 1));
                var uid = hub.GetHeroUid(hero);
                // The level comes from a function because finding it may need GameManager and its
                // tables, which are there once the game has been set up.
                hub.SetUnit(uid, hub.GetSoldier(uid, SoldierType.Hero) with { Level = level?.Invoke() ?? 1 });
                // A new hero takes a free seat of its own accord.
                hub.DownUnit(uid);
                hub.UpUnit(uid, 0, SoldierType.Hero);
            }
        );
        game.ToBoard();
        game.StartFight();
        return game;
    }

    /// <summary>
    /// Fallen units may still be listed, so callers that need living ones filter by IsValid.
    /// </summary>
    private static List<GameEntity> Side(bool isPlayer) =>
        GameManager.GetEntities(isPlayer ? ActorType.Player : ActorType.Enemy)!;

    [Fact]
    public void Shooters_of_block_0_take_the_nearest_enemy_truck_first_and_the_heroes_last()
    {
        using var game = InFight(stage: 60, soldiers: 6);
        // Player units on block 0 whose own attack sorts its targets by RangeClosestE.
        var shooters = Side(true)
            .Where(unit => unit is { HasAtkComp: true, GridComp: { IsPlayerSide: true, BlockIdx: 0 } })
            .Where(unit =>
                (SortType)EntityData_SkillCfgMgr.Instance[unit.AtkComp.SkillID].Sort == SortType.RangeClosestE
            )
            .ToList();
        Assert.NotEmpty(shooters);
        List<GameEntity> everyone = [];
        // Asks for far more targets than there are, to get the whole enemy side in the order of
        // preference.
        TargetUtil.FindTargets(shooters[0], new() { Sort = (int)SortType.RangeClosestE, TargetCount = 999 }, everyone);
        var walk = everyone.Select(foe => foe.GridComp.BlockIdx).Distinct().ToList();
        // Distinct keeps the order in which the blocks first turn up. Sorting them by the expected
        // order must therefore change nothing.
        Assert.Equal(walk.OrderBy(block => Array.IndexOf(NearestFromTheFront, block)), walk);
        // Each living enemy is in the list, those on the hero seats included.
        Assert.Equal(everyone.Count, Side(false).Count(foe => foe.IsValid()));
        // The last block lies beyond the deck's trucks, so the heroes did take part in the
        // ordering.
        Assert.True(walk[^1] >= BoardSide.DeckCount, $"Blocks {string.Join(", ", walk)}.");

        // The ranks aimed at over the whole fight, without immediate repeats. 0, 1, 2 is in order,
        // while 0, 2, 1 would show a return to a nearer block.
        var chosen = new List<int>();
        // The last target seen for each shooter, by entity id, so that each choice is judged once
        // and not in every frame.
        var aims = new Dictionary<GameEntity, int>();
        void Watch()
        {
            foreach (var shooter in shooters)
            {
                // A target is kept while it lives, wherever its truck moves up to: look at each new one.
                if (
                    !shooter.IsValid()
                    || shooter.GetCastingSkillID() != shooter.AtkComp.SkillID
                    || shooter.FirstTarget() is not { GridComp.IsPlayerSide: false } target
                    || aims.GetValueOrDefault(shooter, GameEntity.NoId) == target.Id
                )
                    continue;
                // Stored before the check, since the target may well move to another block while
                // it is still being shot at.
                aims[shooter] = target.Id;
                var rank = Rank(target);
                // Nobody reachable stands on a nearer enemy block.
                Assert.DoesNotContain(
                    Side(false),
                    foe => !foe.GridComp.IsPlayerSide && Rank(foe) < rank && TargetUtil.CanBeSort(shooter, foe, false)
                );
                if (chosen.Count == 0 || chosen[^1] != rank)
                    chosen.Add(rank);
            }
        }
        game.Stepped += Watch;
        game.WaitUntil(() => StageManager.Instance.State != StageState.Battle, seconds: 180);
        game.Stepped -= Watch;

        // Sorting must change nothing: as a group, the shooters never turned back to a nearer
        // rank.
        Assert.Equal(chosen.Order(), chosen);
        // With two ranks or fewer the order would prove little.
        Assert.True(chosen.Count > 2, $"Only blocks {string.Join(", ", chosen)}.");

        // The place in the expected order, not the block number: block 1 has rank 0 and block 0
        // has rank 1.
        static int Rank(GameEntity foe) => Array.IndexOf(NearestFromTheFront, foe.GridComp.BlockIdx);
    }

    [Fact]
    public void A_tap_on_the_field_sends_a_missile_that_costs_one_and_stuns_but_not_in_arena_or_boss_fights()
    {
        using var game = InFight();
        var store = game.WaitFor<UIBattleLayer>().GetRecruitSkillData();
        // The store has to hold a missile, or the tap in the arena would fail for want of one and
        // prove nothing.
        game.WaitUntil(() => store.SkillCount > 0, seconds: 60);
        var count = store.SkillCount;
        var target = Side(false).First(foe => foe.IsValid() && !foe.IsHeroTag);
        var spot = TestGame.OnScreen(target.Position);

        // The arena has no screens yet: the same tap, in a level fight that says it is an arena fight.
        GameMain.Instance.BattleType = BATTLE_TYPE.ARENA;
        // The same spot is tapped here and after the type is set back, so the battle type is what
        // makes the difference.
        TapsInVain(game, spot);
        GameMain.Instance.BattleType = BATTLE_TYPE.LEVEL;

        game.Tap(spot);
        // The missile is paid for and in the air as soon as the tap is handled; the stun follows
        // when it lands.
        Assert.Equal(count - 1, store.SkillCount);
        Assert.Contains(GameManager.Contexts.Game.GetEntities(), entity => entity.IsMissileTag);
        game.WaitUntil(() => Side(false).Any(foe => foe.HasBuff(Stun)), seconds: 5);
        Assert.DoesNotContain(GameManager.Contexts.Game.GetEntities(), entity => entity.IsMissileTag);
    }

    [Fact]
    public void A_boss_fight_has_no_strike_and_a_tap_sends_no_missile()
    {
        using var game = TestGame.AtHome(stage: 25, TestGame.FullConvoy(level: 1));
        game.SetUpBattle(main => BattleModes.Instance.Get<HeaderMode>().Enter());
        game.StartFight();
        Assert.True(BattleInput.DisableRecruitSkill());

        game.Tap(TestGame.OnScreen(Side(false).First(foe => foe.IsValid()).Position));
        game.Wait(1);
        Assert.DoesNotContain(GameManager.Contexts.Game.GetEntities(), entity => entity.IsMissileTag);
    }

    /// <summary>
    /// Taps the field and expects no missile and an unchanged store. The short wait leaves time for
    /// a launch that comes a few frames later.
    /// </summary>
    private static void TapsInVain(TestGame game, Vector2 spot)
    {
        var store = game.WaitFor<UIBattleLayer>().GetRecruitSkillData();
        var count = store.SkillCount;
        game.Tap(spot);
        game.Wait(0.2f);
        Assert.Equal(count, store.SkillCount);
        Assert.DoesNotContain(GameManager.Contexts.Game.GetEntities(), entity => entity.IsMissileTag);
    }

    [Fact]
    public void Three_summons_appear_a_third_of_a_turn_apart_around_their_summoner()
    {
        using var game = InFight(JackLantern, LevelWith);
        var hero = Side(true).Single(unit => unit.IsHeroTag && unit.GetSoldierID() == JackLantern);
        var appeared = new Dictionary<int, Vector3>();
        Vector3? centre = null;
        void Watch()
        {
            // Keeps the summoner's place from the first frame of the cast, as the hero may drive
            // on before the summons appear.
            if (centre is null && hero.GetCastingSkillID() == RingOfThree)
                centre = hero.Position;
            foreach (var summon in Side(true).Where(unit => unit.HasSummonChildComp))
                appeared.TryAdd(summon.Id, summon.Position);
        }
        game.Stepped += Watch;
        game.WaitUntil(() => appeared.Count >= 3, seconds: 30);
        game.Stepped -= Watch;

        Assert.NotNull(centre);
        var angles = appeared
            .Values.Take(3)
            .Select(spot => spot - centre!.Value)
            .Select(ray => float.RadiansToDegrees(MathF.Atan2(ray.X, ray.Z)));
        Assert.Equal([0, 1, -1], angles.Select(angle => Maths.RoundToInt(angle / 120)));

        // Finds the lowest level whose star row includes the ring of three. First throws if no
        // level up to 60 has it.
        static int LevelWith() =>
            Enumerable
                .Range(1, 60)
                .First(level =>
                    GameManager.Instance.TryGetHeroStarData(JackLantern, level, out var row)
                    && row.Skill.Contains(RingOfThree)
                );
    }

    [Fact]
    public void The_summoned_vehicle_drives_up_pulls_in_unloads_and_leaves()
    {
        using var game = InFight(Don);
        // Remembers the cars that are there already, so that the first new active one must be the
        // summoned vehicle.
        var trucks = SceneTree.Current.Root.GetAllInChildren<CarView>().Where(car => car.Node.ActiveSelf).ToHashSet();
        CarView? vehicle = null;
        game.WaitUntil(
            () =>
                (
                    vehicle = SceneTree
                        .Current.Root.GetAllInChildren<CarView>()
                        .FirstOrDefault(car => car.Node.ActiveSelf && !trucks.Contains(car))
                )
                    is not null,
            seconds: 30
        );
        var node = vehicle!.Node;
        Assert.Equal(new Vector3(-40, 0, -80), node.Position, Near);

        var start = game.Frames;
        game.WaitUntil(() => node.Position.Z >= 55);
        // From Z -80 to Z 55 are 135 units, which in 2.7 seconds makes 50 units a second.
        Assert.Equal(2.7f, Seconds(game.Frames - start), 0.1f);
        start = game.Frames;
        game.WaitUntil(() => StageManager.GetAddSoldierCount() == 1);
        // It moves 12 units sideways, from X -40 to X -28, and starts unloading there, which
        // raises the count to 1.
        Assert.Equal(0.8f, Seconds(game.Frames - start), 0.1f);
        Assert.Equal(-28, node.Position.X, 0.4f);
        start = game.Frames;
        game.WaitUntil(() => StageManager.GetAddSoldierCount() == 0);
        // The count drops back to 0 when the unloading ends, three seconds later.
        Assert.Equal(3, Seconds(game.Frames - start), 0.1f);
        Assert.Contains(Side(true), unit => unit.HasSummonChildComp);
        // It has left once it is switched off or far up the road. By then it must be back in the
        // outer lane it came from.
        game.WaitUntil(() => !node.ActiveSelf || node.Position.Z >= 200, seconds: 10);
        Assert.True(node.Position.X <= -40 + 0.4f);
    }

    /// <summary>
    /// Takes points less than half a unit apart as equal. The hash is the same for all, since two
    /// such points must not differ in it.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Near = EqualityComparer<Vector3>.Create(
        (a, b) => Vector3.Distance(a, b) < 0.5f,
        _ => 0
    );
}
