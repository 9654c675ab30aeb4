namespace Mosslight.Game.Meta;

/// <summary>What must hold before a guide may start. The parameters are those of the guide's first waiting step.</summary>
public class GuideTriggerBase(int triggerType)
{
    public readonly int triggerType = triggerType;

    /// <summary>Refilled from the step before every check.</summary>
    public readonly List<int> conditions = [];

    public virtual void Init() { }

    public virtual bool CheckCondition() => false;
}

/// <summary>A stage must have been passed: [difficulty, volume, chapter, stage].</summary>
public sealed class LevelUnlockTrigger() : GuideTriggerBase(GuideTriggerTypeType.LEVELUNLOCK)
{
    public override bool CheckCondition() =>
        conditions.Count == 0 || GamesManager.unlockMgr.CheckPassStageCondition([.. conditions]);
}

/// <summary>
/// Some gear must be held thrice over, so that it can be composed, and merging must be open: three alike pieces can
/// drop before it opens, and a guide that set out then would lead the player through a locked page to a button that
/// is not there. It starts once merging opens, as the events' guide waits for its page.
/// </summary>
public sealed class EquipComposeTrigger() : GuideTriggerBase(GuideTriggerTypeType.EQUIPCOMPOSE)
{
    private EquipModule? equipModule;

    public override void Init() => equipModule = GamesManager.moduleMgr.FindModule(ModuleType.EQUIP) as EquipModule;

    public override bool CheckCondition() =>
        GamesManager.unlockMgr.IsUnlock(UnlockIdType.EQUIP_COMPOSE, false) && equipModule?.GetCanComposeEquipGuids().Count > 0;
}

/// <summary>The bag must hold items: (item, least count, unused) three by three.</summary>
public sealed class CheckBagPropTrigger() : GuideTriggerBase(GuideTriggerTypeType.CHECKBAGPROP)
{
    private const int Stride = 3;

    private BagModule? bagModule;

    public override void Init() => bagModule = GamesManager.moduleMgr.FindModule(ModuleType.BAG) as BagModule;

    public override bool CheckCondition()
    {
        for (int i = 0; i + 1 < conditions.Count; i += Stride)
        {
            if (bagModule?.GetItem(conditions[i]) is not { } held || held.value < conditions[i + 1]) return false;
        }
        return true;
    }
}
