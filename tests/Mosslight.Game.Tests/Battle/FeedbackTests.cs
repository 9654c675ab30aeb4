/*
 * Plays short fights and reads from the scene what the player would see, in an arena of its own
 * for each test case. arena.Hit deals a blow whose skillCorrect is in parts of a thousand of the
 * hero's 100 attack, so 570 shows as -57, and Game steps the frames in which bars, numbers and
 * effects move. Numbers are labels below uiMgr._hudNode; bars are found through healthMgr by their
 * owner's guid. Greater z is farther from the camera and higher on the screen. A killing blow
 * shows no number, so the series of hits stay below a dummy's 1000 health.
 */
namespace Mosslight.Game.Tests;

/// <summary>
/// What the player sees of a fight and how they steer it: bars, numbers, effects, the stick and the keys.
/// </summary>
public sealed class FeedbackTests : IDisposable
{
    private readonly Arena arena = Arena.Open(Fights.Quiet);

    private Pilot Game => arena.Game;

    /// <summary>
    /// Evaluated at each use, so it tells the numbers of the present frame, in the order of the
    /// tree.
    /// </summary>
    private static IEnumerable<string> Numbers =>
        GamesManager.uiMgr._hudNode.GetAllBelow<Label>().Select(label => label.Text);

    public void Dispose() => arena.Dispose();

    [Fact]
    public void A_bar_hangs_over_its_owner_and_its_back_fill_follows_a_series_of_hits_once()
    {
        var monster = arena.SpawnDummy(4, 9);
        var bar = GamesManager.healthMgr.FindHealthInfo(monster.info.guid)!.Bar!;
        // The bar is placed in screen units, 30 above the point at which the owner's head is seen.
        var head = Camera.Main!.WorldToViewport(monster.head!.Position).XY;
        Assert.True(Vector2.Distance(head + new Vector2(0, 30), bar.Position.XY) < 0.1f);

        arena.Hit(arena.Hero, monster, hit => hit.skillCorrect = 2500);
        Game.Step(6);
        // Each hit takes 250, so half the health is gone. HP2 falls at once. HP1 is still full six
        // frames after the first hit and has caught up by the tenth, which shows that the second
        // hit does not start its delay again.
        arena.Hit(arena.Hero, monster, hit => hit.skillCorrect = 2500);
        Assert.Equal((0.5f, 1), (Fill("HP2"), Fill("HP1")));
        Game.Step(4);
        Assert.Equal(0.5f, Fill("HP1"));

        arena.Kill(monster);
        Game.Step();
        Assert.False(bar.Active);

        float Fill(string name) => bar.Get<Image>(HealthInfo.Track + "/" + name)!.FillAmount;
    }

    [Fact]
    public void The_camera_keeps_its_place_and_turn_and_follows_only_the_heros_depth()
    {
        var rig = GameMain.Instance.MainCameraNode!;
        var turn = rig.Rotation;
        // The points differ in x as well as in z, but only z enters the expected place, so a walk
        // to the side must leave the rig where it is.
        foreach (var (x, z) in ((float, float)[])[(5, 0.6f), (2, 6), (8, 12.5f)])
        {
            arena.WalkTo(x, z);
            Game.Step();
            var expected = new Vector3(
                GameConst.CAMERAOFFSETX, GameConst.CAMERAOFFSETY, arena.Hero.Position.Z - GameConst.CAMERAOFFSETZ);
            Assert.True(Vector3.Distance(expected, rig.Position) < 1e-4f, $"with the hero at {arena.Hero.Position}");
            Assert.Equal(turn, rig.Rotation);
        }
    }

    [Fact]
    public void The_heros_bar_tells_its_health_and_widens_with_the_maximum()
    {
        var hero = arena.Hero.info;
        var bar = GamesManager.healthMgr.FindHealthInfo(hero.guid)!.Bar!;
        arena.Hit(arena.SpawnDummy(4, 9), arena.Hero);
        var track = bar.Child(HealthInfo.Track).Require<UiRect>();
        Assert.Equal(("950", 80), (track.Object.Get<Label>("Num")!.Text, track.Bounds.Width));
        // The last child is drawn over its siblings, so no other bar can hide the hero's.
        Assert.Same(bar, bar.Parent!.Children[^1]);

        hero.totalHp = 1500;
        // Makes the bar take up the new maximum: the track is 80 wide for 1000 health and 100 for
        // 1500.
        GamesManager.healthMgr.ResetHealth(hero.guid);
        Assert.Equal(100, track.Bounds.Width);
    }

