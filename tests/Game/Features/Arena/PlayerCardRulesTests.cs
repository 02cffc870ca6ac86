/*
 * Checks the two sets of rules behind the player card. BadgeTier.Of matches the player's badges
 * with a row of the badge table and finds the tier reached, from which Picture names the sprite.
 * UnionMenu.Of compares two guild jobs and says which actions the viewer may take on the member.
 * The rules are tried on rows made by hand; only the check of the shipped badge table starts a
 * game, as it needs the table and the sprites.
 */
using RacketRoad.Game.Features.Arena.Cards;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;

namespace RacketRoad.Tests.Game.Features.Arena;

public sealed class PlayerCardRulesTests
{
    /// <summary>
    /// Icon is just the stem of a picture's name; Picture adds an underscore and a number to it.
    /// </summary>
    private static EntityData_BadgeTypeCfg Row(BadgeType type, params string[] goals) =>
        new()
        {
            ID = (int)type,
            ReachGoal = goals,
            Icon = "UIIconArenaWin",
        };

    /// <summary>
    /// For ranks the goals go down: 5 is within 100 and 10 but not 1, so it shows index 1 with
    /// index 2 next. A count of 0 means no rank, although 0 is below each goal. For wins the goals
    /// go up: 99 reaches 50 but not 100.
    /// </summary>
    [Theory]
    // Ranks, the smaller the better; no rank at all earns nothing, however small its number.
    [InlineData(BadgeType.Arenarank, new[] { "100", "10", "1" }, 0, 0, 0, false)]
    [InlineData(BadgeType.Arenarank, new[] { "100", "10", "1" }, 101, 0, 0, false)]
    [InlineData(BadgeType.Arenarank, new[] { "100", "10", "1" }, 5, 1, 2, true)]
    [InlineData(BadgeType.Arenarank, new[] { "100", "10", "1" }, 1, 2, 2, true)]
    // Counts, the larger the better.
    [InlineData(BadgeType.Arenawin, new[] { "10", "50", "100" }, 9, 0, 0, false)]
    [InlineData(BadgeType.Arenawin, new[] { "10", "50", "100" }, 50, 1, 2, true)]
    [InlineData(BadgeType.Arenawin, new[] { "10", "50", "100" }, 99, 1, 2, true)]
    [InlineData(BadgeType.Arenawin, new[] { "10", "50", "100" }, 150, 2, 2, true)]
    // A badge of one goal is earned once it is reached.
    [InlineData(BadgeType.Arenamaster, new[] { "1" }, 1, 0, 0, true)]
    [InlineData(BadgeType.Arenamaster, new[] { "1" }, 0, 0, 0, false)]
    public void A_count_reaches_the_tier_of_its_goals(
        BadgeType type,
        string[] goals,
        int count,
        int shown,
        int next,
        bool earned
    )
    {
        var row = Row(type, goals);
        var tier = BadgeTier.Of(row, [new ArenaBadge { BadgeID = type, BadgeNum = count }]);
        // SelfIdx is 0 both for the first tier and for no tier, so only Earned tells them apart.
        // NextIdx stops at the last goal: 150 wins give 2 for both.
        Assert.Equal((shown, next, earned), (tier.SelfIdx, tier.NextIdx, tier.Earned));
        // Picture 0 is the unearned one, so an earned tier is numbered one above its index: 50
        // wins show index 1 and picture 2.
        Assert.Equal(earned ? $"UIIconArenaWin_{shown + 1}" : "UIIconArenaWin_0", tier.Picture(row));
    }

    [Fact]
    public void The_last_badge_of_its_type_decides_and_others_are_ignored()
    {
        // The first badge's 500 would reach the top tier. The last one of this type has 12, which
        // passes only the goal of 10, so the tier is 0 and the next is 1.
        var row = Row(BadgeType.Arenawin, "10", "50", "100");
        var tier = BadgeTier.Of(
            row,
            [
                new ArenaBadge { BadgeID = BadgeType.Arenawin, BadgeNum = 500 },
                new ArenaBadge { BadgeID = BadgeType.Passid, BadgeNum = 500 },
                new ArenaBadge { BadgeID = BadgeType.Arenawin, BadgeNum = 12 },
            ]
        );
        Assert.Equal((0, 1), (tier.SelfIdx, tier.NextIdx));
    }

    /// <summary>
    /// Each badge of the shipped table wears a motif of its own, and every picture that the card can ask of it
    /// exists: the unearned one and that of each tier its goals reach.
    /// </summary>
    [Fact]
    public void Every_badge_has_its_own_motif_and_a_picture_for_each_tier()
    {
        using var game = TestGame.AtHome();
        var rows = EntityData_BadgeTypeCfgMgr.Instance.Rows;
        // One value of the enum has no row in the table, hence the 1 taken off. A new badge type
        // needs a row as well.
        Assert.Equal(Enum.GetValues<BadgeType>().Length - 1, rows.Count);
        Assert.Equal(rows.Count, rows.Select(row => row.Icon).Distinct().Count());
        foreach (var row in rows)
        {
            var type = (BadgeType)row.ID;
            // Uses each goal as the count, which just reaches its tier, and puts 0 in front for
            // the unearned picture. Three goals thus give four counts and must give four different
            // pictures.
            var counts = row.ReachGoal.Select(goal => StringExt.Convert2Int(goal)).Prepend(0);
            var pictures = counts
                .Select(count => BadgeTier.Of(row, [new ArenaBadge { BadgeID = type, BadgeNum = count }]))
                .Select(tier => tier.Picture(row))
                .ToList();
            Assert.Equal(row.ReachGoal.Count + 1, pictures.Distinct().Count());
            foreach (var picture in pictures)
                Assert.True(Sprite.Has(picture), $"badge {row.ID} asks for {picture}, which is not drawn");
        }
    }

    /// <summary>
    /// The jobs go down from Chairman through ViceChairman and Presbyter to Member, and the menu
    /// shows only for a viewer above the member. Only a Chairman hands over, and only to a
    /// ViceChairman. A promotion must leave the member below the viewer, so a ViceChairman can
    /// promote a Member but not a Presbyter. A plain Member cannot be demoted, only kicked, and no
    /// one else can be kicked.
    /// </summary>
    [Theory]
    [InlineData(GuildJob.Chairman, GuildJob.ViceChairman, true, true, false, true, false)]
    [InlineData(GuildJob.Chairman, GuildJob.Presbyter, true, false, true, true, false)]
    [InlineData(GuildJob.Chairman, GuildJob.Member, true, false, true, false, true)]
    [InlineData(GuildJob.ViceChairman, GuildJob.Presbyter, true, false, false, true, false)]
    [InlineData(GuildJob.ViceChairman, GuildJob.Member, true, false, true, false, true)]
    [InlineData(GuildJob.Presbyter, GuildJob.Member, true, false, false, false, true)]
    [InlineData(GuildJob.ViceChairman, GuildJob.ViceChairman, false, false, false, false, false)]
    [InlineData(GuildJob.Member, GuildJob.Member, false, false, false, false, false)]
    // Without a job of one's own, or without a membership at all, there is nothing to manage.
    [InlineData(GuildJob.None, GuildJob.Member, false, false, false, false, false)]
    [InlineData(null, GuildJob.Member, false, false, false, false, false)]
    public void Only_a_higher_job_manages_a_member(
        GuildJob? viewer,
        GuildJob member,
        bool shown,
        bool handOver,
        bool promote,
        bool demote,
        bool kick
    ) => Assert.Equal(new UnionMenu(shown, handOver, promote, demote, kick), UnionMenu.Of(viewer, member));
}
