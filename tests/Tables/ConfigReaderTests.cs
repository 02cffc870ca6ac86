/*
 * Gives ConfigManager sheets that are laid out by hand, damaged or cut, and checks the rows it
 * reads or the place its error names. Tests of the body call DeserializeData with the bytes after
 * the header, which keeps the checksum out of the way. Tests of the whole file go through
 * LoadConfig, mostly on a temporary file that each test fills first.
 */
using RacketRoad.ContentBuild.Sheets;

namespace RacketRoad.Tests.Tables;

public sealed class ConfigReaderTests : IDisposable
{
    /// <summary>
    /// GetTempFileName also creates the file, empty; xUnit builds a new instance per test case, so
    /// no two cases share it.
    /// </summary>
    private readonly string path = Path.GetTempFileName();

    public void Dispose() => File.Delete(path);

    [Fact]
    public void A_block_laid_out_by_hand_is_read_cell_by_cell()
    {
        // Test is the 71st of the 87 blocks.
        using var body = new MemoryStream();
        using var writer = new BinaryWriter(body);
        // Each block before Test is only a row count of zero, 70 × 4 = 280 bytes.
        writer.Write(new byte[70 * sizeof(int)]);
        // One row follows, with ID 7, HP 1.5 and a flag byte of 2, which must read as true
        // although it is not 1.
        writer.Write(1);
        writer.Write(7);
        writer.Write(1.5f);
        writer.Write((byte)2);
        string[] cells =
        [
            "\"\"名\"字\"",
            "NULL",
            " 1;;2;",
            "1e1;-0.5",
            "a;;b;",
            "1;2;3|5",
            "1;0.5|",
            "NULL",
            "k;3",
            "",
            "a|b;c",
        ];
        foreach (var text in cells.Select(System.Text.Encoding.UTF8.GetBytes))
        {
            // The prefix counts UTF-8 bytes, not characters: 名 alone takes three.
            writer.Write(text.Length);
            writer.Write(text);
        }
        writer.Write(new byte[18 * sizeof(int)]);

        var row = ConfigManager.DeserializeData(body.ToArray()).Test[7];

        // Quotes are stripped from both ends, however many, while the inner one stays; NULL in a
        // text column is plain text.
        Assert.Equal((1.5f, true, "名\"字", "NULL"), (row.HP, row.HasUse, row.Name1, row.Name2));
        Assert.Equal([1, 2], row.Vec1);
        Assert.Equal([10, -0.5f], row.Vec2);
        // A text list keeps its empty entries, whereas the number list " 1;;2;" drops them and
        // gives 1 and 2.
        Assert.Equal(["a", "", "b", ""], row.Vec4);
        // In "1;2;3|5" the third part is ignored and the missing value of key 5 reads as 0.
        Assert.Equal([new(1, 2), new(5, 0)], row.Map1);
        // The trailing bar of "1;0.5|" opens one more entry, read as 0 and 0.
        Assert.Equal([new(1, 0.5f), new(0, 0)], row.Map2);
        Assert.Empty(row.Map4);
        Assert.Equal([new("k", 3)], row.Map5);
        Assert.Empty(row.Map6);
        Assert.Equal([new("a", ""), new("b", "c")], row.Map8);
    }

    [Fact]
    public void A_repeated_key_replaces_the_row_in_its_first_place()
    {
        var workbook = new Workbook();
        workbook.Derive(
            new[] { (30, "a"), (10, "b"), (30, "c") }.Select(word => new EntityData_MaskWordCfg
            {
                ID = word.Item1,
                Text = word.Item2,
            })
        );

        var words = workbook.ToTables().MaskWord;

        // Key 30 comes first with "a" and last with "c": the later row wins but keeps the earlier
        // position, ahead of key 10.
        Assert.Equal(["c", "b"], words.Rows.Select(word => word.Text));
        Assert.Null(words.GetDataByID(20));
        Assert.Contains("MaskWord has no row 20", Assert.Throws<KeyNotFoundException>(() => words[20]).Message);
    }

