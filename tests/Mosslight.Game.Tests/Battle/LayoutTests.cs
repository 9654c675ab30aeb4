namespace Mosslight.Game.Tests;

/// <summary>
/// Every layout of every isle and difficulty, played by a hero who stands and only shoots: where he enters, against
/// the near wall behind that, and in front of the door. The camera follows his depth alone, so these are the views of
/// the floor from its two ends. He stands too beside every piece of cover that stops sight, where a player shelters.
/// What each play showed.
/// </summary>
public sealed class LayoutPlays
{
    private const float Frame = 1 / 30f, Patience = 120;

    /// <summary>The nearest to a wall that a walker's middle comes, and a little more.</summary>
    private const float AtTheWall = 0.4f;

    /// <summary>The nearest to the far wall, where walkers keep half a row more, gate and all.</summary>
    private const float AtTheGate = 0.9f;

    /// <summary>Half the height of the door's number.</summary>
    private const float NumberHalf = 0.35f;

    /// <summary>The fight screen's bars and tags along the top, which a foe must stay below.</summary>
    private static readonly string[] TopBars =
        ["Quit", "Exp", "Exp/Badge", "Purse", "Coin", "HP", "HP/Skull", "wave", "waveTime"];

    /// <summary>Higher than this, a foe has left the floor for a while and is nowhere to be seen.</summary>
    private const float Aloft = 50;

    /// <summary>The screen's foot. The joystick has no place of its own there: it lies under the finger.</summary>
    private const float Footing = 0;

    public enum Place { Start, NearWall, Door, BesideCover }

    /// <summary>Where the hero was put, and for <see cref="Place.BesideCover"/>, on which cell.</summary>
    public sealed record Play(int Level, Place Place, Vector3? Spot = null)
    {
        public float LongestEmpty { get; set; }
        public bool Cleared { get; set; }

        /// <summary>How far from where he was meant to stand the hero stood.</summary>
        public float Astray { get; set; }

        /// <summary>The longest time that the hero aimed, on end, at a foe that cover hid from him.</summary>
        public float LongestCovered { get; set; }
        public string Covered { get; set; } = "";

        /// <summary>How far the highest foe's bar, shot or warning reached into a bar along the top above it.</summary>
        public float UnderTop { get; set; } = float.MinValue;
        public string High { get; set; } = "";

        /// <summary>How far the lowest foe, shot or warning went below the screen's foot.</summary>
        public float UnderFoot { get; set; } = float.MinValue;
        public string Low { get; set; } = "";

        /// <summary>How far the door's number reached into a bar along the top, seen as the room opens.</summary>
        public float DoorUnder { get; set; }
    }

    public IReadOnlyList<Play> Plays { get; } = [.. LayoutTests.Layouts().SelectMany(PlaysOf)];

    /// <summary>The three views of the floor, and a stand on every cell beside cover, where a player takes shelter.</summary>
    private static IEnumerable<Play> PlaysOf(int level)
    {
        foreach (var place in (Place[])[Place.Start, Place.NearWall, Place.Door]) yield return Run(level, place, null);
        foreach (var spot in BesideCover(level)) yield return Run(level, Place.BesideCover, spot);
    }

