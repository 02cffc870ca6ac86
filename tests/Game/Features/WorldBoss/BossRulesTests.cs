/*
 * Checks the boss's fight logic with no game running: weapon turns, respect drops, evades, header
 * texts and clip timings. The timed cases call Begin, advance the tactics, tally or evades in
 * steps of FightWorld.StepSeconds, and compare what came out. A fake tank records what the tactics
 * ask of it, while the tally reports through events gathered in lists. Waits around a cool-down
 * stop about 0.1 s short of it or past it, so rounding in the step count does not decide the
 * result. The last case reads the shipped tables and clips.
 */
using RacketRoad.Fight.Boss;
using RacketRoad.Fight.Clips;
using RacketRoad.Game.Features.WorldBoss.Hud;

namespace RacketRoad.Tests.Game.Features.WorldBoss;

/// <summary>The boss's fight as its rules step it, without a game around them.</summary>
public sealed class BossRulesTests
{
    private const float Step = FightWorld.StepSeconds;

    private sealed class Tank : IBossTank
    {
        public bool SupportStands { get; set; }
        public List<string> Acts { get; } = [];
        public bool IsChangingForm { get; set; }

        /// <summary>
        /// Logs the request before answering, so a refused call still leaves "support" in Acts.
        /// True, the answer while no support stands, makes the weapon wait.
        /// </summary>
        public bool CallSupport()
        {
            Acts.Add("support");
            return !SupportStands;
        }

        public void UseSkill(int skillId) => Acts.Add($"{skillId}");
    }

    /// <summary>
    /// A during of 0 leaves the SkillDuring key out instead of storing a zero.
    /// </summary>
    private static EntityData_SkillCfg Skill(int id, float initCd, float cd, float during = 0) =>
        new()
        {
            Id = id,
            InitCd = initCd,
            Cd = cd,
            ExtValue =
                during > 0
                    ? new Dictionary<string, float> { ["SkillDuring"] = during }
                    : new Dictionary<string, float>(),
        };

    /// <summary>
    /// Cool-downs advance before the tactics act on them. A length that is no multiple of Step is
    /// rounded up to a whole step.
    /// </summary>
    private static void Run(BossTactics tactics, Tank tank, float seconds)
    {
        for (var t = 0f; t < seconds; t += Step)
        {
            tactics.StepCountDowns(Step);
            tactics.Step(Step, tank);
        }
    }

    [Fact]
    public void A_queued_weapon_waits_while_support_is_called_and_support_comes_at_most_every_ten_seconds()
    {
        var (tactics, tank) = (new BossTactics(), new Tank());
        tactics.Begin();
        tactics.ShowBossSkills([Skill(1010000, initCd: 11, cd: 11, during: 3)]);

        // A new icon fires InitCd after the showing: nothing is queued before, so nothing is called for.
        Run(tactics, tank, 10.9f);
        Assert.Empty(tank.Acts);

        // At 11 s the weapon is due, and so is support (10 s have passed): support first, 3 s busy, then the weapon.
        Run(tactics, tank, 0.2f);
        Assert.Equal(["support"], tank.Acts);
        Run(tactics, tank, 3.1f);
        Assert.Equal(["support", "1010000"], tank.Acts);

        // Its next turn, 11 s on, finds support called under 10 s before: no call, but it still fires.
        tank.SupportStands = true;
        Run(tactics, tank, 11.2f);
        // The second "support" is a request the tank refused: with SupportStands set, CallSupport
        // answers false and the weapon is free to follow.
        Assert.Equal(["support", "1010000", "support", "1010000"], tank.Acts);
    }

    [Fact]
    public void The_boss_fires_nothing_while_it_changes_form()
    {
        var (tactics, tank) = (new BossTactics(), new Tank { IsChangingForm = true });
        tactics.Begin();
        tactics.ShowBossSkills([Skill(1020000, initCd: 1, cd: 1)]);
        // Four seconds outlast the 1 s cool-down, and still a single shot follows the change of
        // form: missed turns do not come out in a burst.
        Run(tactics, tank, 4);
        Assert.Empty(tank.Acts);
        tank.IsChangingForm = false;
        Run(tactics, tank, 0.1f);
        Assert.Equal(["1020000"], tank.Acts);
    }

