namespace Mosslight.Dev;

/// <summary>How busy a <see cref="Fight"/> is.</summary>
internal sealed record FightSize(string Name, int Monsters, int Trajectories, int Skills, int Pets)
{
    /// <summary>The busiest fight that the game should meet.</summary>
    public static readonly FightSize Heavy = new("Heavy fight", Monsters: 40, Trajectories: 300, Skills: 10, Pets: 2);

    /// <summary>A room of an isle halfway through a run.</summary>
    public static readonly FightSize Ordinary = new("Ordinary fight", Monsters: 8, Trajectories: 40, Skills: 3, Pets: 1);

    public override string ToString() =>
        $"{Name} ({Monsters} monsters, {Trajectories} trajectories, {Pets} pets, {Skills} skills)";
}

/// <summary>
/// A fight of the game's own rows, played by the game's code: monsters of the first isle, each with its own mind, a
/// hail of their trajectories, pets, and a hero who shoots with picked skills. Nobody dies, and a monster that does is
/// replaced, so that every frame is as busy as the last.
/// </summary>
internal sealed class Fight : IDisposable
{
    private const int RingShots = 8;
    private const int Unhurt = 1_000_000, CallEvery = 90, WarmFrames = 600;

    /// <summary>The Monster rows of the first isle that fight by themselves: biters, spitters, bats and burrowers.</summary>
    private static readonly int[] Kinds =
    [
        Ids.Monster.RedCap, Ids.Monster.Spitter, Ids.Monster.Bat, Ids.Monster.Slime, Ids.Monster.Beetle, Ids.Monster.Mole,
        Ids.Monster.Toad,
    ];

    /// <summary>More shots, and more that each shot does.</summary>
    private static readonly int[] Picks =
    [
        Ids.SkillPool.TwinSpark, Ids.SkillPool.SparkFan, Ids.SkillPool.SideSparks, Ids.SkillPool.RearSpark,
        Ids.SkillPool.Pierce, Ids.SkillPool.Rebound, Ids.SkillPool.EmberTouch, Ids.SkillPool.FrostTouch,
        Ids.SkillPool.StormTouch, Ids.SkillPool.QuickHands,
    ];

    private static readonly int[] PetRows = [Ids.Pet.FoxKit, Ids.Pet.Owlet];

    private readonly Arena arena;
    private readonly FightSize size;
    private int spawned, nextCall;

    private Fight(Arena arena, FightSize size) => (this.arena, this.size) = (arena, size);

    public Pilot Game => arena.Game;

    /// <summary>Monsters and trajectories that are live now.</summary>
    public (int Monsters, int Trajectories) Census =>
        (GamesManager.avatarMgr.getMonsterList.Count, GamesManager.skillActionMgr.Trajectories.Count());

    public static Fight Open(FightSize size)
    {
        var arena = Arena.Open(new ArenaOptions
        {
            Weapon = Ids.Equip.EmberStaff,
            Pets = PetRows[..size.Pets],
            MonsterHp = 50_000,
            MonsterAttack = 1,
            WithHud = true,
            Attributes = { [AttributeType.HP_MAX] = Unhurt },
        });
        var fight = new Fight(arena, size);
        foreach (int pick in Picks[..size.Skills]) GamesManager.skillMgr.addNewSkill(arena.Hero.info.guid, pick);
        fight.Fill();

        // As a stage's load ends, behind its splash. The hail is the bench's own, so the bench tells of it.
        ScenesManager.SettleLoad(
            Enumerable.Range(0, size.Monsters).Select(n => Kinds[n % Kinds.Length]),
            (SkillConfig.Get(Ids.Skill.SpitRing), size.Trajectories / RingShots));
        return fight;
    }

    /// <summary>
    /// Plays on until the crowd and the hail are full, and for twenty seconds: the runtime compiles code afresh, and
    /// better, for about that long after it first runs.
    /// </summary>
    /// <param name="step">Plays a frame, by default <see cref="Step"/>.</param>
    public Fight Warm(Action? step = null)
    {
        for (int i = 0; i < WarmFrames || Census.Trajectories < size.Trajectories && i < 2 * WarmFrames; i++)
        {
            Fill();
            (step ?? Step)();
        }
        return this;
    }

    /// <summary>One frame of the game.</summary>
    public void Step() => arena.Game.Step();

    /// <summary>Tops the crowd and the hail up, outside the measured frames.</summary>
    public void Fill()
    {
        arena.Hero.info.Hp = Unhurt;
        var monsters = arena.Monsters;

        // Those called take a while to be born, and are not counted until then.
        int missing = World.Clock.Frame < nextCall ? 0 : size.Monsters - monsters.Count;
        if (missing > 0) nextCall = World.Clock.Frame + CallEvery;
        for (; missing > 0; missing--)
        {
            int n = spawned++;
            GamesManager.sceneMgr.generatorMonster(
                [Arena.Point(Kinds[n % Kinds.Length], 1 + n % 8 * 1.15f, 8.5f + n / 8 % 5 * 1.6f)], false);
        }
        // A few volleys a frame, each released at once, as a ring of the monster's own rows.
        int missingShots = size.Trajectories - Census.Trajectories;
        var ready = monsters.Where(monster => monster.aiAgent != null && monster.AiState != AIStateType.MONSTERBORN);
        var ring = SkillConfig.Get(Ids.Skill.SpitRing);
        foreach (var caster in ready.Take(Math.Clamp(missingShots / RingShots, 0, 4)))
        {
            var volley = new SkillInfo(ring, caster.info.guid, arena.Hero.info.guid)
            {
                actions = [.. ring.actionId.Select(SkillActionConfig.Get)],
                attackPos = caster.Position,
                targetPos = arena.Hero.Position,
            };
            GamesManager.skillActionMgr.createActionStyle(volley, isAlarm: false, null);

            // Its shots took what they need; it gives back its copy of the row, as a cast does when it ends.
            volley.destroy();
        }
    }

    public void Dispose() => arena.Dispose();
}
