/*
 * Tests StoryCheck on the events that start stories and on the branches that carry them on. Rows
 * use the marks "$line", "$choice" and "$end" for common columns, filled in just before the bake.
 * The first test looks for one complaint per case and tolerates others, since most tables are left
 * out. The second sets up linked tables and counts the complaints exactly, which shows that the
 * permitted rows raise none of them.
 */
namespace Mosslight.Bake.Tests;

public sealed class StoryCheckTests
{
    private const string Model = "tables/Model.yaml";
    private const string Speaker = "- { id: 1, res: hero }";
    /// <summary>
    /// Has no reward type, so a case adds its own or appends End, which gives the type that leads
    /// nowhere further.
    /// </summary>
    private const string Line = "uitype: 0, modelId: 1, position: LeftRightType.LEFT, storyBrType: StoryBrTypeType.TEXT";
    /// <summary>
    /// Leaves out the position, because the cases turn on whether the choice stands on the left or
    /// on the right.
    /// </summary>
    private const string Choice = "uitype: 0, modelId: 1, storyBrType: StoryBrTypeType.OPTIONLIST";
    private const string End = "storyBrRewardType: StoryBrRewardTypeType.NONE";

    /// <summary>
    /// Circles are followed across rows: 7 goes on to 8 and 8 back to 7. A choice must be reached
    /// from one step only, and the complaint lists steps 5 and 6 in order of id although the rows
    /// come the other way round. The two long texts show that each language is judged by itself,
    /// since a short English line does not excuse a long Chinese one.
    /// </summary>
    [Theory]
    [InlineData("tables/Storyevent.yaml", "- { id: 1, storyEvType: StoryEvTypeType.FINISH, storyErRewardType: 101, IdNums: 5 }",
        "after the run has ended")]
    [InlineData("tables/Storyevent.yaml", "- { id: 1, storyEvType: 100, storyErRewardType: StoryErRewardTypeType.RANDOMSTAGE, IdNums: 5 }",
        "starts nothing")]
    [InlineData("tables/Storyevent.yaml", "- { id: 1, storyEvType: StoryEvTypeType.LEVELIDSTART, storyErRewardType: StoryErRewardTypeType.RANDOMBRANCH, IdNums: 5, id1: 6 }",
        "opens together with its plot")]
    [InlineData("tables/Storyevent.yaml", "- { id: 1, storyEvType: StoryEvTypeType.LEVELIDEND, storyErRewardType: StoryErRewardTypeType.RANDOMSHOP, IdNums: 5, id2: 6 }",
        "opens together with its plot")]
    [InlineData("tables/Monster.yaml", "- { id: 9, type: AvatarType.NPC, economy: 1, storyBrRewardType: StoryBrRewardTypeType.RANDOMSTAGE }",
        "does nothing when it is reached")]
    [InlineData("tables/Monster.yaml", "- { id: 9, type: AvatarType.GUARD, economy: 1, storyBrRewardType: StoryBrRewardTypeType.BUFF }",
        "needs its buff")]
    [InlineData("tables/Storybranch.yaml", "- { id: 7, $line, storyBrRewardType: StoryBrRewardTypeType.GOON, itemIdNum: 8 }\n- { id: 8, $line, storyBrRewardType: StoryBrRewardTypeType.GOON, itemIdNum: 7 }",
        "never comes to an end")]
    [InlineData("tables/Storybranch.yaml", "- { id: 7, $line, storyBrRewardType: StoryBrRewardTypeType.ITEM, itemIdNum: [] }",
        "never ends")]
    [InlineData("tables/Storybranch.yaml", "- { id: 7, $choice, position: LeftRightType.RIGHT, optionList: [8, 9], storyBrRewardType: StoryBrRewardTypeType.NONE }\n- { id: 8, $end }\n- { id: 9, $end }",
        "skips the choice")]
    [InlineData("tables/Storybranch.yaml", "- { id: 7, $choice, position: LeftRightType.LEFT, optionList: [8, 9], storyBrRewardType: 106 }\n- { id: 8, $end }\n- { id: 9, $end }",
        "only on the right")]
    [InlineData("tables/Storybranch.yaml", "- { id: 6, $line, storyBrRewardType: StoryBrRewardTypeType.GOON, itemIdNum: 7 }\n- { id: 5, $line, storyBrRewardType: StoryBrRewardTypeType.GOON, itemIdNum: 7 }\n- { id: 7, $choice, position: LeftRightType.RIGHT, optionList: [8, 9], storyBrRewardType: 106 }\n- { id: 8, $end }\n- { id: 9, $end }",
        "is asked by steps 5, 6")]
    [InlineData("tables/Storybranch.yaml", "- { id: 7, uitype: 0, storyBrType: StoryBrTypeType.TEXT, $end }",
        "without its speaker")]
    [InlineData("tables/Storybranch.yaml", "- { id: 7, uitype: 1, text: { en: \"The scroll runs on and on, line after line, far longer than anyone could read in three seconds.\", zh: 短 }, $end }",
        "moves on before")]
    [InlineData("tables/Storybranch.yaml", "- { id: 7, uitype: 1, text: { en: Short., zh: 卷轴上的字一行接着一行写个没完，谁也不可能在三秒钟之内把这么长的一段话全都读完吧 }, $end }",
        "moves on before")]
    public void A_story_that_would_never_start_or_never_end_is_refused(string table, string rows, string fault)
    {
        // The model row is always present, so that modelId 1 in the common columns finds its
        // speaker.
        using var content = new ContentFolder()
            .Add(Model, Speaker)
            .Add(table, rows.Replace("$line", Line).Replace("$choice", Choice).Replace("$end", End));
        var check = new CheckContext(content.Bake(new TableBake()));
        new StoryCheck().Run(check);
        Assert.Contains(check.Bake.Faults, found => found.Message.Contains(fault));
    }