    [Fact]
    public void The_numbers_of_a_burst_come_one_by_one_and_a_killing_blow_has_none()
    {
        var monster = arena.SpawnDummy(4, 9);
        // Three blows fall in one frame, with different amounts to tell their numbers apart. One
        // number is out after the first frame, and all three after the seventh.
        foreach (int share in (int[])[570, 580, 590]) arena.Hit(arena.Hero, monster, hit => hit.skillCorrect = share);
        Game.Step();
        Assert.Equal(["-57"], Numbers);
        Game.Step(6);
        Assert.Equal(["-57", "-58", "-59"], Numbers);

        // Lets the burst run out, so that an empty list speaks for the killing blow alone.
        Game.Wait(0.5f);
        arena.Kill(monster);
        Game.Step(2);
        Assert.Empty(Numbers);
    }

    [Fact]
    public void A_bursts_numbers_rise_clear_of_their_owners_bar_and_of_the_heros_health()
    {
        var monster = arena.SpawnDummy(5, 9);
        foreach (int share in (int[])[570, 580, 590]) arena.Hit(arena.Hero, monster, hit => hit.skillCorrect = share);
        Game.Step(6);
        var letters = GamesManager.uiMgr._hudNode.GetAllBelow<Label>().ToList();
        Assert.Equal(3, letters.Count);
        // Positions are the middles of texts and bars, so half a height is added or taken off to
        // compare edge with edge.
        Assert.All(letters, label => Assert.True(Bottom(label) > Top(Bar(monster))));

        arena.Hit(monster, arena.Hero);
        Game.Step();
        var heroHealth = Bar(arena.Hero).Require<Label>(HealthInfo.Track + "/Num");
        // The burst over the monster may still be in flight, so the hero's loss is picked out by
        // its colour.
        var loss = GamesManager.uiMgr._hudNode.GetAllBelow<Label>().Single(label => label.Color == HudHelper.HeroHurtColor);
        // The health text is reckoned as one and a half font sizes tall.
        Assert.True(Bottom(loss) > heroHealth.Object.Position.Y + heroHealth.FontSize * 1.5f / 2);

        static SceneObject Bar(AvatarBase owner) => GamesManager.healthMgr.FindHealthInfo(owner.info.guid)!.Bar!;
        static float Top(SceneObject bar) => bar.Position.Y + bar.Rect!.Size.Y / 2;
        static float Bottom(Label label) => label.Object.Position.Y - label.FontSize / 2f;
    }

    /// <summary>A number that rises, or a bar that hangs, as high as the fight screen's bars passes under them.</summary>
    [Fact]
    public void Numbers_and_bars_are_drawn_under_the_fight_screens_bars()
    {
        GamesManager.uiMgr.OpenUI(PanelType.FIGHT);
        var monster = arena.SpawnDummy(5, 9);
        arena.Hit(arena.Hero, monster, hit => hit.skillCorrect = 570);
        Game.Step();
        var number = GamesManager.uiMgr._hudNode.GetAllBelow<Label>().Single().Object;
        var bar = GamesManager.healthMgr.FindHealthInfo(monster.info.guid)!.Bar!;

        int screen = Order(Game.Find(PanelType.FIGHT, "Exp"));
        // The bars at the top must share one order, or the comparison below with Exp alone would
        // say nothing about the others.
        Assert.All([Order(Game.Find(PanelType.FIGHT, "HP")), Order(Game.Find(PanelType.FIGHT, "wave"))],
            order => Assert.Equal(screen, order));
        Assert.True(Order(number) < screen && Order(bar) < screen, $"{Order(number)}, {Order(bar)} over {screen}");

        // The nearest canvas above a widget decides when it is drawn; without one the order counts
        // as 0.
        static int Order(SceneObject widget) => widget.GetAbove<Canvas>()?.EffectiveOrder ?? 0;
    }

