namespace Mosslight.Game.Battle;

/// <summary>Makes the widget of a floating number.</summary>
public static class HudHelper
{
    internal const float HopSeconds = 0.25f;

    private const string Template = "HudNum";
    private const float Lift = 60;
    private const float ShowHeight = 100;

    /// <summary>Shows a number that belongs to no avatar.</summary>
    public static void Show(Vector3 worldPos, int num, int type)
    {
        if (Place(worldPos) is not { } widget) return;
        Write(widget, num, type);
        Hop(widget, ShowHeight).OnComplete(() => ObjectPoolManager.Instance.Release(Template, widget));
    }

    internal static SceneObject? Place(Vector3 point)
    {
        if (Overhead.Take(Template) is not { } widget) return null;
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