    [Fact]
    public void A_kept_icon_goes_on_from_its_first_wait_and_one_longer_than_its_cool_down_fires_at_once()
    {
        var (tactics, tank) = (new BossTactics(), new Tank { SupportStands = true });
        tactics.Begin();
        tactics.ShowBossSkills([Skill(1010000, 4, 9), Skill(1020000, 5, 13)]);
        // The timer counts up to Cd, and a new icon starts at Cd minus InitCd: 9 - 4 = 5 and 13 -
        // 5 = 8, which leaves waits of 4 s and 5 s.
        Assert.Equal([5f, 8f], tactics.Slots.Select(slot => slot.CountDown.Timer));

        // The next form keeps both icons: each starts at its InitCd, the second one past its cool-down.
        tactics.ShowBossSkills([Skill(1010001, 4, 9), Skill(1020001, 14, 13)]);
        Assert.Equal([4f, 14f], tactics.Slots.Select(slot => slot.CountDown.Timer));
        Run(tactics, tank, Step * 2);
        // 14 is past the cool-down of 13, so the second weapon fires within two steps, while the
        // first still has 9 - 4 = 5 s to go.
        Assert.Equal(["1020001"], tank.Acts);

        // A form with fewer weapons hides the rest, which never fire.
        tactics.ShowBossSkills([Skill(1010002, 0, 100)]);
        Assert.Equal([true, false], tactics.Slots.Select(slot => slot.IsShown));
        // A hidden slot stays in the list, so its count-down has to be off too, or it could come
        // due for a weapon the form lacks.
        Assert.False(tactics.Slots[1].CountDown.Switch);
    }

    private static readonly EntityData_WorldBossDropCfg[] Bands =
    [
        new()
        {
            Id = 1,
            TotalHarm = 0,
            DropHarm = 1000,
        },
        new()
        {
            Id = 2,
            TotalHarm = 100_000,
            DropHarm = 5000,
        },
    ];

    [Theory]
    [InlineData(2500, 101_500, 0, 2500)]
    [InlineData(2500, 99_000, 2, 500)]
    [InlineData(12_000, 200_000, 2, 2000)]
    public void Drops_are_made_at_the_rate_of_the_band_that_the_total_has_reached(
        int unused,
        int total,
        int drops,
        int left
    )
    {
        // Respect takes the damage it turns into drops out of unused: at a total of 99,000, 2500
        // makes 2 drops and leaves 500. The band prices the whole of unused, so at 101,500 the
        // same 2500 makes none at 5000 a drop.
        Assert.Equal(drops, RespectTally.Respect(Bands, total, ref unused));
        Assert.Equal(left, unused);
    }

    [Fact]
    public void Phases_pass_one_a_step_and_drops_leave_five_at_a_time()
    {
        // A drop by damage costs 1,000,000 here, far over the 2500 dealt, so the drops released
        // come from the two phases alone.
        var tally = new RespectTally(
            [(1000, 6), (2000, 6)],
            [
                new()
                {
                    Id = 1,
                    TotalHarm = 0,
                    DropHarm = 1_000_000,
                },
            ]
        );
        List<int> passed = [];
        List<int> released = [];
        tally.PhasePassed += passed.Add;
        tally.DropsReleased += released.Add;
        tally.Begin();

        // 2500 is past both thresholds at once, yet the second phase waits for the next step.
        tally.Step(Step, 2500);
        Assert.Equal([1000], passed);
        tally.Step(Step, 2500);
        Assert.Equal([1000, 2000], passed);

        for (var t = 0f; t < 1.2f; t += Step)
            tally.Step(Step, 2500);
        // The phases give 6 + 6 = 12 drops, so the last batch carries the remaining 2.
        Assert.Equal([5, 5, 2], released);
    }

    [Fact]
    public void The_first_tick_shows_the_damage_at_once_and_later_ones_only_its_rise()
    {
        var tally = new RespectTally([], Bands);
        List<int> rises = [];
        tally.DamageRose += rises.Add;
        tally.Begin();
        tally.Step(Step, 300.7f);
        tally.Step(Step, 900);
        for (var t = 0f; t < 0.12f; t += Step)
            tally.Step(Step, 900);
        // 300.7 is cut to 300, and 900 then reports the difference of 600. The steps that repeat
        // 900 add no further rise.
        Assert.Equal([300, 600], rises);
        Assert.Equal(900, tally.currentDamage);
    }

