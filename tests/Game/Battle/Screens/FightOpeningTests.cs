/*
 * Measures how a fight opens and how it then runs: the growth of the figures, the laying of the
 * road, the change of cameras, the arrival of the HUD, the missile's recharge, the cash of a kill
 * and the pace. The tests bring a convoy to the board, take their reference values there or early
 * in the fight, and compare after a tap or a wait. Seconds does the timing by stepping single
 * frames, so one measurement starts where the one before it stopped and the two are added. Widgets
 * that the screens keep private are reached by field name through Widget and Field, so renaming
 * such a field breaks a test at run time and not when it is compiled.
 */
using RacketRoad.Art.Figures;
using RacketRoad.Art.Figures.Units;
using RacketRoad.Engine.Cameras;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Battle.Screens.Numbers;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Battle.Views.Previews;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Shop;

namespace RacketRoad.Tests.Game.Battle.Screens;

public sealed class FightOpeningTests
{
    private const string Missiles = "UIBattleLayer/TextSkillCount";

    /// <summary>The one hero whose kind is an area boss.</summary>
    private const int AreaBoss = 20001;

    private static VirtualCamController Rig => VirtualCamController.Instance;

    [Fact]
    public void Fighters_are_drawn_larger_in_a_fight_while_they_stand_and_shoot_as_on_the_board()
    {
        using var game = TestGame.AtHome(46, TestGame.FullConvoy(level: 5));
        game.ToBoard();
        var fighters = SceneTree
            .Current.Root.GetAllInChildren<PlayerView>()
            .Where(view => view.FightGrowth > 1 && view.Node.ActiveInHierarchy)
            .ToList();
        // Both sizes of growth must occur in the convoy, or the checks below would cover only one
        // of them.
        Assert.Contains(fighters, view => view.FightGrowth == Figure.FightGrowth);
        Assert.Contains(fighters, view => view.FightGrowth == Figure.LargeFightGrowth);
        // Heights are taken on the board at scale one, as the reference for the fight.
        var heights = fighters.ToDictionary(view => view, Height);
        Assert.All(fighters, view => Assert.Equal(Vector3.One, view.BodyTrans!.LocalScale));

        game.Tap("BtnFight");
        game.Wait(3);
        // Fighters may have fallen within three seconds, so only those still active are measured.
        Assert.All(
            fighters.Where(view => view.Node.ActiveInHierarchy),
            view =>
            {
                Assert.Equal(new Vector3(view.FightGrowth), view.BodyTrans!.LocalScale);
                Assert.Equal(heights[view] * view.FightGrowth, Height(view), 3);
                // The overhead point rises with the body, but PositionUngrown must give back the
                // place it had on the board. This is what keeps shooting independent of the drawn
                // size.
                var top = view.PosArr[(int)AttachPoint.Overhead]!;
                Assert.Equal(heights[view], view.PositionUngrown(top).Y - view.BodyTrans.Position.Y, 3);
            }
        );

        // Setting the state by hand returns to formation without playing the fight out. All the
        // fighters must be back at scale one, including those skipped above as inactive.
        StageManager.Instance.State = StageState.Formation;
        game.Wait(1);
        Assert.All(fighters, view => Assert.Equal(Vector3.One, view.BodyTrans!.LocalScale));

        // Measured from the body's origin to the overhead point in world space, so the body's
        // scale is part of it.
        static float Height(PlayerView view) =>
            view.PosArr[(int)AttachPoint.Overhead]!.Position.Y - view.BodyTrans!.Position.Y;
    }

    [Fact]
    public void The_battle_road_is_laid_ahead_along_the_road_only()
    {
        using var game = TestGame.AtHome(46, TestGame.FullConvoy(level: 5));
        game.ToBoard();
        var road = SceneTree
            .Current.Root.GetAllInChildren<EnemyBackward>()
            .Single(scroller => scroller.Node.ActiveInHierarchy);
        var segments = road.Node.Children.Where(child => child.Name == "segment").ToList();
        // Each segment is marked by its index: number 3 is put at X 3 and Y -3. If laying the road
        // ahead wrote anything but the position along the road, the mark would be lost.
        foreach (var (index, segment) in segments.Index())
            segment.LocalPosition = segment.LocalPosition with { X = index, Y = -index };

        game.Tap("BtnFight");
        game.Wait(1);
        Assert.All(
            segments.Index(),
            each => Assert.Equal(new Vector2(each.Index, -each.Index), each.Item.LocalPosition.XY())
        );
    }

