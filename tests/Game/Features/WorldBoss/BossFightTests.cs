using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Boss;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Convoy.Boss;
using RacketRoad.Game.Battle;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens.Numbers;
using RacketRoad.Game.Features.WorldBoss;
using RacketRoad.Game.Features.WorldBoss.Hud;
using RacketRoad.Game.Features.WorldBoss.Panels;
using RacketRoad.Game.Features.WorldBoss.Results;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;
using RacketRoad.Tests.Game.Net;

namespace RacketRoad.Tests.Game.Features.WorldBoss;

/// <summary>A boss fight as a player fights it, from Fight to the result.</summary>
public sealed class BossFightTests : IDisposable
{
    private readonly TestGame game = TestGame.AtHome(stage: 25, TestGame.FullConvoy(level: 4));
    private readonly Wiretap wire = new();

    private static BossConvoy Boss => (BossConvoy)TeamController.Instance.EnemyConvoy;

    private static TeamTankBoss Tank => (TeamTankBoss)Boss.Tank!.Look!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_clock_runs_from_five_minutes_the_form_changes_at_its_mark_and_the_result_follows_the_time()
    {
        BeginChallenge();
        var hud = game.WaitFor<UIBattleHeader>();
        Assert.Matches("^(5:00|4:5[89])$", game.TextOf("UIBattleHeader/txt_count_time"));
        Assert.Equal(2, BossFight.Current!.Tactics.Slots.Count(slot => slot.IsShown));
        Assert.True(game.IsShowing<UIBattleDamge>() && game.IsShowing<UIBattleHeaderDrop>());

        // The first form gives way at HP[1] of the boss's row: the model changes and a third weapon joins.
        StageManager.AddDamage(EntityData_WorldBossCfgMgr.Instance[1].HP[1], isPlayer: true);
        game.WaitUntil(() => Boss is { CurrentEnemy: 1, CutState: false }, seconds: 10, what: "the second form");
        Assert.Equal(1, Boss.Tank!.StateId);
        Assert.True(Tank.StageModel.ActiveSelf);
        Assert.Equal(3, BossFight.Current!.Tactics.Slots.Count(slot => slot.IsShown));

        // The evades cool down for their first 5 s; then one runs, and the other waits for it.
        game.WaitUntil(() => StageManager.GetBattleTime() > BossTimings.EvadeSeconds + 0.5f, what: "the evades");
        game.Tap("UIBattleHeader/ForwardToAvoid");
        game.Tap("UIBattleHeader/BackwardsToAvoid");
        Assert.Single(BossFight.Current.Evades.Log);

        // Whatever is left standing, the fight ends at 300 s; the HUD and its overlays go, and 2 s later the result.
        game.WaitUntil(() => StageManager.Instance.State != StageState.Battle, seconds: 320, what: "the end");
        var ended = StageManager.GetBattleTime();
        Assert.False(
            game.IsShowing<UIBattleHeader>() || game.IsShowing<UIBattleDamge>() || game.IsShowing<UIBattleHeaderDrop>()
        );
        game.WaitFor<UIVictoryHeaderLayer>(seconds: 3);
        Assert.True(ended >= BossTimings.FightSeconds || StageManager.GetPlayerUnit() == 0);
        var report = Assert.Single(wire.Sent<BossEndChallengeRequest>(RouterMap.BossEndChallenge));
        Assert.Equal([(int)EvadeDirection.Forward], report.Evades.Directions);
        Assert.Single(report.Evades.Moments);
    }

