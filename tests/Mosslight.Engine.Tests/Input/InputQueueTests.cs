/*
 * Posts key events and steps one frame at a time to check what counts as pressed, held or merely
 * repeated.
 */
namespace Mosslight.Engine.Tests;

public sealed class InputQueueTests : WorldTest
{
    [Fact]
    public void ATapInsideOneFrameIsSeenAndARepeatIsNoNewPress()
    {
        var input = World.Input;
        input.Post(new InputEvent.KeyDown(Key.A));
        input.Post(new InputEvent.KeyUp(Key.A));
        input.Post(new InputEvent.KeyDown(Key.S));
        Step();
        Assert.Equal((true, false, true), (input.WasPressed(Key.A), input.IsHeld(Key.A), input.WasPressed(Key.S)));

        input.Post(new InputEvent.KeyDown(Key.S, IsRepeat: true));
        Step();
        Assert.Equal((false, false, true), (input.WasPressed(Key.A), input.WasPressed(Key.S), input.IsHeld(Key.S)));
        // The repeat is still listed as an event though it is no press, and the earlier frame's
        // three are gone.
        Assert.Single(input.Events);
    }
}
