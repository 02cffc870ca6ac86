/*
 * Checks the route search on a small cost table and the heap sort. A search is used in three steps
 * that must keep their order: OnInit takes the costs and start, DoDijkstra runs, and ShowPath
 * writes a route.
 */
using RacketRoad.Game.Shell.PathFind;

namespace RacketRoad.Tests.Game.Shell;

public sealed class PathFindTests
{
    private const int M = Dijkstra.M;

    /// <summary>
    /// Node 2 costs 1 + 1 + 1 = 3 by way of 1 and 3, against 5 directly. Node 4 cannot be reached
    /// and gives only itself; 5 is no node and gives an empty route.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(2, new[] { 0, 1, 3, 2 })] // Node 3 overtakes node 2 while both are waiting.
    [InlineData(4, new[] { 4 })]
    [InlineData(5, new int[0])]
    public void The_route_is_the_cheapest(int end, int[] expected)
    {
        int[,] costs =
        {
            { M, 1, 5, 9, M },
            { M, M, M, 1, M },
            { M, M, M, M, M },
            { M, M, 1, M, M },
            { M, M, M, M, M },
        };
        var search = new Dijkstra(5);
        search.OnInit(costs, start: 0);
        search.DoDijkstra();

        // The leftover 99 shows that ShowPath empties the list it is given.
        List<int> route = [99];
        search.ShowPath(end, route);
        Assert.Equal(expected, route);
    }

    [Fact]
    public void Heap_sort_puts_the_largest_first()
    {
        int[] numbers = [3, 9, 1, 7, 2, 7];
        Heap<int>.HeapSort(numbers);
        Assert.Equal([9, 7, 7, 3, 2, 1], numbers);
    }
}
