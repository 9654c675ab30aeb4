namespace Mosslight.Engine.Tests;

public sealed class RoomTests : WorldTest
{
    /// <summary>
    /// Objects made and switched off at a load, as pools park them, start running in play without growing the loop's
    /// lists or the registers of triggers and visuals, once room has been made for them.
    /// </summary>
    [Fact]
    public void ObjectsSwitchedOffAtALoadStartRunningInPlayWithoutGrowingTheRegisters()
    {
        var pool = new SceneObject("pool");
        SceneObject[] parked =
        [
            .. Enumerable.Range(0, 301).Select(number =>
            {
                var item = new SceneObject($"{number}", pool) { Active = false, Position = new(number % 20, 0, 0) };
                item.Add<Ticker>();
                item.Add<BoxTrigger>();
                item.Add<LineVisual>();
                return item;
            }),
        ];
        // The first to run has the code of running made.
        parked[0].Active = true;
        Step();

        World.MakeRoom();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i < parked.Length; i++) parked[i].Active = true;

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Step();
        Assert.Equal(1 + 301, ticks);
    }

    private static int ticks;

    private sealed class Ticker : Behaviour
    {
        protected override void OnFixedUpdate() => ticks++;
        protected override void OnUpdate() { }
        protected override void OnLateUpdate() { }
    }
}
