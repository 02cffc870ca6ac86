using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Home.RoadMap;

/// <summary>What a row of the Map sheet stands for.</summary>
public enum MapNodeKind
{
    Cash = 1,
    Gem,
    SoldierBox,
    HeroBox,
    Medal,
    Hero,
    Soldier,
    SystemUnlock,
    AreaPoint,
}

/// <summary>A reward point or an area's header, at its height above the start of the road.</summary>
public sealed record MapNode(EntityData_MapCfg Row, float Height, bool Right, IReadOnlyList<int> SoldierList)
{
    public MapNodeKind Kind => (MapNodeKind)Row.StageType;
}

/// <summary>Lays the campaign out as one long road, up to the first area that the player has not reached.</summary>
public sealed class RoadPlan
{
    public const float PointGap = 370;
    public const int AreaCardLine = 5;

    private const float MapHeight = 2485;
    private const float RoomAtTop = 300;

    private static readonly float[] AreaHeights = [565, 865, 1090];

    /// <summary>The bends of the road, which repeat every <see cref="MapHeight"/>.</summary>
    private static readonly Vector2[] RoadPoints =
    [
        new(0, 0),
        new(-90, 420),
        new(80, 1040),
        new(-70, 1650),
        new(90, 2130),
        new(0, MapHeight),
    ];

    public RoadPlan(int currentStage)
        : this(EntityData_MapCfgMgr.Instance.Rows, currentStage) { }

    public RoadPlan(IEnumerable<EntityData_MapCfg> table, int currentStage)
    {
        var rows = table.OrderBy(row => row.StageID).ToList();
        var (height, points, endsAtArea) = (0f, 0, false);
        for (var i = 0; i < rows.Count && !endsAtArea; i++)
        {
            var isArea = IsArea(rows[i]);
            var cards = isArea ? CardsAfter(rows, i) : [];
            height +=
                PointGap + (isArea ? AreaHeights[Math.Min(2, (cards.Count + AreaCardLine - 1) / AreaCardLine)] : 0);
            Nodes.Add(new MapNode(rows[i], height, Right: !isArea && points++ % 2 == 0, cards));
            endsAtArea = isArea && rows[i].StageID > currentStage;
        }
        ContentHeight = height + (endsAtArea ? 0 : RoomAtTop);
        CenterPos = HeightOf(currentStage);
        CenterDownPointPos = PassedHeight(currentStage);
    }

    public List<MapNode> Nodes { get; } = [];

    public float ContentHeight { get; }

    /// <summary>The height of the current stage.</summary>
    public float CenterPos { get; }

    /// <summary>
    /// The height of the node before the first node at or above the current stage. The start of the road does not
    /// count, so on stage 1 it is the first node; a player past every node has passed no height at all.
    /// </summary>
    public float CenterDownPointPos { get; }

    /// <summary>The corners of the road from its start to its end.</summary>
    public IEnumerable<Vector2> Corners =>
        from tile in Enumerable.Range(0, Maths.CeilToInt(ContentHeight / MapHeight) + 1)
        from point in RoadPoints[..^1]
        select point + new Vector2(0, tile * MapHeight);

    public static string AreaNameKey(int stage)
    {
        var areas = EntityData_MapCfgMgr.Instance.Rows.Where(IsArea).ToList();
        return areas[(stage - 1) / ConstValue.AreaStageNum % areas.Count].Value;
    }

    public static float GetPosX(float posY)
    {
        var y = posY % MapHeight;
        var below = Math.Max(0, Array.FindLastIndex(RoadPoints, point => point.Y <= y));
        var (from, to) = (RoadPoints[below], RoadPoints[below + 1]);
        return Maths.Lerp(from.X, to.X, Maths.InverseLerp(from.Y, to.Y, y));
    }

    private static bool IsArea(EntityData_MapCfg row) => row.StageType == (int)MapNodeKind.AreaPoint;

    private static List<int> CardsAfter(List<EntityData_MapCfg> rows, int header) =>
        [
            .. rows.Skip(header + 1)
                .TakeWhile(row => !IsArea(row))
                .Where(row => row.StageType == (int)MapNodeKind.Soldier)
                .Select(row => int.Parse(row.Value)),
        ];

    private float PassedHeight(int stage)
    {
        var ahead = Nodes.Count < 2 ? -1 : Nodes.FindIndex(1, node => node.Row.StageID >= stage);
        return ahead < 0 ? 0 : Nodes[ahead - 1].Height;
    }

    private float HeightOf(int stage)
    {
        var ahead = Nodes.FindIndex(node => node.Row.StageID > stage);
        if (ahead <= 0)
            return (ahead == 0 ? Nodes[0] : Nodes.LastOrDefault())?.Height ?? 0;
        var (from, to) = (Nodes[ahead - 1], Nodes[ahead]);
        return Maths.Lerp(from.Height, to.Height, Maths.InverseLerp(from.Row.StageID, to.Row.StageID, stage));
    }
}
