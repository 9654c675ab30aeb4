namespace Mosslight.Game.Combat;

/// <summary>The buffs of one avatar, one for each id, and the rules by which they stack.</summary>
public sealed class BuffContainer(string ownerGUID, AvatarBase owner) : BaseData
{
    private readonly AvatarBase _owner = owner;
    private readonly Map<int, Buff> _buffMap = new();

    /// <summary>
    /// The ids that are being applied, with what was asked of them meanwhile. Applying a buff can add or remove the
    /// same one, and that has to wait until it is in place and counted.
    /// </summary>
    private readonly Map<int, List<Action>> applying = new();

    /// <summary>Lists that <see cref="modifyBuffParams"/> is done with.</summary>
    private readonly Stack<List<Buff>> spareTold = new();

    /// <summary>Lists of <see cref="applying"/> that are done with, for the next buff applied.</summary>
    private readonly Stack<List<Action>> spareWaits = new();

    /// <summary>Replaced on each change, so that a walk is not upset by the buffs that it sets off.</summary>
    private Buff[] newestFirst = [];

    public string ownerGUID { get; } = ownerGUID;

    /// <summary>It may have been disposed since.</summary>
    public AvatarBase owner => _owner;

    /// <summary>Begins the buff, or stacks it on the one of its id that is held: only a new one needs a record.</summary>
    /// <param name="aguid">The avatar that caused it.</param>
    public void addBuff(int id, string aguid)
    {
        if (applying.get(id) is { } waiting)
        {
            waiting.Add(() => addBuff(id, aguid));
            return;
        }
        applying.put(id, spareWaits.TryPop(out var fresh) ? fresh : []);
        List<Action> postponed;
        try
        {
            if (_buffMap.get(id) is { HasEnded: false } held) Stack(held);
            else Begin(new BuffInfo(id, aguid));
        }
        finally
        {
            postponed = applying.remove(id)!;
        }
        foreach (var request in postponed) request();
        postponed.Clear();
        spareWaits.Push(postponed);
    }

    public void removeBuffById(int buffId)
    {
        if (applying.get(buffId) is { } waiting) waiting.Add(() => removeBuffById(buffId));
        else if (_buffMap.get(buffId) is { isActive: true } buff)
        {
            bool stacks = buff.info.buffCon.superpose is Stacking.SEPARATE or Stacking.REAPPLY;
            if (!stacks || --buff.info.overlayCount <= 0) buff.removeBuff();
        }
    }

    public Buff? getBuffById(int buffId) => _buffMap.get(buffId);

    public Buff? getBuffByType(int type)
    {
        foreach (var buff in newestFirst)
        {
            if (buff.Is(type)) return buff;
        }
        return null;
    }

    public List<Buff> getBuffsByType(int type)
    {
        List<Buff> found = [];
        foreach (var buff in newestFirst)
        {
            if (buff.Is(type)) found.Add(buff);
        }
        return found;
    }

    /// <summary>The buffs, newest first, as they stand now: a change replaces the array, and never alters it.</summary>
    public Buff[] NewestFirst => newestFirst;

    public List<CPair> getBuffIds() =>
        [.. newestFirst.Where(buff => buff.isActive)
            .Select(buff => new CPair(buff.info.buffId, buff.info.overlayCount))];

    // Static lambdas, with what they need beside them: news comes with every hit, and makes no garbage here.
    public void checkTrigger(int type) => Tell(static (buff, kind) => buff.checkTrigger(kind), type);

    public void updateParam(object[] arg) => Tell(static (buff, given) => buff.updateParam(given), arg);

    public void updateTriggerParam(object[] arg) => Tell(static (buff, given) => buff.updateTriggerParam(given), arg);

    /// <summary>Those of the type are found first, then told, with a list of its own for a change that it sets off.</summary>
    public void modifyBuffParams(int type)
    {
        var told = spareTold.TryPop(out var spare) ? spare : [];
        foreach (var buff in newestFirst)
        {
            if (buff.Is(type)) told.Add(buff);
        }
        foreach (var buff in told) buff.modifyBuffParams();
        told.Clear();
        spareTold.Push(told);
    }

    public void resetRotationBuff(Buff buff)
    {
        rotationBuff(BuffType.BALLS, buff);
        rotationBuff(BuffType.SWORDS, buff);
    }

    /// <summary>
    /// Spreads a type's orbiters when one has come or gone. They fly in opposite pairs, so half a turn is enough.
    /// </summary>
    public void rotationBuff(int type, Buff buff)
    {
        if (buff.info.buffCon.bufftype != type) return;
        var orbiters = Array.FindAll(newestFirst, each => each.info.buffCon.bufftype == type);
        int span = orbiters.Length == 3 ? 360 : 180;
        for (int i = 0; i < orbiters.Length; i++) orbiters[i].angle = span / orbiters.Length * i;
    }

    public void update(float deltaTime)
    {
        foreach (var buff in newestFirst)
        {
            if (buff.isActive) buff.update(deltaTime);
            else if (_buffMap.containsValue(buff)) Sweep(buff);
        }
        if (_buffMap.length == 0) unActive();
    }

    public override void destroy()
    {
        base.destroy();
        foreach (var buff in newestFirst) buff.destroy();
        _buffMap.clear();
        newestFirst = [];
    }

    private void Begin(BuffInfo info)
    {
        if (_buffMap.get(info.buffId) is { } ended) Sweep(ended);
        var buff = new Buff(this, info);
        info.overlayCount = 1;
        _buffMap.put(info.buffId, buff);
        newestFirst = [buff, .. newestFirst];
        resetRotationBuff(buff);
        modifyBuffParams(BuffType.EDITBUFFPARAM);
    }

    private static void Stack(Buff held)
    {
        var row = held.info.buffCon;
        if (row.superpose == Stacking.REFRESH) held.resetBuff();
        if (row.superpose is not (Stacking.SEPARATE or Stacking.REAPPLY)) return;

        if (held.info.overlayCount < row.superposeparam) held.overlayBuff(isAdd: row.superpose == Stacking.SEPARATE);
        held.info.overlayCount++;
    }

    private void Sweep(Buff buff)
    {
        _buffMap.remove(buff.info.buffId);
        newestFirst = Array.FindAll(newestFirst, each => each != buff);
        resetRotationBuff(buff);
        buff.destroy();
    }

    private void Tell<T>(Action<Buff, T> news, T about)
    {
        foreach (var buff in newestFirst)
        {
            if (isActive && buff.isActive) news(buff, about);
        }
    }
}
