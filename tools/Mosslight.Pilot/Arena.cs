namespace Mosslight.Piloting;

/// <summary>
/// A fight without an account: the pilot's game with a hero in a stage, ready to be given monsters. On the proving
/// ground the floor runs from 0 to 10.2 in x and to 17 in z, the hero stands at (5.1, 2.5), and x 3 to 7 is clear.
/// </summary>
public sealed partial class Arena : IDisposable
{
    /// <summary>A Monster row with the stage's strength that hurts by touch, and neither moves nor casts.</summary>
    public const int Dummy = 990001;

    private const int FirstStage = 990001;

    private readonly ArenaOptions options;

    private Arena(Pilot game, ArenaOptions options) => (Game, this.options) = (game, options);

    public Pilot Game { get; }

    public Player Hero => GamesManager.avatarMgr.mainPlayer ?? throw Game.Failure("There is no hero.");

    /// <summary>Starts the game, and plays until the hero has been born.</summary>
    public static Arena Open(ArenaOptions? options = null)
    {
        options ??= new ArenaOptions();
        var game = Pilot.OnEmptyStage(options.Pilot with { Files = WithEditedLevel(options) });
        try
        {
            return new Arena(game, options).Enter();
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>A point for a level's waves.</summary>
    public static MonsterPointInfo Point(int monsterId, float x, float z, int wave = 1, int delay = 0) => new()
    {
        id = monsterId,
        wave = wave,
        delay = delay,
        oriented = 180,
        triggerAreadId = 1,
        movePoints = [new Vector3(x, 0, z)],
    };

    /// <summary>An ambush across the whole floor, one unit deep.</summary>
    public static TriggerAreaInfo Ambush(float z, params MonsterPointInfo[] monsters) => new()
    {
        type = TriggerAreaType.MONSTER,
        pos0 = new Vector3(-1, 0, z),
        pos1 = new Vector3(12, 0, z),
        pos2 = new Vector3(12, 0, z + 1),
        pos3 = new Vector3(-1, 0, z + 1),
        monsters = monsters,
    };

    public void Dispose() => Game.Dispose();

    private static MemoryFiles WithEditedLevel(ArenaOptions options)
    {
        string path = ResPath.GetLevelPath($"{options.Level}");
        byte[] file = options.Pilot.Files.Read(path) ?? throw new PilotException($"There is no {path}.");
        var level = LevelInfo.FromFile(file);
        options.EditLevel?.Invoke(level);
        if (!options.CanBeCleared) level.triggerArea = [.. level.triggerArea, Ambush(z: -100, Point(Dummy, 0, 0))];
        return new MemoryFiles(options.Pilot.Files).With(path, level.ToFile());
    }

    private Arena Enter()
    {
        InstallRows();
        options.Prepare?.Invoke();
        GiveAttributes();
        BeginRun();

        GamesManager.uiMgr.OpenUI(PanelType.ROCKER);
        if (options.WithHud) GamesManager.uiMgr.OpenUI(PanelType.FIGHT);
        GamesManager.sceneMgr.enterLevel(AskForParty);
        Game.WaitUntil(() => GamesManager.avatarMgr.mainPlayer is { aiAgent: not null, isCanAttack: true });
        Hero.aiAgent!.isRunAI = options.HeroShoots;
        Game.Step(2);
        return this;
    }

    /// <summary>The next boot reads the tables afresh, which takes these away again.</summary>
    private void InstallRows()
    {
        StageConfig.Install(Enumerable.Range(0, options.Stages).Select(index => new StageConfig
        {
            id = FirstStage + index,
            index = index + 1,
            hp = options.MonsterHp,
            attack = options.MonsterAttack,
        }));
        MonsterConfig.Install(new MonsterConfig
        {
            id = Dummy,
            modelid = Ids.Model.RedCap,
            type = AvatarType.MONSTER,
            type2 = MonsterType.GROUND_NEAR,
            economy = 1000,
            touchDamage = BoolType.ISTRUE,
            damageparam = 1000,
        });
    }

    private void GiveAttributes()
    {
        var own = Modules.Player.Attribute;
        own.refresh(AttributeType.HP_MAX, 1000);
        own.refresh(AttributeType.ATTACK, 100);
        own.refresh(AttributeType.MOVE_SPEED, 4500);

        // Even a chance of 0 comes up once in 1001 rolls.
        own.refresh(AttributeType.CRIT_PR, -1);
        own.refresh(AttributeType.DODGE_PR, -1);
        foreach (var (attribute, value) in options.Attributes) own.refresh(attribute, value);
    }

    private void BeginRun()
    {
        var run = new CCurrChapterData { chapterId = Ids.Stagechapter.Mossgrove, buffs = [.. options.Buffs] };
        for (int index = 0; index < options.Stages; index++)
        {
            List<CPair> rewards = [.. options.Rewards.Select(reward => new CPair(reward.Item, reward.Count))];
            run.stageList.Add(new() { stageId = FirstStage + index, copyId = options.Level, rewards = rewards });
        }
        Modules.Chapter.CurChapterData = run;
    }

    private void AskForParty()
    {
        byte[] file = World.Resources.LoadBytes(ResPath.GetLevelPath($"{options.Level}"))!;
        var entrance = LevelInfo.FromFile(file).bornPointData;

        // The newest request is built first, and pets need their owner.
        foreach (var (slot, petId) in options.Pets.Index())
        {
            var record = new CPetData { petId = petId, level = 1, posi = slot + 1 };
            GamesManager.avatarMgr.insertPetHandler(record, record.posi);
        }
        GamesManager.avatarMgr.insertPlayerHandler(
            RoleConfig.Rows.First().Id, entrance.pos, entrance.oriented, options.Weapon, [.. options.Buffs]);
        GamesManager.dropMgr.initCurStageDropItems();
    }
}
