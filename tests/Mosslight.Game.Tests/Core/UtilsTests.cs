/*
 * Checks the helpers in Utils: texts for times and numbers, costs, random draws, bearings,
 * positions on walkable ground, and models and pop-ups on the screen. The tests run on one game
 * with an empty stage, made anew for each of them, and set the configuration rows and global
 * values they need before calling a helper. Faults that a helper logs come to light in the next
 * game.Step, which throws unless they were allowed.
 */
namespace Mosslight.Game.Tests;

public sealed class UtilsTests : IDisposable
{
    /// <summary>
    /// The expected texts below are Chinese, so the language must be set here.
    /// </summary>
    private readonly Pilot game = Pilot.OnEmptyStage(new PilotOptions { Language = LanguageType.CHINESE });

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Units that are zero are left out, except the seconds: 90,061,000 ms is one day, one hour,
    /// one minute and one second, but 86,400,000 ms reads as one day and 0 seconds. Timestamps are
    /// shown at UTC+8, with the milliseconds cut off, and one too large for a date stops at the
    /// last second of the year 9999. Numbers are shortened only above 10,000 and above 100,000,000,
    /// not at these limits.
    /// </summary>
    [Fact]
    public void Times_and_numbers_read_as_they_should()
    {
        (string Expected, string Actual)[] cases =
        [
            ("0秒", Utils.MillisecondToString(0)),
            ("59秒", Utils.MillisecondToString(59_999)),
            ("1天0秒", Utils.MillisecondToString(86_400_000)),
            ("10小时0秒", Utils.MillisecondToString(36_000_000)),
            ("1天1小时1分1秒", Utils.MillisecondToString(90_061_000)),
            ("01:02:03", Utils.timeFormatHHMMSS(3_723_000)),
            ("100:00:00", Utils.timeFormatHHMMSS(360_000_000)),
            ("01:05", Utils.MillisecondToString2(65_000)),
            ("1970-01-01 08:00:00", Utils.FormatTimestamp(0)),
            ("2023-11-15 06:13:21", Utils.FormatTimestamp(1_700_000_001_999)),
            ("9999-12-31 23:59:59", Utils.FormatTimestamp(ulong.MaxValue)),
            ("10000", Utils.ToChangeStrNumByNum(10_000)),
            ("1.00万", Utils.ToChangeStrNumByNum(10_001)),
            ("10000.00万", Utils.ToChangeStrNumByNum(100_000_000)),
            ("1.23亿", Utils.ToChangeStrNumByNum(123_456_789)),
        ];
        Assert.All(cases, each => Assert.Equal(each.Expected, each.Actual));
    }

    [Fact]
    public void A_faulty_text_is_shown_as_well_as_it_can_be_and_reported()
    {
        // A missing text is shown as its own id, and the fault is logged.
        Assert.Equal("-77", Utils.GLan(-77));
        Assert.Contains("Missing text: -77", Assert.Throws<PilotException>(() => game.Step()).Message);

        // Two places but one argument: the pattern comes back unfilled, and that too is logged.
        Assert.Equal("{0} of {1}", Utils.FormatString("{0} of {1}", 3));
        Assert.Throws<PilotException>(() => game.Step());

        Utils.ALan(TextId.Seconds);
        Assert.Empty(game.Step().Toasts);
    }

    [Fact]
    public void A_cost_is_checked_by_the_kind_of_its_item_and_a_shortage_says_where_to_find_more()
    {
        const int Dust = 990001, Staff = 990002, Name = 990003, Source = 990004, Nowhere = 990005;
        LanguageConfig.Install(
            new LanguageConfig { id = Name, txtcn = "甲" },
            new LanguageConfig { id = Source, txtcn = "乙" },
            new LanguageConfig { id = Nowhere });
        ItemConfig.Install(
            new ItemConfig { id = ItemId.Stamina, type = ItemTypeType.CONSUME, name = Name, source = Nowhere },
            new ItemConfig { id = 4, type = ItemTypeType.CONSUME },
            new ItemConfig { id = Dust, type = ItemTypeType.REEL, name = Name, source = Source },
            new ItemConfig { id = Staff, type = ItemTypeType.EQUIP });
        Modules.Player.CRoleData.physical = 5;

        // Holding exactly the amount is enough, as is needing none. Item 4 and the staff pass at
        // 99 although the test grants neither, because their kinds are not checked here.
        Assert.All(
            [(ItemId.Stamina, 5), (4, 99), (Staff, 99), (Dust, 0)],
            cost => Assert.True(Utils.IsCost(cost.Item1, cost.Item2, true)));
        // Refused in silence, so it adds nothing to the toasts counted below.
        Assert.False(Utils.IsCost(ItemId.Stamina, 6, showTips: false));
        Assert.False(Utils.IsCost(ItemId.Stamina, 6, showTips: true));
        Assert.False(Utils.IsCost(Dust, 1, showTips: true));
        Assert.False(Utils.IsCost(-1, 0, showTips: true));
        // The dust's source has a text and is named after the comma; the stamina's has none, which
        // leaves the bare shortage. Id -1 has no row: it is refused even at a cost of 0, with a
        // logged error and no toast.
        Assert.Equal(["甲不足，乙", "甲不足"], game.Allow("ItemConfig is null. Id:-1").Step().Toasts);
    }

