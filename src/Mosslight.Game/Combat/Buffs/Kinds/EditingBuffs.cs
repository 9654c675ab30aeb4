namespace Mosslight.Game.Combat;

/// <summary>
/// Each stack moves its owner on to the next skill of a list, whose shots replace or join the weapon's.
/// </summary>
public sealed class ModifySkillBuff(BuffContainer container, BuffInfo info) : BaseBuff(container, info)
{
    private const int NoSkill = -1;

    public override void initBuff()
    {
        int step = info.overlayCount;
        if (step < 0 || step >= Row.param1.Length) return;
        switch (Owner?.info.type)
        {
            case AvatarType.PLAYER: Announce(EventIDType.BUFF_MODIFYSKILL, step); break;
            case AvatarType.PET or AvatarType.CALLPET: Announce(EventIDType.PET_BUFF_MODIFYSKILL, step); break;
        }
    }

    private void Announce(int eventId, int step) => GamesManager.eventMgr.Broadcast(
        eventId,
        container.ownerGUID,
        Row.param1[step],
        Row.bufftype == BuffType.ATACKCHANGE,
        step > 0 ? Row.param1[step - 1] : NoSkill);
}

/// <summary>Rewrites one column of rows that belong to its owner. The edit outlasts the buff.</summary>
public abstract class EditingBuff(BuffContainer container, BuffInfo info) : BaseBuff(container, info)
{
    protected const int ById = 0;
    protected const int ByType = 1;

    /// <summary>
    /// Calls <paramref name="edit"/> with each row that a selector finds, the column's code and the new value.
    /// </summary>
    protected void Edit<T>(Func<AvatarInfo, int, IEnumerable<T>> find, Action<T, int, int[]> edit)
    {
        if (Owner is not { } owner || Row is not { param3: [int column, ..], param4: [_, ..] value }) return;
        foreach (var row in Row.param2.SelectMany(selector => find(owner.info, selector)))
        {
            edit(row, column, [.. value]);
        }
    }
}

/// <summary>Edits its owner's main skill, if that is one of those listed.</summary>
public sealed class ModifySkillParamsBuff(BuffContainer container, BuffInfo info) : EditingBuff(container, info)
{
    public override void initBuff() => modifySkillParams();

    public override void modifySkillParams() =>
        Edit<SkillConfig>((owner, id) => owner.skillCon is { } skill && skill.id == id ? [skill] : [], Columns.Set);
}

/// <summary>Edits the trajectories that its owner has now.</summary>
public sealed class ModifyActionParamsBuff(BuffContainer container, BuffInfo info) : EditingBuff(container, info)
{
    public override void initBuff() => modifyActionParams();

    public override void modifyActionParams() => Edit<SkillActionConfig>(Find, Columns.Set);

    private List<SkillActionConfig> Find(AvatarInfo owner, int selector) => Row.param1 switch
    {
        [ById, ..] when owner.getActionById(selector) is { } action => [action],
        [ByType, ..] => owner.getActionsByTpye(selector),
        _ => [],
    };
}

/// <summary>Edits its owner's buffs: those that it has, and each new one just after it has been applied.</summary>
public sealed class ModifyBuffParamsBuff(BuffContainer container, BuffInfo info) : EditingBuff(container, info)
{
    public override void initBuff() => modifyBuffParams();

    public override void modifyBuffParams() =>
        Edit<BuffConfig>((_, selector) => Find(selector).Select(buff => buff.info.buffCon), Columns.Set);

    private List<Buff> Find(int selector) => Row.param1 switch
    {
        [ById, ..] when container.getBuffById(selector) is { isActive: true } buff => [buff],
        [ByType, ..] => container.getBuffsByType(selector),
        _ => [],
    };
}
