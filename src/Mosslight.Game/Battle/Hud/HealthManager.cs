namespace Mosslight.Game.Battle;

/// <summary>Keeps the health bars over the hero, the monsters and the escorts, also while the game is paused.</summary>
public sealed class HealthManager : BaseManager
{
    /// <summary>Design units between two bars side by side.</summary>
    private const float BarGap = 6;

    /// <summary>How far the hero's health, written over his bar, reaches above it.</summary>
    private const float LabelRise = 40;

    /// <summary>Times a bar is looked at again after stepping aside, since it may then touch another.</summary>
    private const int Passes = 3;

    private readonly List<HealthInfo> _healthList = [];

    /// <summary>The bars on the screen, the hero's first, with how far each one's writing reaches above it.</summary>
    private readonly List<(UiRect Rect, float Rise)> _shown = [];

    public override void init()
    {
        GamesManager.eventMgr.RegisterEventListener(EventIDType.UPDATE_REDUCE_HP, UpdateReduceHP);
        GamesManager.eventMgr.RegisterEventListener(EventIDType.UPDATE_ADD_HP, UpdateAddHP);
        GamesManager.eventMgr.RegisterEventListener(EventIDType.AVATARDEAD, UpdateAvatar);
    }

    public override void update(float deltaTime)
    {
        for (int i = _healthList.Count - 1; i >= 0; i--)
        {
            if (_healthList[i] is { isActive: true, Avatar.IsDestroyed: false }) continue;
            _healthList[i].destroy();
            _healthList.RemoveAt(i);
        }
    }

    /// <summary>Only now have avatars and camera moved; placed any sooner, a bar would trail a frame behind.</summary>
    public override void lateUpdate(float deltaTime)
    {
        foreach (var bar in _healthList) bar.UpdatePosition();
        KeepApart();
    }

    /// <summary>
    /// Bars of those who stand side by side would lie over each other, and over the hero's health written above his
    /// own. The hero's stays over him; any other that would touch one before it steps aside, the short way, and keeps
    /// its height.
    /// </summary>
    private void KeepApart()
    {
        _shown.Clear();
        foreach (var bar in _healthList)
        {
            if (bar is not { isActive: true, Bar: { Active: true, Rect: { } rect } }) continue;
            bool isHero = bar.Avatar.OrNull()?.info.type == AvatarType.PLAYER;
            if (isHero) _shown.Insert(0, (rect, LabelRise));
            else _shown.Add((rect, 0));
        }
        for (int i = 1; i < _shown.Count; i++)
        {
            var (rect, rise) = _shown[i];
            for (int pass = 0; pass < Passes; pass++)
            {
                bool moved = false;
                for (int j = 0; j < i; j++)
                {
                    var (other, otherRise) = _shown[j];
                    var (at, there) = (rect.Offset, other.Offset);
                    bool level = at.Y - rect.Size.Y / 2 < there.Y + other.Size.Y / 2 + otherRise
                        && there.Y - other.Size.Y / 2 < at.Y + rect.Size.Y / 2 + rise;
                    float apart = (rect.Size.X + other.Size.X) / 2 + BarGap - MathF.Abs(at.X - there.X);
                    if (!level || apart <= 0) continue;
                    float side = at.X > there.X || (at.X == there.X && i % 2 == 0) ? 1 : -1;
                    rect.Offset = at with { X = at.X + side * apart };
                    moved = true;
                }
                if (!moved) break;
            }
        }
    }

    public override void dispose()
    {
        clearAllHealth();
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.UPDATE_REDUCE_HP, UpdateReduceHP);
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.UPDATE_ADD_HP, UpdateAddHP);
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.AVATARDEAD, UpdateAvatar);
    }

    public void AddHealth(AvatarBase avatar) => _healthList.Add(new HealthInfo(avatar));

    public HealthInfo? FindHealthInfo(string guid) => _healthList.Find(bar => bar.Avatar.OrNull()?.info.guid == guid);

    public void UpdateReduceHP(object[] args) => Change(args, isAdd: false);

    public void UpdateAddHP(object[] args) => Change(args, isAdd: true);

    /// <summary>Draws a bar afresh from its owner's record, after a change that no event has told of.</summary>
    public void ResetHealth(string guid) => FindHealthInfo(guid)?.ResetHealth();

    public void UpdateAvatar(object[] args)
    {
        if (args is [string guid, ..]) ClearHealth(guid);
    }

    /// <summary>The hero's bar stays, for the hero may get up again.</summary>
    public void ClearHealth(string guid)
    {
        if (FindHealthInfo(guid) is { Avatar.info.type: not AvatarType.PLAYER } bar) bar.unActive();
    }

    public void SetVisible(string guid, bool visible) => FindHealthInfo(guid)?.SetVisible(visible);

    public void clearAllHealth() => _healthList.ForEach(bar => bar.unActive());

    private void Change(object[] args, bool isAdd)
    {
        if (args is [string guid, int amount, ..]) FindHealthInfo(guid)?.UpdateHealth(isAdd, amount);
    }
}
