namespace Mosslight.Game.Battle;

/// <summary>Keeps the health bars over the hero, the monsters and the escorts, also while the game is paused.</summary>
public sealed class HealthManager : BaseManager
{
    private readonly List<HealthInfo> _healthList = [];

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

    /// <summary>Bars closer in height than this keep the order they have, so that two side by side never flicker.</summary>
    private const float Settled = 2;

    private readonly List<SceneObject> _drawOrder = new(capacity: 64);

    /// <summary>Only now have avatars and camera moved; placed any sooner, a bar would trail a frame behind.</summary>
    public override void lateUpdate(float deltaTime)
    {
        HealthInfo.DoorsNumber door = default;
        foreach (var bar in _healthList) bar.UpdatePosition(ref door);
        Layer();
    }

    public override void dispose()
    {
        clearAllHealth();
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.UPDATE_REDUCE_HP, UpdateReduceHP);
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.UPDATE_ADD_HP, UpdateAddHP);
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.AVATARDEAD, UpdateAvatar);
    }

    public void AddHealth(AvatarBase avatar) => _healthList.Add(new HealthInfo(avatar));

    /// <summary>The first in the list, as every hit asks: a loop, so that asking allocates nothing.</summary>
    public HealthInfo? FindHealthInfo(string guid)
    {
        foreach (var bar in _healthList)
        {
            if (bar.Avatar.OrNull()?.info.guid == guid) return bar;
        }
        return null;
    }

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

    /// <summary>
    /// A foe in front stands lower on the screen: its bar is drawn over the bars of those behind it, as its body is, so
    /// that bars that overlap still read one by one, each in its dark rim. The hero's is drawn over all of them.
    /// </summary>
    private void Layer()
    {
        var layer = GamesManager.uiMgr._healthNode.Children;
        bool isInOrder = true;
        for (int i = 1; i < layer.Count && isInOrder; i++) isInOrder = !DrawnAfter(layer[i - 1], layer[i]);
        if (isInOrder) return;

        _drawOrder.Clear();
        _drawOrder.AddRange(layer);
        _drawOrder.Sort(static (a, b) => IsHeros(a) != IsHeros(b)
            ? IsHeros(a).CompareTo(IsHeros(b))
            : Height(b).CompareTo(Height(a)));
        for (int i = 0; i < _drawOrder.Count; i++) _drawOrder[i].SiblingIndex = i;
        _drawOrder.Clear();
    }

    /// <summary>Whether the first must be drawn over the second.</summary>
    private static bool DrawnAfter(SceneObject first, SceneObject second)
    {
        bool firstIsHero = IsHeros(first), secondIsHero = IsHeros(second);
        if (firstIsHero != secondIsHero) return firstIsHero;
        return Height(first) < Height(second) - Settled;
    }

    private static float Height(SceneObject bar) => bar.Rect?.Offset.Y ?? 0;

    private static bool IsHeros(SceneObject bar) => bar.Get<HealthAction>() is { IsHeros: true };

    private void Change(object[] args, bool isAdd)
    {
        if (args is [string guid, int amount, ..]) FindHealthInfo(guid)?.UpdateHealth(isAdd, amount);
    }
}
