namespace Mosslight.Game.Battle;

/// <summary>Makes the widget of a floating number.</summary>
public static class HudHelper
{
    internal const float HopSeconds = 0.25f;

    private const string Template = "HudNum";
    private const float Lift = 60;
    private const float ShowHeight = 100;

    /// <summary>The colour of the hero's own losses, so that a blow taken never reads as a blow dealt.</summary>
    public static readonly Color HeroHurtColor = Color.FromBytes(0xFF, 0x5C, 0x5C);

    /// <summary>Shows a number that belongs to no avatar.</summary>
    public static void Show(Vector3 worldPos, int num, int type)
    {
        if (Place(worldPos) is not { } widget) return;
        Write(widget, num, type);
        Hop(widget, ShowHeight).OnComplete(() => ObjectPoolManager.Instance.Release(Template, widget));
    }

    /// <summary>
    /// Where the letters of a burst's numbers lie in their widget, one after another, so that each can be read: in
    /// the template's place, then by turns to either side and a little higher.
    /// </summary>
    private static readonly Vector2[] BurstSteps = [new(0, 0), new(-46, 12), new(46, 24), new(-23, 36), new(23, 48)];

    /// <param name="tint">The colour of the letters; white when none is given, since the widgets are pooled.</param>
    /// <param name="inBurst">How many of its owner's numbers are still rising.</param>
    internal static SceneObject? Place(Vector3 point, Color? tint = null, int inBurst = 0)
    {
        if (Overhead.Take(Template) is not { } widget) return null;
        var text = widget.Require<Label>("Text");
        text.Color = tint ?? Color.White;
        text.Object.Rect?.Offset = LettersAt + BurstSteps[inBurst % BurstSteps.Length];
        GamesManager.uiMgr.AttachHud(widget, Template);
        Overhead.Place(widget, point, Lift);
        return widget;
    }

    /// <summary>Where the template puts the letters in their widget.</summary>
    private static readonly Vector2 LettersAt = new(0, 40);

    internal static Label Write(SceneObject widget, int number, int type)
    {
        var text = widget.Require<Label>("Text");
        text.Text = type == HudType.CRIT ? HudUtil.GetCritNumStr(number) : $"{number}";
        return text;
    }

    internal static Tween Hop(SceneObject widget, float height) =>
        widget.TweenLocalY(widget.LocalPosition.Y + height, HopSeconds);
}
