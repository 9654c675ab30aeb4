namespace Mosslight.Game.Battle;

/// <summary>One avatar's health bar, taken from the pool for as long as its owner needs it.</summary>
public sealed class HealthInfo : BaseData
{
    public const string Template = "HealthItem";

    /// <summary>The drawn part of the bar: the widget stays over its owner's head, and this may hang lower.</summary>
    public const string Track = "Track";
    private const float Lift = 30;

    /// <summary>How far below the hero's feet his health hangs when it would cover the door's number.</summary>
    private const float Drop = 40;

    /// <summary>The room between the door's number and a foe's bar hung below it.</summary>
    private const float Gap = 4;

    /// <summary>Half the door's number as it is drawn, in the world; and half the bar with its own number over it.</summary>
    private const float NumberHalfWidth = 0.6f, NumberHalfHeight = 0.45f, BarHalfWidth = 68, BarBelow = 10, BarAbove = 40;

    private static SceneObject? _doorsNumber;

    private SceneObject? _healthObj;
    private HealthAction? _healthAction;

    public HealthInfo(AvatarBase avatar)
    {
        Avatar = avatar;
        _healthObj = Overhead.Take(Template);
        if (_healthObj == null) return;

        // A pooled bar keeps the colour of its last owner, so an escort's is set too.
        string fill = avatar.info.type switch { AvatarType.PLAYER => "hp1", AvatarType.MONSTER => "hp5", _ => "hp2" };
        _healthObj.SetSprite(Track + "/HP2", fill, ResPath.HP_IMG);
        GamesManager.uiMgr.AttachHealth(_healthObj, Template);

        // A monster that stands just behind the hero would hide the hero's health with its own bar.
        _healthObj.SiblingIndex = avatar.info.type == AvatarType.PLAYER ? int.MaxValue : 0;
        UpdatePosition();
        _healthAction = _healthObj.GetOrAdd<HealthAction>();
        _healthAction.Init(_healthObj, avatar);
    }

    public AvatarBase? Avatar { get; private set; }

    /// <summary>The widget; null when there is none.</summary>
    public SceneObject? Bar => _healthObj;

    /// <summary>What of the bar is drawn, where it is drawn; null when there is none.</summary>
    public SceneObject? Shown => _healthObj?.Find(Track);

    public void UpdatePosition()
    {
        DoorsNumber door = default;
        UpdatePosition(ref door);
    }

    /// <param name="door">Where the door's number shows, found for the first bar that asks and kept for the others.</param>
    public void UpdatePosition(ref DoorsNumber door)
    {
        if (_healthObj?.Rect is not { } place || !Avatar.Exists()) return;
        Overhead.Place(_healthObj, Overhead.HeadOf(Avatar), Lift);
        if (_healthObj.Find(Track)?.Rect is not { } track) return;

        // The hero in the doorway, as a talk may find him, would hold his health up over the door's number: there it
        // hangs below his feet. A big foe against the far wall would too: its bar hangs just below the number's plate,
        // over its own head. The widget stays over the head; only its track is drawn lower.
        var over = place.Offset;
        var drawn = door.Above(over) is not { } below ? over
            : Avatar.info.type == AvatarType.PLAYER ? Overhead.At(Avatar.Object.Position, -Drop) ?? over
            : over with { Y = below - BarBelow - Gap };
        track.Offset = drawn - over;
    }

    /// <summary>
    /// Where the door's number shows on the screen, as the bars keep clear of it: it stands still while they are placed
    /// after the camera has moved, so it is found once for them all.
    /// </summary>
    public struct DoorsNumber
    {
        private bool isKnown;
        private (Vector2 Middle, Vector2 Half)? seen;

        /// <summary>Where the door's number ends below, when a bar here would cover it; null when it would not.</summary>
        public float? Above(Vector2 at)
        {
            if (!isKnown) (seen, isKnown) = (Find(), true);
            if (seen is not var (middle, half)) return null;
            bool covers = MathF.Abs(at.X - middle.X) < half.X + BarHalfWidth
                && at.Y - BarBelow < middle.Y + half.Y && at.Y + BarAbove > middle.Y - half.Y;
            return covers ? middle.Y - half.Y : null;
        }

        private static (Vector2 Middle, Vector2 Half)? Find()
        {
            if (_doorsNumber is not { IsDestroyed: false }) _doorsNumber = World.Find<DoorControl>()?.level?.Object;
            if (_doorsNumber is not { Active: true } || Camera.Main is not { } camera
                || GamesManager.uiMgr.m_UIRoot.Rect is not { } screen)
            {
                return null;
            }

            Vector2 Seen(Vector3 point) => screen.ToLocal(camera.WorldToViewport(point).XY);
            var number = _doorsNumber.Position;
            var middle = Seen(number);
            var half = new Vector2(
                MathF.Abs(Seen(number + Vector3.UnitX * NumberHalfWidth).X - middle.X),
                MathF.Abs(Seen(number + Vector3.UnitY * NumberHalfHeight).Y - middle.Y));
            return (middle, half);
        }
    }

    public void UpdateHealth(bool isAdd, int value) => _healthAction?.UpdateHealth(isAdd, value);

    public void ResetHealth() => _healthAction?.ResetHealth();

    public void SetVisible(bool visible) => _healthObj?.Active = visible;

    public override void destroy()
    {
        base.destroy();
        _healthAction?.Clear();
        ObjectPoolManager.Instance.Release(Template, _healthObj);
        (Avatar, _healthAction, _healthObj) = (null, null, null);
    }
}
