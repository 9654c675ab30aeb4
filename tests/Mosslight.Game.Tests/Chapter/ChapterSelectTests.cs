/*
 * Plays the chapter screen as a player would, by its wheel, its difficulty key and its globe, and
 * checks which chapter a fight then starts with. Each test opens its own Pilot in the hub, some
 * with progress granted by a passChapter command. Front reads the isle at the front of the wheel,
 * and Entered waits for the fight to begin and returns its chapter id, so it comes last in a test.
 */
using System.Numerics;

namespace Mosslight.Game.Tests;

public sealed class ChapterSelectTests
{
    [Fact]
    public void The_wheel_starts_at_the_unfinished_isle_and_refuses_a_locked_one()
    {
        using var game = Pilot.InHub($"passChapter {Ids.Stagechapter.Mossgrove}");
        Assert.Equal(("Toadstool Hollow", false, "0/12"), Front(game.AwaitWheel()));
        // Mossgrove is the first isle, one step back, so the second step of this turn is lost at
        // the wheel's end. The next turn of two then counts from Mossgrove and reaches the third
        // isle.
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
        // The cell in front has no chapter of its own, so the key starts the one selected last,
        // chapter 5.
        Assert.Equal(5, Entered(game.Tap(PanelType.CHAPTER, "Challenge")));
    }

    [Fact]
    public void The_difficulty_cycles_through_those_reached_and_rests_between_changes()
    {
        using var game = Pilot.InHub();
        // Toasts may already be there from entering the hub, so the test compares with this count
        // instead of with none.
        int toasts = game.Toasts.Count;
        Assert.Equal("Normal", Switch());
        Assert.Equal("difficulty-locked", Face());
        // While only one is reached the key does nothing at all, tapped again or not: it looks locked, and that is all.
        Assert.Equal(("Normal", toasts), (Switch(after: 0.1f), game.Step().Toasts.Count));

        game.Grant($"passChapter {Ids.Stagechapter.HeroicMossgrove}");
        Assert.Equal("difficulty1", Face());
        // The second tap follows at once and falls within the rest after the first change, so the
        // text stays at Hard. The taps below wait 0.6 seconds each and all count, going round from
        // Heroic to Normal.
        Assert.Equal(["Hard", "Hard"], [Switch(), Switch()]);
        Assert.Equal("difficulty2", Face());
        Assert.Equal(["Heroic", "Normal", "Hard", "Heroic"], Enumerable.Range(0, 4).Select(_ => Switch(after: 0.6f)));

        // The wheel is still on its way to the second isle.
        Assert.Equal(12, Entered(game.Tap(PanelType.CHAPTER, "Challenge")));

        string Switch(float after = 0) =>
            game.Wait(after).Tap(PanelType.CHAPTER, "Difficulty").TextOf(PanelType.CHAPTER, "Difficulty/Text");

        // The picture drawn: a locked key is grey, whatever the difficulty's own colour.
        string? Face()
        {
            var key = game.Find(PanelType.CHAPTER, "Difficulty");
            var button = key.Require<Button>();
            return (button is { LooksDisabled: true, DisabledSprite: { } grey } ? grey : key.Require<Image>().Sprite)?.Name;
        }
    }

    [Fact]
    public void The_globe_settles_on_a_marker_which_starts_its_chapter_if_that_is_open()
    {
        using var game = Pilot.InHub($"passChapter {Ids.Stagechapter.Mossgrove}");
        var globe = game.Find(PanelType.CHAPTER, "Globe").Require<MianWorldWhirling>();
        Assert.Equal([2], Facing());

        // Resting angles lie 60 degrees apart. A turn of 22 is less than half of that and falls
        // back to marker 2, while 50 goes on to marker 3.
        Assert.Equal([2], Turn(degrees: 22));
        Assert.Equal([3], Turn(degrees: 50));
        // Chapter 3 is still locked, so tapping its marker leaves the chapter screen open.
        Assert.True(game.Tap(Marker(3)).Step(5).IsOpen(PanelType.CHAPTER));
        // From marker 3, at 120 degrees, this would end at -80, but the globe stops at its first
        // marker.
        Assert.Equal([1], Turn(degrees: -200));
        Assert.Equal(1, Entered(game.Tap(Marker(1))));

        SceneObject Marker(int chapterId) => globe.worldObj.Search($"{chapterId}")!.Child("Icon");

        // Forward has length 1, so its Z is the cosine of the angle off the viewer: above 0.999
        // means within about 2.6 degrees. An empty result means that the globe rests between
        // markers.
        IEnumerable<int> Facing() => Enumerable.Range(1, 5).Where(id => Marker(id).Forward.Z > 0.999f);

        IEnumerable<int> Turn(float degrees)
        {
            // A drag as long as screenHight is a full turn, and a downward one counts as positive
            // degrees. The second's wait lets the globe settle before it is read.
            game.Drag(PanelType.CHAPTER, "Globe", new Vector2(0, -degrees / 360 * globe.screenHight)).Wait(1);
            return Facing();
        }
    }

    [Fact]
    public void A_slow_release_slides_a_step_past_its_rest_and_back_and_a_flick_leaves_the_globe_where_it_is()
    {
        using var game = Pilot.InHub($"passChapter {Ids.Stagechapter.Mossgrove}");
        var globe = game.Find(PanelType.CHAPTER, "Globe").Require<MianWorldWhirling>();
        Assert.Equal(60, Shown(), 0.01);

        // Let go 11 degrees on, it slides back at 50 degrees a second: seven steps of 1.67 end below 60.
        game.Drag(PanelType.CHAPTER, "Globe", By(11));
        List<float> shown = [];
        // Twelve frames cover the seven steps of the slide and leave a few for the way back to 60.
        for (int frame = 0; frame < 12; frame++) shown.Add(Shown(game.Step()));
        Assert.InRange(shown.Min(), 58.5f, 59.9f);
        Assert.Equal(60, shown[^1], 0.01);

        // A flick of more than a unit a millisecond leaves the globe between two resting angles.
        game.Drag(PanelType.CHAPTER, "Globe", By(200), frames: 2).Wait(1);
        // The resting angles on either side are 120 and 180, and a degree is kept clear of each.
        Assert.InRange(globe.angleMove, 121, 179);
        // The probe turns the globe's own angle into a rotation to compare with the drawn one. A
        // quaternion and its negative are the same rotation, hence the absolute value of the dot
        // product.
        var resting = new SceneObject("Probe") { LocalAngles = new(globe.angleMove, 180, 0) }.LocalRotation;
        Assert.Equal(1, MathF.Abs(Quaternion.Dot(resting, globe.worldObj.LocalRotation)), 0.0001);

        Vector2 By(float degrees) => new(0, -degrees / 360 * globe.screenHight);

        // The unused parameter lets a call such as Shown(game.Step()) advance a frame before the
        // angle is read.
        float Shown(Pilot? _ = null) => globe.worldObj.LocalAngles.X;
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
