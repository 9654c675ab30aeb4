namespace Mosslight.Piloting;

// Following the tutorial: the pilot taps only what the hand points at.
public sealed partial class Pilot
{
    private const float GuidePatience = 30;

    private static GuidePanel? GuideScreen => GamesManager.uiMgr.GetPanelById<GuidePanel>(PanelType.GUIDE);

    /// <summary>What the hand points at, once it shows; null before that, and without a step.</summary>
    public static SceneObject? GuideTarget => GuideScreen is { showHand: true, targetObj: { } target } && target.Exists()
        ? target
        : null;

    /// <summary>The row of the step that the guide panel shows.</summary>
    public static GuideConfig? GuideStep => GuideScreen?.guideConfig;

    /// <summary>Waits for the hand, and taps what it points at.</summary>
    public Pilot FollowHand()
    {
        WaitUntil(() => GuideTarget != null, GuidePatience, "the guide's hand");
        return Tap(GuideTarget!).Step();
    }

    /// <summary>
    /// Taps whatever the hand points at until a guide is over, waiting for the screens that its steps lead to.
    /// </summary>
    public Pilot FollowGuide(int guideId)
    {
        var guides = GamesManager.guideMgr;
        for (int tap = 0; guides.GetGuideInfo(guideId) != null; tap++)
        {
            if (tap > MostTaps) throw Failure($"Guide {guideId} does not end.");
            WaitUntil(() => GuideTarget != null || guides.GetGuideInfo(guideId) == null, GuidePatience,
                $"a step of guide {guideId}");
            if (GuideTarget is { } target) Tap(target).Step();
        }
        return Step();
    }
}
