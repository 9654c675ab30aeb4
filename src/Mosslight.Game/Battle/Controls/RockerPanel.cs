namespace Mosslight.Game.Battle;

/// <summary>The joystick. It jumps under the finger, and announces how far and which way its knob is pushed.</summary>
[Panel(PanelType.ROCKER)]
public sealed class RockerPanel : BaseUIPanel
{
    /// <summary>A finger this near the centre changes nothing: the last push stays in force.</summary>
    private const float _deadZone = 8;

    private const float RestAlpha = 0.2f;
    private const float FadeSeconds = 0.5f;

    private static readonly Vector2 sp_rockerInitPos = new(0, 300);

    private UiRect sp_rocker = null!;
    private SceneObject btn_checkAre = null!;

    /// <summary>The knob, the ring and the arrow.</summary>
    private Image btn_rocker = null!, img_bg = null!, img_dir = null!;

    private bool _isMove;

    /// <summary>The knob's offset from the centre.</summary>
    private float _moveX, _moveY;

    public override void onInit()
    {
        sp_rocker = Require<UiRect>("sp_rocker");
        btn_rocker = Require<Image>("sp_rocker/btn_roker");
        img_bg = Require<Image>("sp_rocker/Image");
        img_dir = Require<Image>("sp_rocker/sp_rockerDirection");
        btn_checkAre = Child("btn_checkAre");
    }

    public override void onShow(object[] param) => onReset();

    public override void onAddEventListener()
    {
        foreach (var touched in (SceneObject[])[btn_checkAre, btn_rocker.Object])
        {
            var listener = EventTriggerListener.AddListener(touched);
            listener.onPointerDown = onBeginDragHandler;
            listener.onDrag = onDragHandler;
            listener.onPointerUp = onPointerUpHandler;
        }
    }

    public override void onRemoveEventListener()
    {
        EventTriggerListener.RemoveListener(btn_checkAre);
        EventTriggerListener.RemoveListener(btn_rocker.Object);
    }

    public override void onDestroy() => LetGo();

    public void onReset()
    {
        fadeInAndfadeOut(RestAlpha, FadeSeconds);
        sp_rocker.Offset = sp_rockerInitPos;
        btn_rocker.Rect.Offset = Vector2.Zero;
        img_dir.Object.LocalAngles = Vector3.Zero;
        LetGo();
    }

    public void fadeInAndfadeOut(float alpha, float duration)
    {
        foreach (var image in (Image[])[btn_rocker, img_bg, img_dir])
        {
            image.Object.CancelTweens();
            image.TweenAlpha(alpha, duration);
        }
    }

    public void onBeginDragHandler(SceneObject go, PointerEvent eventData)
    {
        if (!GamesManager.avatarMgr.mainPlayer.IsAlive()) return;
        _isMove = true;
        fadeInAndfadeOut(1, FadeSeconds);
        sp_rocker.Offset += sp_rocker.ToLocal(eventData.Position);
    }

    public void onDragHandler(SceneObject go, PointerEvent eventData)
    {
        var push = sp_rocker.ToLocal(eventData.Position);
        if (!_isMove || push.LengthSquared() <= _deadZone * _deadZone) return;
        if (push.Length() > GlobalConfig.rockradiussize) push = push.Normalized * GlobalConfig.rockradiussize;
        btn_rocker.Rect.Offset = push;
        (_moveX, _moveY) = (push.X, push.Y);
        refreshSpNavigation();
        Announce(push);
    }

    public void onPointerUpHandler(SceneObject go, PointerEvent eventData) => onReset();

    /// <summary>Turns the arrow the way that the knob is pushed: up is 0, left 90, down 180 and right 270.</summary>
    public void refreshSpNavigation()
    {
        float angle = MathF.Atan2(-_moveX, _moveY) * Geometry.ToDegrees;
        img_dir.Object.LocalAngles = new Vector3(0, 0, angle < 0 ? angle + 360 : angle);
    }

    private void LetGo()
    {
        _isMove = false;
        Announce(Vector2.Zero);
    }

    /// <summary>Up on the screen is away on the ground.</summary>
    private static void Announce(Vector2 push) =>
        GamesManager.eventMgr.Broadcast(EventIDType.ROCKER_MOUSE_MOVE, new Vector3(push.X, 0, push.Y));
}
