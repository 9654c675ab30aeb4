namespace Mosslight.Game.Combat;

/// <summary>
/// Makes, behind a stage's splash, what the fight to come would otherwise make in its first seconds and keep: the
/// pooled bodies of the trajectories of its monsters, of the hero and of the pets, each with the component that will
/// move it, the effects that those show as they are cast and leave as they end, the warning lines, the marks that the
/// hero's hits leave on monsters, the numbers that rise from them, the monsters' births and bars, the records of
/// the trajectories in the air, the styles of their volleys and the copies of the buffs' rows that the hero's shots
/// carry. Made then, they are collected into the older generations with the rest of the load, and
/// no collection in the fight has to carry them on.
/// </summary>
public static class PoolWarmup
{
    /// <summary>
    /// Volleys of each caster counted as in the air at once: a shot lives some seconds, and a caster casts every second
    /// or two.
    /// </summary>
    private const int Volleys = 4;

    /// <summary>
    /// The most idle instances made for one pool, however crowded the stage: the busiest fight that the game is built
    /// for keeps some 300 of one body in the air, and those just released rest a moment before they serve again.
    /// </summary>
    public const int MostIdle = 512;

    /// <summary>Fills the pools for these monsters, one id for each monster that the stage holds, and for the hero.</summary>
    /// <param name="hero">Null when the stage has none yet.</param>
    /// <param name="hail">Volleys of a skill in the air at once besides, that no monster of the stage casts.</param>
    public static void Stock(IEnumerable<int> monsterIds, AvatarBase? hero, (SkillConfig Skill, int Volleys)? hail = null)
    {
        var wants = new Wants();
        if (hail is var (skill, volleys))
        {
            foreach (var action in ActionsOf(skill)) wants.Shots(action, volleys);
        }
        int crowd = 0;
        foreach (var (id, monsters) in monsterIds.CountBy(id => id))
        {
            if (MonsterConfig.Find(id) is not { } monster) continue;
            crowd += monsters;
            if (ModelConfig.Find(monster.modelid) is { } model)
            {
                foreach (int effect in (int[])[model.birtheffect, model.repelEffect, model.InjuredEffect])
                {
                    wants.Effect(effect, monsters, isRelease: false);
                }
            }
            if (AioptionConfig.Find(monster.aiId) is not { } mind) continue;
            foreach (var cast in SkillsOf(mind)) wants.Casts(cast, monsters, monsters * Volleys);
        }
        wants.Template(Overhead.Folder, HealthInfo.Template, crowd + 1, isRelease: false);
        if (hero != null) StockHero(wants, hero, crowd);
        wants.Make();
        ActionBase.MakeRests();
    }

