namespace RacketRoad.Engine.Widgets;

// Where a caret stands among the letters, and which gap between them a tap falls in: what a text field asks of its label.
public sealed partial class Label
{
    /// <summary>The point just before letter <paramref name="index"/>, halfway up its line, in the node's own space.</summary>
    internal Vector2 CaretPoint(int index)
    {
        var size = FittedSize;
        index = Math.Clamp(index, 0, paragraph.Letters.Count);
        var line = new TextLine(0, 0, 0, 1);
        var (top, middle) = (BlockTop(size), BlockTop(size) - Paragraph.LineHeight * size / 2);
        for (
            var number = 0;
            number < paragraph.Lines.Count && (number == 0 || paragraph.Lines[number].Start <= index);
            number++
        )
        {
            line = paragraph.Lines[number];
            var height = line.Scale * size * Paragraph.LineHeight;
            (top, middle) = (top - height, top - height / 2);
        }

        var pen = LineLeft(line, size);
        for (var i = line.Start; i < index; i++)
            pen += paragraph.Letters[i].Advance * size;
        return new Vector2(pen, middle);
    }

    /// <summary>Where a caret goes for a tap at <paramref name="point"/> (in the node's own space): the nearest gap between letters.</summary>
    internal int CaretIndexAt(Vector2 point)
    {
        var size = FittedSize;
        if (paragraph.Lines.Count == 0)
            return 0;

        var (number, top) = (0, BlockTop(size));
        for (var candidate = 0; candidate < paragraph.Lines.Count; candidate++)
        {
            if (point.Y <= top)
                number = candidate;
            top -= paragraph.Lines[candidate].Scale * size * Paragraph.LineHeight;
        }
        var line = paragraph.Lines[number];
        var end = number + 1 < paragraph.Lines.Count ? paragraph.Lines[number + 1].Start : paragraph.Letters.Count;
        if (end > line.Start && paragraph.Letters[end - 1].CodePoint == '\n')
            end--;

        var pen = LineLeft(line, size);
        for (var i = line.Start; i < end; i++)
        {
            var advance = paragraph.Letters[i].Advance * size;
            if (point.X < pen + advance / 2)
                return i;
            pen += advance;
        }
        return end;
    }
}
