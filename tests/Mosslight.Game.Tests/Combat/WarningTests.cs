namespace Mosslight.Game.Tests;

/// <summary>The red ground that a blast draws before it goes off shows the whole of where it hurts, and no more.</summary>
public sealed class WarningTests
{
    /// <summary>Whatever the look of the mark, a hero a little inside its edge is hit and one a little outside is not.</summary>
    [Theory]
    [InlineData(Ids.Skill.Eruption, -0.05f, "hero")]
    [InlineData(Ids.Skill.Eruption, 0.05f, "")]
    [InlineData(Ids.Skill.Lob, -0.05f, "hero")]
    [InlineData(Ids.Skill.Lob, 0.05f, "")]
    public void A_blast_hurts_the_hero_only_within_its_mark(int skill, float beyondTheEdge, string victims)
    {
        using var range = new ShootingRange();
        range.Arena.Cast(range.Near, range.Hero, skill);
        range.Game.WaitUntil(() => MarkOf(range.Arena.Trajectories) != null);
        var (at, radius) = MarkOf(range.Arena.Trajectories)!.Value;

        range.Hero.resetPosition(at + new Vector3(radius + beyondTheEdge, 0, 0));
        range.Game.Wait(2.5f);
        Assert.Equal(victims, range.Victims);
    }

    // A mark that keeps to the floor leaves its trajectory's object for the same parent.
    private static (Vector3 At, float Radius)? MarkOf(List<ActionBase> trajectories) =>
        trajectories.SelectMany(shot => shot.Object.Parent?.GetAllBelow<WorldSprite>() ?? [])
            .Where(area => area.Object.Name == "Area")
            .Select(area => ((Vector3, float)?)(area.Object.Position with { Y = 0 }, area.Size.X / 2))
            .FirstOrDefault();
}

/// <summary>A sweep strikes only where its half-disc last showed, and soon after it showed there.</summary>
public sealed class SweepWarningTests
{
    private const int Wyrm = 2390;

    /// <summary>Half the hero's body, and the lash's own breadth.</summary>
    private const float Reach = 0.6f;

    /// <summary>Longer than this between the mark and its blow, and a player has forgotten where it was.</summary>
    private const float LongestWait = 0.6f;

    /// <param name="x">Where the hero starts, beside the wyrm, which stands 3 beyond it.</param>
    /// <param name="steer">The way the hero walks, in degrees on the stick, for so many seconds.</param>
    [Theory]
    [InlineData(0, 0, 0, true)] // stands inside
    [InlineData(0, 90, 0.6f, false)]
    [InlineData(0, -90, 0.6f, false)]
    [InlineData(0, 45, 0.8f, false)]
    [InlineData(0, 180, 0.6f, false)]
    [InlineData(0, 90, 0.25f, false)]
    [InlineData(1.5f, 0, 0, true)] // stands to one side, inside
    [InlineData(0, 180, 0.1f, false)] // steps just beyond its reach
    public void Each_lash_lands_inside_the_last_half_disc_shown_and_soon_after(
        float x, float steer, float walking, bool isStruck)
    {
        using var arena = Arena.Open(new() { HeroShoots = false, MonsterAttack = 1 });
        var hero = arena.Hero;
        hero.resetPosition(new Vector3(5.1f + x, 0, 6));
        var wyrm = arena.Spawn(Wyrm, 5.1f, 9);
        arena.Game.WaitUntil(() => wyrm.AiState != AIStateType.MONSTERBORN);
        wyrm.aiAgent!.isRunAI = false;
        var stick = Utils.Heading(steer);
        arena.Cast(wyrm, hero, Ids.Skill.Sweep);
        var faults = Watch(arena, wyrm, 3, frame => frame * Pilot.FrameSeconds < walking ? stick : null, out int lashes);
        Assert.Empty(faults);
        if (isStruck) Assert.NotEqual(0, lashes);
    }

    /// <summary>The wyrm's own mind closes in and sweeps, furious, while the hero circles it.</summary>
    [Fact]
    public void A_wyrm_that_closes_in_and_sweeps_on_its_own_strikes_only_where_it_warned()
    {
        const int Row = 990390;
        using var arena = Arena.Open(new()
        {
            HeroShoots = false,
            MonsterAttack = 1,
            Prepare = () =>
            {
                var row = MonsterConfig.getInfo(Wyrm)!;
                (row.id, row.aiId) = (Row, Row);
                MonsterConfig.Install(row);
                AioptionConfig.Install(new AioptionConfig
                {
                    Id = Row,
                    time = 1,
                    eventid = [Wyrm, CloseIn, SweepIfNear, Rest],
                });
            },
        });
        var hero = arena.Hero;
        hero.resetPosition(new Vector3(5.1f, 0, 5));
        var wyrm = arena.Spawn(Row, 5.1f, 11);
        int lashes = 0;
        var faults = Watch(arena, wyrm, 12, frame =>
        {
            var round = (wyrm.Position - hero.Position).Flat;
            return frame % 120 < 60 ? new Vector3(round.Z, 0, -round.X) : new Vector3(-round.Z, 0, round.X);
        }, out lashes);
        Assert.Empty(faults);
        Assert.NotEqual(0, lashes);
    }

    private const int CloseIn = 11, SweepIfNear = 173, Rest = 1;

    /// <summary>Plays, steering as told each frame, and tells each lash that struck the hero outside its warning.</summary>
    private static List<string> Watch(
        Arena arena, Monster wyrm, float seconds, Func<int, Vector3?> steering, out int lashCount)
    {
        var hero = arena.Hero;
        List<(Vector3 At, float Seconds)> lashes = [];
        int frame = 0;
        GamesManager.eventMgr.RegisterEventListener(EventIDType.AVATARDAMAGE, args =>
        {
            if (args is [DamageInfo { skillId: Ids.Skill.Sweep } hit] && hit.targetGUID == hero.info.guid)
                lashes.Add((hero.Position, frame * Pilot.FrameSeconds));
        });
        (Vector3 At, Vector3 Ahead, float Seconds)? shown = null;
        List<string> faults = [];
        for (; frame < seconds / Pilot.FrameSeconds; frame++)
        {
            int struck = lashes.Count;
            if (steering(frame) is { } way) arena.Steer(way.X, way.Z);
            else arena.Game.Release();
            arena.Game.Step();
            if (HalfDisc() is { } disc)
                shown = (disc.Object.Position with { Y = 0 }, disc.Object.Forward.Flat, frame * Pilot.FrameSeconds);
            if (lashes.Count == struck) continue;
            var (at, when) = lashes[^1];
            if (shown is not var (origin, ahead, last))
            {
                faults.Add($"hit at {when:0.00} s with no warning shown");
                continue;
            }
            var offset = (at - origin).Flat;
            if (offset.Length() > HalfDiscRadius + Reach || Vector3.Dot(offset, ahead.Normalized) < -Reach)
                faults.Add($"hit {offset} from the mark, which faced {ahead}");
            if (when - last > LongestWait) faults.Add($"hit {when - last:0.00} s after the mark went");
        }
        arena.Game.Release();
        lashCount = lashes.Count;
        return faults;
    }

    private const float HalfDiscRadius = 3.6f;

    private static WorldSprite? HalfDisc() => World.Objects.SelectMany(top => top.GetAllBelow<WorldSprite>())
        .FirstOrDefault(area => area.Object.Name == "Area" && area.Object.IsActiveInTree && area.Size.X > 7);
}