    /// <summary>The hero's shots as they fly now, the buffs that dress them, and what those leave on the crowd.</summary>
    private static void StockHero(Wants wants, AvatarBase hero, int crowd)
    {
        var weapon = hero.info.weaponSkillCon is { } skill ? SkillActionConfig.Find(skill.actionId.At(0)) : null;
        var shots = hero.info.actions.Select(action => action.replacementWeaponSkill == 1 && weapon != null ? weapon : action)
            .Select(action => (action, ShotsOf(action))).ToList();
        int inAir = Volleys * shots.Sum(shot => shot.Item2);
        foreach (var shot in shots) wants.Shots(shot, Volleys);
        if (hero.info.weaponSkillCon is { } weaponSkill) wants.Effect(weaponSkill.castEffect, 1, isRelease: false);

        // A number rises over each monster that those shots hurt, and over one that a burn or a chill wears down; each
        // hops for a moment and rests another before it serves again.
        wants.Template(Overhead.Folder, HudHelper.Template, inAir + 2 * crowd, isRelease: false);

        // The pets shoot with their weapons as the hero does.
        var pets = GamesManager.avatarMgr.getPets().Select(pet => pet.info.weaponSkillCon).OfType<SkillConfig>().ToList();
        foreach (var petSkill in pets) wants.Casts(petSkill, 1, Volleys);

        // Those shots pierce and bounce, so that each may hurt several monsters, and each blow shows its mark where it
        // lands and its shot's end where it stops: besides one for each shot, one more of each for each monster.
        var ours = shots.Select(shot => shot.action).Concat(pets.SelectMany(ActionsOf).Select(shot => shot.Item1)).ToList();
        foreach (int mark in ours.Select(action => action.hiteffect).Distinct())
        {
            wants.Effect(mark, crowd, isRelease: false);
        }
        var bodies = ours.Select(action => EffectConfig.Find(action.modeltxt)).OfType<EffectConfig>();
        foreach (int end in bodies.Select(body => body.effectid).Distinct())
        {
            wants.Effect(end, crowd, isRelease: false, Wants.Ends);
        }

        // Each cast and each of its shots in the air carries a copy of every buff that dresses them, and so does each
        // flight on from a pierce or a bounce: one more for each monster, as above.
        var dressing = GamesManager.buffMgr.getBuffsByType(hero.info.guid, BuffType.BULLETBUFF) ?? [];
        foreach (var buff in dressing.Select(each => each.info.buffCon))
        {
            wants.Copies(buff, Volleys + inAir + crowd);
            foreach (int effect in buff.param1) wants.Effect(effect, inAir, isRelease: false);
            foreach (int id in buff.param2)
            {
                if (BuffConfig.Find(id) is not { } mark) continue;
                wants.Effect(mark.effectID, crowd, isRelease: false);
                if (mark.bufftype == BuffType.SKOOTSKILL && SkillConfig.Find(mark.param3.At(0)) is { } launched)
                {
                    foreach (var action in ActionsOf(launched)) wants.Shots(action, crowd);
                }
            }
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

    private static int ShotsOf(SkillActionConfig action) => action.actiontype switch
    {
        SkillActionType.FANSHOOT or SkillActionType.FANPARAS when action.param6.At(0) > 0 =>
            action.param5.At(0) / action.param6.At(0) + 1,
        SkillActionType.BLAZEAWAY => action.param5.Length,
        _ => 1,
    };

    /// <summary>What a stage wants made, added up over its casters before anything is made.</summary>
    private sealed class Wants
    {
        private readonly Dictionary<(string Folder, string Res), (int Count, bool IsRelease, Action<SceneObject>? Dress)>
            templates = [];
        private readonly Dictionary<SkillActionConfig, int> copies = [];
        private readonly Dictionary<BuffConfig, int> buffCopies = [];

        /// <summary>The volleys of each kind of trajectory, each a style of its kind.</summary>
        private readonly Dictionary<int, int> styleKinds = [];

        /// <summary>The records of the trajectories and of their volleys.</summary>
        private int trajectories, styles;

        /// <summary>What a skill shows as it is cast, and its trajectories.</summary>
        /// <param name="casters">Those who cast it, each with one cast and one warning at a time.</param>
        public void Casts(SkillConfig skill, int casters, int volleys)
        {
            Effect(skill.castEffect, casters, isRelease: false);
            foreach (var (action, shots) in ActionsOf(skill))
            {
                Shots((action, shots), volleys);

                // The red line that warns of a straight shot.
                if (skill.alarmreTime > 0 && action.actiontype == SkillActionType.SHOOT)
                {
                    Template(ResPath.GetEffectPath(), AlarmForwardAction.StripEffect, casters * shots, isRelease: false);
                }
            }
        }

        /// <summary>A trajectory's volleys, and those of the pieces that it becomes as it ends.</summary>
        /// <param name="isPiece">Whether the trajectory is itself such a piece, whose own pieces are not followed.</param>
        public void Shots((SkillActionConfig Action, int Shots) shot, int volleys, bool isPiece = false)
        {
            int count = volleys * shot.Shots;
            if (count <= 0) return;
            (trajectories, styles) = (trajectories + count, styles + volleys);
            var action = shot.Action;
            copies[action] = Math.Min(MostIdle, copies.GetValueOrDefault(action) + count);
            styleKinds[action.actiontype] = Math.Min(MostIdle, styleKinds.GetValueOrDefault(action.actiontype) + volleys);
            Effect(action.modeltxt, count, isRelease: true, body => Fly(body, action.actiontype, isAlarm: false));
            Effect(action.alarmresource, count, isRelease: true, body => Fly(body, action.actiontype, isAlarm: true));
            Effect(action.hiteffect, count, isRelease: false);
            if (EffectConfig.Find(action.modeltxt) is { } body) Effect(body.effectid, count, isRelease: false, Ends);
            if (isPiece || action.endtype != SkillActionEndtypeType.DEADNEWSHOOT) return;
            foreach (int id in action.endparam)
            {
                if (SkillActionConfig.Find(id) is { } piece && piece.id != action.id)
                {
                    Shots((piece, ShotsOf(piece)), count, isPiece: true);
                }
            }
        }

        /// <summary>Copies of a buff's row that may be out at once.</summary>
        public void Copies(BuffConfig buff, int count) =>
            buffCopies[buff] = Math.Min(MostIdle, buffCopies.GetValueOrDefault(buff) + count);

        /// <param name="dress">As in <see cref="ObjectPoolManager.Stock"/>; the first wish for a template decides.</param>
        public void Effect(int effectId, int count, bool isRelease, Action<SceneObject>? dress = null)
        {
            if (EffectConfig.Find(effectId) is { res: not "" } effect)
            {
                Template(ResPath.GetEffectPath(), effect.res, count, isRelease, dress);
            }
        }

        public void Template(string folder, string res, int count, bool isRelease, Action<SceneObject>? dress = null)
        {
            if (count <= 0) return;
            var (had, wasRelease, dressed) = templates.GetValueOrDefault((folder, res));
            templates[(folder, res)] = (Math.Min(MostIdle, had + count), wasRelease || isRelease, dressed ?? dress);
        }

        public void Make()
        {
            foreach (var ((folder, res), (count, isRelease, dress)) in templates)
            {
                ObjectPoolManager.Instance.Stock(folder, res, count, isRelease, dress);
            }
            RowCopies<SkillActionConfig>.Shared.Stock(copies);
            RowCopies<BuffConfig>.Shared.Stock(buffCopies);
            foreach (var (kind, volleys) in styleKinds) ActionFactory.Stock(kind, volleys);
            ActionInfo.Stock(trajectories);
            ActionStyleInfo.Stock(styles);
        }

        /// <summary>What puts back the effect that a trajectory leaves where it ends, as its first showing would add.</summary>
        public static void Ends(SceneObject end) => end.GetOrAddComponent<SquibEffect>();

        /// <summary>The component that moves a trajectory, added to its body as its first flight would add it.</summary>
        private static void Fly(SceneObject body, int kind, bool isAlarm)
        {
            if (body.Get<ActionBase>() == null) ActionFactory.AddAction(body, kind, isAlarm);
        }
    }
}
