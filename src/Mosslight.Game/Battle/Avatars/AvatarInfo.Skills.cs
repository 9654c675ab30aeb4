namespace Mosslight.Game.Battle;

// The main skill and the trajectories that it fires. All rows here are the avatar's own copies, which buffs may edit.
public partial class AvatarInfo
{
    /// <summary>At most one of each id.</summary>
    public List<SkillActionConfig> actions = [];

    public SkillConfig? skillCon;
    public int weaponSkillId;

    /// <summary>
    /// The table's row of the weapon's skill, without the edits made to <see cref="skillCon"/>: for reading only, as it
    /// is read in every frame of a cast.
    /// </summary>
    public SkillConfig? weaponSkillCon => SkillConfig.Find(weaponSkillId);

    public void addAction(int id)
    {
        if (getActionById(id) == null && SkillActionConfig.getInfo(id) is { } action) actions.Add(action);
    }

    public void removeAction(int id)
    {
        if (getActionById(id) is { } action) actions.Remove(action);
    }

    public SkillActionConfig? getActionById(int actionId)
    {
        foreach (var action in actions)
        {
            if (action.id == actionId) return action;
        }
        return null;
    }

    public List<SkillActionConfig> getActionsByTpye(int actionType) =>
        actions.FindAll(action => action.actiontype == actionType);

    /// <summary>
    /// Fires another skill's trajectories, beside the main skill's or in their place. The main skill stays.
    /// </summary>
    public void changeSkillId(int skillId, bool replaceSkill, IEnumerable<int> removeActions)
    {
        if (skillId == skillCon?.id) return;
        if (replaceSkill && skillCon != null)
        {
            RemoveActionsOf(skillCon.id);
            skillCon = SkillConfig.getInfo(skillCon.id);
        }
        AddActionsOf(skillId);
        foreach (int id in removeActions) removeAction(id);
    }

    /// <summary>Answers a buff's [owner, skill, whether it replaces, the skill of its previous stack].</summary>
    internal void OnSkillModified(object[] args)
    {
        if (args is [string owner, int skillId, bool replace, int previous, ..] && owner == guid)
        {
            changeSkillId(skillId, replace, ActionsOf(previous));
        }
    }

    /// <summary>Makes a skill the main one, if it exists.</summary>
    protected void TakeWeaponSkill(int skillId, bool withActions = true)
    {
        if (SkillConfig.getInfo(skillId) is not { } skill) return;
        if (withActions) AddActionsOf(skillId);
        skillCon = skill;
        weaponSkillId = skillId;
    }

    protected void RemoveActionsOf(int skillId) => Array.ForEach(ActionsOf(skillId), removeAction);

    private void AddActionsOf(int skillId) => Array.ForEach(ActionsOf(skillId), addAction);

    private static int[] ActionsOf(int skillId) => SkillConfig.Find(skillId)?.actionId ?? [];
}
