namespace Mosslight.Game.Tests;

/// <summary>
/// The hero, who holds fire, and three dummies: "near" 6 ahead, "far" 9 ahead, and "side" 2 ahead and 2 to the right.
/// </summary>
internal sealed class ShootingRange : IDisposable
{
    private readonly Dictionary<string, string> names = [];
    private int buffs;

    public ShootingRange()
    {
        Arena = Arena.Open(new() { HeroShoots = false, MonsterHp = 100_000 });
        Origin = Hero.Position;
        names[Hero.info.guid] = "hero";
        (Near, Far, Side) = (Dummy("near", 0, 6), Dummy("far", 0, 9), Dummy("side", 2, 2));
        Game.Wait(0.5f);
        GamesManager.eventMgr.RegisterEventListener(EventIDType.AVATARDAMAGE, args =>
        {
            if (args is [DamageInfo { IsSkillHit: true } hit]) Hits.Add(hit.Copy());
        });
    }

    public Arena Arena { get; }
    public Pilot Game => Arena.Game;
    public Player Hero => Arena.Hero;
    public Vector3 Origin { get; }
    public Monster Near { get; }
    public Monster Far { get; }
    public Monster Side { get; }
    public List<DamageInfo> Hits { get; } = [];

    /// <summary>Who has been hit, in order.</summary>
    public string Victims => string.Join(' ', Hits.Select(hit => names[hit.targetGUID]));

    /// <summary>Releases at once, from the caster's feet.</summary>
    public static SkillConfig Instant() =>
        new() { id = 990001, continueTime = 5000, shootpoint = ShootpointType.COORDINATE, replacementWeaponSkill = 1 };

    /// <summary>A straight shot at 10 units a second, which ends at its first hit.</summary>
    public static SkillActionConfig Shot(Action<SkillActionConfig>? change = null)
    {
        var row = new SkillActionConfig
        {
            id = 990001,
            actiontype = SkillActionType.SHOOT,
            actionclass = SkillActionClassType.SHOOT,
            modeltxt = Ids.Effect.EmberBody,
            coordinate = SkillActionCoordinateType.TARGET,
            param1 = [10, 10],
            param3 = [30, 30],
            endtimetype = SkillActionEndtimetypeType.SETTIME,
            endtimetypeparam = 3000,
            iswall = SkillActionObstacleType.ACTIONDISAPPEAR,
            onhittype = SkillActionOnhittypeType.DEAD,
            endtype = SkillActionEndtypeType.DEAD,
            castertype = SkillActionCastertypeType.CASTER,
            damageparam = 1000,
        };
        change?.Invoke(row);
        return row;
    }

    /// <summary>The hero shoots at the near dummy. Without a delay, the trajectory is there on return.</summary>
    public void Fire(SkillActionConfig row)
    {
        Arena.Cast(Hero, Near, Instant(), row);
        GamesManager.skillMgr.update(1);
        Step(1);
    }

    /// <summary>Fixed steps of the trajectories alone, without contacts.</summary>
    public void Step(int steps)
    {
        for (int i = 0; i < steps; i++) GamesManager.skillActionMgr.fixedUpdate(20);
    }

    /// <summary>Plays until nothing flies, and nothing has followed from what did.</summary>
    public void PlayOut()
    {
        int quietFrames = 0;
        Game.WaitUntil(() => (quietFrames = Arena.Trajectories.Count == 0 ? quietFrames + 1 : 0) > 3);
    }

    public void Give(
        AvatarBase owner, int buffType, int[] param1, int[]? param2 = null, int[]? param3 = null, int stacks = 1)
    {
        int id = 990001 + buffs++;
        BuffConfig.Install(new BuffConfig
        {
            id = id,
            bufftype = buffType,
            hottype = BuffHottypeType.LASTING,
            superposeparam = stacks,
            param1 = param1,
            param2 = param2 ?? [],
            param3 = param3 ?? [],
        });
        for (int i = 0; i < stacks; i++) GamesManager.buffMgr.addBuff(owner.info.guid, id, owner.info.guid, false);
    }

    public void Dispose() => Arena.Dispose();

    private Monster Dummy(string name, float right, float ahead)
    {
        var dummy = Arena.SpawnDummy(Origin.X + right, Origin.Z + ahead);
        names[dummy.info.guid] = name;
        return dummy;
    }
}
