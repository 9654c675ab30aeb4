/*
 * Checks the screens around a run: the comic before it, the offer to resume it after a restart,
 * and the unlock screen after a win. The comic tests let game time pass and compare the names of
 * the visible frames, gathered by Frames, with the expected string. The others restart the client
 * or set the account up with a pilot command, then read what the screens offer.
 */
namespace Mosslight.Game.Tests;

public sealed class InterludeTests
{
    [Fact]
    public void A_first_run_begins_with_its_comic_whose_way_out_is_offered_for_two_seconds()
    {
        using var game = Pilot.InHub();
        game.Tap(PanelType.CHAPTER, "Challenge").WaitFor(PanelType.COMIC);
        Assert.Equal("01", Frames(game.Wait(1)));
        Assert.Equal("012", Frames(game.Wait(2)));
        Assert.False(game.CanTap(PanelType.COMIC, "btn"));

        game.Tap(PanelType.COMIC, "background").Wait(1.5f).Tap(PanelType.COMIC, "background");
        Assert.True(game.CanTap(PanelType.COMIC, "btn"));
        // 1.5 and 0.7 make 2.2 seconds since the first tap but only 0.7 since the second, so a tap
        // while the button shows does not renew its two seconds.
        Assert.False(game.Wait(0.7f).CanTap(PanelType.COMIC, "btn"));

        game.Tap(PanelType.COMIC, "background").Tap(PanelType.COMIC, "btn");
        Assert.Equal((false, true), (game.IsOpen(PanelType.COMIC), game.IsOpen(PanelType.LOADING)));
    }

    [Fact]
    public void The_hint_to_go_on_gives_way_to_the_button_and_comes_back_once_it_has_faded()
    {
        using var game = Pilot.OnEmptyStage().Open(PanelType.COMIC, 2, true);
        Assert.Equal("01234", Frames(game.Wait(7)));

        game.Tap(PanelType.COMIC, "background").Wait(0.4f);
        // The frame named 4 is the hint: it is missing while the button can be tapped, and the
        // other four stay.
        Assert.Equal("0123", Frames(game));
        Assert.True(game.CanTap(PanelType.COMIC, "btn"));

        // Nothing of the button is left when the hint returns.
        game.WaitUntil(() => Frames(game) == "01234");
        Assert.Equal(0, game.Find(PanelType.COMIC, "btn").Get<FadeGroup>()!.Alpha, 0.01f);
        Assert.False(game.CanTap(PanelType.COMIC, "btn"));
    }

    [Fact]
    public void A_comic_ends_by_itself_and_a_mere_viewing_starts_no_run()
    {
        using var game = Pilot.OnEmptyStage().Open(PanelType.COMIC, 2, true);
        // After 195 seconds the comic is still up and complete; no tap is made before it closes.
        Assert.Equal("01234", Frames(game.Wait(195)));
        game.WaitUntilClosed(PanelType.COMIC);
        Assert.Empty(GamesManager.uiMgr.OpenPanels);
    }

    [Fact]
    public void A_run_that_was_declined_is_not_offered_again()
    {
        using var game = Pilot.InHub().EnterChapter(Ids.Stagechapter.Mossgrove).PlayToStage(2);
        game.Restart().LogIn().WaitFor(PanelType.RETRY).Tap(PanelType.RETRY, "Cancel").WaitUntilClosed(PanelType.RETRY);
        Assert.Null(Modules.Chapter.CurChapterData);
        // The second restart shows that the refusal outlives the client, since a null
        // CurChapterData alone would only prove that this client had forgotten the run.
        Assert.False(game.Restart().LogIn().WaitFor(PanelType.MAIN).IsOpen(PanelType.RETRY));
    }

    [Theory]
    [InlineData(-1, "Mossgrove", 3)]
    [InlineData(1, "Toadstool Hollow", 1)]
    [InlineData(15, null, 0)]
    public void A_first_win_shows_the_next_isle_if_there_is_one_and_the_skills_earned(int won, string? next, int skills)
    {
        const int Screen = PanelType.UNLOCKSTAGE;
        using var game = Pilot.InHub($"passChapter {won}").Open(Screen, won);
        const string Name = "Background/Chapter/ChapterDesc";
        Assert.Equal(next, game.IsShown(Screen, Name) ? game.TextOf(Screen, Name) : null);
        var cells = game.Find(Screen).GetAllBelow<UnlockStageItem>();
        Assert.Equal(skills, cells.Count);
        Assert.Equal(skills > 0, game.IsShown(Screen, "Background/Text"));
        // With no cells, as after chapter 15, this passes without checking anything; the count
        // above is what covers that case.
        Assert.All(cells, cell => Assert.NotEqual("", cell.Object.Require<Label>("Name").Text));

        game.Tap(Screen, "Background");
        Assert.True(game.CanTap(PanelType.CHAPTER, "Challenge"));
    }

    /// <summary>
    /// Sorted by name, so the result does not depend on the order of the children. One-character
    /// names keep it readable: frames 0, 1 and 2 give "012".
    /// </summary>
    private static string Frames(Pilot game) => string.Concat(
        game.Find(PanelType.COMIC, "com").Children[0].Children.Where(frame => frame.Active).Select(frame => frame.Name).Order());
}
