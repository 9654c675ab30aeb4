namespace Mosslight.Piloting;

// Getting about in the hub.
public sealed partial class Pilot
{
    private const string WheelPath = "FilpNode/FilpPageScroll/CirclePanel/CircleList";

    /// <summary>The cell of the wheel that is nearest to the front.</summary>
    public SceneObject FrontIsle => Find(PanelType.CHAPTER, WheelPath).Children
        .Where(cell => cell.Active)
        .MaxBy(cell => cell.LocalScale.X)!;

    public Pilot TapEntry(MMenuType entry) => Tap(PanelType.MAIN, $"BottomNode/Menu{(int)entry}");

    /// <summary>Waits until the wheel has turned to where it will rest.</summary>
    public Pilot AwaitWheel()
    {
        var wheel = Find(PanelType.CHAPTER, WheelPath).Require<CircleScrollView>();
        float before;
        do
        {
            before = wheel.curRotateAngle;
            Step(2);
        }
        while (wheel.curRotateAngle != before);
        return this;
    }

    /// <summary>
    /// Taps the difficulty on to that of a chapter, and waits for the wheel, which then rests on the first unfinished
    /// isle of that difficulty.
    /// </summary>
    public Pilot ShowDifficultyOf(int chapterId)
    {
        int degree = StagevolumeConfig.Rows.First(volume => volume.chapterid.Contains(chapterId)).degree;
        for (int tap = 0; tap < 4 && Modules.Chapter.difficultyNum != degree; tap++)
        {
            Tap(PanelType.CHAPTER, "Difficulty").Wait(1.5f);
        }
        return AwaitWheel();
    }

    /// <summary>Turns the wheel until a chapter's isle is at the front, reading the names as a player does.</summary>
    public Pilot TurnToIsle(int chapterId)
    {
        ShowDifficultyOf(chapterId);
        int[] isles = StagevolumeConfig.Rows.First(volume => volume.chapterid.Contains(chapterId)).chapterid;
        int wanted = Array.IndexOf(isles, chapterId);
        for (int turn = 0; turn < 2 * isles.Length; turn++)
        {
            string front = FrontIsle.Require<Label>("Text").Text;
            int shown = Array.FindIndex(isles, isle => Utils.GLan(StagechapterConfig.Get(isle).chaptername) == front);
            if (shown == wanted) return this;

            // The isles in the mist come after the named ones.
            TurnWheel(shown < 0 || shown > wanted ? -1 : 1);
        }
        throw Failure($"The wheel does not turn to chapter {chapterId}.");
    }

    /// <summary>Swipes the wheel on by some cells, or back.</summary>
    public Pilot TurnWheel(int cells)
    {
        for (int i = 0; i < Math.Abs(cells); i++)
            AwaitWheel().Drag(Viewport.Area.Size / 2, new Vector2(-150 * Math.Sign(cells), 0));
        return AwaitWheel();
    }
}