    [Fact]
    public void Every_bar_hangs_over_its_owners_head_even_where_neighbours_bars_meet()
    {
        // Two dummies stand 0.4 apart and a third 0.3 behind the hero, close enough for their bars
        // to meet. None may give way to another.
        AvatarBase[] owners =
        [
            arena.Hero, arena.SpawnDummy(4.4f, 9), arena.SpawnDummy(4.8f, 9),
            arena.SpawnDummy(arena.Hero.Position.X, arena.Hero.Position.Z + 0.3f),
        ];
        Game.Step(2);
        foreach (var owner in owners)
        {
            var bar = GamesManager.healthMgr.FindHealthInfo(owner.info.guid)!.Bar!;
            var head = Camera.Main!.WorldToViewport(owner.head!.Position).XY;
            Assert.True(Vector2.Distance(head + new Vector2(0, 30), bar.Position.XY) < 0.1f, owner.info.guid);
        }
    }

    [Fact]
    public void A_crowd_that_closes_in_spreads_round_the_hero_and_still_hurts_him_by_touch()
    {
        var hero = arena.Hero;
        // The four start almost on one spot, 0.02 apart, so they have to push each other away.
        var crowd = Enumerable.Range(0, 4).Select(n => arena.Spawn(Ids.Monster.RedCap, 5 + n * 0.02f, 9)).ToList();
        var dummy = arena.SpawnDummy(hero.Position.X + 0.1f, hero.Position.Z + 0.1f);
        int health = hero.info.Hp;
        Game.Wait(5);

        Assert.True(hero.info.Hp < health);
        // The dummy was set nearly on top of the hero. The exact comparison with his present place
        // shows that the press of the crowd has not shifted one against the other.
        Assert.Equal(new Vector3(hero.Position.X + 0.1f, 0, hero.Position.Z + 0.1f), dummy.Position);
        // Pairs each foe with those after it, so that a pair is looked at once and no foe is
        // measured against itself. The factor of 0.9 lets bodies overlap by a tenth.
        foreach (var (a, b) in crowd.SelectMany((a, i) => crowd.Skip(i + 1).Select(b => (a, b))))
        {
            Assert.True(Distance(a, b) > 0.9f * (a.radius + b.radius), $"{Distance(a, b)} apart");
        }
        // The lower bound keeps them out of the hero's body, and the upper one shows that they did
        // close in, from about 5 units or less to a ring around him.
        Assert.All(crowd, foe => Assert.InRange(Distance(foe, hero), 0.6f, 2.5f));

        static float Distance(AvatarBase a, AvatarBase b) => Vector3.Distance(a.Position.Flat, b.Position.Flat);
    }

    [Fact]
    public void Bars_are_drawn_from_the_farthest_to_the_nearest_and_the_heros_over_all()
    {
        var far = arena.SpawnDummy(5, 12);
        var near = arena.SpawnDummy(5.3f, 9);
        // Stands nearer to the camera than the hero, so by depth alone its bar would be drawn
        // after his.
        var onHero = arena.SpawnDummy(arena.Hero.Position.X, arena.Hero.Position.Z - 0.3f);
        Game.Step(2);

        // A higher sibling index is drawn later, so the indices must already rise in the order
        // far, near, onHero, hero.
        int[] order = [.. new AvatarBase[] { far, near, onHero, arena.Hero }.Select(owner => Bar(owner).SiblingIndex)];
        Assert.Equal(order.Order(), order);

        static SceneObject Bar(AvatarBase owner) => GamesManager.healthMgr.FindHealthInfo(owner.info.guid)!.Bar!;
    }

    [Fact]
    public void A_number_that_would_rise_over_the_heros_health_starts_beside_it_on_its_owners_side()
    {
        var hero = arena.Hero;
        var health = GamesManager.healthMgr.FindHealthInfo(hero.info.guid)!.Bar!;

        // One presses against him; one a step in front starts below his health, and would rise through it.
        foreach (float ahead in (float[])[0.6f, 1.5f])
        {
            // Less z puts the foe lower on the screen, and 0.2 less x puts it on the hero's left,
            // so its number must start beyond the left edge of his health.
            var foe = arena.SpawnDummy(hero.Position.X - 0.2f, hero.Position.Z - ahead);
            Assert.True(LettersOver(foe).Position.X < health.Position.X - health.Rect!.Size.X / 2, $"{ahead} ahead");
            // Clears the field for the next round, since LettersOver expects exactly one white
            // label.
            arena.Kill(foe);
            Game.Wait(1);
        }
        // Far from the hero nothing is in the way, so the letters stay centred on their parent.
        var letters = LettersOver(arena.SpawnDummy(8, 12));
        Assert.Equal(letters.Parent!.Position.X, letters.Position.X, 0.01f);

        SceneObject LettersOver(AvatarBase foe)
        {
            arena.Hit(hero, foe, hit => hit.skillCorrect = 570);
            Game.Step();
            return GamesManager.uiMgr._hudNode.GetAllBelow<Label>().Single(label => label.Color == Color.White).Object;
        }
    }

