namespace Mosslight.Game.Battle;

/// <summary>
/// Plays the effects that belong to avatars. They age, and go when asked to, only while the game runs.
/// </summary>
public sealed class EffectManager : BaseManager
{
    /// <summary>Each owner's effects, oldest first.</summary>
    private readonly Map<string, List<EffectInfo>> _effectMap = new();

    public override void init()
    {
        isUpdateFrame = false;
        GamesManager.eventMgr.RegisterEventListener(EventIDType.AVATARDEAD, avatarDead);
    }

    public override void update(float deltaTime)
    {
        var owners = _effectMap.getValues();
        for (int owner = owners.Count - 1; owner >= 0; owner--)
        {
            Age(owners[owner], deltaTime);
            if (owners[owner].Count == 0) _effectMap.removeByIndex(owner);
        }
    }

    public override void dispose()
    {
        clearEffects();
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.AVATARDEAD, avatarDead);
    }

    /// <summary>Does nothing for an id without a row. Without a parent, the position is in the world.</summary>
    public void addEffect(
        string guid, int effectId, Vector3 localPosition, SceneObject? parent, float angle, float scale)
    {
        if (EffectConfig.Find(effectId) == null) return;
        _effectMap.GetOrAdd(guid, () => []).Add(EffectInfo.Play(guid, effectId, localPosition, parent, angle, scale));
    }

    public void removeEffectByGuid(string guid) => _effectMap.get(guid)?.ForEach(effect => effect.Expire());

    public void removeEffectByEffectId(string guid, int effectId) => Newest(guid, effectId)?.Expire();

    public SceneObject? getEffectObj(string guid, int effectId) => Newest(guid, effectId)?.effectObj.OrNull();

    public void clearEffects() => _effectMap.getKeys().ForEach(removeEffectByGuid);

    /// <summary>The hero may get up again, and then needs its direction marker still.</summary>
    public void avatarDead(object[] args)
    {
        if (args is not [string guid, ..]) return;
        foreach (var effect in _effectMap.get(guid) ?? [])
        {
            if (effect.id != EffectId.DirectionMarker) effect.Expire();
        }
    }

    private EffectInfo? Newest(string guid, int effectId) =>
        _effectMap.get(guid)?.FindLast(effect => effect.id == effectId);

    private static void Age(List<EffectInfo> effects, float milliseconds)
    {
        for (int i = effects.Count - 1; i >= 0; i--)
        {
            var effect = effects[i];
            if (effect.isPerpetual) continue;
            effect.duration -= milliseconds;
            if (effect.duration > 0) continue;
            effect.destroy();
            effects.RemoveAt(i);
        }
    }
}
