namespace Mosslight.Game.Combat;

/// <summary>Starts every attack of a battle, and runs the casts until they end.</summary>
public sealed class SkillManager : BaseManager
{
    private List<SkillBase> _skills = [];

    public override void init()
    {
        isUpdateFrame = false;
        _skills = [];
    }

    public override void update(float deltaTime)
    {
        // From the end: a cast may start another, which then waits for the next frame.
        for (int i = _skills.Count - 1; i >= 0; i--)
        {
            var skill = _skills[i];
            if (skill.info is { isActive: true })
            {
                skill.onUpdate(deltaTime);
                continue;
            }
            _skills.RemoveAt(i);
            skill.dispose();
        }
    }

    /// <summary>
    /// Starts a cast. Without a target, as from a trap, it aims at its own start point, and only while the room is
    /// fought: once the last foe has fallen such a cast has nobody it could be meant for, so a cleared room's traps
    /// fall silent and the hero walks out to the door unharmed.
    /// </summary>
    /// <param name="actions">The trajectories to release. The cast keeps the list, and clears it when it ends.</param>
    /// <param name="initPosAvatar">Where they start: the caster, or the owner of the buff that launches them.</param>
    /// <param name="noAtGuid">An avatar that they pass through; empty for none.</param>
    /// <param name="buffConfig">The buff that launches the skill; null for an ordinary cast.</param>
    public void useSkill(
        string attackGUID,
        string targetGUID,
        SkillConfig? skillCfg,
        List<SkillActionConfig> actions,
        AvatarBase? initPosAvatar,
        string noAtGuid,
        BuffConfig? buffConfig)
    {
        if (skillCfg == null || !initPosAvatar.Exists()) return;
        if (targetGUID.Length == 0 && GamesManager.sceneMgr.isPassLevel) return;
        var cast = new SkillInfo(skillCfg, attackGUID, targetGUID) { actions = actions, noAtGuid = noAtGuid };
        if (StartPoint(cast.skillCon.shootpoint, initPosAvatar) is not { } start)
        {
            Log.warn("确认施法者挂点配置");
            cast.destroy();
            return;
        }

        cast.attackPos = start;
        cast.targetPos = cast.skillTarAvtar?.Object.Position ?? start;
        cast.durTimeToDestory = cast.skillCon.continueTime;
        if (buffConfig == null || buffConfig.param4.At(0) == 1)
        {
            foreach (var buff in GamesManager.buffMgr.getBuffs(attackGUID))
            {
                if (buff.Is(BuffType.BULLETBUFF)) cast.bulletBuffCon.Add(RowCopies<BuffConfig>.Shared.Take(buff.info.buffCon));
            }
        }

        var runner = ObjectPoolManager.Instance.Get<SkillBase>();
        runner.reset(cast);
        _skills.Add(runner);
    }

    /// <summary>Teaches an avatar a choice of the skill pick.</summary>
    public void addNewSkill(string guid, int poolId)
    {
        if (SkillPoolConfig.Find(poolId) is not { buffId: > 0 } choice) return;
        GamesManager.buffMgr.addBuff(guid, choice.buffId, guid, true);
        Combatants.Find(guid)?.info.AddLearnedBuffByBuffId(choice.buffId);
    }

    public void clearSkills()
    {
        foreach (var skill in _skills) skill.info?.unActive();
    }

    public SkillBase? getSkillBaseBySkillId(int skillId) => _skills.Find(skill => skill.info?.skillCon.id == skillId);

    /// <summary>Null when the skill leaves from a bone that the avatar lacks.</summary>
    private static Vector3? StartPoint(int shootpoint, AvatarBase from) => shootpoint switch
    {
        ShootpointType.COORDINATE => from.Object.Position,
        ShootpointType.CHESTBONE => from.skillPoint.OrNull()?.Position,
        ShootpointType.SCREEN => ScreenFoot() with { Y = from.Object.Position.Y },
        _ => Vector3.Zero,
    };

    private static Vector3 ScreenFoot() =>
        Camera.Main?.ViewportToWorld(new Vector3(Viewport.Width / 2, 0, Viewport.Height / 2)) ?? Vector3.Zero;
}
