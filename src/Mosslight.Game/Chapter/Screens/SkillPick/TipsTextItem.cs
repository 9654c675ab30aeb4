namespace Mosslight.Game.Chapter;

/// <summary>The name and effect of a skill just picked, or of a blessing just given, floating over the fight.</summary>
public sealed class TipsTextItem : Behaviour
{
    private const float Spacing = 120;

    /// <summary>The words of a tip, within it: they float in a holder that may be set lower than the tip.</summary>
    public const string Words = "Words/lbText";

    /// <summary>A skill's tip always floats from the middle, over any that are still floating.</summary>
    public static void Announce(SkillPoolConfig skill)
    {
        if (BuffConfig.Find(skill.buffId) is { } buff)
            Float(Utils.GLan(skill.name), Utils.GLan(buff.description), stacks: false);
    }

    /// <summary>Two blessings given at once float one below the other, behind the hero.</summary>
    public static void Announce(BuffConfig blessing) =>
        Float(Utils.GLan(blessing.name), Utils.GLan(blessing.description), stacks: true);

    private Animator? _clip;

    /// <summary>Set on a gift's words, which a reel may cover as they set off; a picked skill's float at once.</summary>
    private bool _waitsForReel;

    /// <summary>Called by its clip.</summary>
    public void OnComplete() => Object.Destroy();

    protected override void OnStart() => _clip = Object.Get<Animator>();

    /// <summary>
    /// A skill reel that opens as a gift's words set off, as it does when the gift pays a level, would hide them for as
    /// long as it is up: they wait under it, and float once the pick is made.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!_waitsForReel || _clip == null) return;
        bool covered = GamesManager.uiMgr.GetPanelById(PanelType.SKILL)?.BaseUI is { IsActiveInTree: true };
        if (covered == (_clip.Speed == 0)) return;

        // Hidden while they wait, and then seen from the start of their float to its end.
        _clip.Speed = covered ? 0 : 1;
        Object.Child(Words).Active = !covered;
        if (!covered) _clip.Play(_clip.State);
    }

    private static void Float(string name, string description, bool stacks)
    {
        var template = World.Resources.Load<Template>(ResPath.UI_PREFAB + "Item/TipsTextItem");
        if (template?.Instantiate() is not { } tip) return;

        // A skill's words float ahead of the hero; a gift's behind him, where they cover neither those nor the floor's
        // lessons, each one below those still floating.
        var ahead = GamesManager.uiMgr.m_UIRoot.Child("Tips/Top");
        var behind = GamesManager.uiMgr.m_UIRoot.Child("Tips/Gift");
        var place = stacks ? behind : ahead;
        int below = stacks ? place.Children.Count : 0;
        tip.AttachTo(place);
        tip.LocalPosition = new Vector3(0, -below * Spacing, 0);
        tip.SetText(Words, $"{name}\n{description}");
        tip.Require<TipsTextItem>()._waitsForReel = stacks;

        // A hero at the door has its number where a skill's words float: the tip stays where it belongs, and its words
        // float behind him, where a room that is cleared has no lessons to cover, below any gift's words still there.
        if (!stacks && NearTheDoorsNumber(ahead))
        {
            var holder = tip.Child("Words");
            holder.Position += behind.Position - ahead.Position;
            holder.LocalPosition += new Vector3(0, -behind.Children.Count * Spacing, 0);
        }
    }

    /// <summary>
    /// How far below and above its place two lines of words reach as they float up; and half the door's number with
    /// its plate, in the world.
    /// </summary>
    private const float FloatBelow = 100, FloatAbove = 80, PlateHalfHeight = 0.45f;

    /// <summary>Whether the door's number shows where words floating from this place would pass.</summary>
    private static bool NearTheDoorsNumber(SceneObject place)
    {
        if (World.Find<DoorControl>()?.level?.Object is not { IsActiveInTree: true } number || Camera.Main is not { } camera)
            return false;
        float middle = camera.WorldToViewport(number.Position).Y;
        float half = MathF.Abs(camera.WorldToViewport(number.Position + Vector3.UnitY * PlateHalfHeight).Y - middle);
        float at = place.Position.Y;
        return middle + half > at - FloatBelow && middle - half < at + FloatAbove;
    }
}