    [Fact]
    public void A_damage_phase_passed_is_called_out_by_its_number_and_a_moment_later_with_its_word()
    {
        BeginChallenge();
        game.WaitFor<UIBattleHeader>();
        var tally = BossFight.Current!.Tally;
        game.WaitUntil(() => tally.DropPhaseCount > 0, seconds: 60, what: "a phase passed");
        var number = UIBattleHeader.ComboText(tally.DropPhaseCount);
        Assert.Equal(number + new string(' ', 15), game.TextOf("UIBattleHeader/txt_comb"));
        game.Wait(0.3f);
        Assert.EndsWith(
            $" <size=55>{Loc.Get(Texts.UIBattleHeader.Damage)}</size>",
            game.TextOf("UIBattleHeader/txt_comb")
        );
    }

    [Fact]
    public void Each_of_the_four_weapons_lands_its_hits_on_the_convoy()
    {
        BeginChallenge();
        game.WaitFor<UIBattleHeader>();
        var weapons = TankBossSkill.Instance;

        // The boss's own schedule is cleared, so that each weapon fires alone.
        BossFight.Current!.Tactics.ShowBossSkills([]);
        // The rules fire alike unwatched; what a player sees of them comes through the boss's show.
        Assert.IsType<BossWeaponsShow>(Assert.IsType<FightShow>(FightWorld.Current.Show).Boss);
        foreach (var id in (ReadOnlySpan<int>)[1010000, 1020000, 1030000, 1040000])
        {
            // The convoy's own fire must not carry the boss to its next form, which deals out a schedule of its own.
            StageManager.ResetDamage();
            var borne = Borne();
            weapons.UseSkill(id);
            var firing = weapons.Current!;
            game.Wait(firing.Timing.End + 0.2f);
            Assert.False(weapons.IsFiring, $"weapon {id} is still firing");
            Assert.True(firing.Hits > 0, $"weapon {id} hit nothing");
            Assert.True(Borne() > borne, $"weapon {id} hurt nobody");
        }

        static float Borne() =>
            GameManager.Instance.GetSoldierStatisticDict(true).Values.Sum(unit => unit.BearDamage)
            + GameManager.Instance.GetHeroStatisticDict(true).Values.Sum(unit => unit.BearDamage);
    }

    [Fact]
    public void The_boss_hits_harder_past_each_damage_mark_and_an_id_of_no_weapon_fires_nothing()
    {
        BeginChallenge();
        game.WaitFor<UIBattleHeader>();
        BossFight.Current!.Tactics.ShowBossSkills([]);
        var weapons = TankBossSkill.Instance;
        var (first, second) = (weapons.AttackPhase.Keys.Min(), weapons.AttackPhase.Keys.Order().ElementAt(1));

        // Between two steps of the game nothing else deals damage, so the total is what the test makes it.
        StageManager.ResetDamage();
        weapons.UseSkill(1020010);
        Assert.Equal(0, weapons.skillentity!.GetStat(StatFlag.AtkUpRate));
        StageManager.AddDamage(second - 1, isPlayer: true);
        weapons.UseSkill(1020010);
        Assert.Equal(weapons.AttackPhase[first] / 100f, weapons.skillentity!.GetStat(StatFlag.AtkUpRate));
        StageManager.AddDamage(1, isPlayer: true);
        weapons.UseSkill(1020010);
        Assert.Equal(weapons.AttackPhase[second] / 100f, weapons.skillentity!.GetStat(StatFlag.AtkUpRate));
        Assert.Null(weapons.Current);
    }

    [Fact]
    public void Support_lands_two_and_a_half_seconds_after_its_call_and_is_not_called_again_while_it_stands()
    {
        BeginChallenge();
        game.WaitFor<UIBattleHeader>();
        BossFight.Current!.Tactics.ShowBossSkills([]);
        Assert.True(Boss.Tank!.SpawnSupportSoldier());
        var called = StageManager.GetBattleTime();
        game.WaitUntil(() => BossTank.CheckSupportUnit() > 0, seconds: 5, what: "the support");
        // On the fight's own steps, drawn or not: 75 steps of 1/30 s, whatever the models' loading.
        Assert.Equal(BossTank.SupportLanding, StageManager.GetBattleTime() - called, 0.001);
        Assert.False(Boss.Tank.SpawnSupportSoldier());
    }