    [Fact]
    public void An_evade_locks_both_for_five_seconds_and_each_is_logged_with_its_moment()
    {
        var evades = new Evades();
        evades.Begin();

        // Both buttons cool down for 5 s as the fight begins.
        Assert.False(evades.TryStart(EvadeDirection.Backward, 0));
        Run(evades, 5.1f);
        Assert.True(evades.TryStart(EvadeDirection.Backward, 12.5f));
        Run(evades, 4.9f);
        // The backward evade holds the forward button too, and TeamCarSkill is still set after 4.9
        // s but off after 5.1 s.
        Assert.False(evades.TryStart(EvadeDirection.Forward, 17.4f));
        Assert.True(evades.TeamCarSkill);
        Run(evades, 0.2f);
        Assert.False(evades.TeamCarSkill);
        Assert.True(evades.TryStart(EvadeDirection.Forward, 17.6f));
        // The moments are those handed to TryStart, not the time stepped, and the two refused
        // tries leave no entry.
        Assert.Equal([new(12.5f, EvadeDirection.Backward), new(17.6f, EvadeDirection.Forward)], evades.Log);
    }

    private static void Run(Evades evades, float seconds)
    {
        for (var t = 0f; t < seconds; t += Step)
        {
            evades.StepMasks(Step);
            evades.Step(Step);
        }
    }

    [Theory]
    [InlineData(300, "5:00")]
    [InlineData(65.4f, "1:05")]
    [InlineData(0, "0:00")]
    public void The_clock_reads_minutes_and_seconds(float left, string text) =>
        Assert.Equal(text, UIBattleHeader.TimeText(left));

    /// <summary>
    /// 1000 keeps its four digits with a blank for the unit, so K starts somewhere above it.
    /// </summary>
    [Theory]
    [InlineData(50_000, "<size=80>50</size><size=76>K</size>")]
    [InlineData(2_000_000, "<size=80>2</size><size=76>M</size>")]
    [InlineData(1000, "<size=80>1000</size><size=76> </size>")]
    public void A_phase_is_called_out_in_its_unit(int threshold, string text) =>
        Assert.Equal(text, UIBattleHeader.ComboText(threshold));

    [Fact]
    public void A_firing_keeps_to_its_clips_cues_and_ends_at_its_end_cue_or_else_its_length()
    {
        var cued = WeaponTiming.Of([
            new ClipTiming(
                "skill4",
                2.4f,
                false,
                [new(0, ClipCue.Start), new(0.5f, ClipCue.Eff), new(1, ClipCue.Dmg), new(2, ClipCue.End)]
            ),
        ])!;
        Assert.Equal([0.5f], cued.Effects);
        Assert.Equal([1f], cued.Damages);
        // The End cue at 2 s wins over the clip's length of 2.4 s. The next clip has no such cue
        // and ends at its length of 3 s.
        Assert.Equal(2, cued.End);
        Assert.Equal(3, WeaponTiming.Of([new ClipTiming("skill1", 3, false, [new(1, ClipCue.Dmg)])])!.End);
        Assert.Null(WeaponTiming.Of([]));
    }

    /// <summary>A form whose model lacks a weapon's clip would hold its fire all fight long.</summary>
    [Fact]
    public void Every_form_of_the_boss_fires_each_of_its_weapons_and_each_hits_before_it_ends()
    {
        var rows = ConfigManager.LoadConfig(ConfigManager.ShippedPath).WorldBossProperty.Rows;
        var models = rows.Select(row => row.BossModel).Distinct().ToList();
        // With no models the loop would check nothing and pass.
        Assert.NotEmpty(models);
        foreach (var (model, flag) in models.SelectMany(model => ClipTable.FiringActions.Select(flag => (model, flag))))
        {
            var timing = WeaponTiming.Of(ClipTable.Shipped.Of(model, flag));
            // The pattern fails on a null timing as well, so a missing clip is reported with its
            // model and action.
            Assert.True(timing is { Damages.Length: > 0 }, $"{model} has no hit in its \"{flag}\" clip");
            Assert.True(timing.Damages.Max() < timing.End, $"{model}'s \"{flag}\" ends before its last hit");
        }
    }
}
