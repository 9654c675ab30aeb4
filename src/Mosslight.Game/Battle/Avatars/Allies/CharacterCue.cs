namespace Mosslight.Game.Battle;

/// <summary>
/// Tells the player whom a cleared stage waits for: a bubble bobs over its story character, and stays on the screen,
/// with a chevron towards the character, while the character stands out of view; and a line at the foot of the screen,
/// clear of where the characters stand, says to walk up to it.
/// </summary>
internal sealed class CharacterCue
{
    public const string BubbleTemplate = "StoryBubble", HintTemplate = "StoryHint";

    /// <summary>How far above the character's head the bubble's foot stands, in screen units.</summary>
    private const float Lift = 62;

    /// <summary>
    /// A head that shows less than this below the top of the screen stands under the bars, or beyond them; one that
    /// shows less than this above its foot stands below it.
    /// </summary>
    private const float HiddenBelowTop = 110, HiddenAboveFoot = 40;

    /// <summary>Where the bubble of a character out of view stands: below the bars, or above the hint.</summary>
    private const float KeptBelowTop = 230, KeptAboveFoot = 250;

    /// <summary>
    /// Where the middle of the hint stands above the foot of the screen: below the joystick's resting place, over the
    /// floor behind the hero.
    /// </summary>
    private const float HintAboveFoot = 132;

    private const string Up = "Up", Down = "Down";

    private SceneObject? _bubble, _hint;

    /// <summary>Whether the bubble is up.</summary>
    public bool IsCalling => _bubble is { Active: true };

    /// <summary>Whether the line at the foot of the screen is up.</summary>
    public bool IsHinting => _hint is { Active: true };

    /// <param name="waits">Whether the stage is clear, and waits for the character alone.</param>
    public void Show(AvatarBase character, bool waits)
    {
        if (!waits)
        {
            _bubble?.Active = false;
            _hint?.Active = false;
            return;
        }
        if (GamesManager.uiMgr.m_UIRoot.Rect is not { } screen) return;
        if ((_hint ??= Take(HintTemplate)) is { } hint)
        {
            hint.Active = true;
            hint.Rect?.Offset = new Vector2(0, HintAboveFoot - screen.Size.Y / 2);
        }
        if ((_bubble ??= Take(BubbleTemplate)) is { } bubble) Place(bubble, Overhead.HeadOf(character), screen);
    }

    public void Release()
    {
        ObjectPoolManager.Instance.Release(BubbleTemplate, _bubble);
        ObjectPoolManager.Instance.Release(HintTemplate, _hint);
        (_bubble, _hint) = (null, null);
    }

    private static SceneObject? Take(string template)
    {
        if (Overhead.Take(template) is not { } widget) return null;
        GamesManager.uiMgr.AttachHealth(widget, template);
        return widget;
    }

    /// <summary>Puts the bubble over the head, or at the edge of the screen beyond which its character stands.</summary>
    private static void Place(SceneObject bubble, Vector3 head, UiRect screen)
    {
        bubble.Active = true;
        Overhead.Place(bubble, head, Lift);
        if (bubble.Rect is not { } rect) return;
        float shown = rect.Offset.Y - Lift, half = screen.Size.Y / 2;
        bool isAbove = shown > half - HiddenBelowTop, isBelow = shown < HiddenAboveFoot - half;
        bubble.Child(Up).Active = isAbove;
        bubble.Child(Down).Active = isBelow;
        if (isAbove) rect.Offset = rect.Offset with { Y = half - KeptBelowTop };
        else if (isBelow) rect.Offset = rect.Offset with { Y = KeptAboveFoot - half };
    }
}