    /// <summary>
    /// The damages are a part that is no number, a repeated key, a missing value, a number beyond
    /// int, and a length prefix of 3 turned into -1 or 2147483647. The prefix is little-endian, so
    /// its lowest byte comes first.
    /// </summary>
    [Theory]
    [InlineData("1;1", "1;x")]
    [InlineData("2;2|3;3", "2;2|2;3")]
    [InlineData("2;2|3;3", "2;2|3;")]
    [InlineData("1111111111", "9999999999")]
    [InlineData("\u0003\0\0\01;1", "ÿÿÿÿ1;1")]
    [InlineData("\u0003\0\0\01;1", "ÿÿÿ\u007f1;1")]
    public void A_damaged_cell_is_reported_by_sheet_and_row(string sound, string damaged)
    {
        var workbook = new Workbook();
        workbook.Derive<EntityData_TestCfg>([
            new() { ID = 1 },
            new()
            {
                ID = 2,
                Vec1 = [1111111111],
                Vec2 = [1, 1],
                Map1 = new Dictionary<int, int> { [2] = 2, [3] = 3 },
            },
        ]);
        // Latin-1 maps each byte to one character and back, so the binary body survives the text
        // replacement unchanged elsewhere.
        var bytes = System.Text.Encoding.Latin1;
        var body = bytes.GetBytes(bytes.GetString(ConfigWriter.Write(workbook)[HeaderSize..]).Replace(sound, damaged));

        Assert.Contains("sheet Test, row 2", BodyFailure(body));
    }

    /// <summary>
    /// Two bytes cannot hold even the first four-byte row count; sixteen end inside a row.
    /// </summary>
    [Theory]
    [InlineData(2, "sheet Activities_DrawPool, row count")]
    [InlineData(16, "sheet ArenaLevel, row 1")]
    public void A_cut_body_is_reported_where_it_ends(int length, string place) =>
        Assert.Contains(place, BodyFailure(File.ReadAllBytes(ConfigManager.ShippedPath)[HeaderSize..][..length]));

    /// <summary>A flipped bit inside a number would otherwise read as another balance value.</summary>
    [Theory]
    [InlineData(0, 0x80)]
    [InlineData(4, 0x01)]
    [InlineData(5000, 0x10)]
    public void A_flipped_bit_is_told_by_the_checksum(int offset, byte bit)
    {
        var damaged = File.ReadAllBytes(ConfigManager.ShippedPath);
        // Offset 0 lies in the header, 4 is the first byte of the body and 5000 is further in, so
        // damage on either side must be noticed.
        damaged[offset] ^= bit;
        File.WriteAllBytes(path, damaged);

        Assert.Contains("does not match its checksum", Failure());
    }

    [Fact]
    public void A_cut_file_is_told_by_the_checksum_and_a_stub_by_its_header()
    {
        var shipped = File.ReadAllBytes(ConfigManager.ShippedPath);
        File.WriteAllBytes(path, shipped[..^1]);
        Assert.Contains("does not match its checksum", Failure());

        // Two bytes are fewer than the four of the header, so there is no checksum to compare.
        File.WriteAllBytes(path, shipped[..2]);
        Assert.Contains("no valid header", Failure());
    }

    [Fact]
    public void The_shipped_file_passes_its_checksum() =>
        Assert.NotEmpty(ConfigManager.LoadConfig(ConfigManager.ShippedPath).Soldier.Rows);

    [Fact]
    public void A_missing_file_is_reported_by_its_path()
    {
        // The field has already created the file, so it must go first; Dispose may delete it
        // again, since File.Delete ignores a missing file.
        File.Delete(path);

        Assert.Contains(path, Failure());
    }

    private const int HeaderSize = sizeof(int);

    private string Failure() => Assert.Throws<ConfigException>(() => ConfigManager.LoadConfig(path)).Message;

    private static string BodyFailure(byte[] body) =>
        Assert.Throws<ConfigException>(() => ConfigManager.DeserializeData(body)).Message;
}
