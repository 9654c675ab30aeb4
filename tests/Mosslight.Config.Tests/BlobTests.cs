/*
 * Checks the binary blob of config tables against bytes written out by hand, in both directions. A
 * blob is a count of tables and then, for each, its name, its number of rows and the rows field by
 * field, with numbers in little-endian order. Read passes plain bytes to ConfigRead.init, while
 * ConfigRead.Load takes the gzip file that ConfigWrite.ToFile makes. The tables read are static,
 * so a test sees what was read last.
 */
using System.IO.Compression;
using static Mosslight.Config.Tests.Bytes;

namespace Mosslight.Config.Tests;

public class BlobTests
{
    private const string Sound = "05000000 536F756E64";

    /// <summary>
    /// Fields have no names or marks, so their order alone gives them meaning. 2C010000 is 300,
    /// E9030000 is 1001, and FFFFFFFF is -1. A list is its length followed by its items, and the
    /// last word of row 4 is the length of an empty list.
    /// </summary>
    private const string SkillPool = """
        09000000 536B696C6C506F6F6C 02000000                              # SkillPool, two rows
        09000000 2C010000 02000000 00000000 E9030000 0A000000 FFFFFFFF    # 9: repeat is 2
        02000000 FFFFFFFF 05000000                                        #    chapterLimit
        04000000 00000000 00000000 00000000 00000000 00000000 00000000    # 4
        00000000

        """;

    private const string Scurve = """
        06000000 536375727665 01000000 07000000 0000003F 00000040 02000000 0000803F 000020C0

        """;

    /// <summary>
    /// The length of a text counts UTF-8 bytes and not characters: the one character 灯 takes 3.
    /// </summary>
    private const string Language = """
        08000000 4C616E6775616765 01000000 10270000 01000000 03000000 E781AF 04000000 4C616D70

        """;

    private static readonly byte[] blob = Hex("03000000" + SkillPool + Scurve + Language);

    private static void Read(byte[] bytes) => ConfigRead.init(Reader(bytes));

    [Fact]
    public void Reads_each_encoding_in_blob_order_and_ignores_what_follows()
    {
        Read([.. blob, 0xFF]);

        // Key 9 comes before 4, as in the blob, so rows are not sorted on reading.
        Assert.Equal([9, 4], SkillPoolConfig.getDict().Keys);
        var choice = SkillPoolConfig.Get(9);
        // The stored flag is 2, so any reader that takes only 1 for true would fail here.
        Assert.Equal((300, true, 1001, 10, -1),
            (choice.name, choice.repeat, choice.buffId, choice.weight, choice.preId));
        Assert.Equal([-1, 5], choice.chapterLimit);
        Assert.False(SkillPoolConfig.Get(4).repeat);
        var curve = ScurveConfig.Get(7);
        Assert.Equal([0.5f, 2f, 1f, -2.5f], [curve.starttime, curve.endtime, .. curve.param]);
        Assert.Equal(("灯", "Lamp"), (LanguageConfig.Get(10000).txtcn, LanguageConfig.Get(10000).txten));
    }

    [Fact]
    public void Reads_straight_from_a_gzip_stream()
    {
        byte[] bytes = Hex($"01000000 {Sound} 01000000 2A000000 00000000 05000000");
        var packed = new MemoryStream(Gzip.Pack(writer => writer.Write(bytes)));

        // A GZipStream cannot seek or tell its length, so the reader has to count its bytes
        // itself.
        ConfigRead.init(new BinaryReader(new GZipStream(packed, CompressionMode.Decompress)));

        Assert.Equal(5, SoundConfig.Get(42).interval);
    }

