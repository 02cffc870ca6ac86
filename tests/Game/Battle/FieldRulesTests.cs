/*
 * Each test gets a game of its own: the field initializer arranges the teams, and the constructor
 * starts the fight and gives every unit huge HP and no attack, so that HP moves only where a test
 * makes it move. A test then arms one unit through Set, readies its targets with Brace and reads
 * the outcome with Drops, which plays the game on and records each loss of HP. The unit lists come
 * from the static GameManager, so the game has to be running when they are read and is disposed
 * after each test.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle;
using RacketRoad.Game.Data;

namespace RacketRoad.Tests.Game.Battle;

/// <summary>
/// The damage, buff and death rules in a real level fight of shipped units, started with the Fight button.
/// Stats are set on the fielded units so that each figure can be told apart.
/// </summary>
public sealed class FieldRulesTests : IDisposable
{
    private const int Gunslinger = 1001;
    private const int Medic = 10001;
    private const int Stage = 2;
    private const int Blessing = 5001;
    private const int Poison = 4002;
    /// <summary>
    /// The same number as Gunslinger, but an id of a buff and not of a soldier.
    /// </summary>
    private const int Stun = 1001;
    /// <summary>
    /// Enough HP that no blow dealt here kills by accident; a change of -Sturdy is the lethal one.
    /// </summary>
    private const float Sturdy = 100_000;
    private const float Frame = 1f / 30;

    private readonly TestGame game = TestGame.AtArrange(
        [(Gunslinger, 1)],
        Stage,
        hub =>
        {
            // The hero must be owned before he can be fielded, since UpUnit takes the uid that he
            // gets on being added.
            hub.AddHeroData(SoldierData.Hero(Medic, 1));
            hub.UpUnit(hub.GetHeroUid(Medic), 0, SoldierType.Hero);
        }
    );

    public FieldRulesTests()
    {
        game.StartFight();
        foreach (var unit in Mine.Concat(Foes))
        {
            Set(unit, StatFlag.MaxHp, Sturdy);
            Set(unit, StatFlag.Hp, Sturdy);
            // With an attack of 0 even the damage floor, a tenth of the attack, comes to nothing.
            Set(unit, StatFlag.Atk, 0);
        }
    }

    /// <summary>
    /// Asked for anew at each use, so a list kept in a local does not follow later arrivals and
    /// deaths.
    /// </summary>
    private static List<GameEntity> Mine => GameManager.GetEntities(ActorType.Player)!;

    private static List<GameEntity> Foes => GameManager.GetEntities(ActorType.Enemy)!;

    private static List<GameEntity> MySoldiers => Mine.FindAll(unit => !unit.IsHeroTag);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Atk_100_on_def_200_deals_10_a_critical_hit_15_and_a_shield_of_100_lets_30_of_130_through()
    {
        var shooter = MySoldiers[0];
        Set(shooter, StatFlag.Atk, 100);
        Set(shooter, StatFlag.Accurate, 1);
        Set(shooter, StatFlag.CritRate, 0.5f);
        // A slugger's thick skin would soften the hits after the first.
        var targets = Foes;
        // Every passive id becomes 0, and the list keeps its length.
        foreach (var target in targets)
            target.ReplacePassiveSkillComp([.. target.PassiveSkillComp.PassiveIDs.Select(_ => 0)]);
        // 100 - 200 falls below the floor, so each hit does a tenth of the attack, 10.
        Brace(targets, defence: 200, antiCrit: 1, shooter);
        Assert.All(Drops(targets, count: 3), drop => Assert.Equal(10, drop.Amount, 0.01));

        // The same floor with a certain crit: 10 * (1 + 0.5) = 15.
        Brace(targets, defence: 200, antiCrit: 0, shooter);
        Assert.All(Drops(targets, count: 3), drop => Assert.Equal(15, drop.Amount, 0.01));

        Brace(targets, defence: 0, antiCrit: 1, shooter);
        foreach (var target in targets)
            target.AddBuff(Blessing, shooter);
        Assert.All(targets, target => Assert.Equal(100, target.ShieldComp.Shields[0].ShieldValue, 0.01));
        // The shields are checked at 100 before the attack rises, so the first blow to reach any
        // HP does 130 - 100 = 30. Later ones on the same foe would do the full 130, which is why
        // only the first loss is read.
        Set(shooter, StatFlag.Atk, 130);
        var (first, _) = Drops(targets, count: 1)[0];
        Assert.Equal(30, first, 0.01);
        Assert.Contains(targets, target => !target.HasBuff(Blessing) && target.Hp() < Sturdy);
    }

    [Fact]
    public void A_stun_stops_walking_and_casting_and_a_dot_ticks_every_half_second_at_no_more_than_three_stacks()
    {
        // A foe on its way across, and a gunner of ours that fires whenever it may.
        var (walker, gunner) = (WaitForWalker(), MySoldiers[1]);
        walker.AddBuff(Stun);
        gunner.AddBuff(Stun);
        // A cast begun before the stun may still run out, so the count starts only after it.
        game.WaitUntil(() => !gunner.IsCastingSkill(), what: "the cast under way to end");
        // Were a stun already over by now, the loop below would prove nothing.
        Assert.True(walker.HasBuff(Stun) && gunner.HasBuff(Stun));
        var (stoodAt, casts) = (walker.Node.LocalPosition, 0);
        while (walker.HasBuff(Stun))
        {
            var wasCasting = gunner.IsCastingSkill();
            game.Step();
            // Counts only a change from idle to casting, and only while the gunner's own stun
            // lasts, which may end in another step than the walker's.
            casts += !wasCasting && gunner.IsCastingSkill() && gunner.HasBuff(Stun) ? 1 : 0;
            Assert.True(Vector3.DistanceSquared(stoodAt, walker.Node.LocalPosition) < 1e-6f, "A stunned unit moved.");
        }
        Assert.Equal(0, casts);
        // Firing again shows that it was the stun that kept the gunner quiet, and not a lack of
        // targets.
        game.WaitUntil(() => gunner.IsCastingSkill(), seconds: 3, what: "the gunner to fire again");

        // A gunslinger, who has no thick skin to take the edge off.
        var (source, victim) = (MySoldiers[0], Foes.Find(foe => foe.GetSoldierID() == Gunslinger)!);
        Set(source, StatFlag.Atk, 100);
        Set(victim, StatFlag.Def, 0);
        // Five doses, two more than may stack, so that the cap shows.
        for (var i = 0; i < 5; i++)
            victim.AddBuff(Poison, source);
        // The poison keeps the attack it was given with, 3 * 100 * 0.06 = 18 a tick, while the
        // source's own shots now take nothing and cannot blur the ticks.
        Set(source, StatFlag.Atk, 0);
        Assert.True(GameManager.Instance.TryGetBuffIdx(Poison, out var slot));
        Assert.Equal(3, victim.BuffsComp.Buffs[slot].Level);

        var ticks = Drops([victim], count: 5);
        Assert.All(ticks, tick => Assert.Equal(3 * 100 * 0.06f, tick.Amount, 0.01));
        Assert.All(ticks.Zip(ticks.Skip(1)), pair => Assert.Equal(0.5f, pair.Second.At - pair.First.At, 0.001f));
    }

    [Fact]
    public void A_hero_vanishes_at_death_and_a_soldier_lies_up_to_five_seconds_then_drops_its_stages_cash()
    {
        var hero = Mine.Single(unit => unit.IsHeroTag);
        // Taken beforehand, because the hero's entity is gone after the next step.
        var (heroId, heroView) = (hero.Id, hero.UnitView!);
        hero.ChangeHp(Foes[0].Id, -Sturdy);
        game.Step();
        Assert.Null(GameManager.GetEntity(heroId));
        // The view may be hidden or released from its entity; either will do.
        Assert.False(heroView.Node.ActiveInHierarchy && heroView.SelfEntity is not null);

        var (corpse, cash) = (Foes[0], StageManager.Instance.CashDropCount);
        var corpseId = corpse.Id;
        corpse.ChangeHp(MySoldiers[0].Id, -Sturdy);
        game.Step();
        Assert.True(corpse.IsDeadFlag);
        var lying = 0f;
        while (GameManager.GetEntity(corpseId) is not null)
        {
            // The cash must not come at the moment of death, only once the corpse has gone.
            Assert.Equal(cash, StageManager.Instance.CashDropCount);
            game.Step();
            lying += Frame;
            Assert.True(lying <= 5 + Frame, "The corpse outlasted five seconds.");
        }
        Assert.Equal(cash + KillCash(Stage), StageManager.Instance.CashDropCount);
    }

    /// <summary>The constant table's cash of a kill: that of the last stage threshold reached.</summary>
    private static int KillCash(int stage)
    {
        // Thresholds stand in ascending order, and each has its amount at the same index. With
        // thresholds 5;10, stage 7 has reached one and takes NumValues[0], while stage 2 has
        // reached none and takes NumValue.
        var row = ConstKey.EnemySoldierGold.Row();
        var reached = row.StrValue.Split(';').Select(int.Parse).Count(threshold => stage >= threshold);
        return reached == 0 ? (int)row.NumValue : row.NumValues[reached - 1];
    }

    private static void Set(GameEntity unit, StatFlag stat, float value) => unit.SetStat(stat, value);

    /// <summary>Only the shooter hurts them, and their HP is full again.</summary>
    private static void Brace(List<GameEntity> targets, float defence, float antiCrit, GameEntity shooter)
    {
        // Crit and its counterpart are set to opposite ends, 1 against 0 or 0 against 1, so that
        // chance has no say in whether a hit is critical.
        Set(shooter, StatFlag.Crit, 1 - antiCrit);
        foreach (var target in targets)
        {
            Set(target, StatFlag.Def, defence);
            Set(target, StatFlag.AnitCrit, antiCrit);
            Set(target, StatFlag.Hp, Sturdy);
        }
    }

    /// <summary>Plays until the units have lost HP so many times, and gives each loss with its time.</summary>
    private List<(float Amount, float At)> Drops(List<GameEntity> units, int count)
    {
        var before = units.Select(unit => unit.Hp()).ToArray();
        List<(float, float)> drops = [];
        game.WaitUntil(
            () =>
            {
                foreach (var (index, unit) in units.Index())
                {
                    // Only losses are noted, and blows that fall between two checks count as one.
                    // Several units may lose HP in the same check, so the list can end up longer
                    // than count.
                    if (unit.Hp() < before[index])
                        drops.Add((before[index] - unit.Hp(), Time.Now));
                    // Renewed after a gain as well, so that healing does not hide or shrink the
                    // next loss.
                    before[index] = unit.Hp();
                }
                return drops.Count >= count;
            },
            seconds: 30,
            what: $"{count} hits"
        );
        return drops;
    }

    private GameEntity WaitForWalker()
    {
        var last = Foes.ToDictionary(foe => foe, foe => foe.Node.LocalPosition);
        GameEntity? walker = null;
        game.WaitUntil(
            () =>
            {
                // The flag and the step alone are not enough: the foe must also have moved more
                // than 0.01 since the last check. One that has only just come has no earlier place
                // and waits for the next check.
                walker = Foes.Find(foe =>
                    foe is { IsMovingFlag: true, MoveCatchComp.Step: HopStep.Walking }
                    && last.TryGetValue(foe, out var was)
                    && Vector3.DistanceSquared(foe.Node.LocalPosition, was) > 1e-4f
                );
                last = Foes.ToDictionary(foe => foe, foe => foe.Node.LocalPosition);
                return walker is not null;
            },
            seconds: 20,
            what: "a foe to walk"
        );
        return walker!;
    }
}