    /// <summary>
    /// The middle of every floor cell beside cover that stops sight. Low cover, which only walkers go round, hides no
    /// foe, so a floor with none of the other kind needs no more plays.
    /// </summary>
    private static List<Vector3> BesideCover(int level)
    {
        using var arena = Arena.Open(LayoutTests.Standing(level));
        var ground = World.Find<NavGround>()!;
        bool Covered(Vector3 point) => ground.Obstacles.Any(block => block.Contains(new Vector2(point.X, point.Z)));
        bool Open(Vector3 point) => ground.Floor.Contains(new Vector2(point.X, point.Z)) && !Covered(point)
            && !ground.Water.Any(pool => pool.Contains(new Vector2(point.X, point.Z)));
        bool HidesBehind(Vector3 middle, Vector3 next) => Covered(next)
            && Triggers.LineCast(middle with { Y = 0.5f }, next with { Y = 0.5f }, 1 << LayerType.OBSTACLE) != null;
        List<Vector3> cells = [];
        for (int row = 0; row < ground.Floor.Height; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                var middle = new Vector3((column + 0.5f) * CellWidth, 0, row + 0.5f);
                bool beside = Open(middle) && Sides.Any(step =>
                    HidesBehind(middle, middle + new Vector3(step.X * CellWidth, 0, step.Y)));
                if (beside) cells.Add(middle);
            }
        }
        return cells;
    }

    private const int Columns = 11;
    private const float CellWidth = 10.2f / Columns;

    private static readonly Vector2[] Sides = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    private static Play Run(int level, Place place, Vector3? spot)
    {
        using var arena = Arena.Open(LayoutTests.Standing(level) with { WithHud = true });
        var play = new Play(level, place, spot);
        var hero = arena.Hero;
        var door = World.Find<DoorControl>()!.Object;
        var aim = place switch
        {
            Place.NearWall => hero.Position with { Z = AtTheWall },
            Place.Door => door.Position with { Z = door.Position.Z - AtTheGate },
            Place.BesideCover => spot!.Value,
            _ => hero.Position,
        };
        if (place != Place.Start)
        {
            hero.resetPosition(aim);
            arena.Game.Step();
            play.Astray = Vector3.Distance(hero.Position, aim);
        }
        var bars = TopBars.Select(bar => arena.Game.Find(PanelType.FIGHT, bar).Require<UiRect>().Bounds).ToList();
        var number = door.Find("level")!;
        play.DoorUnder = Under(Dot(Seen(number.Position + Vector3.UnitY * NumberHalf)));

        float empty = 0, covered = 0, time = 0;
        Dictionary<ActionBase, float> distances = [];
        for (; !GamesManager.sceneMgr.isPassLevel && time < Patience; time += Frame)
        {
            arena.Game.Step();
            empty = GamesManager.avatarMgr.monsterNum == 0 ? empty + Frame : 0;
            play.LongestEmpty = Math.Max(play.LongestEmpty, empty);

            var target = hero.info.attackTarget.OrNull();
            bool hidden = target.IsAlive() && target!.isCanAttack && !AvatarManager.IsOpenTo(target, hero);
            covered = hidden ? covered + Frame : 0;
            if (covered > play.LongestCovered)
            {
                play.LongestCovered = covered;
                play.Covered = $"{Name(target!)} at {Cell(target!.Position)}";
            }

            foreach (var monster in GamesManager.avatarMgr.getMonsterList)
            {
                if (monster.Position.Y > Aloft) continue;
                var bar = GamesManager.healthMgr.FindHealthInfo(monster.info.guid)?.Shown;
                var seen = Seen(monster.Position);
                var shown = bar is { Active: true, Rect: { } rect } ? rect.Bounds : Dot(seen);
                See(Name(monster), monster.Position, shown, seen.Y);
            }
            foreach (var shot in GamesManager.skillActionMgr.Trajectories)
            {
                if (shot.info.attackType == AvatarType.PLAYER || shot.info.attackType == AvatarType.PET) continue;
                float away = Vector3.Distance(shot.Object.Position, hero.Position);
                bool coming = !distances.TryGetValue(shot, out float before) || away <= before;
                distances[shot] = away;
                if (!coming) continue;
                var at = Seen(shot.Object.Position);
                See(shot.info.isAlarm ? "a warning" : "a shot", shot.Object.Position, Dot(at), at.Y);
            }
        }
        play.Cleared = GamesManager.sceneMgr.isPassLevel;
        return play;

        void See(string what, Vector3 where, Rect shown, float foot)
        {
            if (Under(shown) is var under && under > play.UnderTop)
            {
                (play.UnderTop, play.High) = (under, $"{what} at {Cell(where)}");
            }
            if (Footing - foot > play.UnderFoot) (play.UnderFoot, play.Low) = (Footing - foot, $"{what} at {Cell(where)}");
        }

        // How far a thing's top reaches above the foot of the lowest bar over it; below zero, it is clear of them.
        float Under(Rect shown) => bars
            .Where(bar => shown.X <= bar.Max.X && shown.Max.X >= bar.X)
            .Select(bar => shown.Max.Y - bar.Y)
            .DefaultIfEmpty(float.MinValue)
            .Max();
    }

    private static Vector3 Seen(Vector3 point) => Camera.Main!.WorldToViewport(point);

    private static Rect Dot(Vector3 seen) => new(seen.X, seen.Y, 0, 0);

    private static string Name(AvatarBase avatar) => $"monster {avatar.info.dataId}";

    /// <summary>Where on the map, in its columns and in rows from the front.</summary>
    internal static string Cell(Vector3 point) => $"({point.X / CellWidth:0.0}, {point.Z:0.0})";
}

