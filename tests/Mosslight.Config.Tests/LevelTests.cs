/*
 * Checks the level format in three ways: writing, reading and cloning. One level is described
 * twice, as the hex dump in File and as the object in level, and the two must change together,
 * since writing is compared with the bytes and reading with the object. FileWith makes the bytes
 * and fills in the trap's flag; Read parses them back.
 */
using static Mosslight.Config.Tests.Bytes;

namespace Mosslight.Config.Tests;

public class LevelTests
{
    /// <summary>
    /// Numbers are little-endian, so 65000000 is 0x65 = 101, and 0000803F is the float 1. FLAG is
    /// no hex, so FileWith must replace it before the text reaches Hex.
    /// </summary>
    private const string File = """
        65000000 02000000 6D31                                       # 101, "m1"
        5A000000 0000803F 00000040 00004040                          # born: 90, (1, 2, 3)
        00000000 00000000 00000000 00008040                          # end: 0, (0, 0, 4)
        B4000000 0000A040 00000000 00000000                          # npc: 180, (5, 0, 0)
        01000000 07000000 02000000                                   # one area: 7, a door
        0000803F 00000000 00000000  00000040 00000000 00000000       #   pos, rotation
        00004040 00000000 00000000                                   #   scale
        00000000 00000000 0000803F  00000000 00000000 00000040       #   corners
        00000000 00000000 00004040  00000000 00000000 00008040
        01000000 0B000000 02000000 2D000000 07000000 F4010000        #   one monster: 11, wave 2, 45, area 7, 500 ms
        01000000 0000803F 00000000 0000803F
        01000000 0C000000 01000000 00000000 01000000 00000000        # one waiting monster: 12, without points
        00000000
        01000000 0D000000 0E010000 0000803F 0000803F 00000040        # one trap: 13, 270, scale (1, 1, 2)
        FLAG 00000040 00000000 00000000  00008040 00000000 00000000  #   two points, with no count
        """;

    /// <summary>
    /// Shared by the tests, which must only read it. Members not set here keep their defaults and
    /// stand for zeros in the dump, such as the end point's direction.
    /// </summary>
    private static readonly LevelInfo level = new()
    {
        levelId = 101,
        mapName = "m1",
        bornPointData = { oriented = 90, pos = new(1, 2, 3) },
        endPointData = { pos = new(0, 0, 4) },
        npc = { oriented = 180, pos = new(5, 0, 0) },
        triggerArea =
        [
            new()
            {
                id = 7, type = TriggerAreaType.DOOR, pos = new(1, 0, 0), rotation = new(2, 0, 0), scale = new(3, 0, 0),
                pos0 = new(0, 0, 1), pos1 = new(0, 0, 2), pos2 = new(0, 0, 3), pos3 = new(0, 0, 4),
                monsters =
                [
                    new()
                    {
                        id = 11, wave = 2, oriented = 45, triggerAreadId = 7, delay = 500, movePoints = [new(1, 0, 1)],
                    },
                ],
            },
        ],
        monsters = [new() { id = 12, wave = 1, triggerAreadId = 1 }],
        organs =
        [
            new()
            {
                id = 13, oriented = 270, scale = new(1, 1, 2), isMove = true, movePoints = [new(2, 0, 0), new(4, 0, 0)],
            },
        ],
    };

    private static byte[] FileWith(string flag = "01000000") => Hex(File.Replace("FLAG", flag));

    private static LevelInfo Read(byte[] bytes) => LevelInfo.toReadBytes(Reader(bytes));

    [Fact]
    public void Writes_the_bytes_worked_out_by_hand() => Assert.Equal(FileWith(), Unpacked(level.ToFile()));

    /// <summary>
    /// The extra 0xFF must be left unread.
    /// </summary>
    [Fact]
    public void Reads_them_and_ignores_what_follows() =>
        Assert.Equivalent(level, Read([.. FileWith(), 0xFF]), strict: true);

    /// <summary>
    /// A flag of 2 reads as false, so the reader compares with 1 and not with zero.
    /// </summary>
    [Fact]
    public void A_flag_is_true_only_at_one() => Assert.False(Read(FileWith("02000000")).organs[0].isMove);

    [Fact]
    public void A_clone_shares_nothing()
    {
        // The source is read afresh, because a shallow clone would let the changes below spoil the
        // shared level.
        var source = Read(FileWith());
        var copy = source.clone();
        Assert.Equal(FileWith(), Unpacked(copy.ToFile()));

        // Reaches into nested objects and then into a list, where a shallow copy would still be
        // joined to its source.
        copy.endPointData.oriented = copy.npc.oriented = copy.triggerArea[0].monsters[0].delay = 1;
        copy.organs[0].movePoints[1] = default;

        Assert.Equal(FileWith(), Unpacked(source.ToFile()));
    }

    [Fact]
    public void Damaged_files_are_refused_cleanly()
    {
        AssertRefusesEveryCut(FileWith(), bytes => Read(bytes));
        AssertSurvivesDamage(FileWith(), bytes => Read(bytes));
    }
}
