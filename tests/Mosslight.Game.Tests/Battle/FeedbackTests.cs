namespace Mosslight.Game.Tests;

/// <summary>
/// What the player sees of a fight and how they steer it: bars, numbers, effects, the stick and the keys.
/// </summary>
public sealed class FeedbackTests : IDisposable
{
    private readonly Arena arena = Arena.Open(Fights.Quiet);

    private Pilot Game => arena.Game;

    private static IEnumerable<string> Numbers =>
        GamesManager.uiMgr._hudNode.GetAllBelow<Label>().Select(label => label.Text);

    public void Dispose() => arena.Dispose();

    [Fact]
    public void A_bar_hangs_over_its_owner_and_its_back_fill_follows_a_series_of_hits_once()
    {
        var monster = arena.SpawnDummy(4, 9);
        var bar = GamesManager.healthMgr.FindHealthInfo(monster.info.guid)!.Bar!;
        var head = Camera.Main!.WorldToViewport(monster.head!.Position).XY;
        Assert.True(Vector2.Distance(head + new Vector2(0, 30), bar.Position.XY) < 0.1f);

        arena.Hit(arena.Hero, monster, hit => hit.skillCorrect = 2500);
        Game.Step(6);
        arena.Hit(arena.Hero, monster, hit => hit.skillCorrect = 2500);
        Assert.Equal((0.5f, 1), (Fill("HP2"), Fill("HP1")));
        Game.Step(4);
        Assert.Equal(0.5f, Fill("HP1"));

        arena.Kill(monster);
        Game.Step();
        Assert.False(bar.Active);

        float Fill(string name) => bar.Get<Image>(name)!.FillAmount;
    }

    [Fact]
    public void A_foe_on_the_top_row_and_its_bar_stand_below_the_fight_screens_bars_while_the_hero_is_in_front()
    {
        var floor = Navigation.Floor!.Value;
        arena.WalkTo(5, 0.6f);
        var foe = arena.SpawnDummy(5, floor.Max.Y - 0.5f);
        Game.Step(2);
        var bar = GamesManager.healthMgr.FindHealthInfo(foe.info.guid)!.Bar!;
        Assert.InRange(bar.Position.Y + bar.Rect!.Size.Y / 2, 0, Viewport.Height - ArenaFraming.HudDepth);
        var camera = Camera.Main!;
        Assert.InRange(camera.WorldToViewport(arena.Hero.Position).Y, ArenaFraming.HeroFooting - 1, Viewport.Height);
        Assert.InRange(camera.WorldToViewport(new Vector3(5, 0, floor.Min.Y)).Y, 0, ArenaFraming.FrontStrip + 1);
    }