    [Fact]
    public void The_fight_view_opens_at_half_a_second_the_hud_at_two_and_the_view_tightens_as_trucks_fall()
    {
        using var game = TestGame.AtHome(46, TestGame.FullConvoy(level: 5));
        game.ToBoard();
        // The board's camera is remembered, and the opening of the fight view is recognised by
        // another camera taking its place.
        var board = Live();
        var road = SceneTree
            .Current.Root.GetAllInChildren<EnemyBackward>()
            .Single(scroller => scroller.Node.ActiveInHierarchy);
        var segment = road.Node.Children.First(child => child.Name == "segment" && child.ActiveSelf);

        game.Tap("BtnFight");
        var opened = Seconds(game, () => Live() != board);
        Assert.InRange(opened, 0.45f, 0.6f);
        // The second count starts only when the first has ended, so the sum is the time since the
        // tap.
        var hud = opened + Seconds(game, () => game.IsShowing<UIBattleLayer>());
        Assert.InRange(hud, 1.95f, 2.2f);

        var before = segment.Position.Z;
        game.Step();
        Assert.True(segment.Position.Z < before || road.Node.Children.Any(child => child.Position.Z != before));
        var blocks = Blocks();
        // The condition does the checking while it is polled, and it also steps the game itself.
        // This way the camera is compared throughout the fight and not just at its end.
        game.WaitUntil(
            () =>
            {
                // The rule holds only in battle and while the free camera is closed, because the
                // player chooses the view under the free camera.
                if (StageManager.Instance.State == StageState.Battle && !Rig.IsFreedomCamOpend())
                {
                    // The extent of both sides' blocks is measured before the step, and the camera
                    // index is read after it, when the rig has had a frame to respond.
                    var (width, height) = BattleSizeInfo.GetMaxSize(
                        CutScene.GetBattleSizeInfo(GameManager.GetGroup(ActorType.PlayerBlock)),
                        CutScene.GetBattleSizeInfo(GameManager.GetGroup(ActorType.EnemyBlock))
                    );
                    game.Step();
                    Assert.Equal(BattleSizeInfo.CameraFor(width, height), Rig.CurrentCamIndex);
                }
                return game.IsShowing<UIVictoryLayer>() || game.IsShowing<UIDefeatLayer>();
            },
            seconds: 150,
            what: "the end of the fight"
        );
        // With no truck lost the extents might never have shrunk, and the camera checks would say
        // little.
        Assert.True(Blocks() < blocks, "No truck fell.");
    }

    private static int Blocks() =>
        GameManager.GetGroup(ActorType.PlayerBlock).Count + GameManager.GetGroup(ActorType.EnemyBlock).Count;

    [Fact]
    public void An_area_boss_is_introduced_and_the_hud_waits_five_seconds()
    {
        using var game = TestGame.AtHome(46, TestGame.FullConvoy(level: 5));
        game.ToBoard();
        // The first occupied enemy seat keeps its uid, and only the soldier behind that uid is
        // exchanged for the boss. This is done before the fight is started, so that the opening
        // finds him there.
        var enemy = TeamController.Instance.EnemyList!;
        var seat = enemy.Heroes.FindIndex(uid => uid != 0);
        enemy.FromPool[enemy.Heroes[seat]] = SoldierData.Hero(AreaBoss);

        game.Tap("BtnFight");
        var introduced = Seconds(game, () => game.IsShowing<UIHeroIntroduce>());
        var hud = introduced + Seconds(game, () => game.IsShowing<UIBattleLayer>());

        // The introduction comes a little after three seconds and the HUD at about five, both
        // counted from the tap. An ordinary fight shows its HUD at about two.
        Assert.InRange(introduced, 3.15f, 3.3f);
        Assert.InRange(hud, 4.95f, 5.2f);
    }

    [Fact]
    public void A_ground_tap_fires_the_one_missile_flags_the_spot_and_the_missile_comes_back()
    {
        using var game = TestGame.AtHome(46, TestGame.FullConvoy(level: 4));
        game.ToBoard();
        game.StartFight();
        game.WaitFor<UIBattleLayer>();
        Assert.Equal("x1", game.TextOf(Missiles));
        var flag = Widget(game, "ImgBattleFlag");

        game.Tap(new Vector2(640, 1100));
        // The count drops and the flag shows with the tap itself, before any further frame is
        // waited for.
        Assert.Equal((true, "x0"), (flag.ActiveSelf, game.TextOf(Missiles)));
        game.Wait(0.45f);
        Assert.False(flag.ActiveSelf);

        // With the 0.45 seconds already waited, this stops 1.05 seconds before the cooldown has
        // passed. The next 1.5 seconds end 0.45 seconds after it, so the return is caught between
        // the two.
        game.Wait(ConstKey.SkillCooldown.Float() - 1.5f);
        Assert.Equal("x0", game.TextOf(Missiles));
        game.Wait(1.5f);
        Assert.Equal("x1", game.TextOf(Missiles));
    }

