namespace Mosslight.Game.Battle;

/// <summary>A floating number that waits for its turn.</summary>
/// <param name="tarGuide">The guid of the avatar over which it rises.</param>
/// <param name="hurtHp">Negative for health lost.</param>
public readonly record struct HurtNumInfo(string tarGuide, int hurtHp, int hudType = HudType.NORMAL);

/// <summary>Puts the numbers over those who are hit, and holds a critical one back for a moment.</summary>
public sealed class HudManager : BaseManager
{
    /// <summary>Milliseconds.</summary>
    private const float CritDelay = 150;

    /// <summary>The hero's health as it is written over his bar: half its width, and its reach below and above.</summary>
    private const float HealthHalfWidth = 50, HealthBelow = 12, HealthAbove = 38;

    /// <summary>Half the height of a number's letters as they start, and the room kept between them and his health.</summary>
    private const float LetterHalfHeight = 26, Gap = 4;

    /// <summary>Room kept between a number and the screen's side; a critical hit's badge reaches past its letters.</summary>
    private const float SideMargin = 14;

    /// <summary>
    /// Half the breadth and height, in the world, of the door's number with room for two digits, and a margin of its
    /// plate around it.
    /// </summary>
    private const float DoorNumberHalfWidth = 0.6f, DoorNumberHalfHeight = 0.45f;

    /// <summary>The door's number in the stage that is on, found again in each new one.</summary>
    private SceneObject? _door;

    /// <summary>The numbers that have not started to rise.</summary>
    private readonly List<HudAction> _hudActionList = [];

    /// <summary>The foes' numbers that are still to be seen, whose letters a new one keeps clear of.</summary>
    private readonly List<HudAction> _shown = new(capacity: 64);

    public override void init() => isUpdateFrame = false;

    public override void dispose()
    {
        _hudActionList.Clear();
        _shown.Clear();
    }

    public override void update(float deltaTime)
    {
        foreach (var number in _hudActionList) number.DelayTime -= deltaTime;
        _hudActionList.RemoveAll(number => number.DelayTime <= 0);
    }

    /// <summary>The dead show no numbers, so a killing blow has none.</summary>
    public void ShowHud(HurtNumInfo info)
    {
        var avatar = GamesManager.avatarMgr.getAvatar(info.tarGuide);
        if (!avatar.IsAlive()) return;
        var tint = avatar.info.type == AvatarType.PLAYER ? HudHelper.HeroHurtColor : Color.White;
        if (HudHelper.Place(Overhead.HeadOf(avatar), tint) is not { } widget) return;
        var number = widget.GetOrAdd<HudAction>();
        number.Begin(info.hurtHp, info.hudType, info.hudType == HudType.CRIT ? CritDelay : 0);
        number.Owner = info.tarGuide;
        if (avatar.info.type != AvatarType.PLAYER)
        {
            KeepOffOthers(widget, number);
            KeepOffTheDoorsNumber(widget, number);
            KeepOffHerosHealth(widget, number);
            KeepOnScreen(widget, number);
        }
        _hudActionList.Add(number);
    }

    /// <summary>
    /// Where a new number's letters may start, in half its own breadth from its place over the head: there first, then
    /// ever further to either side, up to three breadths.
    /// </summary>
    private static ReadOnlySpan<int> Slots => [0, 1, -1, 2, -2, 3, -3, 4, -4, 5, -5, 6, -6];

    /// <summary>
    /// A foe hit again and again releases a number every few frames, and they rise too slowly to leave each other's
    /// way: from one place they would smear into one. Foes side by side would raise theirs over each other's too. So a
    /// new number's letters start in the first place, over the head or as little aside as will do, where they meet none of
    /// the numbers still to be seen, as those will stand when it sets off: one held back for a critical hit sets off
    /// later, and one in flight has climbed on by then. Where every place is taken, it takes the one whose nearest
    /// neighbour is furthest above or below.
    /// </summary>
    private void KeepOffOthers(SceneObject widget, HudAction number)
    {
        _shown.RemoveAll(static shown => !shown.IsShown || shown.Object.IsDestroyed);
        if (widget.Rect is { } place && widget.Child(HudHelper.Letters)?.Rect is { } letters)
        {
            var head = place.Offset + letters.Offset;
            float step = HudHelper.HalfWidth(number) + Gap / 2, climb = HudAction.RisePerSecond / 1000;
            var best = head;
            float bestRoom = float.NegativeInfinity;
            foreach (int slot in Slots)
            {
                var at = head + Vector2.UnitX * (slot * step);
                if (slot != 0 && !IsOnScreen(at.X, HudHelper.HalfWidth(number))) continue;
                float room = float.PositiveInfinity;
                foreach (var other in _shown)
                {
                    if (other == number || other.Object.Rect is not { } theirPlace
                        || other.Object.Child(HudHelper.Letters)?.Rect is not { } theirs)
                    {
                        continue;
                    }
                    var them = theirPlace.Offset + theirs.Offset;
                    float reach = HudHelper.HalfWidth(number) + HudHelper.HalfWidth(other) + Gap;
                    if (MathF.Abs(at.X - them.X) >= reach) continue;
                    // Once both fly they climb together, the one that set off first ahead by what it climbed alone.
                    float apart = at.Y - them.Y + climb * (MathF.Max(0, other.DelayTime) - number.DelayTime);
                    room = MathF.Min(room, MathF.Abs(apart));
                }
                if (room >= 2 * LetterHalfHeight)
                {
                    best = at;
                    break;
                }
                if (room > bestRoom) (best, bestRoom) = (at, room);
            }
            letters.Offset = best - place.Offset;
        }
        _shown.Add(number);
    }

