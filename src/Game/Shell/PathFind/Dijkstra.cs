namespace RacketRoad.Game.Shell.PathFind;

/// <summary>Shortest paths from one node of a graph that is given as a square matrix of edge costs.</summary>
public sealed class Dijkstra(int count)
{
    /// <summary>The cost of a missing edge, and the distance of a node that was not reached.</summary>
    public const int M = int.MaxValue;

    private readonly Node[] nodes = [.. Enumerable.Range(0, count).Select(index => new Node(index))];
    private readonly PriorityQueue<Node> minQueue = new(10);
    private int[,] map = new int[0, 0];

    public void OnInit(int[,] weight, int start)
    {
        map = weight;
        for (var i = 0; i < nodes.Length; i++)
            nodes[i] = new Node(i);
        nodes[start].Distance = 0;
        minQueue.Clear();
        minQueue.Push(nodes[start]);
    }

    public void DoDijkstra()
    {
        while (!minQueue.Empty())
            Settle(minQueue.Pop());
    }

    /// <summary>The nodes from <paramref name="index"/> back to the start; an unreached node stands alone.</summary>
    public List<Node> GetPath(int index)
    {
        List<Node> path = [];
        for (var node = nodes.ElementAtOrDefault(index); node is not null; node = node.ParentNode)
            path.Add(node);
        return path;
    }

    /// <summary>Fills <paramref name="route"/> with the node numbers from the start to <paramref name="end"/>.</summary>
    public void ShowPath(int end, List<int> route)
    {
        route.Clear();
        route.AddRange(GetPath(end).Select(node => node.Index).Reverse());
    }

    private void Settle(Node from)
    {
        from.IsSettled = true;
        for (var i = 0; i < map.GetLength(1); i++)
        {
            var (to, cost) = (nodes[i], map[from.Index, i]);
            if (cost == M || to.IsSettled || from.Distance + cost >= to.Distance)
                continue;
            var isWaiting = to.Distance != M;
            to.Distance = from.Distance + cost;
            to.ParentNode = from;
            if (isWaiting)
                minQueue.Promote(to);
            else
                minQueue.Push(to);
        }
    }

    /// <summary>A node of the graph with the best way to it that is known.</summary>
    public sealed class Node(int index) : IComparable<Node>
    {
        public int Index => index;
        public int Distance { get; internal set; } = M;
        public Node? ParentNode { get; internal set; }
        internal bool IsSettled { get; set; }

        public int CompareTo(Node? other) => Distance.CompareTo(other?.Distance ?? M);
    }
}
