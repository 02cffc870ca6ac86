/*
 * Checks the boss's payout of respect and its choice of skills against worked values on both sides
 * of their limits.
 */
using RacketRoad.Fight.Convoy.Boss;

namespace RacketRoad.Tests.Game.Battle.Convoy;

public sealed class BossRulesTests
{
    /// <summary>
    /// With a unit of 100, 7000 damage pays 10 × 2 for the first 1000 and 60 × 1 for the rest, 80
    /// in all, so the last bracket runs on past its 5000. No damage or a unit of zero still pays 1.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 1)]
    [InlineData(600, 100, 12)]
    [InlineData(3000, 100, 40)]
    [InlineData(7000, 100, 80)]
    [InlineData(7000, 0, 1)]
    public void Respect_is_paid_in_brackets(int damage, int unit, int respect) =>
        Assert.Equal(
            respect,
            BossRules.Respect(new() { DamageReward = ["1000:2", "5000:1"], DamageRewardAdd = unit }, damage)
        );

    [Fact]
    public void Skills_grow_stronger_at_a_half_and_a_fifth_of_the_bosses_health()
    {
        using var game = TestGame.AtHome();
        var stage = EntityData_WorldBossPropertyCfgMgr.Instance[100001];
        // Each limit is tried just above and exactly on it: the limit itself already gives the
        // stronger skill.
        float[] healths = [1, 0.51f, 0.5f, 0.21f, 0.2f];
        Assert.Equal(
            [0, 0, 1, 1, 2],
            healths.Select(health => BossRules.Skills(stage, health)[0].Id - stage.ActiveSkills1[0])
        );
    }
}