    [Fact]
    public void The_heros_health_never_covers_the_doors_number_however_near_the_doorway_he_stands()
    {
        var hero = arena.Hero;
        var number = World.Find<DoorControl>()!.level!.Object;
        var health = GamesManager.healthMgr.FindHealthInfo(hero.info.guid)!.Bar!;
        Vector2 Seen(Vector3 point) => Camera.Main!.WorldToViewport(point).XY;
        // The smallest rectangle that holds both.
        static Rect Around(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

        var track = health.Child(HealthInfo.Track);
        foreach (float before in new[] { 3f, 2f, 1.4f, 1f, 0.6f, 0.3f, 0f })
        {
            hero.resetPosition(number.Position with { Y = 0, Z = number.Position.Z - before });
            Game.Step(2);
            // Half the room that the door's number takes in the world. Two opposite corners are
            // projected, and Min and Max put them in order whichever way round they come out.
            var half = new Vector3(0.6f, 0.45f, 0);
            var (low, high) = (Seen(number.Position - half), Seen(number.Position + half));
            var plate = Rect.Between(Vector2.Min(low, high), Vector2.Max(low, high));
            // Only what is drawn counts as the bar: the track and the health text, which may reach
            // beyond it.
            var bar = Around(track.Require<UiRect>().Bounds, track.Child("Num").Require<UiRect>().Bounds);
            Assert.True(plate.Intersect(bar).IsEmpty, $"{before} before the door: {bar} over {plate}");

            // The widget itself keeps its place over his head; only what is drawn of it hangs lower.
            Assert.Equal(Seen(hero.head!.Position).Y + 30, health.Position.Y, 0.5f);
        }
    }

    /// <summary>A big foe against the far wall holds its head up at the door's number: its bar hangs below it.</summary>
    [Fact]
    public void A_big_foe_under_the_door_hangs_its_bar_below_the_doors_number_and_one_aside_keeps_its_own()
    {
        var number = World.Find<DoorControl>()!.level!.Object;
        arena.Hero.resetPosition(number.Position with { Y = 0, Z = number.Position.Z - 6 });
        // The golem stands right under the number, 0.3 before it; the dummy stands well to its
        // side, at x 1.2.
        var golem = arena.Spawn(Ids.Monster.Golem, number.Position.X, number.Position.Z - 0.3f);
        var aside = arena.SpawnDummy(1.2f, number.Position.Z - 1);
        Game.Step(2);
        Vector2 Seen(Vector3 point) => Camera.Main!.WorldToViewport(point).XY;
        var half = new Vector3(0.6f, 0.45f, 0);
        var (low, high) = (Seen(number.Position - half), Seen(number.Position + half));
        var plate = Rect.Between(Vector2.Min(low, high), Vector2.Max(low, high));

        var bar = Bar(golem).Child(HealthInfo.Track).Require<UiRect>().Bounds;
        Assert.True(plate.Intersect(bar).IsEmpty, $"{bar} over {plate}, the golem at {golem.Position}");
        // The bar is lowered only as far as it must be: it hangs below the number, but by no more
        // than 20, and so still reads as the golem's.
        Assert.InRange(plate.Min.Y - bar.Max.Y, 0, 20);
        Assert.All([golem, aside], owner => Assert.Equal(Seen(owner.head!.Position).Y + 30, Bar(owner).Position.Y, 0.5f));
        var own = Bar(aside).Child(HealthInfo.Track);
        // For the dummy the track itself is still at the usual height, so a bar that is not in the
        // number's way is not lowered.
        Assert.Equal(Seen(aside.head!.Position).Y + 30, own.Position.Y, 0.5f);

        static SceneObject Bar(AvatarBase owner) => GamesManager.healthMgr.FindHealthInfo(owner.info.guid)!.Bar!;
    }

    [Fact]
    public void A_foe_under_the_door_raises_its_numbers_beside_the_doors_number_and_one_aside_where_it_stands()
    {
        var hero = arena.Hero;
        var door = World.Find<DoorControl>()!.level!.Object;
        hero.resetPosition(door.Position with { Y = 0, Z = door.Position.Z - 5 });
        Game.Step(2);
        var screen = GamesManager.uiMgr.m_UIRoot.Rect!;
        // Seen answers in the root's own units, so that it can be compared with the offsets of the
        // letters further down.
        Vector2 Seen(Vector3 point) => screen.ToLocal(Camera.Main!.WorldToViewport(point).XY);
        var number = Seen(door.Position);
        // Half the width of the door's number on the screen, taken from a point 0.35 to its side
        // in the world.
        float numberHalf = MathF.Abs(Seen(door.Position + Vector3.UnitX * 0.35f).X - number.X);

        foreach (var (aside, below) in ((float, float)[])[(-0.3f, 1.2f), (0.3f, 1.6f), (0.1f, 2.2f)])
        {
            var foe = arena.SpawnDummy(door.Position.X + aside, door.Position.Z - below);
            var letters = LettersOver(foe);
            // The parent's offset gives the place over the foe, and the letters' own offset the
            // step aside, so the sum is where they are seen.
            float at = letters.Parent!.Rect!.Offset.X + letters.Rect!.Offset.X;
            float halfWidth = letters.Require<Label>().PreferredWidth / 2;
            Assert.True(MathF.Abs(at - number.X) >= numberHalf + halfWidth, $"{at} beside {number.X}");
            // The foe's own side decides which way its number gives way: left for the foe at -0.3,
            // right even for the one at only 0.1.
            Assert.Equal(MathF.Sign(aside), MathF.Sign(at - number.X));
            arena.Kill(foe);
            Game.Wait(1);
        }
        // At x 1.5 the foe is clear of the door, so its letters are not moved off their parent.
        var letter = LettersOver(arena.SpawnDummy(1.5f, door.Position.Z - 0.8f));
        Assert.Equal(letter.Parent!.Position.X, letter.Position.X, 0.01f);

        SceneObject LettersOver(AvatarBase foe)
        {
            arena.Hit(hero, foe, hit => hit.skillCorrect = 570);
            Game.Step();
            return GamesManager.uiMgr._hudNode.GetAllBelow<Label>().Single(label => label.Color == Color.White).Object;
        }
    }

    [Fact]
    public void Numbers_of_foes_side_by_side_start_apart_and_so_do_one_foes_numbers_in_quick_succession()
    {
        var left = arena.SpawnDummy(4.4f, 9);
        var right = arena.SpawnDummy(4.8f, 9);
        // The last blow falls on the first foe again with no frame in between, so the first number
        // has both a neighbour and a follower to keep clear of.
        foreach (var foe in (AvatarBase[])[left, right, left])
        {
            arena.Hit(arena.Hero, foe, hit => hit.skillCorrect = 570);
        }
        Game.Step(3);

        var numbers = GamesManager.uiMgr._hudNode.GetAllBelow<Label>().Where(label => label.Color == Color.White).ToList();
        var (first, second, third) = (numbers[0], numbers[1], numbers[2]);
        // Centred texts are clear of each other once their middles are at least half the sum of
        // their widths apart.
        float apart = MathF.Abs(first.Object.Position.X - second.Object.Position.X);
        Assert.True(apart >= (first.PreferredWidth + second.PreferredWidth) / 2, $"{apart} apart");
        apart = MathF.Abs(first.Object.Position.X - third.Object.Position.X);
        Assert.True(apart >= (first.PreferredWidth + third.PreferredWidth) / 2, $"{apart} apart");
    }

    /// <summary>
    /// A foe's numbers come a few frames apart and climb too slowly to leave each other's way; a critical one sets off
    /// a moment after it is dealt. In flight, none is drawn over another: not beside the hero's health, where a foe
    /// that presses against him raises its numbers, nor where the hero's own losses rise among them.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f, 7)]       // a step ahead of the hero
    [InlineData(-0.5f, 0.6f, 5)]  // pressed against him, on his left: his health takes a place on their line
    [InlineData(0.3f, 0.3f, 5)]
    public void A_foe_hit_again_and_again_shows_each_number_clear_of_the_others_critical_ones_too(
        float aside, float ahead, int hits)
    {
        var hero = arena.Hero;
        var foe = arena.SpawnDummy(hero.Position.X + aside, hero.Position.Z + ahead);
        for (int hit = 0; hit < hits; hit++)
        {
            // The amounts rise from 57 by 1, so a failure names the two numbers that met. The
            // second hit is critical and sets off later than its neighbours.
            arena.Hit(arena.Hero, foe, each => (each.skillCorrect, each.isCrit) = (570 + 10 * hit, hit == 1));
            // After the third and the sixth hit the foe strikes back, which sends the hero's own
            // loss up among the white numbers.
            if (hit % 3 == 2) arena.Hit(foe, hero);
        }
        int most = 0;
        for (int frame = 0; frame < 24; frame++)
        {
            Game.Step();
            // A label is judged once its HudAction is both Finished and IsShown; one that still
            // waits for its turn is left out.
            var flying = GamesManager.uiMgr._hudNode.GetAllBelow<Label>()
                .Where(label => label.Object.Parent!.Get<HudAction>() is { Finished: true, IsShown: true })
                .ToList();
            most = Math.Max(most, flying.Count);
            // Takes each label with those after it, so that a pair is compared once.
            foreach (var (one, other) in flying.SelectMany((one, index) => flying.Skip(index + 1), (one, other) => (one, other)))
            {
                var apart = one.Object.Position.XY - other.Object.Position.XY;
                // Two texts cover each other only if they overlap both across and along; one above
                // the other, or side by side, is allowed.
                bool across = MathF.Abs(apart.X) < (one.PreferredWidth + other.PreferredWidth) / 2;
                bool along = MathF.Abs(apart.Y) < (one.FontSize + other.FontSize) / 2;
                Assert.False(across && along, $"frame {frame}: \"{one.Text}\" over \"{other.Text}\", {apart} apart");
            }
        }
        // Without at least four numbers in flight together, the loop above could pass without
        // having tested any crowding.
        Assert.True(most >= 4, $"at most {most} in flight");
    }

    /// <summary>
    /// Foes against the far wall, one under the door's number, with the hero below them: their numbers climb no higher
    /// than the foot of the fight screen's bars.
    /// </summary>
    [Fact]
    public void Numbers_of_foes_in_the_top_row_end_their_climb_below_the_fight_screens_bars()
    {
        GamesManager.uiMgr.OpenUI(PanelType.FIGHT);
        var door = World.Find<DoorControl>()!.level!.Object;
        arena.Hero.resetPosition(door.Position with { Y = 0, Z = door.Position.Z - 8 });
        Game.Step(2);
        AvatarBase[] foes = [.. ((float[])[0.6f, door.Position.X - 0.3f, 9.4f]).Select(x => arena.SpawnDummy(x, 16.2f))];
        string[] bars = ["Quit", "Exp", "Purse", "wave", "waveTime"];
        // The lowest edge among the bars that show. A hidden bar is left out, as it would set a
        // limit that the player cannot see.
        float foot = bars.Select(bar => Game.Find(PanelType.FIGHT, bar))
            .Where(bar => bar.IsActiveInTree).Min(bar => bar.Require<UiRect>().Bounds.Y);
        foreach (var foe in foes)
        {
            // The third of the four hits is critical, so both kinds of number are measured.
            for (int hit = 0; hit < 4; hit++) arena.Hit(arena.Hero, foe, each => (each.skillCorrect, each.isCrit) = (570, hit == 2));
        }
        int seen = 0;
        for (int frame = 0; frame < 24; frame++)
        {
            Game.Step();
            foreach (var label in GamesManager.uiMgr._hudNode.GetAllBelow<Label>())
            {
                if (label.Object.Parent!.Get<HudAction>() is not { Finished: true, IsShown: true }) continue;
                seen++;
                float top = label.Object.Position.Y + label.FontSize / 2;
                Assert.True(top <= foot, $"frame {frame}: \"{label.Text}\" reaches {top}, the bars' foot {foot}");
            }
        }
        // The loop skips labels that are not in flight, so this makes sure that it has measured
        // some.
        Assert.True(seen > 0);
    }

    [Fact]
    public void A_foe_by_the_screens_side_hit_again_and_again_keeps_its_numbers_on_the_screen()
    {
        var screen = GamesManager.uiMgr.m_UIRoot.Rect!.Bounds;
        // One foe close to the left edge and one close to the right. Numbers that spread to both
        // sides of such a foe would run off the screen.
        foreach (float x in (float[])[0.4f, 9.6f])
        {
            var foe = arena.SpawnDummy(x, 9);
            for (int hit = 0; hit < 7; hit++) arena.Hit(arena.Hero, foe, each => each.skillCorrect = 570 + 10 * hit);
            Game.Step(8);
            foreach (var label in GamesManager.uiMgr._hudNode.GetAllBelow<Label>().Where(label => label.Color == Color.White))
            {
                float middle = label.Object.Position.X, half = label.PreferredWidth / 2;
                // One unit of slack on either side allows for fractions.
                Assert.True(middle - half >= screen.X - 1 && middle + half <= screen.Max.X + 1,
                    $"\"{label.Text}\" at {middle} beside a foe at {x}, the screen {screen}");
            }
            // The foe goes and forty frames let its numbers run out, so that the second round
            // measures its own alone.
            GamesManager.avatarMgr.clearAllMonster(false);
            Game.Step(40);
        }
    }

    /// <summary>A foe a row behind the hero stands behind his tall body: he fades while it is there.</summary>
    [Fact]
    public void The_hero_fades_while_a_foe_stands_a_row_behind_him_and_not_for_one_beside_or_in_front()
    {
        var hero = arena.Hero;
        var body = hero.Object.GetAllBelow<MeshVisual>();
        Assert.NotEmpty(body);
        // His body hides only the foe almost in line behind him. One 1.5 to the side, or one step
        // nearer to the camera, stays in view and must leave him solid.
        foreach (var (aside, behind, hidden) in ((float, float, bool)[])[(0.3f, 1, true), (1.5f, 1, false), (0, -1, false)])
        {
            var foe = arena.SpawnDummy(hero.Position.X + aside, hero.Position.Z + behind);
            Game.Wait(0.5f);
            Assert.All(body, mesh => Assert.Equal(hidden ? 0.5f : 1, mesh.Alpha, 0.01f));
            arena.Kill(foe);
            Game.Wait(1);
            // The fade must undo itself when the foe is gone, and the next round starts from a
            // solid hero.
            Assert.All(body, mesh => Assert.Equal(1, mesh.Alpha, 0.01f));
        }
    }

    [Fact]
    public void The_heros_own_losses_rise_in_red_and_the_monsters_in_white()
    {
        var monster = arena.SpawnDummy(4, 9);
        arena.Hit(monster, arena.Hero);
        Game.Step();
        arena.Hit(arena.Hero, monster, hit => hit.skillCorrect = 570);
        Game.Step();
        // The labels come in the order of the hits, so the hero's loss, dealt first, stands first.
        var colours = GamesManager.uiMgr._hudNode.GetAllBelow<Label>().Select(label => label.Color).ToList();
        Assert.Equal([HudHelper.HeroHurtColor, Color.White], colours);
    }

    [Fact]
    public void Numbers_are_spelt_in_the_letters_of_the_picture_fonts()
    {
        // In a critical number 1 is B, 2 is C and so on, so 123 becomes BCD and 45 becomes EF. N
        // opens it, followed by L for a negative amount or M for a positive one. The gate has
        // letters of its own, in which 1 is O and 2 is P.
        Assert.Equal(("NLBCD", "NMEF"), (HudUtil.GetCritNumStr(-123), HudUtil.GetCritNumStr(45)));
        Assert.Equal("OP", HudUtil.GetGateNumStr(12));
        var sheet = World.Resources.Load<GlyphSheet>("image/font/crit")!;

        // Only a letter that falls back on the typeface has an outline of its own.
        Assert.All("ABCDEFGHIJKLMN", letter => Assert.Null(sheet.Picture(letter, 40, outline: 4)));
    }

    [Fact]
    public void Effects_age_only_while_the_game_runs_and_the_marker_follows_the_target()
    {
        var (hero, effects) = (arena.Hero, GamesManager.effectMgr);
        var (first, second) = (arena.SpawnDummy(4, 9), arena.SpawnDummy(6, 9));
        hero.changeAttackTarget(first);
        // The new target must take the marker over from the first foe, which may not keep one.
        hero.changeAttackTarget(second);
        GamesManager.pause();
        // The effect starts during the pause, and 2 seconds later it is still there; the same wait
        // after resume ends it.
        hero.onAddBlood(1);
        Game.Wait(2);
        Assert.True(Shows(hero, EffectId.Heal));

        GamesManager.resume();
        Game.Wait(2);
        Assert.False(Shows(hero, EffectId.Heal) || Shows(first, EffectId.TargetMarker));
        // The marker has lasted just as long and is still there, so it goes by the target and not
        // by age.
        Assert.True(Shows(second, EffectId.TargetMarker));

        bool Shows(AvatarBase owner, int effect) => effects.getEffectObj(owner.info.guid, effect) != null;
    }

    [Fact]
    public void The_stick_centres_under_the_finger_ignores_its_dead_zone_and_stops_at_its_rim()
    {
        var moves = Fights.Listen(EventIDType.ROCKER_MOUSE_MOVE);
        var finger = new Vector2(500, 500);
        // The push of 400 is cut to the rim. The last move ends 5 off the centre each way, inside
        // the dead zone, and sends nothing, so one event is heard and the arrow keeps pointing
        // left, at 90 degrees.
        Game.Press(finger).MoveTo(finger - new Vector2(400, 0)).MoveTo(finger + new Vector2(5, 5));
        Assert.Equal(new Vector3(-GlobalConfig.rockradiussize, 0, 0), Assert.Single(moves)[0]);
        var arrow = Game.Find(PanelType.ROCKER, "sp_rocker/sp_rockerDirection");
        Assert.Equal(90, arrow.LocalAngles.Z, 0.01f);
        Game.MoveTo(finger + new Vector2(400, 0));
        Assert.Equal(270, arrow.LocalAngles.Z, 0.01f);

        // Four tenths of the way to the rim is beyond the dead zone, and in 30 frames it takes the
        // hero 4.5 units up the field, with the marker 0.8 ahead of him.
        Game.MoveTo(finger + new Vector2(0, GlobalConfig.rockradiussize * 0.4f));
        var start = arena.Hero.Position;
        Game.Step(30);
        Fights.AssertAt(start.X, start.Z + 4.5f, arena.Hero.Position);
        var marker = GamesManager.effectMgr.getEffectObj(arena.Hero.info.guid, EffectId.DirectionMarker)!;
        Fights.AssertAt(start.X, start.Z + 4.5f + 0.8f, marker.Position);

        // The finger is still down. Closing the panel must count as letting go, or the hero would
        // walk on with no stick to stop him.
        GamesManager.uiMgr.CloseUI(PanelType.ROCKER);
        Game.Step(5);
        Fights.AssertAt(start.X, start.Z + 4.5f, arena.Hero.Position);
        Assert.False(marker.Active);
    }

    /// <summary>
    /// Frozen, each N lets a quarter of a second pass, give or take the frame that ends it, whose overshoot the next
    /// quarter makes up; a press that comes before the last quarter is out adds its own to what is left of it.
    /// </summary>
    [Fact]
    public void Frozen_each_N_lets_a_quarter_of_a_second_pass_however_close_the_presses_come()
    {
        Game.PressKey(Key.F);
        float start = World.Clock.Elapsed;
        // The presses come one frame apart, so most of their time is still owed when the loop
        // ends. The wait after it lets the full second run out.
        for (int press = 0; press < 4; press++) Game.PressKey(Key.N).Step();
        Game.Wait(2);
        float stands = World.Clock.Elapsed;
        Assert.InRange(stands - start, 1 - 0.001f, 1 + Pilot.FrameSeconds);
        // With nothing owed any more, the clock must stand still although frames go on.
        Game.Wait(1);
        Assert.Equal(stands, World.Clock.Elapsed);
    }

    [Fact]
    public void The_hot_keys_spawn_what_their_file_lists_and_a_bad_file_changes_nothing()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(KeyboardControll.FilePath)!);
        File.WriteAllText(KeyboardControll.FilePath, $"<Keys><Mos Data=\"{Arena.Dummy},{Arena.Dummy}\"/></Keys>");
        Game.PressKey(Key.R);
        // The good entry comes before the bad one, so a file taken in part would change what S
        // spawns. Two monsters show that the first list still holds.
        File.WriteAllText(KeyboardControll.FilePath, "<Keys><Mos Data=\"1\"/><Buff Data=\"x\"/></Keys>");
        Game.Allow("cannot be read").PressKey(Key.R).PressKey(Key.S).Step();
        Assert.Equal(2, arena.Monsters.Count);
    }
}