    [Fact]
    public void Damage_numbers_that_come_fast_stand_apart_each_in_its_own_place()
    {
        BeginChallenge();
        game.WaitFor<UIBattleHeader>();
        var numbers = game.WaitFor<UIBattleDamge>();
        // The honour drops cross the numbers' columns on their way: they pass under them.
        Assert.True(numbers.Node.SiblingIndex > game.WaitFor<UIBattleHeaderDrop>().Node.SiblingIndex);
        // Numbers of five digits, as a full convoy's volleys give.
        var labels = Enumerable.Range(1, 13).Select(i => numbers.GreateDamage(10000 + i * 6007)).ToList();

        var shown = labels.Distinct().Where(label => label.Node.ActiveSelf).ToList();
        Assert.Equal(6, shown.Count);
        Assert.Equal("-88091", labels[^1].Text);
        game.Wait(0.6f);
        // Risen, no two share a spot of the screen, nor did they on the way: one that rose beneath another in its
        // column stays clear of it by the whole rise.
        foreach (var (a, b) in shown.SelectMany((a, i) => shown.Skip(i + 1).Select(b => (a, b))))
        {
            var gap = a.Node.LocalPosition - b.Node.LocalPosition;
            var clearAcross = MathF.Abs(gap.X) > (a.PreferredWidth + b.PreferredWidth) / 2;
            var clearAlong =
                MathF.Abs(gap.Y)
                > a.PreferredHeight + BattleDamageItem.BossNumberEnd - BattleDamageItem.BossNumberStart;
            Assert.True(clearAcross || clearAlong, $"{a.Text} and {b.Text} run into each other: {gap}");
        }
        // None stands over the header's counters, the skill buttons or past the left side, wherever the tank is.
        foreach (var label in shown)
        {
            var (at, half) = (label.Node.LocalPosition, label.PreferredWidth / 2);
            Assert.InRange(at.Y, -Screen.Height / 2f, Screen.Height / 2f - UIBattleDamge.HeaderDepth);
            Assert.InRange(at.X, -Screen.Width / 2f + half, UIBattleDamge.SkillButtons - half);
        }
    }

