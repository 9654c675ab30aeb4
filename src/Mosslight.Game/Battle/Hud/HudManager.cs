namespace Mosslight.Game.Battle;

/// <summary>A floating number that waits for its turn.</summary>
public sealed class HurtNumInfo(string tarGuide, int hurtHp, int hudType = HudType.NORMAL) : BaseData
{
    /// <summary>The guid of the avatar over which it rises.</summary>
    public string tarGuide = tarGuide;

    /// <summary>Negative for health lost.</summary>
    public int hurtHp = hurtHp;

    public int hudType = hudType;
}

/// <summary>Puts the numbers over those who are hit, and holds a critical one back for a moment.</summary>
public sealed class HudManager : BaseManager
{
    /// <summary>Milliseconds.</summary>
    private const float CritDelay = 150;

    /// <summary>How many owners are remembered before those without a number on the screen are forgotten.</summary>
    private const int ForgetAfter = 32;

    /// <summary>The numbers that have not started to rise.</summary>
    private readonly List<HudAction> _hudActionList = [];

    /// <summary>Each owner's numbers that are on the screen, so that the next is set beside them.</summary>
    private readonly Dictionary<string, List<SceneObject>> _rising = [];

    public override void init() => isUpdateFrame = false;

    public override void dispose()
    {
        _hudActionList.Clear();
        _rising.Clear();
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
        foreach (var numbers in _rising.Values) numbers.RemoveAll(number => number.IsDestroyed);
        if (_rising.Count > ForgetAfter)
        {
            foreach (var (guid, _) in _rising.Where(owner => owner.Value.Count == 0).ToList()) _rising.Remove(guid);
        }
        if (!_rising.TryGetValue(info.tarGuide, out var rising)) _rising[info.tarGuide] = rising = [];
        if (HudHelper.Place(Overhead.HeadOf(avatar), tint, rising.Count) is not { } widget) return;
        rising.Add(widget);
        var number = widget.GetOrAdd<HudAction>();
        number.Number = info.hurtHp;
        number.NumType = info.hudType;
        number.DelayTime = info.hudType == HudType.CRIT ? CritDelay : 0;
        _hudActionList.Add(number);
    }
}
