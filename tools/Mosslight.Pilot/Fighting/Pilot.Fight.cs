namespace Mosslight.Piloting;

// Playing a run: with the joystick while the fight is on, and with taps whenever a screen asks for something.
public sealed partial class Pilot
{
    /// <summary>Game seconds, far more than any run should take.</summary>
    private const float RunPatience = 1200;

    private const float StickPush = 100;

    private static readonly Vector2 StickHome = new(375, 300);

    private bool isSteering;
    private float stickWobble = 1;

    /// <summary>Starts a chapter without the chapter screen, and waits until the hero can move.</summary>
    public Pilot EnterChapter(int chapterId)
    {
        Modules.Chapter.SendEnterChapter(chapterId, useLocalData: false);
        return Step().AwaitHero();
    }

    /// <summary>Sits through the comic and the loading screen.</summary>
    public Pilot AwaitHero() =>
        FightUntil(() => GamesManager.avatarMgr.mainPlayer is { aiAgent: not null, isCanAttack: true });

    /// <summary>Plays the run to its result screen.</summary>
    public Pilot PlayRun(FightStyle? style = null) => FightUntil(() => IsOpen(PanelType.VICTORY), style);

    /// <summary>Plays until the stage with this index has begun.</summary>
    public Pilot PlayToStage(int index, FightStyle? style = null) =>
        FightUntil(() => Modules.Chapter.StageIndex >= index && !IsOpen(PanelType.STAGESPLASH), style);

    /// <summary>Plays until something holds. It fails when the run ends first, or goes on for ever.</summary>
    public Pilot FightUntil(Func<bool> isDone, FightStyle? style = null, float seconds = RunPatience)
    {
        style ??= FightStyle.Careful;
        var footwork = new Footwork(style);
        var deadline = Time.GetUtcNow().AddSeconds(seconds);
        while (!isDone())
        {
            if (IsOpen(PanelType.VICTORY)) throw Failure("The run has ended.");
            if (Time.GetUtcNow() > deadline) throw Failure($"The run is stuck. {DescribeField()}");
            if (Prompt is { } prompt) Steer(Vector2.Zero).Answer(prompt, style);
            else Steer(SteerableHero is { } hero ? footwork.Choose(hero) : Vector2.Zero);
        }
        return isSteering ? Steer(Vector2.Zero) : this;
    }

    /// <summary>Closes the result screen and whatever follows it, until the hub lies bare.</summary>
    public Pilot ReturnToHub()
    {
        Tap(PanelType.VICTORY, "Close");
        for (int tap = 0; Prompt is { PanelId: not PanelType.GUIDE } prompt; tap++)
        {
            if (tap > MostTaps) throw Failure("The way back to the hub does not end.");
            TapAnything(prompt);
        }
        return WaitFor(PanelType.MAIN);
    }

    /// <summary>Takes the hero down to a share of its health, as no player could.</summary>
    public Pilot HurtHero(float leaving)
    {
        var hero = GamesManager.avatarMgr.mainPlayer ?? throw Failure("There is no hero.");
        int damage = hero.info.Hp - (int)(hero.info.totalHp * leaving);
        hero.onDamage(false, hero.Position, damage, Vector2.Zero, null);
        return Step();
    }

    private Player? SteerableHero =>
        IsOpen(PanelType.ROCKER) && !IsOpen(PanelType.STAGESPLASH) && !GamesManager.isPause
        && GamesManager.avatarMgr.mainPlayer is { isCanAttack: true } hero && hero.IsAlive() ? hero : null;

    /// <summary>Runs one frame with the stick pushed this way, or let go.</summary>
    private Pilot Steer(Vector2 way)
    {
        bool wasSteering = isSteering;
        isSteering = way != Vector2.Zero;
        if (!isSteering) return wasSteering ? Release() : Step();

        // A finger that rests sends nothing, and a hero who was not listening would never hear of it again.
        var push = new InputEvent.PointerMove(StickHome + way * (StickPush + (stickWobble = -stickWobble)));
        return wasSteering ? Send(push) : Send(new InputEvent.PointerDown(StickHome), push);
    }

    /// <summary>Where the hero and every monster stand, and what each is doing.</summary>
    public static string DescribeField()
    {
        var avatars = GamesManager.avatarMgr;
        var monsters = avatars.getMonsterList
            .Select(each => $"{each.info.dataId} at {each.Position} in state {each.AiState}");
        return $"Level {Modules.Chapter.StageData?.copyId}, hero at {avatars.mainPlayer?.Position}, "
            + $"cleared: {GamesManager.sceneMgr.isPassLevel}, paused: {GamesManager.isPause}, "
            + $"monsters: {string.Join("; ", monsters)}.";
    }
}