    [Fact]
    public void Writes_every_table_in_the_same_encodings()
    {
        // A row is an array of values in column order. Tables not named here get no rows, except
        // that a singleton gets one row of defaults.
        byte[] file = ConfigWrite.ToFile(table => table.Name switch
        {
            "Scurve" => [[7, 0.5f, 2f, new[] { 1f, -2.5f }]],
            "Language" => [[10000, 1, "灯", "Lamp"]],
            "Global" => [[.. table.Columns[..^1].Select(column => column.Default), new[] { "A", "" }]],
            "SkillTest" => [[true, .. table.Columns[1..].Select(column => column.Default)]],
            _ => table.IsSingleton ? [[.. table.Columns.Select(column => column.Default)]] : [],
        });

        string written = Convert.ToHexString(Unpacked(file));
        Assert.StartsWith("3D000000", written);
        // A singleton has no row count: its 107 zero fields of four bytes follow the name at once,
        // and then come the two texts, the second of length 0.
        string global = "06000000 476C6F62616C" + new string('0', 107 * 8) + "02000000 01000000 41 00000000";
        // A flag is written as a four-byte 1.
        string skillTest = "09000000 536B696C6C54657374 01000000 00000000";
        Assert.All([Scurve, Language, global, skillTest],
            part => Assert.Contains(Convert.ToHexString(Hex(part)), written));
        ConfigRead.Load(file);
        Assert.Equal(["A", ""], GlobalConfig.placenameEN);
    }

    [Fact]
    public void A_table_named_again_is_replaced_and_a_negative_count_empties_it()
    {
        Read(Hex("02000000" + Scurve + "06000000 536375727665 FFFFFFFF"));

        Assert.Empty(ScurveConfig.Rows);
        Assert.Null(ScurveConfig.getInfo(7));
    }

    /// <summary>
    /// The byte given is where reading had got to. Table count, name length and 'Sound' take 4 + 4
    /// + 5 = 13, the row count ends at 17, the key at 21 and the bad length at 25. The huge row
    /// count is not refused itself: one row of 12 bytes is read and the data ends at 29.
    /// </summary>
    [Theory]
    [InlineData("05000000 736F756E64 00000000", "unknown table 'sound' at byte 13")]
    [InlineData(Sound + "01000000 01000000 FFFFFFFF", "table 'Sound': impossible count -1 at byte 25")]
    [InlineData(Sound + "01000000 01000000 FFFFFF7F", "table 'Sound': impossible count 2147483647 at byte 25")]
    [InlineData(Sound + "FFFFFF7F 01000000 00000000 00000000", "table 'Sound': the data ends too soon at byte 29")]
    [InlineData(Sound + "02000000 01000000 00000000 00000000 01000000 00000000 00000000",
        "table 'Sound': key 1 occurs twice at byte 41")]
    public void A_bad_table_says_where_and_is_not_published(string entry, string message)
    {
        var before = SoundConfig.getDict();

        Assert.Equal(message, Assert.Throws<InvalidDataException>(() => Read(Hex("01000000" + entry))).Message);
        // The very same dictionary must still stand, so a table is published only once all its
        // rows are read.
        Assert.Same(before, SoundConfig.getDict());
    }

    [Fact]
    public void Damaged_blobs_are_refused_cleanly()
    {
        AssertRefusesEveryCut(blob, Read);
        AssertSurvivesDamage(blob, Read);
        // Here the damage can also strike the gzip wrapping, which must be refused in the same
        // way.
        AssertSurvivesDamage(Gzip.Pack(writer => writer.Write(blob)), ConfigRead.Load);
    }

    [Fact]
    public void A_row_from_getInfo_can_be_changed_without_touching_the_table()
    {
        Read(blob);

        var copy = SkillPoolConfig.getInfo(9)!;
        Assert.Equivalent(SkillPoolConfig.Get(9), copy, strict: true);
        // Both a plain field and a list item are changed, because a shallow copy would still share
        // the list.
        copy.weight = copy.chapterLimit[1] = 99;

        Assert.Equal((10, 5), (SkillPoolConfig.Get(9).weight, SkillPoolConfig.Get(9).chapterLimit[1]));
    }

    [Fact]
    public void Installed_rows_lie_on_top_until_disposed_and_never_disturb_a_reader()
    {
        Read(blob);
        var held = SkillPoolConfig.Rows;

        using (SkillPoolConfig.Install(new SkillPoolConfig { id = 9, weight = 1 }, new SkillPoolConfig { id = 5 }))
        {
            // An installed row with a known key takes the old row's place, and a new key goes to
            // the end.
            Assert.Equal([(9, 1), (4, 0), (5, 0)], SkillPoolConfig.Rows.Select(row => (row.id, row.weight)));
            // The list taken earlier keeps its old rows, so installing must build a new list and
            // not change the one in use.
            Assert.Equal([10, 0], held.Select(row => row.weight));
        }

        Assert.Equal(held, SkillPoolConfig.Rows);
    }
}
