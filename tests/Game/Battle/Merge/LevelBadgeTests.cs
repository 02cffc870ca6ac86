/*
 * Checks where the level badges stand, their colours and their twin arrows, first with three
 * squads on the deck and then after a merge. Badges are matched to slots by their order in the
 * tree, and the list is taken once, so a badge can still be examined after it hides.
 */
using RacketRoad.Fight.Convoy;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.Battle.Merge;

public sealed class LevelBadgeTests
{
    private const int Gunslinger = 1001;

    [Fact]
    public void Each_squad_wears_its_level_on_its_own_rail_and_an_arrow_only_while_it_has_a_twin()
    {
        using var game = TestGame.AtArrange([(Gunslinger, 3), (Gunslinger, 3), (Gunslinger, 2)]);
        game.Wait(1);
        var badges = UILoadManager
            .Instance.GetPanel<UIHeadInfo>()!
            .Node.Descendants()
            .Where(node => node.Name == "Badge")
            .Cast<RectNode>()
            .ToList();
        // Slots run two to a row, so slot ^ 1 is the neighbour across (0 and 1, 2 and 3) and slot
        // + 2 the one behind.
        Vector2 Centre(int slot) => TestGame.OnScreen(TeamPos.Instance.GetGridPosById(slot));
        bool Twin(int slot) => badges[slot].FindDeep("Twin")!.ActiveInHierarchy;

        foreach (var slot in (int[])[0, 1, 2])
        {
            // Away from the other squad of its row, and within its own row of the deck.
            var (badge, own, across, behind) = (
                badges[slot].ScreenRect.Center,
                Centre(slot),
                Centre(slot ^ 1),
                Centre(slot + 2)
            );
            Assert.Equal(MathF.Sign(own.X - across.X), MathF.Sign(badge.X - own.X));
            Assert.InRange(MathF.Abs(badge.Y - own.Y), 0, MathF.Abs(behind.Y - own.Y) / 2);
        }
        Assert.Equal(
            [LevelColors.Of(3), LevelColors.Of(3), LevelColors.Of(2)],
            badges[..3].Select(badge => badge.Require<Image>().Color)
        );
        Assert.Equal([true, true, false], [Twin(0), Twin(1), Twin(2)]);

        // Two squads of level 3 become one of level 4 in slot 1; with a level 2 left beside it,
        // the arrow goes.
        game.Drag(TestGame.Slot(0), TestGame.Slot(1));
        game.Wait(1);
        Assert.False(badges[0].ActiveInHierarchy);
        Assert.Equal(LevelColors.Of(4), badges[1].Require<Image>().Color);
        Assert.False(Twin(1));
    }
}
