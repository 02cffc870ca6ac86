/*
 * Runs the player-level panel inside a whole TestGame with a chosen experience, then reads its
 * layout from the node dump and its claims from the hub's item data. The experience is set in the
 * AtHome callback, before the panel opens.
 */
using RacketRoad.Game.Features.Home.TopBar;

namespace RacketRoad.Tests.Game.Features.Home;

public sealed class PlayerLevelTests
{
    [Theory]
    [InlineData(0, 116)] // Below the second level's threshold: the player stands at level 1.
    [InlineData(320, 158)] // Just at a level.
    [InlineData(519, 158)] // Just short of the next.
    [InlineData(2500, 179)]
    public void The_experience_is_marked_once_on_the_ladder_as_wide_as_its_number_needs(int experience, float width)
    {
        using var game = TestGame.AtHome(stage: 10, hub => hub.PlayerData.PlayerExp = experience);
        game.Open<UIPlayerLevel>();
        game.Step(2);

        // The trailing space ends the node's path, so lines of its children, or of nodes whose
        // name merely begins the same, are not counted.
        var marks = game.Dump().Where(line => line.StartsWith("UIPlayerLevel/PositionMark ")).ToList();
        Assert.True(marks.Count == 1, string.Join("\n", marks));
        Assert.Contains($"size {width}x88", marks[0]);
    }

    [Fact]
    public void A_claim_tag_claims_also_where_it_stands_out_over_its_card()
    {
        using var game = TestGame.AtHome(stage: 10, hub => hub.PlayerData.PlayerExp = 400);
        game.Open<UIPlayerLevel>();
        game.Step(2);
        var claimed = Claimed(game);

        var tag = game.Find("UIPlayerLevel/ClainMark")!.ScreenRect;
        // Four units inside the tag's Max.Y edge, a tap must still claim exactly one level.
        game.Tap(new Vector2(tag.Center.X, tag.Max.Y - 4));
        Assert.Equal(claimed + 1, Claimed(game));
    }

    private static int Claimed(TestGame game) =>
        EntityData_PlayerLevelCfgMgr.Instance.Rows.Count(row => game.Hub.ItemListData.IsCollectLevelReward(row.Level));
}
