namespace Mosslight.Game.Meta;

// A new player who sits idle is shown the way: first to the stage entry, and from there to the challenge button.
public sealed partial class MainPanel
{
    /// <summary>The panel event that shows or dismisses the hint: [bool].</summary>
    public const string SetMainGuide = "setMainGuide";

    /// <summary>Whoever has reached this chapter knows the way.</summary>
    private const int SeasonedChapter = 3;

    /// <summary>What may be covering the challenge button when the hint moves on to it.</summary>
    private static readonly int[] PopUps =
    [
        PanelType.PETDISPATCH, PanelType.LUCKYBALL, PanelType.MAIL, PanelType.SIGNIN, PanelType.SETTING,
        PanelType.PASSLEVELREWARDS, PanelType.PURSUIT,
    ];

    private PointingHand _hand = null!;

    /// <summary>Milliseconds since the last touch.</summary>
    private float touchTime;

    /// <summary>Set from the moment that the hint shows until it is dismissed, here or on the chapter screen.</summary>
    private bool mainGuide;

    private static bool IsTouched =>
        World.Input.IsPointerDown || World.Input.Events.Any(input => input is InputEvent.PointerDown);

    private void BindIdleHint()
    {
        _hand = new PointingHand(Child("guideObj"), ButtonOf(MMenuType.Stage));
        OnClick("guideObj", () => SetIdleHint(false));
    }

    private void CountIdleTime(float deltaTime)
    {
        // A guide that begins while the hint shows has its own hand, and two would point two ways.
        if (GamesManager.guideMgr.GuideIsDoing)
        {
            if (mainGuide) SetIdleHint(false);
            return;
        }
        if (mainGuide || Modules.Chapter.IsUnlockChapter(SeasonedChapter)) return;
        touchTime = (IsTouched ? 0 : touchTime) + deltaTime;
        mainGuide = touchTime >= GlobalConfig.noTouchDurTime;
        ShowNoTouchMainGuide();
    }

    private void SetIdleHint(bool isShown)
    {
        mainGuide = isShown;
        if (!isShown) touchTime = 0;
        ShowNoTouchMainGuide();
    }

    private void ShowNoTouchMainGuide()
    {
        if (mainGuide) _hand.Show();
        else destroyGuideComp();
    }

    private void destroyGuideComp() => _hand.Hide();

    private void CheckGuide()
    {
        destroyGuideComp();
        GamesManager.guideMgr.StartGuide(PanelType.MAIN);
        if (GamesManager.guideMgr.GuideIsDoing) mainGuide = false;
        if (!mainGuide) return;

        Ui.OnEvent(PanelType.CHAPTER, ChapterPanel.ChapterGuide);
        foreach (int popUp in PopUps) Ui.CloseUI(popUp);
    }
}
