/*
 * Drives whole fights through TestGame and compares what the battle HUD shows with the state
 * behind it: missile count, clock, hero bars, captive's cry and enemy count. Each test builds its
 * own game, brings it to the board or into a fight, and then alternates taps with stepped frames
 * or waited seconds. InLesson starts the fights in which tutorial guides may appear, while the
 * other tests use the plain StartFight. Clock, managers and camera are read through static
 * members, so a check holds only for the moment at which the game was last stepped.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Battle.Screens.Numbers;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Battle.Screens;

public sealed class BattleHudTests
{
    private const string Missiles = "UIBattleLayer/TextSkillCount";
    private const int DoubleTapStage = 17;
    private static readonly Vector2 Field = new(640, 1100);

    /// <summary>
    /// Each strike is one round: the guide comes up with Time.Scale at 0 and the count equal to the
    /// strikes left, a tap on the road fires, and two frames later the clock runs again. Stage 17
    /// therefore passes through x2 and x1 before it ends on x0.
    /// </summary>
    [Theory]
    [InlineData(8, 6, 1)]
    [InlineData(DoubleTapStage, 15, 2)]
    public void A_missile_lesson_holds_the_battle_until_each_strike(int stage, int guide, int strikes)
    {
        using var game = InLesson(stage);
        for (var left = strikes; left > 0; left--)
        {
            game.WaitFor<UIGuide>();
            Assert.Equal((0, $"x{left}"), (Time.Scale, game.TextOf(Missiles)));
            game.Tap(Field);
            game.Step(2);
            Assert.Equal(1, Time.Scale);
        }
        // One more second gives a further guide the time to come up, so the check below tells a
        // finished lesson from a pause between two strikes.
        game.Wait(1);

        Assert.False(game.IsShowing<UIGuide>() || game.IsShowing<UIGuideDialog>() || Guide.IsDue($"guide_{guide}"));
        Assert.Equal("x0", game.TextOf(Missiles));
    }

    [Fact]
    public void Missiles_spent_ahead_of_their_lesson_still_refill()
    {
        // Both missiles are fired before the guide asks for the first, so it opens over a count of
        // x0. The tap that answers it has nothing to fire, yet it must still release the clock and
        // leave SkillPause false.
        using var game = InLesson(DoubleTapStage);
        game.Tap(Field);
        game.Tap(Field);
        game.WaitFor<UIGuide>();
        Assert.Equal("x0", game.TextOf(Missiles));

        game.Tap(Field);
        game.Step(2);

        Assert.Equal(1, Time.Scale);
        Assert.False(game.WaitFor<UIBattleLayer>().Node.GetAllInChildren<RecruitSkillItem>()[0].SkillPause);
    }

    [Fact]
    public void The_heads_of_the_hero_row_are_made_as_the_game_loads_and_asked_for_again_by_the_board()
    {
        using var game = TestGame.AtHome(46, TestGame.FullConvoy(level: 2));
        // Uid 0 marks an empty hero seat. The others lead from soldier to hero configuration,
        // which names the head icon.
        var names = game
            .Hub.PlatformData.Heroes.Where(uid => uid != 0)
            .Select(uid =>
                EntityData_HeroCfgMgr.Instance[game.Hub.GetSoldier(uid, SoldierType.Hero).SoldierId].HeadIcon
            )
            .ToList();
        // The superset comes first in Assert.Subset: more portraits may be made ahead than this
        // convoy needs, but none of its own may be missing.
        Assert.Subset(GameMain.PortraitsAhead().ToHashSet(), names.ToHashSet());

        game.ToBoard();
        // The query is lazy, so each comparison below looks the sprites up again and sees the
        // textures as they are at that moment.
        var heads = names.Select(name => Sprite.Find(name)!.Texture);
        Assert.NotEmpty(heads);
        Assert.Equal(heads, RenderScene.Current.Ahead);

        game.StartFight();
        var row = game.WaitFor<UIBattleLayer>().Node.GetAllInChildren<ItemSkillPro>();
        var shown = row.SelectMany(cell => cell.Node.GetAllInChildren<Image>()).Select(image => image.Sprite?.Texture);
        // OfType drops images without a sprite and textures that are not portraits, which leaves
        // just the heads to compare.
        Assert.Equal(heads, shown.OfType<Portrait>());
    }

    [Fact]
    public void With_the_tutorial_off_a_lesson_stage_does_not_freeze()
    {
        // Stage 8 has a missile lesson, as the first test shows. Started without lessons, its
        // clock must still run after two seconds.
        using var game = TestGame.AtArrange([(1001, 2), (1001, 2)], stage: 8);
        game.StartFight();
        game.Wait(2);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void Heroes_carry_bars_auto_fires_the_missile_and_speed_is_for_subscribers()
    {
        using var game = TestGame.AtHome(46, TestGame.FullConvoy(level: 2));
        // The speed-up choice is stored as on before the fight, so the pace of 1 checked below
        // shows that the stored choice alone does not speed the fight up.
        game.Hub.FightData.IsSpeedUpBattle = true;
        game.ToBoard();
        var overlays = game.WaitFor<UIHeroInfoLayer>().Node;
        var bars = overlays.GetAllInChildren<HpBar>();
        game.StartFight();

        // Three heroes of ours and one of theirs; their prize car has no bar.
        Assert.Equal(4, bars.Count);
        // The bars found on the board are compared with those found in the fight: starting it must
        // neither add bars nor replace them.
        Assert.Equal(bars, overlays.GetAllInChildren<HpBar>());

        game.Tap("UIBattleLayer/BtnSpeedUp");
        Assert.True(game.CanTap("UIBattleLayer/BtnVipBuy"));
        Assert.Equal((1, 1, "x1"), (Time.Scale, Time.Pace, game.TextOf(Missiles)));

        game.Tap("UIBattleLayer/BtnAutoBattle");
        Assert.False(game.CanTap("UIBattleLayer/BtnVipBuy"));
        // Nobody taps the road here, so the count can reach x0 only if auto battle fires. The
        // extra second is slack on top of the configured delay.
        game.WaitUntil(() => game.TextOf(Missiles) == "x0", ConstKey.SkillUseCD.Float() + 1);
    }

    [Fact]
    public void A_captives_cry_for_help_stays_below_the_cash_however_close_the_free_camera_comes()
    {
        // Bounds both camera walks, so a camera that stops moving ends a loop instead of hanging
        // the test.
        const int MostSteps = 300;
        using var game = TestGame.AtHome(stage: 10, TestGame.FullConvoy(level: 1));
        game.ToBoard();
        var captive = TeamController.Instance.EnemyHeroDic[0].Node;
        game.StartFight();
        // Nobody falls, so that the fight lasts as long as the camera's walk down the road.
        foreach (var side in (ActorType[])[ActorType.Player, ActorType.Enemy])
        {
            foreach (var unit in GameManager.GetGroup(side))
                unit.IsInvincibleFlag = true;
        }
        game.Wait(2.6f);
        // From the widest of the free camera and from as close as it comes, down the road step by step: the
        // captive's car rises up the screen, under the heading and out of the top.
        game.Press(Key.Q);
        var heading = game.WaitFor<UIBattleLayer>().HeadingBottom;
        // Single also requires that exactly one label carries the help text.
        var cryLabel = game.WaitFor<UIHeroInfoLayer>()
            .Node.GetAllInChildren<Label>()
            .Single(label => label.Text == Loc.Get("UIHeroInfo/Help"));
        var underHeading = 0;
        // The second pass goes on from where the first left the camera and moves it in by 40
        // presses.
        foreach (var zoomIn in (int[])[0, 40])
        {
            for (var press = 0; press < zoomIn; press++)
                game.Press(Key.A);
            // Screen heights grow upwards. W is pressed until the captive is in the lower half, so
            // that the walk with S starts well below the heading.
            for (var step = 0; step < MostSteps && CaptiveHeight() >= Screen.Size.Y / 2; step++)
                game.Press(Key.W);

            var steps = 0;
            for (; steps < MostSteps && CaptiveHeight() < Screen.Size.Y; steps++)
            {
                var cry = cryLabel.Node.ScreenRect;
                // Two places are allowed: wholly below the heading's lower edge, or wholly past
                // the top of the screen. Anything between would overlap the heading.
                Assert.True(
                    cry.Max.Y <= heading || cry.Min.Y >= Screen.Size.Y,
                    $"the cry reaches {cry.Min.Y} to {cry.Max.Y}, into the heading from {heading}"
                );
                // Counts the steps at which the captive itself is above the heading's lower edge.
                // Without at least one, the check above could pass without meeting the case it is
                // for.
                underHeading += CaptiveHeight() > heading ? 1 : 0;
                game.Press(Key.S);
            }

            // If the steps ran out, the captive may still be on the screen and nothing is asked of
            // the cry. If it left by the top, the cry must have left too.
            var last = cryLabel.Node.ScreenRect;
            Assert.True(
                steps == MostSteps || last.Min.Y >= Screen.Size.Y,
                $"the cry leaves with its captive, yet shows from {last.Min.Y}"
            );
        }
        Assert.True(VirtualCamController.Instance.IsFreedomCamOpend(), "the fight goes on under the free camera");
        Assert.True(underHeading > 0, "the captive comes up under the heading");

        float CaptiveHeight() => Camera.Main!.WorldToScreenPoint(captive.Position).Y;
    }

    [Fact]
    public void The_enemy_count_is_the_enemy_side_with_its_summons_and_corpses_and_drops_with_every_kills_cash()
    {
        using var game = TestGame.AtHome(40, hub => TestGame.FillBoard(hub, slots: 12, level: 4));
        game.ToBoard();
        game.StartFight();
        game.WaitFor<UIBattleLayer>();
        var start = StageManager.Instance.StartEnemyCnt;
        var (side, cash, most, paidForNothing) = (Enemies(), StageManager.Instance.CashDropCount, 0, 0);
        // Runs with each step and compares the frame with the last one seen in the fight. Frames
        // outside the fight return early and leave the remembered values alone.
        game.Stepped += () =>
        {
            if (!StageManager.IsFighting)
                return;
            // The flow counts once in the frame: before this frame's arrivals, or after its removals.
            var (now, paid) = (Enemies(), StageManager.Instance.CashDropCount);
            Assert.Contains(game.TextOf("UIBattleLayer/TextEnemyNum"), new[] { $"{side}", $"{now}" });
            // Counts frames in which cash was dropped though the side did not shrink. With 12
            // enemies before, a new drop with 12 still there counts, and one with 11 left does
            // not.
            paidForNothing += paid > cash && now >= side ? 1 : 0;
            (side, cash, most) = (now, paid, Math.Max(most, now));
        };
        game.Wait(20);

        // The side must at some time exceed its starting number, which proves that summons arrived
        // and were counted.
        Assert.InRange(most, start + 1, int.MaxValue);
        Assert.InRange(cash, 1, int.MaxValue);
        Assert.Equal(0, paidForNothing);

        static int Enemies() => GameManager.GetGroup(ActorType.Enemy).Count;
    }

    /// <summary>
    /// The caller owns the returned game and disposes of it. Guides come up because the fight is
    /// started with lessons, on a board filled with 8 slots of level 2.
    /// </summary>
    private static TestGame InLesson(int stage)
    {
        var game = TestGame.AtHome(stage, hub => TestGame.FillBoard(hub, slots: 8, level: 2));
        game.StartFightWithLessons();
        return game;
    }
}