    /// <summary>Whether letters centred here, so wide on either side, lie wholly within the screen's sides.</summary>
    private static bool IsOnScreen(float x, float half) =>
        GamesManager.uiMgr.m_UIRoot.Rect is not { } screen
        || (x - half - SideMargin >= screen.Local.X && x + half + SideMargin <= screen.Local.Max.X);

    /// <summary>
    /// Set aside from the others, the door's number or the hero's health, a foe's letters by the screen's side could
    /// start past its edge and be cut: they start just inside it instead.
    /// </summary>
    private static void KeepOnScreen(SceneObject widget, HudAction number)
    {
        if (GamesManager.uiMgr.m_UIRoot.Rect is not { } screen) return;
        if (widget.Rect is not { } place || widget.Child(HudHelper.Letters)?.Rect is not { } letters) return;
        float x = place.Offset.X + letters.Offset.X, half = HudHelper.HalfWidth(number) + SideMargin;
        float inside = Math.Clamp(x, screen.Local.X + half, MathF.Max(screen.Local.X + half, screen.Local.Max.X - half));
        letters.Offset += Vector2.UnitX * (inside - x);
    }

    /// <summary>
    /// A foe under the far wall would raise its numbers onto the door's, and a fight there would bury the stage's number
    /// under them. Their letters start beside it instead, on the foe's own side, as they do beside the hero's health.
    /// </summary>
    private void KeepOffTheDoorsNumber(SceneObject widget, HudAction number)
    {
        if (_door is not { IsDestroyed: false }) _door = World.Find<DoorControl>()?.level?.Object;
        if (_door is not { Active: true } || Camera.Main is not { } camera
            || GamesManager.uiMgr.m_UIRoot.Rect is not { } screen)
        {
            return;
        }
        if (widget.Rect is not { } place || widget.Child(HudHelper.Letters)?.Rect is not { } letters) return;

        Vector2 Seen(Vector3 point) => screen.ToLocal(camera.WorldToViewport(point).XY);
        var middle = Seen(_door.Position);
        var half = new Vector2(
            MathF.Abs(Seen(_door.Position + Vector3.UnitX * DoorNumberHalfWidth).X - middle.X),
            MathF.Abs(Seen(_door.Position + Vector3.UnitY * DoorNumberHalfHeight).Y - middle.Y));
        var at = place.Offset + letters.Offset;
        float reach = half.X + HudHelper.HalfWidth(number) + Gap;
        bool isOver = MathF.Abs(at.X - middle.X) < reach
            && at.Y - LetterHalfHeight < middle.Y + half.Y
            && at.Y + HudAction.Rise + LetterHalfHeight > middle.Y - half.Y;
        if (!isOver) return;
        float side = at.X < middle.X ? -1 : 1;
        letters.Offset += Vector2.UnitX * (middle.X + side * reach - at.X);
    }

    /// <summary>
    /// A foe that presses up against the hero, or stands a step in front of him, would raise its number over the hero's
    /// health, from the start or on its way up. Its letters start beside that instead, on the foe's own side: the widget
    /// itself stays where the number belongs.
    /// </summary>
    private static void KeepOffHerosHealth(SceneObject widget, HudAction number)
    {
        if (GamesManager.avatarMgr.mainPlayer is not { } hero) return;
        if (GamesManager.healthMgr.FindHealthInfo(hero.info.guid)?.Bar is not { Rect: { } bar } health) return;
        if (widget.Rect is not { } place || widget.Child(HudHelper.Letters)?.Rect is not { } letters) return;

        var drawn = bar.Offset + (health.Find(HealthInfo.Track)?.Rect?.Offset ?? Vector2.Zero);
        var at = place.Offset + letters.Offset;
        float reach = MathF.Max(HealthHalfWidth, bar.Size.X / 2) + HudHelper.HalfWidth(number) + Gap;
        bool isOver = MathF.Abs(at.X - drawn.X) < reach
            && at.Y - LetterHalfHeight < drawn.Y + HealthAbove
            && at.Y + HudAction.Rise + LetterHalfHeight > drawn.Y - HealthBelow;
        if (!isOver) return;
        float side = at.X < drawn.X ? -1 : 1;
        letters.Offset += Vector2.UnitX * (drawn.X + side * reach - at.X);
    }
}