public sealed class LayoutTests(LayoutPlays plays) : IClassFixture<LayoutPlays>
{
    /// <summary>Longer than this on one foe behind cover, and the hero is seen to shoot at nothing.</summary>
    private const float Moment = 1;

    [Fact]
    public void No_layout_leaves_a_hero_who_stands_with_nothing_to_fight_and_the_door_shut() =>
        Holds(plays.Plays.Where(play => play.LongestEmpty > 3 || !play.Cleared).Select(play =>
            $"level {play.Level}, {play.Place}: nothing to fight for {play.LongestEmpty:0.0} s, cleared: {play.Cleared}"));

    /// <summary>
    /// Where he enters, and on every cell beside cover, where a player stops to shelter: a foe that keeps its distance
    /// behind a stone would hold his aim there for as long as it stays.
    /// </summary>
    [Fact]
    public void Where_he_enters_or_shelters_the_hero_never_aims_long_at_a_foe_that_cover_hides() =>
        Holds(plays.Plays.Where(play => play.Place is LayoutPlays.Place.Start or LayoutPlays.Place.BesideCover
                && play.LongestCovered > Moment)
            .Select(play => $"level {play.Level}, {Where(play)}: aimed {play.LongestCovered:0.0} s at {play.Covered} "
                + "behind cover"));

    private static string Where(LayoutPlays.Play play) =>
        play.Spot is { } spot ? $"standing at {LayoutPlays.Cell(spot)}" : $"{play.Place}";

    /// <summary>
    /// From either end of the floor, as the camera follows him there: what stands nearest the far wall while he stands
    /// against the near one, and what lies at the near wall while he stands at the door.
    /// </summary>
    [Fact]
    public void Wherever_the_hero_stands_every_foe_its_shots_and_warnings_stay_in_view_and_below_the_top_bars()
    {
        Holds(plays.Plays.Where(play => play.Place != LayoutPlays.Place.BesideCover && play.Astray > 0.3f).Select(play =>
            $"level {play.Level}: the hero was put {play.Place} and stood {play.Astray:0.0} away"));
        Holds(plays.Plays.Where(play => play.UnderTop > 0 || play.UnderFoot > 0).Select(play =>
            $"level {play.Level}, {play.Place}: {play.High} reaches {play.UnderTop:0} into the top bars, "
            + $"{play.Low} {play.UnderFoot:0} below the screen"));
    }

    [Fact]
    public void Wherever_the_hero_stands_the_doors_number_is_below_the_top_bars() =>
        Holds(plays.Plays.Where(play => play.DoorUnder > 0).Select(play =>
            $"level {play.Level}, {play.Place}: the door's number is {play.DoorUnder:0} under the bars"));

