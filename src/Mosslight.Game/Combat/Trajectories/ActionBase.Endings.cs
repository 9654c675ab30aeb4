/*
 * Turns a trajectory's row into what happens on a hit, at the end of its life and at intervals on
 * its way. Hits and the checks of time and distance all lead to donAction, which picks the row's
 * hit or end outcome, and Conclude carries it out: fly on, stop, spawn, become another trajectory
 * or summon monsters. The end outcome runs once, guarded by _actionEnd, while hits may conclude
 * repeatedly.
 */
using static Mosslight.Config.SkillActionEndtypeType;

namespace Mosslight.Game.Combat;

// How a trajectory ends, and what it starts on its way and at its end.
public abstract partial class ActionBase
{
    private const float LeastSummonRange = 0.5f;
    private const int FacingCamera = 180;

    /// <summary>What <see cref="donAction"/> answers to.</summary>
    public enum actionDo
    {
        NONE,
        DOHIT,
        DOEND,
    }

    /// <summary>Does what the row says for a hit on an avatar, or for the end of life.</summary>
    public void donAction(actionDo type, AvatarBase? avatar)
    {
        if (type == actionDo.DOHIT)
        {
            Conclude(Row.onhittype, Row.onhitparam, avatar);
        }
        else if (type == actionDo.DOEND && !_actionEnd)
        {
            // Time and distance can both run out, and stay so on later frames; the flag is set
            // first so that the outcome cannot run twice.
            _actionEnd = true;
            Conclude(Row.endtype, Row.endparam, avatar);
        }
    }

    public void actionLifeEndByTime()
    {
        if (info.durTimeToDestory <= 0) donAction(actionDo.DOEND, null);
    }

    public void actionLifeEndByMoveDis()
    {
        // Measured in a straight line from the start point, not along the path flown.
        if (EndsByDistance && Vector3.Distance(info.attackPos, Object.Position) >= moveEndTarDis)
            donAction(actionDo.DOEND, null);
    }

    /// <summary>Spawns the row's <c>activeaction</c> at its interval.</summary>
    public void activeActions(float deltaTime)
    {
        if (!updateActiveAction) return;
        activeActionTime -= deltaTime;
        if (activeActionTime > 0) return;
        activeActionTime = Row.space;
        // A failed spawn clears the flag, which stops the interval and keeps the warning from
        // repeating.
        updateActiveAction = TrySpawn(Row.activeaction, info.noAtGuid);
        if (!updateActiveAction) Log.warn("间隔激活轨迹失败，检查配置表激活轨迹actionID");
    }

    /// <summary>Becomes the trajectory of another row, aimed afresh.</summary>
    public void changeCurAction(int[] param)
    {
        if (param.At(0) <= 0) return;
        if (SkillActionConfig.Find(param[0]) is not { } row)
        {
            Log.warn("请检查配置表，变更轨迹actionID");
            return;
        }
        // A WHIRL row needs the caster, any other the target; if that avatar is gone, the
        // trajectory ends instead of changing.
        string aimedAt = row.coordinate == SkillActionCoordinateType.WHIRL ? info.attackGUID : info.targetGUID;
        if (Combatants.Find(aimedAt) == null)
        {
            info.unActive();
            return;
        }
        var next = info.actionCreateActionInfo(Object, row);
        next.setAngle(next.attackAngle);
        styleBase.changeAction(next, Object);
    }

    private void Conclude(int outcome, int[] param, AvatarBase? hit)
    {
        // A trajectory that flies on spares the avatar it just hit. Only one guid is held, so the
        // next hit replaces it.
        if (outcome is NONE or NONENEWSHOOT && hit.Exists()) info.noAtGuid = hit.info.guid;
        if (outcome is DEAD or DEADNEWSHOOT or SUMMONMONSTER)
        {
            info.unActive();
            if (CarriesCaster) styleBase.Runner?.resetDestoryTime();
        }

        switch (outcome)
        {
            case DEADNEWSHOOT or NONENEWSHOOT:
                // Nobody is spared, so the new trajectories may strike the avatar that was just
                // hit.
                if (!TrySpawn(param, spared: "")) Log.warn("请检查配置表，结束轨迹产生的新轨迹actionID");
                break;
            case TURN:
                changeCurAction(param);
                break;
            case SUMMONMONSTER:
                Summon(monsterId: param.At(0), count: param.At(1), range: param.At(2));
                break;
        }
    }

    /// <summary>Starts trajectories from here; false at the first id without a row.</summary>
    private bool TrySpawn(int[] ids, string spared)
    {
        // Those started before a missing row stay in flight: if 99 has no row, [5, 99, 7] starts 5
        // and never reaches 7. An empty list counts as success.
        foreach (int id in ids)
        {
            if (SkillActionConfig.Find(id) is not { } row) return false;
            var child = info.actionCreateActionInfo(Object, row);
            child.noAtGuid = spared;
            Chain(child);
            child.LetGoOfChildRow();
            child.Dismiss();
        }
        return true;
    }

    private void Chain(ActionInfo next) => GamesManager.skillActionMgr.createAction(next, styleBase.Runner);

    /// <summary>Summons only where the hero can get, or the stage could never be cleared.</summary>
    private void Summon(int monsterId, int count, int range)
    {
        if (GamesManager.avatarMgr.mainPlayer.OrNull() is not { } hero) return;
        for (int i = 0; i < count; i++)
        {
            var point = Utils.randomPos(hero.navAgent, Object.Position.Flat, range, LeastSummonRange, 1, 360);
            if (!Utils.canMove(hero.navAgent, point))
                point = Utils.raycastPosition(hero.Object.Position, point, 0, hero.navAreaMask);
            GamesManager.sceneMgr.createDivide(monsterId, point, FacingCamera);
        }
    }
}
