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

    /// <summary>The numbers that have not started to rise.</summary>
    private readonly List<HudAction> _hudActionList = [];

    public override void init() => isUpdateFrame = false;

    public override void dispose() => _hudActionList.Clear();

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
        number.Number = info.hurtHp;
        number.NumType = info.hudType;
        number.DelayTime = info.hudType == HudType.CRIT ? CritDelay : 0;
        _hudActionList.Add(number);
    }
}