    [Theory]
    [InlineData("ForwardToAvoid")]
    [InlineData("BackwardsToAvoid")]
    public void Through_an_evades_dash_the_convoy_and_the_tank_stay_in_the_picture_and_the_view_glides_back(
        string button
    )
    {
        BeginChallenge();
        game.WaitFor<UIBattleHeader>();
        BossFight.Current!.Tactics.ShowBossSkills([]);
        game.WaitUntil(() => StageManager.GetBattleTime() > BossTimings.EvadeSeconds + 0.5f, what: "the evades");
        var camera = Camera.Main!.Node;
        var settled = Sample(camera);
        var calm = Steps(camera, frames: 30).Max();
        var lens = camera.Get<Camera>()!;
        var air = lens.Lighting;
        game.Tap($"UIBattleHeader/{button}");
        Assert.True(BossFight.Current.Evades.TeamCarSkill);

        var (least, farthest, hazeAtFarthest, steps, framesShort) = (1f, 0f, 0f, new List<float>(), 0);
        var last = camera.Position;
        // Through the dash and a while after it. The tank keeps its first form meanwhile: its change would shake the
        // camera and turn it to another view.
        for (var frame = 0; frame < (BossTimings.EvadeSeconds + 1.5f) * Time.FramesPerSecond; frame++)
        {
            StageManager.ResetDamage();
            game.Step();
            var (share, distance) = Sample(camera);
            if (distance > farthest)
                hazeAtFarthest = (lens.Lighting ?? air)!.HazeStart;
            farthest = MathF.Max(farthest, distance);
            least = MathF.Min(least, share);
            framesShort += share < 1 ? 1 : 0;
            steps.Add(Vector3.Distance(last, camera.Position));
            last = camera.Position;
        }
        Assert.False(BossFight.Current.Evades.TeamCarSkill);
        // The view's glide in ends a little after the dash; it is weighed once it has come to rest.
        for (var frame = 0; frame < Time.FramesPerSecond; frame++)
        {
            StageManager.ResetDamage();
            game.Step();
        }
        var back = Sample(camera);
        var through = steps.Max();
        var jolt = steps.Zip(steps.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        Console.WriteLine(
            $"{button}: share {settled.Share:F2} -> least {least:F2} ({framesShort / (float)Time.FramesPerSecond:F1} s short) -> {back.Share:F2}, distance {settled.Distance:F1} -> {farthest:F1} -> {back.Distance:F1}; camera step {calm:F2} calm, {through:F2} through, change {jolt:F2}"
        );
        Assert.Equal(1, settled.Share);
        Assert.True(least >= 0.95f, $"{button}: only {least:P0} of the convoy and tank in the picture");
        Assert.Equal(1, back.Share);
        // Back as near as it stood before: a view that stayed drawn back would show the convoy smaller.
        Assert.InRange(back.Distance / settled.Distance, 0.97f, 1.03f);
        // Stood back, the haze starts as much further off, and the air is as it was once the dash is over.
        Assert.True(hazeAtFarthest > (air ?? Lighting.Daylight).HazeStart + (farthest - settled.Distance) / 2);
        Assert.Same(air, lens.Lighting);
        // The view speeds up and slows down from frame to frame, and never leaps.
        Assert.True(jolt < 1, $"the view's pace changed by {jolt:F2} units from one frame to the next");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fight_that_ends_or_is_left_in_the_middle_of_a_dash_gives_the_camera_its_own_air_back(bool timesOut)
    {
        BeginChallenge();
        game.WaitFor<UIBattleHeader>();
        BossFight.Current!.Tactics.ShowBossSkills([]);
        // Near the end of the clock for the one, as soon as the evades may run for the other; the tank keeps its first
        // form meanwhile, since its next one would deal out a schedule of its own.
        var from = timesOut ? BossTimings.FightSeconds - 1 : BossTimings.EvadeSeconds + 0.5f;
        game.WaitUntil(
            () =>
            {
                StageManager.ResetDamage();
                return StageManager.GetBattleTime() > from;
            },
            seconds: from + 10,
            what: "the moment to evade"
        );
        var lens = Camera.Main!.Node.Get<Camera>()!;
        var air = lens.Lighting;
        game.Tap("UIBattleHeader/ForwardToAvoid");
        game.WaitUntil(() => !ReferenceEquals(lens.Lighting, air), seconds: 1, what: "the haze standing back");
        if (timesOut)
        {
            game.WaitUntil(() => StageManager.Instance.State != StageState.Battle, seconds: 3, what: "the end");
            Assert.True(BossFight.Current.Evades.TeamCarSkill);
            game.WaitFor<UIVictoryHeaderLayer>(seconds: 3);
        }
        else
        {
            LeaveThroughPause();
        }
        Assert.Same(air, lens.Lighting);
    }

    [Fact]
    public void A_report_that_the_server_failed_pays_nothing_once_the_next_challenge_has_settled_its_fight()
    {
        var honour = game.Hub.ItemListData.GetItemNum(ConstValue.ItemHonor);
        BeginChallenge();
        game.WaitFor<UIBattleHeader>();
        // The server fails on the report, and again as it goes before the next challenge; that one begins all the same
        // and settles the first fight at nothing.
        wire.Answer(
            RouterMap.BossEndChallenge,
            Wiretap.Code(ErrorCode.UnknownError),
            Wiretap.Code(ErrorCode.UnknownError)
        );
        WorldBossData.Instance.SendEndBattle(5000, 10401, 3, [], 66, null);
        game.Wait(0.5f);
        LeaveThroughPause();
        BeginChallenge();
        game.WaitFor<UIBattleHeader>();
        Assert.Equal(3, wire.Count(RouterMap.BossEndChallenge) + wire.Count(RouterMap.BossBeginChallenge) - 1);

        // Sent once more, the server answers that it counted no such fight: nothing is paid, nor sent again.
        WorldBossData.Instance.SettlePendingReport();
        game.Wait(0.5f);
        WorldBossData.Instance.SettlePendingReport();
        game.Wait(0.5f);
        Assert.Equal(3, wire.Count(RouterMap.BossEndChallenge));
        Assert.Equal(honour, game.Hub.ItemListData.GetItemNum(ConstValue.ItemHonor));
    }

    [Fact]
    public void A_report_counted_before_its_answer_was_lost_pays_its_honour_once_at_the_next_sign_in()
    {
        var honour = game.Hub.ItemListData.GetItemNum(ConstValue.ItemHonor);
        BeginChallenge();
        game.WaitFor<UIBattleHeader>();
        wire.Swallow(RouterMap.BossEndChallenge);
        game.Runtime.Lockstep = false;
        WorldBossData.Instance.SendEndBattle(5000, 10401, 3, [], 66, null);
        game.Wait(3);
        Assert.Equal(honour, game.Hub.ItemListData.GetItemNum(ConstValue.ItemHonor));

        game.Restart();
        game.WaitUntil(() => game.Hub.ItemListData.GetItemNum(ConstValue.ItemHonor) > honour, what: "the honour");
        game.Restart();
        game.Wait(1);
        Assert.Equal(honour + 66, game.Hub.ItemListData.GetItemNum(ConstValue.ItemHonor));
    }

    private void LeaveThroughPause()
    {
        game.Tap("UIBattleHeader/img_pause");
        game.Tap("UIBattlePause/BtnBack");
        game.WaitFor<UiBossMain>();
    }

    /// <summary>How much of the convoy's vehicles, end to end, and of the tank's deck the picture holds.</summary>
    private static (float Share, float Distance) Sample(Node cameraNode)
    {
        var camera = cameraNode.Get<Camera>()!;
        var points = new List<Vector3>();
        foreach (var block in FightFraming.Blocks(isPlayer: true))
        {
            if (!FightFraming.IsPlaced(block) || !block.HasViewComp)
                continue;
            var stands = block.View.Node.Position;
            points.Add(stands + new Vector3(0, 3, 6));
            points.Add(stands + new Vector3(0, 3, block.IsHeroTag ? -3 : -9));
        }
        for (var id = 12; id < 16; id++)
            points.Add(TeamPos.Instance.GetTeamBattleTransformByTeamId(id, isPlayer: false).Position);
        var inside = points.Count(point =>
            camera.WorldToScreenPoint(point) is var at
            && at.Z > 0
            && at.X >= 0
            && at.X <= camera.PixelSize.X
            && at.Y >= 0
            && at.Y <= camera.PixelSize.Y
        );
        var middle = points.Aggregate(Vector3.Zero, (sum, point) => sum + point) / points.Count;
        return ((float)inside / points.Count, Vector3.Distance(cameraNode.Position, middle));
    }

    private IEnumerable<float> Steps(Node camera, int frames)
    {
        var last = camera.Position;
        for (var i = 0; i < frames; i++)
        {
            game.Step();
            yield return Vector3.Distance(last, camera.Position);
            last = camera.Position;
        }
    }

    private void BeginChallenge()
    {
        Offered.Get<IWorldBoss>().OpenMain();
        game.WaitFor<UiBossMain>();
        game.WaitUntil(() => game.Find("UiBossMain/NetRoot") is not null, what: "the boss's entry");
        game.Tap("UiBossMain/BtnChallenge");
        game.WaitFor<UIBattleArrangeHeader>();
        game.WaitForBoard();
        game.StartFight();
    }
}
