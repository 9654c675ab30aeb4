namespace Mosslight.Game.Tests;

/// <summary>The whole tutorial, against the real server, by tapping only what the hand points at.</summary>
public sealed class TutorialTests
{
    [Fact]
    public void A_new_player_is_shown_the_boxes_after_the_prologue()
    {
        using var game = Pilot.NewPlayer().PlayRun().ReturnToHub();
        game.Screenshot("/tmp/guide1.png");
        game.FollowGuide(1);
        Assert.Equal(1, Modules.Guide.guideNotify!.guideId);
    }
}
