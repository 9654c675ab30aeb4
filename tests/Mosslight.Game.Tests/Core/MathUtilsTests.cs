/*
 * Checks the polygon test, the byte reading and the curve building against values worked out by
 * hand.
 */
namespace Mosslight.Game.Tests;

public sealed class MathUtilsTests
{
    /// <summary>A square with a notch cut into its far side, down to (5, 5).</summary>
    private static readonly Vector3[] Notched =
        [new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(5, 0, 5), new(0, 0, 10)];

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(5, 8, false)]
    [InlineData(5, 0, true)]
    [InlineData(10, 4, true)]
    [InlineData(0, 0, true)]
    [InlineData(2, 5, true)]
    [InlineData(-1, 5, false)]
    [InlineData(-1, 0, false)]
    [InlineData(5, 10, false)]
    public void A_polygon_holds_its_inside_and_its_outline(float x, float z, bool isInside)
    {
        // The height of 3 must not matter, as only x and z count. Two corners make no polygon, so
        // even a point on their line is outside.
        Assert.Equal(isInside, MathUtils.PtInPolygon(Notched, new Vector3(x, 3, z)));
        Assert.False(MathUtils.PtInPolygon(Notched[..2], new Vector3(x, 0, z)));
    }

    [Fact]
    public void Bytes_are_read_and_turned_in_the_right_order()
    {
        // In order: length 2 and the UTF-8 bytes of é, two four-byte flags of which only the 1 is
        // true, then a length of 5 with a single byte behind it, which must throw.
        var reader =
            new BinaryReader(new MemoryStream([2, 0, 0, 0, 0xC3, 0xA9, 2, 0, 0, 0, 1, 0, 0, 0, 5, 0, 0, 0, 65]));

        Assert.Equal(
            ("é", false, true),
            (ByteUtils.readUTF(reader), ByteUtils.ReadBoolen(reader), ByteUtils.ReadBoolen(reader)));
        Assert.Throws<EndOfStreamException>(() => ByteUtils.readUTF(reader));
        Assert.Equal([0x3F, 0x80, 0, 0], BitConverter.GetBytes(ByteUtils.reverseValue(1f)));
    }

    [Theory]
    [InlineData(15, false)]
    [InlineData(19, true)]
    [InlineData(20, false)]
    public void The_curve_tool_needs_numbers_for_exactly_four_keys(int count, bool isBuilt)
    {
        // Each number equals its index, so the last key shows that it was read from places 12 to
        // 15.
        var tool = new AnimationCurveTools { list = [.. Enumerable.Range(0, count).Select(number => (float)number)] };
        tool.refreshCurve();
        Assert.Equal(isBuilt ? new CurveKey(12, 13, 0, 14, 0, 15) : null, tool._curve?.Keys[^1]);
    }
}