    /// <summary>
    /// A run resumed after its room was passed starts the hero at the room's resting place: outside the door's area, or
    /// it would take him on into the next room before the player has touched the stick, and a step below it, out of the
    /// door's light, where he does not look to stand in a door that fails to take him.
    /// </summary>
    [Fact]
    public void A_run_resumed_after_a_room_starts_the_hero_a_step_before_its_doors_area()
    {
        var levels = LayoutTests.Layouts();
        using var game = Pilot.OnEmptyStage();
        Holds(levels.Select(level => (level, info: LevelInfo.FromFile(World.Resources.Files.Read(
                ResPath.GetLevelPath($"{level}"))!)))
            .Select(each => (each.level, rest: each.info.endPointData.pos,
                door: each.info.triggerArea.Single(area => area.type == TriggerAreaType.DOOR)))
            .Where(each => each.rest.X >= each.door.pos0.X && each.rest.X <= each.door.pos2.X
                && each.rest.Z > each.door.pos0.Z - 1 && each.rest.Z <= each.door.pos1.Z)
            .Select(each => $"level {each.level}: the resting place {LayoutPlays.Cell(each.rest)} is in the door's "
                + "area or its light"));
    }

    /// <summary>
    /// As the room opens the player looks for what is in it. A shot is seen on its way, and a dash by the line that
    /// warns of it, but a foe born so near that its body reaches the hero before he has had the time to find it and
    /// step away hurts him unseen.
    /// </summary>
    [Fact]
    public void No_foe_reaches_a_hero_who_stands_where_he_enters_before_he_has_seen_it_coming() =>
        Holds(LayoutTests.Layouts().Select(FirstTouch).OfType<string>());

    /// <summary>
    /// The time that a player needs, from his birth in a room, to see a foe coming and move out of its way: the curtain
    /// between stages lifts in a little over half a second, and he finds his feet in the rest.
    /// </summary>
    private const float Seeing = 2.5f;

    /// <summary>The milliseconds of warning in which a player who sees it steps out of a dash's way.</summary>
    private const int Warned = 800;

    /// <summary>Who touched or bit the hero, who neither moves nor shoots, in his first seconds in the room, and when.</summary>
    private static string? FirstTouch(int level)
    {
        using var arena = Arena.Open(Standing(level) with { HeroShoots = false });
        string guid = arena.Hero.info.guid;
        string? touch = null;
        float time = 0;
        void Hurt(object[] args)
        {
            if (touch != null || args is not [DamageInfo hit] || hit.targetGUID != guid) return;
            bool body = hit.skillId == 0 || (hit.actionDamageType == SkillActionDamagetypeType.NEAR
                && SkillConfig.Find(hit.skillId) is not { alarmreTime: >= Warned });
            if (body) touch = $"level {level}: monster {hit.attackId} reached the hero {time:0.0} s after he came in";
        }
        GamesManager.eventMgr.RegisterEventListener(EventIDType.AVATARDAMAGE, Hurt);
        try
        {
            for (; time < Seeing && touch == null; time += 1 / 30f) arena.Game.Step();
        }
        finally
        {
            GamesManager.eventMgr.UnregisterEventListener(EventIDType.AVATARDAMAGE, Hurt);
        }
        return touch;
    }

    /// <summary>Each fault whole, one to a line.</summary>
    private static void Holds(IEnumerable<string> faults)
    {
        var all = faults.ToList();
        Assert.True(all.Count == 0, string.Join('\n', all));
    }

    /// <summary>A hero who can take anything, against foes that fall to a few shots.</summary>
    internal static ArenaOptions Standing(int level) => new()
    {
        Level = level,
        CanBeCleared = true,
        MonsterHp = 200,
        MonsterAttack = 1,
        Attributes = new() { [AttributeType.HP_MAX] = 1_000_000 },
    };

    /// <summary>The layouts that the chapters' stages draw from.</summary>
    internal static List<int> Layouts()
    {
        using var game = Pilot.OnEmptyStage();
        return [.. StagerandomConfig.Rows.SelectMany(pool => pool.planID).Distinct().Order()];
    }
}
