/*
 * Fields one unit per named promise, with a friend at its side and five foes against it, and lets
 * the battle run for 30 seconds. In each frame Fight.Watch compares health with the frame before,
 * and only then is the promise's sign read from the figures it leaves. One frame that shows the
 * sign is enough, while the limit on the length of a cast has to hold in each of them. Two smaller
 * theories check which skills fill a hero's slots and which passives a kill sets off.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle;
using RacketRoad.Game.Battle.Views.Variants;

namespace RacketRoad.Tests.Game.Battle.Skills;

/// <summary>Every unit of the tables fights a small convoy, on either side, and is seen to do what its card promises.</summary>
public sealed class RosterSkillTests : RoadFixture
{
    /// <summary>
    /// Seconds that a single skill id may stay the one being cast before the test calls the unit
    /// frozen.
    /// </summary>
    private const float LongestCast = 4;

    /// <summary>
    /// Each entry gives the unit to field and the sign to look for. A sign is judged on one frame
    /// at a time, so conditions joined by &amp;&amp; have to hold together in the same frame. A
    /// unit may have several entries, such as 10401, and each is then a fight of its own.
    /// </summary>
    private static readonly Dictionary<string, (int Unit, Func<Fight, bool> Sign)> Promises = new()
    {
        ["critical passive"] = (1001, f => f.Unit.HasBuff(3001)),
        ["hit passive, after boarding"] = (1002, f => f.HasBoarded && f.Unit.HasBuff(3007)),
        ["damage passive on itself"] = (1003, f => f.Biggest > 1.3f),
        ["damage passive on the victim"] = (1004, f => f.Foes.Any(foe => foe.HasBuff(4001))),
        ["morph"] = (1005, f => f.Casts.Contains(10052) && !f.Unit.HasMorphComp && f.Casting == 10050),
        ["missile"] = (1006, f => f.Hurts(10061)),
        ["rebound"] = (1007, f => f.Hurts(10071)),
        ["heal"] = (1008, f => f.Heals(10081)),
        ["missile at a spot"] = (1009, f => f.Hurts(10091)),
        ["drag, then berserk"] = (1010, f => f.Hurts(10101)),
        ["fly"] = (1011, f => f.HasBoarded && f.Unit.Position.Y > 5 && f.Hurts(10110)),
        ["heal with a buff"] = (1012, f => f.Friend.HasBuff(3003)),
        ["ranger and its fury"] = (1013, f => f.Hurts(10131)),
        ["poison"] = (1014, f => f.Foes.Any(foe => foe.HasBuff(4002))),
        ["blink"] = (1015, f => f.HasBoarded && !f.Unit.IsInvisibleFlag && f.Hurts(10150)),
        ["combo"] = (1016, f => f.Hurts(10162)),
        ["execution shot"] = (1016, f => f.Hurts(10161)),
        ["revenge"] = (1017, f => f.HasBoarded && f.Hurts(10171)),
        ["area stun"] = (1019, f => f.Hurts(10191) && f.Foes.Any(foe => foe.HasBuff(BuffFlag.Stun))),
        ["aura and shield"] = (1020, f => f.Friend.GetStat(StatFlag.DmgDownRate) < 1 && f.Friend.HasBuff(5001)),
        ["hero's heal"] = (10001, f => f.Heals(1000111)),
        ["casting passive"] = (10001, f => f.Unit.HasBuff(6001)),
        ["jump"] = (10002, f => f.HasBoarded && f.Hurts(1000211)),
        ["extra cash and dice"] = (10301, f => f.Unit.HasDropCashRateComp && f.Hurts(1030111)),
        ["special summon"] = (10401, f => f.Summons.Any(summon => summon.IsCastingSkill())),
        ["command"] = (10401, f => f.Friend.HasCommandComp && f.Friend.FirstTarget() is { IsHeroTag: true }),
        ["silence"] = (10402, f => f.Foes.Any(foe => foe.HasBuff(BuffFlag.Silence))),
        ["dance"] = (10402, f => f.Foes.Any(foe => foe.UnitView!.Animator?.StateName == "dance")),
        ["dash"] = (10403, f => f.HasBoarded && f.Hurts(1040311)),
        ["target sequence"] = (10404, f => f.Hurts(1040411) && !f.Unit.HasTargetSeqComp),
        ["barrage after driving out"] = (10405, f => f.Hurts(1040511) && f.Unit.Position.Z < -20),
        ["summoned bombs"] = (10406, f => f.Summons.Any(summon => summon.GetCastingSkillID() == 50010) && f.Lost > 0),
        ["duplicates"] = (
            10407,
            f =>
                f.Unit is { HasDuplicatesComp: true, DuplicatesComp: { Shown: true, Count: 2 } }
                && (f.Unit.UnitView is not DupView view || view.Dups.Count(dup => dup.IsLive) == 2)
                && f.Victims > 1
        ),
    };

    /// <summary>Each promise on either side, and with the unit undrawn: the fight keeps it with no view at all.</summary>
    public static IEnumerable<object[]> Cases =>
        Promises.Keys.SelectMany(promise =>
            (object[][])
                [
                    [promise, true, true],
                    [promise, false, true],
                    [promise, true, false],
                ]
        );

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_unit_does_what_its_card_promises_and_never_freezes(string promise, bool isPlayer, bool drawn)
    {
        var (id, sign) = Promises[promise];
        // A hero's later skills join at level 2 and work from its first star there.
        var isHero = EntityData_HeroCfgMgr.Instance.GetDataByID(id) is not null;
        var unit = isHero
            ? Field(id, isPlayer, slot: 3, level: 2, star: 1, isDrawn: drawn)
            : Field(id, isPlayer, slot: 3, isDrawn: drawn);
        var fight = new Fight(unit, Field(Gunslinger, isPlayer, slot: 0));
        // Several foes in different slots let signs that need more than one victim come true. The
        // medic added after them is the hero that "command" wants as the friend's first target.
        foreach (var slot in (int[])[1, 2, 3, 5])
            fight.Foes.Add(Field(Gunslinger, !isPlayer, slot));
        fight.Foes.Add(Field(Medic, !isPlayer));
        // Has to come after the last foe is added: Begin takes one health reading per foe, and
        // Watch looks the readings up by the foe's index.
        fight.Begin();

        var seen = false;
        Play(
            30,
            () =>
            {
                // Watch goes first, or the sign would judge the losses of the frame before. With
                // |= a sign that held once is kept, even if it is gone in the next frame.
                fight.Watch();
                seen |= sign(fight);
                Assert.True(fight.CastingFor < LongestCast, $"Stuck in {fight.Casting}.");
            }
        );

        Assert.True(seen, $"It cast {string.Join(", ", fight.Casts)}.");
    }

    /// <summary>The Don's second skill joins at level 2, where his page opens its padlock, and needs a star there.</summary>
    [Theory]
    [InlineData(1, 5, 0)]
    [InlineData(2, 0, 0)]
    [InlineData(2, 1, 1040121)]
    [InlineData(3, 0, 1040122)]
    [InlineData(12, 0, 1040123)]
    public void A_later_hero_skill_works_from_the_level_that_unlocks_it(int level, int star, int secondSkill)
    {
        var don = Field(10401, isPlayer: true, level: level, star: star);

        // The first two rows look for 0, a slot with no skill: at level 1 five stars do not help,
        // and at level 2 without a star it is still closed. Levels 3 and 12 bring higher ids with
        // no star.
        Assert.Contains(secondSkill, don.SkillComp.SkillSlots);
        Assert.Contains(don.SkillComp.SkillSlots, id => id is >= 1040111 and <= 1040113);
    }

    [Theory]
    [InlineData(1014, false, 3004)]
    [InlineData(10403, true, 3006)]
    public void A_kill_sets_off_the_passives_of_the_killer_and_of_the_fallen(int id, bool isKiller, int buff)
    {
        var (unit, foe) = (Field(id, isPlayer: true), Field(Gunslinger, isPlayer: false));
        // The buff is looked for on the killer in both rows. In the first, the fielded unit is the
        // one that falls, and its passive marks whoever killed it.
        var (killer, victim) = isKiller ? (unit, foe) : (foe, unit);
        // With 1 health left the next hit kills, so the death comes out of a real attack and runs
        // through whatever a kill sets off.
        victim.SetStat(StatFlag.Hp, 1);
        Until(() => victim.IsDeadFlag);
        Assert.True(killer.HasBuff(buff));
        // Until returns the seconds it waited, so this says that the fallen stays enabled for
        // about a second after it is flagged dead.
        Assert.InRange(Until(() => !victim.IsEnabled), 0.8f, 1.3f);
    }

    /// <summary>Watches one unit. Everyone else on its side is harmless, so that any damage is its doing.</summary>
    private sealed class Fight(GameEntity unit, GameEntity friend)
    {
        /// <summary>
        /// Health at the previous frame, in the order of Foes.
        /// </summary>
        private float[] foeHp = [];
        private float friendHp;
        private float healed;
        /// <summary>
        /// Null until the first damage, then only ever lowered. It is the yardstick for Biggest.
        /// </summary>
        private float? smallestHit;

        public GameEntity Unit => unit;
        public GameEntity Friend => friend;
        public List<GameEntity> Foes { get; } = [];
        public List<GameEntity> Summons => RoadFixture.Summons(unit.IsPlayerTag);
        public HashSet<int> Casts { get; } = [];
        public int Casting { get; private set; }
        public float CastingFor { get; private set; }
        public float Lost { get; private set; }
        /// <summary>
        /// Foes that lost health in this frame. With a smallest hit of 100 and 300 lost by two
        /// foes, Biggest is 300 / 2 / 100 = 1.5. It is 0 in a frame without a hit, and also before
        /// the first one.
        /// </summary>
        public int Victims { get; private set; }

        /// <summary>This frame's hit as a multiple of the smallest so far.</summary>
        public float Biggest => Lost / Math.Max(Victims, 1) / smallestHit ?? 0;

        /// <summary>
        /// The grid tells where the unit stands and the tag whose it is, so the two differ while it
        /// is on an enemy block.
        /// </summary>
        public bool HasBoarded => unit.GridComp.IsPlayerSide != unit.IsPlayerTag;

        /// <summary>
        /// Damage counts for the skill being cast as health falls; what lands after the cast has
        /// ended is not credited to it.
        /// </summary>
        public bool Hurts(int skill) => Casting == skill && Lost > 0;

        public bool Heals(int skill) => Casting == skill && healed > 0;

        public void Begin()
        {
            // A blind unit finds no targets by its own search, which keeps the friend's shots out
            // of the foes' losses.
            friend.IsBlindTag = true;
            // At full health a heal would leave no gain to measure.
            foreach (var wounded in (GameEntity[])[unit, friend])
                wounded.SetStat(StatFlag.Hp, wounded.Hp() * 0.4f);
            foeHp = [.. Foes.Select(foe => foe.Hp())];
            friendHp = friend.Hp();
        }

        public void Watch()
        {
            // The right side is worked out before either property is set, so Casting there is
            // still the previous frame's skill. A change of skill starts the time at 0 again.
            var casting = unit.GetCastingSkillID();
            (Casting, CastingFor) = (casting, casting > 0 && casting == Casting ? CastingFor + Time.Delta : 0);
            Casts.Add(casting);
            // Only falls in health count as hits. The sums have to be taken before the readings
            // are replaced below, or each difference would be 0.
            var hits = Foes.Select((foe, index) => foeHp[index] - foe.Hp()).Where(hit => hit > 0).ToArray();
            (Lost, Victims, healed) = (hits.Sum(), hits.Length, friend.Hp() - friendHp);
            (foeHp, friendHp) = ([.. Foes.Select(foe => foe.Hp())], friend.Hp());
            // Taken per foe rather than from the sum, so that a hit on many foes does not pass for
            // a strong one. If the first hit was a heavy one, the first lighter hit replaces it.
            if (hits.Length > 0)
                smallestHit = Math.Min(smallestHit ?? float.MaxValue, hits.Min());
            // Left to chance, only one hit in a hundred would provoke the ranger.
            if (unit is { HasRangerMotherComp: true, HasRevengeComp: true })
                unit.RevengeComp.Probability = 1;
        }
    }
}