    [Theory]
    [InlineData(14)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(22)]
    public void A_room_of_any_length_keeps_the_hero_above_the_bottom_and_one_that_fits_keeps_its_top_clear(int length)
    {
        var rig = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 65 * MathF.PI / 180);
        var room = new Rect(0, 0, 10.2f, length);
        var up = Vector3.Transform(Vector3.UnitY, rig);
        float zoom = Viewport.Height / 2f / GameConst.CAMERASIZE;
        for (float hero = 0.35f; hero < length; hero += 0.5f)
        {
            float depth = ArenaFraming.Depth(hero, room, rig, GameConst.CAMERASIZE);
            Assert.True(Shown(hero) >= ArenaFraming.HeroFooting - 0.01f, $"the hero at {hero} is at {Shown(hero)}");
            if (length > 16) continue;
            Assert.True(Shown(length) <= Viewport.Height - ArenaFraming.HudDepth - ArenaFraming.FoeClearance + 0.01f);
            Assert.True(Shown(0) <= ArenaFraming.FrontStrip + 0.01f);

            // Design units above the bottom of the screen, where a point of the floor's middle shows.
            float Shown(float z) => Viewport.Height / 2f
                + Vector3.Dot(new Vector3(0, -GameConst.CAMERAOFFSETY, z - depth), up) * zoom;
        }
    }

    [Fact]
    public void The_standing_hero_shows_his_face_and_turns_only_his_picture_while_walking_shows_his_way()
    {
        Assert.Equal([180, 90, 180, 270], new[] { 0f, 90, 180, 270 }.Select(aim => MathF.Round(Player.StandingYaw(aim))));
        var lean = arena.Hero.body!.Get<Lean>()!;

        arena.Steer(0, 1);
        Game.Step(10);
        Assert.Equal(0, lean.Turn, 1);

        Game.Release();
        arena.Hero.Object.Forward = Vector3.UnitZ;
        Game.Step(20);
        Assert.Equal(180, MathF.Abs(lean.Turn), 1);
        Assert.True(Vector3.Distance(Vector3.UnitZ, arena.Hero.Object.Forward) < 0.01f, "his own yaw is kept");
    }

    [Fact]
    public void The_heros_bar_tells_its_health_and_widens_with_the_maximum()
    {
        var hero = arena.Hero.info;
        var bar = GamesManager.healthMgr.FindHealthInfo(hero.guid)!.Bar!;
        arena.Hit(arena.SpawnDummy(4, 9), arena.Hero);
        Assert.Equal(("950", 80), (bar.Get<Label>("Num")!.Text, bar.Rect!.Size.X));
        Assert.Same(bar, bar.Parent!.Children[^1]);

        hero.totalHp = 1500;
        GamesManager.healthMgr.ResetHealth(hero.guid);
        Assert.Equal(100, bar.Rect.Size.X);
    }

    [Fact]
    public void The_numbers_of_a_burst_come_one_by_one_and_a_killing_blow_has_none()
    {
        var monster = arena.SpawnDummy(4, 9);
        foreach (int share in (int[])[570, 580, 590]) arena.Hit(arena.Hero, monster, hit => hit.skillCorrect = share);
        Game.Step();
        Assert.Equal(["-57"], Numbers);
        Game.Step(6);
        Assert.Equal(["-57", "-58", "-59"], Numbers);

        Game.Wait(0.5f);
        arena.Kill(monster);
        Game.Step(2);
        Assert.Empty(Numbers);
    }

    [Fact]
    public void A_bursts_numbers_rise_apart_clear_of_their_owners_bar_and_of_the_heros_health()
    {
        var monster = arena.SpawnDummy(5, 9);
        foreach (int share in (int[])[570, 580, 590]) arena.Hit(arena.Hero, monster, hit => hit.skillCorrect = share);
        Game.Step(6);
        var letters = GamesManager.uiMgr._hudNode.GetAllBelow<Label>().ToList();
        Assert.Equal(3, letters.Count);
        var places = letters.Select(label => label.Object.Position.XY).ToList();
        Assert.All(places.SelectMany((one, i) => places.Skip(i + 1), Vector2.Distance), apart => Assert.True(apart > 30));
        Assert.All(letters, label => Assert.True(Bottom(label) > Top(Bar(monster))));

        arena.Hit(monster, arena.Hero);
        Game.Step();
        var heroHealth = Bar(arena.Hero).Require<Label>("Num");
        var loss = GamesManager.uiMgr._hudNode.GetAllBelow<Label>().Single(label => label.Color == HudHelper.HeroHurtColor);
        Assert.True(Bottom(loss) > heroHealth.Object.Position.Y + heroHealth.FontSize * 1.5f / 2);

        static SceneObject Bar(AvatarBase owner) => GamesManager.healthMgr.FindHealthInfo(owner.info.guid)!.Bar!;
        static float Top(SceneObject bar) => bar.Position.Y + bar.Rect!.Size.Y / 2;
        static float Bottom(Label label) => label.Object.Position.Y - label.FontSize / 2f;
    }

    [Fact]
    public void Bars_of_those_side_by_side_step_apart_and_the_heros_stays_over_him()
    {
        var left = arena.SpawnDummy(4.4f, 9);
        var right = arena.SpawnDummy(4.8f, 9);
        var behind = arena.SpawnDummy(arena.Hero.Position.X, arena.Hero.Position.Z + 0.3f);
        Game.Step(2);
        var (one, other, hers, his) = (Bar(left), Bar(right), Bar(behind), Bar(arena.Hero));
        Assert.True(Math.Abs(one.Position.X - other.Position.X) >= (one.Rect!.Size.X + other.Rect!.Size.X) / 2);
        Assert.Equal(one.Position.Y, other.Position.Y, 0.5f);
        Assert.True(Vector2.Distance(Head(arena.Hero) + new Vector2(0, 30), his.Position.XY) < 0.1f);
        Assert.True(Math.Abs(hers.Position.X - his.Position.X) >= (hers.Rect!.Size.X + his.Rect!.Size.X) / 2);

        static SceneObject Bar(AvatarBase owner) => GamesManager.healthMgr.FindHealthInfo(owner.info.guid)!.Bar!;
        static Vector2 Head(AvatarBase owner) => Camera.Main!.WorldToViewport(owner.head!.Position).XY;
    }

    [Fact]
    public void The_heros_own_losses_rise_in_red_and_the_monsters_in_white()
    {
        var monster = arena.SpawnDummy(4, 9);
        arena.Hit(monster, arena.Hero);
        Game.Step();
        arena.Hit(arena.Hero, monster, hit => hit.skillCorrect = 570);
        Game.Step();
        var colours = GamesManager.uiMgr._hudNode.GetAllBelow<Label>().Select(label => label.Color).ToList();
        Assert.Equal([HudHelper.HeroHurtColor, Color.White], colours);
    }

    [Fact]
    public void Numbers_are_spelt_in_the_letters_of_the_picture_fonts()
    {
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
        hero.changeAttackTarget(second);
        GamesManager.pause();
        hero.onAddBlood(1);
        Game.Wait(2);
        Assert.True(Shows(hero, EffectId.Heal));

        GamesManager.resume();
        Game.Wait(2);
        Assert.False(Shows(hero, EffectId.Heal) || Shows(first, EffectId.TargetMarker));
        Assert.True(Shows(second, EffectId.TargetMarker));

        bool Shows(AvatarBase owner, int effect) => effects.getEffectObj(owner.info.guid, effect) != null;
    }

    [Fact]
    public void The_stick_centres_under_the_finger_ignores_its_dead_zone_and_stops_at_its_rim()
    {
        var moves = Fights.Listen(EventIDType.ROCKER_MOUSE_MOVE);
        var finger = new Vector2(500, 500);
        Game.Press(finger).MoveTo(finger - new Vector2(400, 0)).MoveTo(finger + new Vector2(5, 5));
        Assert.Equal(new Vector3(-GlobalConfig.rockradiussize, 0, 0), Assert.Single(moves)[0]);
        var arrow = Game.Find(PanelType.ROCKER, "sp_rocker/sp_rockerDirection");
        Assert.Equal(90, arrow.LocalAngles.Z, 0.01f);
        Game.MoveTo(finger + new Vector2(400, 0));
        Assert.Equal(270, arrow.LocalAngles.Z, 0.01f);

        Game.MoveTo(finger + new Vector2(0, GlobalConfig.rockradiussize * 0.4f));
        var start = arena.Hero.Position;
        Game.Step(30);
        Fights.AssertAt(start.X, start.Z + 4.5f, arena.Hero.Position);
        var marker = GamesManager.effectMgr.getEffectObj(arena.Hero.info.guid, EffectId.DirectionMarker)!;
        Fights.AssertAt(start.X, start.Z + 4.5f + 0.8f, marker.Position);

        GamesManager.uiMgr.CloseUI(PanelType.ROCKER);
        Game.Step(5);
        Fights.AssertAt(start.X, start.Z + 4.5f, arena.Hero.Position);
        Assert.False(marker.Active);
    }

    [Fact]
    public void The_hot_keys_spawn_what_their_file_lists_and_a_bad_file_changes_nothing()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(KeyboardControll.FilePath)!);
        File.WriteAllText(KeyboardControll.FilePath, $"<Keys><Mos Data=\"{Arena.Dummy},{Arena.Dummy}\"/></Keys>");
        Game.PressKey(Key.R);
        File.WriteAllText(KeyboardControll.FilePath, "<Keys><Mos Data=\"1\"/><Buff Data=\"x\"/></Keys>");
        Game.Allow("cannot be read").PressKey(Key.R).PressKey(Key.S).Step();
        Assert.Equal(2, arena.Monsters.Count);
    }
}
