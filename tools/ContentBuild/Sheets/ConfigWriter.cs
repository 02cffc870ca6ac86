/*
 * Serialises a workbook to one byte array: a four-byte checksum, then a block for each sheet in
 * the order of TableSet.Empty.Blocks. A block is its row count followed by the cells row by row,
 * in the order of Column.AllOf. No names or types are written, so a reader must go through the
 * same sheets and columns in the same order.
 */
using System.Buffers.Binary;
using System.Text;

namespace RacketRoad.ContentBuild.Sheets;

/// <summary>Lays a workbook out as Config.data: the counterpart of <see cref="ConfigManager"/>.</summary>
public static class ConfigWriter
{
    public static byte[] Write(Workbook workbook)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        // Holds the checksum's place, because it can be computed only once the blocks are written.
        writer.Write(0);
        foreach (var sheet in TableSet.Empty.Blocks)
            WriteBlock(writer, Column.AllOf(sheet.RowType), [.. workbook.RowsOf(sheet.RowType)]);

        // The checksum covers what follows its own four bytes, so filling it in does not change
        // its input.
        var bytes = file.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(bytes, ConfigChecksum.Of(bytes.AsSpan(sizeof(int))));
        return bytes;
    }

    private static void WriteBlock(BinaryWriter writer, IReadOnlyList<Column> columns, IReadOnlyList<object> rows)
    {
        writer.Write(rows.Count);
        foreach (var row in rows)
        foreach (var column in columns)
            WriteCell(writer, column, row);
    }

    private static void WriteCell(BinaryWriter writer, Column column, object row)
    {
        switch (column.ValueIn(row))
        {
            case int number:
                writer.Write(number);
                break;
            case float number:
                writer.Write(number);
                break;
            case bool flag:
                writer.Write(flag);
                break;
            default:
                // Strings, lists and maps are stored as text, and a null as length 0. The length
                // counts UTF-8 bytes, not characters: é counts as 2.
                var text = Encoding.UTF8.GetBytes(column.TextIn(row));
                writer.Write(text.Length);
                writer.Write(text);
                break;
        }
    }
}
