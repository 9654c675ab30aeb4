namespace Mosslight.Game.Battle;

/// <summary>Makes the widget of a floating number.</summary>
public static class HudHelper
{
    internal const float HopSeconds = 0.25f;

    internal const string Letters = "Text";

    internal const string Template = "HudNum";

    /// <summary>About half as wide as a letter of a number is, at its largest.</summary>
    private const float HalfLetter = 15;
    private const float Lift = 60;
    private const float ShowHeight = 100;

    /// <summary>The colour of the hero's own losses, so that a blow taken never reads as a blow dealt.</summary>
    public static readonly Color HeroHurtColor = Color.FromBytes(0xFF, 0x5C, 0x5C);

    /// <summary>Shows a number that belongs to no avatar.</summary>
    public static void Show(Vector3 worldPos, int num, int type)
    {
        if (Place(worldPos) is not { } widget) return;
        Write(widget, num, type);
        Hop(widget, ShowHeight).OnComplete(() => Release(widget));
    }

    /// <summary>Hands a number's widget back to its pool once it has flown.</summary>
    internal static void Release(SceneObject widget) => ObjectPoolManager.Instance.Release(Template, widget);

    /// <param name="tint">The colour of the letters; white when none is given, since the widgets are pooled.</param>
    internal static SceneObject? Place(Vector3 point, Color? tint = null)
    {
        if (Overhead.Take(Template) is not { } widget) return null;
        var letters = widget.Require<Label>(Letters);
        letters.Color = tint ?? Color.White;
        letters.Object.Rect?.Offset = letters.Object.Rect.Offset with { X = 0 };
        GamesManager.uiMgr.AttachHud(widget, Template);
        Overhead.Place(widget, point, Lift);
        return widget;
    }

    /// <summary>Half the width of a number's letters, the sign and a critical hit's word among them.</summary>
    internal static float HalfWidth(HudAction number)
    {
        int letters = number.Number < 0 ? 2 : 1;
        for (int rest = Math.Abs(number.Number); rest >= 10; rest /= 10) letters++;
        if (number.NumType == HudType.CRIT) letters++;
        return HalfLetter * letters;
    }

    internal static Label Write(SceneObject widget, int number, int type)
    {
        var text = widget.Require<Label>(Letters);
        text.Text = type == HudType.CRIT ? HudUtil.GetCritNumStr(number) : $"{number}";
        return text;
    }

    internal static Tween Hop(SceneObject widget, float height) =>
        widget.TweenLocalY(widget.LocalPosition.Y + height, HopSeconds);
}
