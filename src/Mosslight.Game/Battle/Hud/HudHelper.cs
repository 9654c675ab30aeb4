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

    /// <param name="tint">The colour of the letters; white when none is given, since the widgets are pooled.</param>
    internal static SceneObject? Place(Vector3 point, Color? tint = null)
    {
        if (Overhead.Take(Template) is not { } widget) return null;
        widget.Require<Label>("Text").Color = tint ?? Color.White;
        GamesManager.uiMgr.AttachHud(widget, Template);
        Overhead.Place(widget, point, Lift);
        return widget;
    }

    internal static Label Write(SceneObject widget, int number, int type)
    {
        var text = widget.Require<Label>("Text");
        text.Text = type == HudType.CRIT ? HudUtil.GetCritNumStr(number) : $"{number}";
        return text;
    }

    internal static Tween Hop(SceneObject widget, float height) =>
        widget.TweenLocalY(widget.LocalPosition.Y + height, HopSeconds);
}
