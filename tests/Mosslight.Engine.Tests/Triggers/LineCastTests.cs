/*
 * Casts lines through a few triggers and checks which one is hit, where, and with what normal. Box
 * rests a two-unit cube on the ground, so x: 4 spans x 3 to 5 and y 0 to 2. A miss gives null.
 */
namespace Mosslight.Engine.Tests;

public sealed class LineCastTests : WorldTest
{
    private const int Walls = 20, Obstacles = 21, Both = 1 << Walls | 1 << Obstacles;

    [Fact]
    public void GivesTheNearestHitOfTheMaskedLayersEvenAlongTheGround()
    {
        Trigger wall = Box(Walls, x: 8), rock = Box(Obstacles, x: 4);

        // The line runs in the plane of the boxes' bottom faces, and that touch must count as a
        // hit.
        Assert.Same(rock, Triggers.LineCast(default, new(600, 0, 0), Both)?.Trigger);
        Assert.Same(wall, Triggers.LineCast(default, new(600, 0, 0), 1 << Walls)?.Trigger);
        Assert.Null(Triggers.LineCast(default, new(2.9f, 0, 0), Both));
        Assert.Null(Triggers.LineCast(default, default, Both));
        Assert.Null(Triggers.LineCast(new(0, 2.1f, 0), new(600, 2.1f, 0), Both));
    }

    [Fact]
    public void ACastFromAHitSkipsThatWallAndNormalsHoldExactZeros()
    {
        Box(Walls, x: -4);
        Box(Walls, x: 4).Object.LocalAngles = new(0, 90, 0);
        Vector3 start = new(0, 0.5f, 0), far = new Vector3(3, 0, 0.7f).Normalized * 600;

        var behind = Triggers.LineCast(start, start - far, Both)!.Value;
        // This starts on the first wall's face, so it gets across only if a cast ignores the
        // trigger it starts on.
        var ahead = Triggers.LineCast(behind.Point, start + far, Both)!.Value;

        AssertNear(new(3, 0.5f, 0.7f), ahead.Point);
        // Compared exactly, because turning a normal by 90 degrees in floats tends to leave tiny
        // non-zero parts.
        Assert.Equal((Vector3.UnitX, -Vector3.UnitX), (behind.Normal, ahead.Normal));
        Assert.Null(Triggers.LineCast(ahead.Point, start + far, Both));
    }

    [Theory]
    [InlineData(0.5f, -1f, 0f)]
    [InlineData(1.6f, -0.8f, 0.6f)]
    public void MeetsACapsuleOnItsSideOrItsCap(float height, float normalX, float normalY)
    {
        // The caps centre on y 1 and -1. Height 1.6 is 0.6 above the upper centre, so x is -√(1 -
        // 0.36) = -0.8.
        new SceneObject { Layer = Walls }.Add(new CapsuleTrigger { Radius = 1, Height = 4 });

        var hit = Triggers.LineCast(new(-5, height, 0), new(5, height, 0), Both);

        AssertNear(new(normalX, height, 0), hit?.Point);
        AssertNear(new(normalX, normalY, 0), hit?.Normal);
        Assert.Null(Triggers.LineCast(new(0, height, 0), new(5, height, 0), Both));
    }

    private static BoxTrigger Box(int layer, float x) =>
        new SceneObject { Layer = layer, Position = new(x, 0, 0) }.Add(
            new BoxTrigger { Center = Vector3.UnitY, Size = new(2) });
}