    [Fact]
    public void Draws_include_both_their_ends()
    {
        var tries = Enumerable.Range(0, 20_000);
        Assert.Equal([0, 1], tries.Select(_ => Utils.randomInt(0, 1)).Distinct().Order());
        // An empty range gives its lower end.
        Assert.Equal(0, Utils.randomInt(0, -1));
        // A chance of 0 still comes up about once in a thousand, near 20 times in 20,000; the wide
        // range keeps luck from failing the test.
        Assert.InRange(tries.Count(_ => Utils.isProbability(0)), 5, 45);
        Assert.True(tries.All(_ => Utils.isProbability(1000) && !Utils.isProbability(-1)));
    }

    [Fact]
    public void Bearings_run_clockwise_from_plus_z()
    {
        Assert.Equal(
            [0, 90, 180, 270],
            new[] { Utils.getAngle(0, 1), Utils.getAngle(1, 0), Utils.getAngle(0, -1), Utils.getAngle(-1, 0) });
        // From start to target is 2 along x and 2 along z, hence 45 degrees; the difference in
        // height plays no part.
        Assert.Equal(45, Utils.getAngle(target: new Vector3(3, 9, 4), start: new Vector3(1, 0, 2)), 0.011f);
        // Rounds down and not towards zero: -1.231 becomes -1.24.
        Assert.Equal((1.23f, -1.24f), (Utils.floorF2(1.239f), Utils.floorF2(-1.231f)));
    }

    [Fact]
    public void A_blocked_bearing_gives_way_to_one_that_can_be_reached()
    {
        new SceneObject().Add(new NavGround { Floor = new Rect(0, 0, 10, 10), Clearance = 0 });
        var start = new Vector3(9, 0, 5);
        var agent = new SceneObject { Position = start }.Add<NavAgent>();
        // Bearing 90 leads to x = 12, beyond the ground's edge at 10, and 80 to about 11.95. The
        // next, 270, leads back to x = 6 and is taken.
        GlobalConfig.aiRandomDirection = [80, 270, 100];

        Assert.Equal(0, Vector3.Distance(new Vector3(6, 0, 5), Utils.randomPos(agent, start, 3, 3, 90, 90)), 0.001f);
        // Without an agent nothing is tested against the ground, so the blocked point is returned.
        Assert.Equal(0, Vector3.Distance(new Vector3(12, 0, 5), Utils.randomPos(null, start, 3, 3, 90, 90)), 0.001f);
        // Stops 0.5 short of the edge at x = 10.
        Assert.Equal(9.5f, Utils.raycastPosition(start, new Vector3(12, 0, 5), 0.5f, NavAreas.Floor).X, 0.01f);
    }

    [Fact]
    public void A_model_for_a_screen_is_brought_to_size_and_takes_no_part_in_fights()
    {
        // The size is checked by the height of the capsule, so the model needs one.
        var row = ModelConfig.Rows.First(model => Load(model)?.Get<CapsuleTrigger>() != null);
        float height = Load(row)!.Get<CapsuleTrigger>()!.Height * row.scale;
        var stand = GamesManager.uiMgr.m_LPetModelPoint;
        GlobalConfig.PetPanelShowModelPointParam = "0,0,0,1,1,1|-230,20.5,0,0.5,0.5,0.5";

        var shown = Utils.RenderUIModel(row.id, stand, new Vector3(10, 0, 0), 300)!;
        Utils.OnRefreshModeViewlNode(MenuType.Pet);

        Assert.InRange(shown.LocalScale.Y * height, 290, 300.01f);
        // The pet page uses the second group of the setting: a shift of -230 and 20.5 from the
        // screen's centre (375, 667) and a scale of 0.5, which turns the model's own offset of 10
        // into 5.
        Assert.Equal(new Vector2(375 - 230 + 5, 667 + 20.5f), Utils.GetScreenPosByObj(shown).XY);
        Assert.DoesNotContain(shown.Components, component => component is Trigger or NavAgent);
        Assert.All(shown.Tree(), part => Assert.Equal(LayerType.UIMODEL, part.Layer));

        static SceneObject? Load(ModelConfig model) =>
            World.Resources.TryLoad<Template>(ResPath.GetModelPath(model.res))?.Instantiate();
    }

    /// <summary>
    /// Offsets count from the centre (375, 667), so pointer (400, 700) gives (25, 33). A pop-up of
    /// 300 by 200 can go no further than 375 - 150 = 225 sideways and 667 - 100 = 567 up or down,
    /// which is where the two corner cases end.
    /// </summary>
    [Theory]
    [InlineData(400, 700, 25, 33)]
    [InlineData(10, 1330, -225, 567)]
    [InlineData(745, 5, 225, -567)]
    public void A_pop_up_goes_to_the_pointer_but_stays_on_the_screen(float x, float y, float offsetX, float offsetY)
    {
        var popUp =
            new SceneObject("PopUp", GamesManager.uiMgr.m_UIRoot).Add(new UiRect { Extent = new Vector2(300, 200) });
        game.MoveTo(new Vector2(x, y));

        Utils.SetUIPosRelativeTargetUIPos(popUp.Object, popUp.Object, popUp);

        Assert.Equal(new Vector2(offsetX, offsetY), popUp.Offset);
    }
}
