namespace Mosslight.Game.Combat;

/// <summary>
/// Makes, behind a stage's splash, the pooled bodies of its monsters' trajectories and the effects that those leave,
/// which the fight would otherwise make in its first seconds. Made then, they are collected into the older generations
/// with the rest of the load, and no collection in the fight has to carry them on.
/// </summary>
public static class PoolWarmup
{
    /// <summary>
    /// Volleys of each monster counted as in the air at once: a shot lives some seconds, and a monster casts every
    /// second or two.
    /// </summary>
    private const int Volleys = 4;

    /// <summary>
    /// The most idle instances made for one pool, however crowded the stage: about what the busiest fight that the game
    /// is built for keeps in the air of one body.
    /// </summary>
    public const int MostIdle = 256;

    /// <summary>Fills the pools for these monsters, one id for each monster that the stage holds.</summary>
    public static void Stock(IEnumerable<int> monsterIds)
    {
        // Each pool wants a volley's shots, a few volleys over, for each monster that releases them.
        Dictionary<string, (int Count, bool IsRelease)> wanted = [];
        void Want(int effectId, int count, bool isRelease)
        {
            if (count <= 0 || EffectConfig.Find(effectId) is not { res: not "" } effect) return;
            var (had, wasRelease) = wanted.GetValueOrDefault(effect.res);
            wanted[effect.res] = (Math.Min(MostIdle, had + count), wasRelease || isRelease);
        }
        foreach (var (id, monsters) in monsterIds.CountBy(id => id))
        {
            if (MonsterConfig.Find(id) is not { } monster || AioptionConfig.Find(monster.aiId) is not { } mind) continue;
            foreach (var (action, shots) in SkillsOf(mind).SelectMany(ActionsOf).SelectMany(Spawned))
            {
                int count = monsters * Volleys * shots;
                Want(action.modeltxt, count, isRelease: true);
                Want(action.alarmresource, count, isRelease: true);
                Want(action.hiteffect, count, isRelease: false);
                if (EffectConfig.Find(action.modeltxt) is { } body) Want(body.effectid, count, isRelease: false);
            }
        }
        foreach (var (res, (count, isRelease)) in wanted)
        {
            ObjectPoolManager.Instance.Stock(ResPath.GetEffectPath(), res, count, isRelease);
        }
    }

    /// <summary>The skills that a mind's attack cycle may release, through its random and distance steps.</summary>
    private static IEnumerable<SkillConfig> SkillsOf(AioptionConfig mind)
    {
        HashSet<int> seen = [];
        var steps = new Stack<int>(mind.eventid);
        while (steps.TryPop(out int id))
        {
            if (!seen.Add(id) || AieventConfig.Find(id) is not { } step) continue;
            int[] next = step.type switch
            {
                AieventType.RANDOMEVENT => [step.param1, step.param2, step.param3, step.param4],
                AieventType.LOCKDISTANCE => [step.param2, step.param3, step.param4],
                _ => [],
            };
            foreach (int each in next) steps.Push(each);
            if (step.type == AieventType.RELEASESKILL && SkillConfig.Find(step.param1) is { } skill) yield return skill;
        }
    }

    /// <summary>
    /// A skill's trajectories, each with the shots of one volley. Those that take the look of the caster's weapon are
    /// left out.
    /// </summary>
    private static IEnumerable<(SkillActionConfig, int)> ActionsOf(SkillConfig skill) =>
        skill.actionId.Select(SkillActionConfig.Find).OfType<SkillActionConfig>()
            .Where(action => action.replacementWeaponSkill != 1).Select(action => (action, ShotsOf(action)));

    /// <summary>The trajectory, and those that it becomes as it ends.</summary>
    private static IEnumerable<(SkillActionConfig, int)> Spawned((SkillActionConfig Action, int Shots) shot)
    {
        yield return shot;
        if (shot.Action.endtype != SkillActionEndtypeType.DEADNEWSHOOT) yield break;
        foreach (int id in shot.Action.endparam)
        {
            if (SkillActionConfig.Find(id) is { } piece && piece.id != shot.Action.id)
            {
                yield return (piece, shot.Shots * ShotsOf(piece));
            }
        }
    }

    private static int ShotsOf(SkillActionConfig action) => action.actiontype switch
    {
        SkillActionType.FANSHOOT or SkillActionType.FANPARAS when action.param6.At(0) > 0 =>
            action.param5.At(0) / action.param6.At(0) + 1,
        SkillActionType.BLAZEAWAY => action.param5.Length,
        _ => 1,
    };
}
