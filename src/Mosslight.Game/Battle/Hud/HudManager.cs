using System.Runtime.InteropServices;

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

    /// <summary>The numbers still to be seen, the hero's and the foes', whose letters a new one keeps clear of.</summary>
    private readonly List<HudAction> _shown = new(capacity: 64);

    /// <summary>The letters of those others as a new number is placed: where they start, their half breadth and delay.</summary>
    private readonly List<(Vector2 At, float HalfWidth, float Delay)> _others = new(capacity: 64);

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
        bool isFoes = avatar.info.type != AvatarType.PLAYER;
        KeepBelowTheTopBars(widget);
        if (isFoes)
        {
            KeepOffTheDoorsNumber(widget, number);
            KeepOffHerosHealth(widget, number);
        }
        KeepOffOthers(widget, number, isFoes);
        if (isFoes) KeepOnScreen(widget, number);
        _hudActionList.Add(number);
    }

    /// <summary>The fight screen's two lines of bars along the top, which no number climbs into.</summary>
    private static readonly string[] TopBars = ["Quit", "Exp", "Purse", "wave", "waveTime", "HP"];

    /// <summary>
    /// A foe in the room's top row, or one set aside beside the door's number, would raise its number into the fight
    /// screen's bars and be lost under them: its letters start low enough to end their climb just below the lowest.
    /// The widget itself stays where the number belongs.
    /// </summary>
    private static void KeepBelowTheTopBars(SceneObject widget)
    {
        if (GamesManager.uiMgr.GetPanelById(PanelType.FIGHT)?.BaseUI is not { Active: true } fight
            || GamesManager.uiMgr.m_UIRoot.Rect is not { } screen)
        {
            return;
        }
        if (widget.Rect is not { } place || widget.Child(HudHelper.Letters)?.Rect is not { } letters) return;
        float foot = float.PositiveInfinity;
        foreach (string name in TopBars)
        {
            if (fight.Find(name) is { IsActiveInTree: true, Rect: { } bar }) foot = MathF.Min(foot, bar.Bounds.Y);
        }
        if (float.IsPositiveInfinity(foot)) return;
        float ceiling = screen.ToLocal(new Vector2(0, foot)).Y - 2 * Gap - LetterHalfHeight - HudAction.Rise;
        float at = place.Offset.Y + letters.Offset.Y;
        if (at > ceiling) letters.Offset += Vector2.UnitY * (ceiling - at);
    }

    /// <summary>
    /// Where a new number's letters may start, in half its own breadth from its place over the head: there first, then
    /// ever further to either side, up to five breadths: beside the hero's health or the door's number some are taken.
    /// </summary>
    private static ReadOnlySpan<int> Slots => [0, 1, -1, 2, -2, 3, -3, 4, -4, 5, -5, 6, -6, 7, -7, 8, -8, 9, -9, 10, -10];

    /// <summary>
    /// A foe hit again and again releases a number every few frames, and they rise too slowly to leave each other's
    /// way: from one place they would smear into one. Foes side by side would raise theirs over each other's too. So a
    /// new number's letters start in the first place, over the head or as little aside as will do, where they meet none of
    /// the numbers still to be seen, as those will stand when it sets off: one held back for a critical hit sets off
    /// later, and one in flight has climbed on by then. The hero's own losses keep clear of them the same way. Where
    /// every place of the line is taken, it looks a line lower; where that is full too, it takes the place whose
    /// nearest neighbour is furthest above or below.
    /// </summary>
    private void KeepOffOthers(SceneObject widget, HudAction number, bool isFoes)
    {
        _shown.RemoveAll(static shown => !shown.IsShown || shown.Object.IsDestroyed);
        if (widget.Rect is { } place && widget.Child(HudHelper.Letters)?.Rect is { } letters)
        {
            var head = place.Offset + letters.Offset;
            float half = HudHelper.HalfWidth(number);
            float step = half + Gap / 2, climb = HudAction.RisePerSecond / 1000;
            var best = head;
            float bestRoom = float.NegativeInfinity;

            // Where the others' letters stand, found once rather than again for each place tried: in a hail there are
            // dozens of them, and each keeps its letters from the start of its flight rather than look for them by name.
            _others.Clear();
            foreach (var other in _shown)
            {
                if (other == number || other.Object.Rect is not { } theirPlace || other.Letters?.Rect is not { } theirs)
                {
                    continue;
                }
                _others.Add((theirPlace.Offset + theirs.Offset, HudHelper.HalfWidth(other), other.DelayTime));
            }

            // The door's number and the hero's health stand still while the places are tried: where they show is
            // found once, the first time that a place aside is tried.
            (Keepout? Door, Keepout? Health)? keepouts = null;
            var others = CollectionsMarshal.AsSpan(_others);
            for (int slot = 0; slot < 2 * Slots.Length; slot++)
            {
                // Beside the hero's health a line fills up: past its last place the search goes on a line lower.
                int line = slot / Slots.Length;
                var at = head + new Vector2(Slots[slot % Slots.Length] * step, -line * (2 * LetterHalfHeight + Gap));
                if (slot != 0 && !IsOnScreen(at.X, half)) continue;
                if (slot != 0 && isFoes)
                {
                    var (door, health) = keepouts ??= (DoorsNumber(number), HerosHealth(number));
                    if (door?.Beside(at) is not null || health?.Beside(at) is not null) continue;
                }
                float room = float.PositiveInfinity;
                foreach (var (them, theirHalf, theirDelay) in others)
                {
                    float reach = half + theirHalf + Gap;
                    if (MathF.Abs(at.X - them.X) >= reach) continue;
                    // Once both fly they climb together, the one that set off first ahead by what it climbed alone.
                    float apart = at.Y - them.Y + climb * (MathF.Max(0, theirDelay) - number.DelayTime);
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
        if (widget.Rect is not { } place || widget.Child(HudHelper.Letters)?.Rect is not { } letters) return;
        var at = place.Offset + letters.Offset;
        if (OverTheDoorsNumber(at, number) is { } beside) letters.Offset += Vector2.UnitX * (beside - at.X);
    }

    /// <summary>Where letters that start here would start beside the door's number, when they would cover it.</summary>
    private float? OverTheDoorsNumber(Vector2 at, HudAction number) => DoorsNumber(number)?.Beside(at);

    /// <summary>Where the door's number shows on the screen, as a number's letters keep clear of it; null without one.</summary>
    private Keepout? DoorsNumber(HudAction number)
    {
        if (_door is not { IsDestroyed: false }) _door = World.Find<DoorControl>()?.level?.Object;
        if (_door is not { Active: true } || Camera.Main is not { } camera
            || GamesManager.uiMgr.m_UIRoot.Rect is not { } screen)
        {
            return null;
        }

        Vector2 Seen(Vector3 point) => screen.ToLocal(camera.WorldToViewport(point).XY);
        var middle = Seen(_door.Position);
        var half = new Vector2(
            MathF.Abs(Seen(_door.Position + Vector3.UnitX * DoorNumberHalfWidth).X - middle.X),
            MathF.Abs(Seen(_door.Position + Vector3.UnitY * DoorNumberHalfHeight).Y - middle.Y));
        return new Keepout(middle, half.X + HudHelper.HalfWidth(number) + Gap, middle.Y + half.Y, middle.Y - half.Y);
    }

    /// <summary>
    /// A foe that presses up against the hero, or stands a step in front of him, would raise its number over the hero's
    /// health, from the start or on its way up. Its letters start beside that instead, on the foe's own side: the widget
    /// itself stays where the number belongs.
    /// </summary>
    private static void KeepOffHerosHealth(SceneObject widget, HudAction number)
    {
        if (widget.Rect is not { } place || widget.Child(HudHelper.Letters)?.Rect is not { } letters) return;
        var at = place.Offset + letters.Offset;
        if (OverHerosHealth(at, number) is { } beside) letters.Offset += Vector2.UnitX * (beside - at.X);
    }

    /// <summary>Where letters that start here would start beside the hero's health, when they would cover it.</summary>
    private static float? OverHerosHealth(Vector2 at, HudAction number) => HerosHealth(number)?.Beside(at);

    /// <summary>Where the hero's health is written, as a number's letters keep clear of it; null without it.</summary>
    private static Keepout? HerosHealth(HudAction number)
    {
        if (GamesManager.avatarMgr.mainPlayer is not { } hero) return null;
        if (GamesManager.healthMgr.FindHealthInfo(hero.info.guid)?.Bar is not { Rect: { } bar } health) return null;

        var drawn = bar.Offset + (health.Find(HealthInfo.Track)?.Rect?.Offset ?? Vector2.Zero);
        float reach = MathF.Max(HealthHalfWidth, bar.Size.X / 2) + HudHelper.HalfWidth(number) + Gap;
        return new Keepout(drawn, reach, drawn.Y + HealthAbove, drawn.Y - HealthBelow);
    }

    /// <summary>
    /// Something on the screen that a new number's letters start beside rather than over: its middle, how far either
    /// side of it letters so wide would still cover it, and the heights between which they would.
    /// </summary>
    private readonly record struct Keepout(Vector2 Middle, float Reach, float Top, float Foot)
    {
        /// <summary>Where letters that start here would start beside it, on their own side, when they would cover it.</summary>
        public float? Beside(Vector2 at)
        {
            bool isOver = MathF.Abs(at.X - Middle.X) < Reach
                && at.Y - LetterHalfHeight < Top
                && at.Y + HudAction.Rise + LetterHalfHeight > Foot;
            return isOver ? Middle.X + (at.X < Middle.X ? -1 : 1) * Reach : null;
        }
    }
}