    [Fact]
    public void A_plot_may_not_lead_to_the_shop_nor_to_a_shopkeeper_but_its_story_may()
    {
        // Branch 7 ends in the shop, branch 8 simply ends, and monster 9 is a shopkeeper. Event 1
        // has 7 as its story and 8 as its plot, which is allowed; event 2 swaps them and is
        // refused. Event 3 puts a plot before the shopkeeper and is refused, while event 4 brings
        // the shopkeeper without a plot and passes. The braces are written as small inserted
        // strings because a bare brace would open an interpolation.
        using var content = new ContentFolder()
            .Add(Model, Speaker)
            .Add("tables/Storyshop.yaml", "- { id: 1, itemsList: [] }")
            .Add("tables/Storybranch.yaml", $"""
                - {"{"} id: 7, {Line}, storyBrRewardType: StoryBrRewardTypeType.RANDOMSHOP, itemIdNum: 1 {"}"}
                - {"{"} id: 8, {Line}, {End} {"}"}
                """)
            .Add("tables/Storyevent.yaml", """
                - { id: 1, storyEvType: 101, storyErRewardType: 101, IdNums: 7, id1: 8 }
                - { id: 2, storyEvType: 101, storyErRewardType: 101, IdNums: 8, id1: 7 }
                - { id: 3, storyEvType: 101, storyErRewardType: StoryErRewardTypeType.RANDOMNPC, IdNums: 9, id2: 8 }
                - { id: 4, storyEvType: 101, storyErRewardType: StoryErRewardTypeType.RANDOMNPC, IdNums: 9 }
                """)
            .Add("tables/Monster.yaml",
                "- { id: 9, type: AvatarType.NPC, economy: 1, storyBrRewardType: StoryBrRewardTypeType.RANDOMSHOP, itemIdNum: 1 }");
        var check = new CheckContext(content.Bake(new TableBake()));
        new StoryCheck().Run(check);
        // Single fails on two matches as well as on none, so the permitted event of each pair is
        // tested here too.
        Assert.Single(check.Bake.Faults, found => found.Message.Contains("plot cannot lead to the hidden shop"));
        Assert.Single(check.Bake.Faults, found => found.Message.Contains("cannot follow a plot"));
    }
}
