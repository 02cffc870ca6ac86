/*
 * Checks how RoadPlan turns map rows and a current stage into node heights, sides, soldier lists
 * and marks of progress. No game is started: each test builds its rows through the Plan helper and
 * compares exact numbers. Heights add up along the road, so one wrong row shifts those after it.
 */
using RacketRoad.Game.Features.Home.RoadMap;

namespace RacketRoad.Tests.Game.Features.Home;

public sealed class RoadPlanTests
{
    private const int Cash = 1,
        Soldier = 7,
        Area = 9;

    /// <summary>
    /// Stage 100 lies past the last row, so no header cuts the road short. A point adds 370; a
    /// header adds 935 without soldiers (370 to 1305), 1235 with one (1675 to 2910) and 1460 with
    /// six (3280 to 4740).
    /// </summary>
    [Fact]
    public void An_area_header_takes_room_by_its_lines_of_cards_and_only_points_alternate_sides()
    {
        var plan = Plan(
            100,
            (1, Cash),
            (2, Area),
            (3, Cash),
            (4, Area),
            (5, Soldier),
            (6, Area),
            (7, Soldier),
            (8, Soldier),
            (9, Soldier),
            (10, Soldier),
            (11, Soldier),
            (12, Soldier)
        );

        var heights = plan.Nodes.Select(node => node.Height).ToList();
        Assert.Equal([370, 1305, 1675, 2910, 3280, 4740], heights[..6]);
        Assert.Equal([1005], plan.Nodes[3].SoldierList);
        Assert.Equal([1007, 1008, 1009, 1010, 1011, 1012], plan.Nodes[5].SoldierList);
        // The headers stand at false and use up no turn: the cash rows of stages 1 and 3 are right
        // and left despite the header between them.
        Assert.Equal(
            [true, false, false, false, true, false, false, true, false, true, false, true],
            plan.Nodes.Select(node => node.Right)
        );
    }

    /// <summary>
    /// The rows stand at 370, 740 and 1110. Stage 12 is two fifths of the way from 10 to 15, so its
    /// centre is 740 + 0.4 * 370 = 888.
    /// </summary>
    [Theory]
    [InlineData(12, 888, 740)] // between stages 10 and 15, in proportion
    [InlineData(10, 740, 370)] // on a row: its height, and the row before it has been passed
    [InlineData(1, 370, 370)] // the start of the road is no passed height, so the first row counts as passed
    [InlineData(20, 1110, 0)] // past every row: at the top, with nothing passed
    public void The_current_stage_and_the_passed_road_are_placed_between_the_rows(
        int stage,
        float centerPos,
        float passed
    )
    {
        var plan = Plan(stage, (1, Cash), (10, Cash), (15, Cash));

        Assert.Equal((centerPos, passed), (plan.CenterPos, plan.CenterDownPointPos));
        Assert.Equal(1110 + 300, plan.ContentHeight);
    }

    /// <summary>
    /// Stage 2 has not reached area 5, so stage 6 is left out. The heights run 1235 (a header with
    /// one soldier), 1605, 1975 and 2910, and the content ends there without the extra 300.
    /// </summary>
    [Fact]
    public void The_road_ends_at_the_header_of_the_first_area_not_reached()
    {
        var plan = Plan(2, (1, Area), (2, Cash), (3, Soldier), (5, Area), (6, Cash));

        Assert.Equal([1, 2, 3, 5], plan.Nodes.Select(node => node.Row.StageID));
        Assert.Equal(2910, plan.ContentHeight);
        Assert.Equal((1605, 1235), (plan.CenterPos, plan.CenterDownPointPos));
    }

    private static RoadPlan Plan(int stage, params (int Stage, int Type)[] rows) =>
        new(
            rows.Select(
                (row, index) =>
                    new EntityData_MapCfg
                    {
                        ID = index + 1,
                        StageID = row.Stage,
                        StageType = row.Type,
                        Value = row.Type switch
                        {
                            Soldier => $"{1000 + row.Stage}",
                            Area => $"Area/{row.Stage}",
                            _ => "100",
                        },
                    }
            ),
            stage
        );
}
