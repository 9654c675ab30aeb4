namespace Mosslight.Game.Combat;

/// <summary>
/// The one door to everybody's buffs. For an avatar that has none, queries give null and the rest does nothing.
/// </summary>
public sealed class BuffManager : BaseManager
{
    private readonly Map<string, BuffContainer> _buffMap = new();
    private ChapterModule? _cModule;

    public override void init()
    {
        isUpdateFrame = false;
        _cModule = Modules.Chapter;
        GamesManager.eventMgr.RegisterEventListener(EventIDType.AVATARDEAD, avatarDead);
    }

    public override void dispose() => GamesManager.eventMgr.UnregisterEventListener(EventIDType.AVATARDEAD, avatarDead);

    public override void update(float deltaTime)
    {
        for (int i = _buffMap.length - 1; i >= 0; i--)
        {
            var container = _buffMap.getV(i)!;
            if (container.isActive && container.owner.Exists()) container.update(deltaTime);
            else _buffMap.removeByIndex(i)!.destroy();
        }
    }

    /// <param name="aguid">Who caused it; the owner itself when empty.</param>
    /// <param name="record">Whether, on the hero, it counts for the run's report.</param>
    public void addBuff(string guid, int buffId, string? aguid, bool record)
    {
        if (BuffConfig.Find(buffId) is not { } row || GamesManager.avatarMgr.getAvatar(guid) is not { } avatar) return;
        if (Refuses(avatar, row)) return;

        ContainerFor(guid, avatar).addBuff(buffId, string.IsNullOrEmpty(aguid) ? guid : aguid);
        if (record && avatar == GamesManager.avatarMgr.mainPlayer) _cModule?.addHadBuffs(buffId);
    }

    public void addBuff(string guid, IEnumerable<int>? buffIds, string? aguid)
    {
        foreach (int id in buffIds ?? []) addBuff(guid, id, aguid, true);
    }

    /// <summary>The same for the ids of a row, as each hit of a bullet buff gives them.</summary>
    public void addBuff(string guid, int[]? buffIds, string? aguid)
    {
        foreach (int id in buffIds ?? []) addBuff(guid, id, aguid, true);
    }

    /// <summary>Takes off one stack.</summary>
    public void removeBuffById(string guid, int buffId) => _buffMap.get(guid)?.removeBuffById(buffId);

    /// <summary>All of the avatar's buffs go at the next sweep.</summary>
    public void removeBuffByGUID(string guid) => _buffMap.get(guid)?.unActive();

    /// <summary>Everybody's buffs go at the next sweep.</summary>
    public void clearBuffs() => _buffMap.getValues().ForEach(container => container.unActive());

    /// <summary>Also finds one that has ended and awaits the sweep.</summary>
    public Buff? getBuffById(string guid, int buffId) => _buffMap.get(guid)?.getBuffById(buffId);

    /// <summary>The newest of a <see cref="BuffType"/>.</summary>
    public Buff? getBuffByType(string guid, int type) => _buffMap.get(guid)?.getBuffByType(type);

    /// <summary>All of an avatar's buffs, newest first, without a list; empty for an avatar without any.</summary>
    public Buff[] getBuffs(string guid) => _buffMap.get(guid)?.NewestFirst ?? [];

    /// <summary>A new list, newest first.</summary>
    public List<Buff>? getBuffsByType(string guid, int type) => _buffMap.get(guid)?.getBuffsByType(type);

    /// <summary>A new list of buff ids with their stack counts, newest first.</summary>
    public List<CPair>? getBuffIdsByGUID(string guid) => _buffMap.get(guid)?.getBuffIds();

    /// <summary>Fires the avatar's triggers of a <see cref="SkillTriggerType"/>.</summary>
    public void checkTrigger(string guid, int type) => _buffMap.get(guid)?.checkTrigger(type);

    /// <summary>Counts down the buffs whose <see cref="BuffHottypeType"/> is the first argument.</summary>
    public void updateParam(string guid, params object[] arg) => _buffMap.get(guid)?.updateParam(arg);

    /// <summary>Informs the triggers whose <see cref="SkillTriggerType"/> is the first argument.</summary>
    public void updateTriggerParam(string guid, params object[] arg) => _buffMap.get(guid)?.updateTriggerParam(arg);

    /// <summary>A hero who can still come back keeps what was learned.</summary>
    public void avatarDead(object[] args)
    {
        if (args is not [string guid, ..]) return;
        bool mayRelive = GamesManager.avatarMgr.mainPlayer?.info is { reliveNum: > 0 } hero && hero.guid == guid;
        if (!mayRelive) removeBuffByGUID(guid);
    }

    /// <summary>Invincibility keeps harmful buffs away, and suspends those that are already there.</summary>
    internal static bool Refuses(AvatarBase avatar, BuffConfig row) =>
        avatar.info.isInvincible && row.isbuff == BoolType.ISTRUE;

    /// <summary>A container that awaits the sweep would take the new buff with it, so it is swept now.</summary>
    private BuffContainer ContainerFor(string guid, AvatarBase avatar)
    {
        var held = _buffMap.get(guid);
        if (held is { isActive: true } && held.owner == avatar) return held;

        held?.destroy();
        var fresh = new BuffContainer(guid, avatar);
        _buffMap.put(guid, fresh);
        return fresh;
    }
}