    [Fact]
    public void A_kill_floats_its_cash_up_a_hundred_units_and_pulses_the_cash_on_top()
    {
        using var game = TestGame.AtHome(46, TestGame.FullConvoy(level: 5));
        game.ToBoard();
        game.StartFight();
        var drops = game.WaitFor<UIBattleDropCash>().Node;
        var top = game.WaitFor<UIBattleLayer>().Node.GetAllInChildren<ItemBattleTop>().Single();
        var pulsed = false;
        var money = Field<Label>(top, "TextMoney").Node;
        // The pulse is short, so any frame above 1.05 is remembered. The handler must be attached
        // before the first kill, or that pulse could be missed.
        game.Stepped += () => pulsed |= money.LocalScale.X > 1.05f;
        BattleDamageItem? label = null;
        // The condition also keeps the label it finds, so the height and text below belong to the
        // first cash label seen active.
        game.WaitUntil(
            () =>
                (label = drops.GetAllInChildren<BattleDamageItem>().FirstOrDefault(item => item.Node.ActiveSelf))
                    is not null,
            what: "a kill's cash"
        );
        var (from, cash) = (label!.Node.LocalPosition.Y, label.Node.GetAllInChildren<Label>()[0].Text);

        // Seen a frame after it set off, so it has a little less than its hundred to go.
        game.Wait(0.7f);
        var late = label.Node.LocalPosition.Y - from;
        game.Wait(0.1f);
        var risen = label.Node.LocalPosition.Y - from;
        game.Wait(0.2f);
        Assert.StartsWith("+", cash);
        // At 0.7 seconds the label must have risen at least 80 and still be short of its height at
        // 0.8 seconds, so it was moving. The unchanged height after another 0.2 seconds shows that
        // it has come to rest.
        Assert.InRange(late, 80, risen - 0.01f);
        Assert.InRange(risen, 88, 100);
        Assert.Equal(risen, label.Node.LocalPosition.Y - from);
        Assert.True(pulsed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Speed_up_is_for_subscribers_and_others_get_the_tip(bool subscribes)
    {
        using var game = TestGame.AtArrange([(1001, 2), (1001, 2), (1001, 2)]);
        // The subscription is bought before the fight starts, so the HUD opens with it already in
        // force.
        if (subscribes)
            VipSubscribeData.Instance.BuyVipSubscribe();
        game.StartFight();
        game.WaitFor<UIBattleLayer>();
        var tip = Widget(game, "ImgVipTips");

        game.Tap("UIBattleLayer/BtnSpeedUp");
        Assert.Equal(
            subscribes ? (false, "x2", 1.6f) : (true, "x1", 1f),
            (tip.ActiveSelf, game.TextOf("UIBattleLayer/TextMultiple"), Time.Pace)
        );
        // The step stays the same at either pace.
        Assert.Equal(1, Time.Scale);
        // Pausing and continuing must give back the pace chosen before, 1.6 for a subscriber, and
        // not fall back to 1.
        game.Tap("UIBattleLayer/BtnPause");
        game.Tap("UIBattlePause/BtnContinue");
        Assert.Equal((subscribes ? 1.6f : 1f, 1f), (Time.Pace, Time.Scale));
    }

    private static RectNode Widget(TestGame game, string field) =>
        Field<RectNode>(game.WaitFor<UIBattleLayer>(), field);

    /// <summary>
    /// Looks the field up on the object's runtime type, where private fields declared by a base
    /// class are not found. A wrong name gives null and throws at GetValue, and a wrong type throws
    /// at the cast.
    /// </summary>
    private static T Field<T>(object owner, string field) =>
        (T)
            owner
                .GetType()
                .GetField(field, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
                .GetValue(owner)!;

    /// <summary>How long until the condition holds, in game seconds.</summary>
    private static float Seconds(TestGame game, Func<bool> condition)
    {
        var frames = 0;
        // Gives up after ten seconds of game time and returns that limit instead of failing, so
        // the caller's range check must reject it. A condition that already holds gives 0.
        while (!condition() && frames < 10 * Time.FramesPerSecond)
        {
            game.Step();
            frames++;
        }
        return frames * Time.FrameSeconds;
    }

    /// <summary>
    /// Exactly one camera of the rig may be active. Single throws when there is none, or more than
    /// one.
    /// </summary>
    private static VirtualCamera Live() =>
        Rig.Node.GetAllInChildren<VirtualCamera>().Single(camera => camera.Node.ActiveInHierarchy);
}
