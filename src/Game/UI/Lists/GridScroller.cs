using RacketRoad.Engine.Widgets.Layouts;

namespace RacketRoad.Game.UI;

/// <summary>
/// A list or grid of any length with few cells: those in view and two spare lines, moved and refilled as it scrolls.
/// </summary>
public sealed partial class GridScroller<TCell>(Func<TCell> createCell) : Widget
    where TCell : Component
{
    private const int SpareLines = 2;

    private readonly Dictionary<int, TCell> cells = [];
    private readonly Stack<TCell> freeCells = [];
    private Action<TCell, int> fill = (_, _) => { };
    private int itemCount;
    private int cellsPerLine = 1;
    private int firstIndex;
    private float contentLength;

    public Axis MoveType { get; init; } = Axis.Vertical;

    /// <summary>A length of 0 takes the whole view along that axis.</summary>
    public required Vector2 CellSize { get; init; }

    public Vector2 Spacing { get; init; }

    /// <summary>With none across the scrolling direction, the lines are centred.</summary>
    public Insets Padding { get; init; }

    /// <summary>Shown while the list has no items.</summary>
    public Node? EmptyMark { get; init; }

    public ScrollView Scroll { get; } = new(new RectNode("Content"));

    /// <summary>The cells that exist now, by the index of their item.</summary>
    public IReadOnlyDictionary<int, TCell> Cells => cells;

    public int ItemViewCount { get; private set; }

    public Vector2 ItemSize => FittedCellSize + Spacing;

    private RectNode Content => Scroll.Content;

    private bool IsVertical => MoveType == Axis.Vertical;

    private Vector2 FittedCellSize =>
        new(
            CellSize.X > 0 ? CellSize.X : Node.Width - Padding.Total.X,
            CellSize.Y > 0 ? CellSize.Y : Node.Height - Padding.Total.Y
        );

    /// <summary>How far the list is scrolled from its start.</summary>
    private float Offset
    {
        get => IsVertical ? Content.AnchoredPosition.Y : -Content.AnchoredPosition.X;
        set => Content.AnchoredPosition = IsVertical ? new Vector2(0, value) : new Vector2(-value, 0);
    }

    private float MaxOffset => Math.Max(0, contentLength - Along(Node.Size));

    /// <summary>Builds the list, scrolled to <paramref name="line"/>.</summary>
    /// <param name="onChange">Fills a cell for the item of that index. It must set everything: cells are reused.</param>
    public void Init(Action<TCell, int> onChange, int count, int line = 0)
    {
        Measure(onChange, count);
        Rebuild(line == 0 ? 0 : Along(ItemSize) * line + Along(Padding.Start));
    }

    /// <summary>Builds the list at a normalised position of its scroll view.</summary>
    public void Init(Action<TCell, int> onChange, int count, Vector2 position)
    {
        Measure(onChange, count);
        Rebuild(MaxOffset * (IsVertical ? 1 - position.Y : position.X));
    }

    /// <summary>Builds the list anew where it stands.</summary>
    public void UpdateChildren(Action<TCell, int> onChange, int count)
    {
        var offset = Offset;
        Measure(onChange, count);
        Rebuild(offset);
        EndLoading();
    }

    public void RefreshCurrent()
    {
        foreach (var (index, cell) in cells.ToArray())
            fill(cell, index);
    }

    /// <summary>Scrolls so that the line comes first in the view.</summary>
    public void TurnIndex(int line) => Offset = Along(ItemSize) * line;

    public void Clear()
    {
        (itemCount, ItemViewCount) = (0, 0);
        cells.Clear();
        Content.DestroyChildren();
    }

    /// <summary>The centre of an item's cell, from the top left of the content.</summary>
    public Vector2 IndexToPosition(int index)
    {
        var (line, place) = Math.DivRem(index, cellsPerLine);
        var slack = Across(Padding.Total) == 0 ? (Across(Node.Size) - cellsPerLine * Across(ItemSize)) / 2 : 0;
        var centre = Padding.Start + ItemSize * Compose(line + 0.5f, place + 0.5f) + Compose(0, slack);
        return centre with { Y = -centre.Y };
    }

    protected override void OnAttach()
    {
        (Scroll.Horizontal, Scroll.Vertical) = (!IsVertical, IsVertical);
        Node.Add(Scroll).Scrolled += _ => OnScrolled();
        foreach (var mark in (Node?[])[EmptyMark, LoadingMark])
        {
            mark?.SetActive(false);
            mark?.SetParent(Node);
        }
    }

    private void Measure(Action<TCell, int> onChange, int count)
    {
        (fill, itemCount) = (onChange, count);
        Node.RebuildLayout();
        var fitting = Vector2.Max(Vector2.One, Vector2.Truncate((Node.Size + Spacing) / ItemSize));
        cellsPerLine = (int)Across(fitting);
        ItemViewCount = Math.Min(cellsPerLine * ((int)Along(fitting) + SpareLines), count);
        contentLength = Along(ItemSize) * ((count + cellsPerLine - 1) / cellsPerLine) + Along(Padding.Total);
        SetContentLength(contentLength);
    }

    private void Rebuild(float offset)
    {
        Scroll.StopMovement();
        Offset = Math.Clamp(offset, 0, MaxOffset);
        foreach (var cell in cells.Values.Reverse())
            freeCells.Push(cell);
        cells.Clear();
        ShowFrom(FirstIndexInView());
        while (freeCells.TryPop(out var surplus))
            surplus.Node.Destroy();
        EmptyMark?.SetActive(itemCount == 0);
    }

    private void OnScrolled()
    {
        if (FirstIndexInView() is var first && first != firstIndex)
            ShowFrom(first);
        FollowPull(Offset - MaxOffset);
    }

    private int FirstIndexInView() =>
        Math.Clamp(
            (int)((Offset - Along(Padding.Start)) / Along(ItemSize)) * cellsPerLine,
            0,
            itemCount - ItemViewCount
        );

    private void ShowFrom(int first)
    {
        for (var index = firstIndex; index < firstIndex + ItemViewCount; index++)
        {
            if ((index < first || index >= first + ItemViewCount) && cells.Remove(index, out var cell))
                freeCells.Push(cell);
        }
        firstIndex = first;
        for (var index = first; index < first + ItemViewCount; index++)
        {
            if (!cells.ContainsKey(index))
                Seat(freeCells.TryPop(out var free) ? free : createCell(), index);
            cells[index].Node.SetAsLastSibling();
        }
    }

    private void Seat(TCell cell, int index)
    {
        cells[index] = cell;
        var node = (RectNode)cell.Node;
        node.Name = index.ToString();
        node.SetAnchor(Anchor.TopLeft);
        node.Size = FittedCellSize;
        node.SetParent(Content);
        node.AnchoredPosition = IndexToPosition(index);
        node.SetActive(true);
        fill(cell, index);
    }

    private void SetContentLength(float length) => Content.Size = Compose(length, Across(Node.Size));

    private float Along(Vector2 vector) => IsVertical ? vector.Y : vector.X;

    private float Across(Vector2 vector) => IsVertical ? vector.X : vector.Y;

    private Vector2 Compose(float along, float across) => IsVertical ? new(across, along) : new(along, across);
}
