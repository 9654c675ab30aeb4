using System.Numerics;

namespace Mosslight.Game.Tests;

public sealed class ChapterSelectTests
{
    [Fact]
    public void The_wheel_starts_at_the_unfinished_isle_and_refuses_a_locked_one()
    {
        using var game = Pilot.InHub($"passChapter {Ids.Stagechapter.Mossgrove}");
        Assert.Equal(("Toadstool Hollow", false, "0/12"), Front(game.AwaitWheel()));
        Assert.Equal(("Mossgrove", false, "8/8"), Front(game.TurnWheel(-2)));
        Assert.Equal(("Amber Dunes", true, "0/12"), Front(game.TurnWheel(2)));

        game.Tap(PanelType.CHAPTER, "Challenge").Wait(0.5f);
        Assert.Contains(Utils.GLan(TextId.ChapterLocked), game.Toasts);
        Assert.Equal(2, Entered(game.TurnWheel(-1).Tap(PanelType.CHAPTER, "Challenge")));
    }

    [Fact]
    public void A_cell_without_a_chapter_is_locked_and_keeps_the_last_real_one()
    {
        using var game = Pilot.InHub($"passChapter {Ids.Stagechapter.Frostmere}");
        Assert.Equal(("Isle in the Mist", true, "0/12"), Front(game.TurnWheel(1)));
        Assert.Equal("Isle of Echoes", Front(game.TurnWheel(3)).Name);
        Assert.Equal(5, Entered(game.Tap(PanelType.CHAPTER, "Challenge")));
    }

    [Fact]
    public void The_difficulty_cycles_through_those_reached_and_rests_between_changes()
    {
        using var game = Pilot.InHub();
        Assert.Equal("Normal", Switch());

        game.Grant($"passChapter {Ids.Stagechapter.HeroicMossgrove}");
        Assert.Equal(["Hard", "Hard"], [Switch(), Switch()]);
        Assert.Equal(["Heroic", "Normal", "Hard", "Heroic"], Enumerable.Range(0, 4).Select(_ => Switch(after: 0.6f)));

        // The wheel is still on its way to the second isle.
        Assert.Equal(12, Entered(game.Tap(PanelType.CHAPTER, "Challenge")));

        string Switch(float after = 0) =>
            game.Wait(after).Tap(PanelType.CHAPTER, "Difficulty").TextOf(PanelType.CHAPTER, "Difficulty/Text");
    }

    [Fact]
    public void The_globe_settles_on_a_marker_which_starts_its_chapter_if_that_is_open()
    {
        using var game = Pilot.InHub($"passChapter {Ids.Stagechapter.Mossgrove}");
        var globe = game.Find(PanelType.CHAPTER, "Globe").Require<MianWorldWhirling>();
        Assert.Equal([2], Facing());

        Assert.Equal([2], Turn(degrees: 22));
        Assert.Equal([3], Turn(degrees: 50));
        Assert.True(game.Tap(Marker(3)).Step(5).IsOpen(PanelType.CHAPTER));
        Assert.Equal([1], Turn(degrees: -200));
        Assert.Equal(1, Entered(game.Tap(Marker(1))));

        SceneObject Marker(int chapterId) => globe.worldObj.Search($"{chapterId}")!.Child("Icon");

        IEnumerable<int> Facing() => Enumerable.Range(1, 5).Where(id => Marker(id).Forward.Z > 0.999f);

        IEnumerable<int> Turn(float degrees)
        {
            game.Drag(PanelType.CHAPTER, "Globe", new Vector2(0, -degrees / 360 * globe.screenHight)).Wait(1);
            return Facing();
        }
    }

    private static (string Name, bool IsLocked, string Progress) Front(Pilot game) => (
        game.FrontIsle.Require<Label>("Text").Text,
        game.FrontIsle.Child("Lock").Active,
        game.TextOf(PanelType.CHAPTER, "StageNum"));

    private static int Entered(Pilot game)
    {
        game.WaitUntil(() => Modules.Chapter.isInFighting);
        return Modules.Chapter.CurChapterData!.chapterId;
    }
}
