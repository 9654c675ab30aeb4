/*
 * Drives the achievement panel by taps and checks it against the achievement module and the
 * StoryachievementConfig rows. Two kinds are covered: links, where a claim puts the next row of
 * the group in the old one's place, and isles, whose cells pay one by one and whose header pays a
 * prize for the whole group. Each test disposes of its own Pilot, and rows installed for a test
 * are held by a using as well. The last test skips the panel and hands the module a claim's answer
 * directly.
 */
namespace Mosslight.Game.Tests;

public sealed class AchievementTests
{
    /// <summary>
    /// Parent of the isles' groups: Header0 is the first group's header and Cell0_0 the first cell
    /// in it.
    /// </summary>
    private const string Groups = "Background/Panel1/Node/View/Content";

    [Fact]
    public void A_reached_link_goes_to_the_top_and_its_claim_brings_the_next()
    {
        using var game = Pilot.InHub($"addItem {ItemId.Experience} 3000").OpenAllFeatures().TapEntry(MMenuType.Achieve);
        Assert.True(game.IsShown(PanelType.ACHIEVEMENT, "Background/ToggleGroup/Toggle1/Off/RedPoint"));
        game.Tap(PanelType.ACHIEVEMENT, "Background/ToggleGroup/Toggle1");
        // The dot sits under the tab's Off part, so choosing the tab hides it although the reward
        // is still unclaimed, as CanClaim shows below.
        Assert.False(game.IsShown(PanelType.ACHIEVEMENT, "Background/ToggleGroup/Toggle1/Off/RedPoint"));
        var top = Shown().MinBy(cell => cell.index)!;
        var row = RowOf(top);
        Assert.True(Modules.Achievement.CanClaim(row.Id));
        // The place is noted before the claim, because afterwards the entry there carries the next
        // row's id and a search for the old id would not find it.
        int place = Modules.Achievement.getArchives.FindIndex(entry => entry.archiveId == row.Id);

        game.Tap(top.Object).CloseRewards();

        var next = StoryachievementConfig.Get(Modules.Achievement.getArchives[place].archiveId);
        Assert.Equal(row.groupId, next.groupId);
        Assert.True(next.limit > row.limit);
        Assert.DoesNotContain(row.Id, Shown().Select(cell => RowOf(cell).Id));

        // Gathers the cells anew on each call, so the call after the claim sees the list as it
        // then stands.
        List<AchievementItem> Shown() => game.Find(PanelType.ACHIEVEMENT).GetAllBelow<AchievementItem>();
        static StoryachievementConfig RowOf(AchievementItem cell) => ((AchievementData)cell.dataSource!).AchieveInfo;
    }

    [Fact]
    public void An_isles_achievement_pays_once_and_its_prize_waits_for_them_all()
    {
        using var game =
            Pilot.InHub($"passChapter {Ids.Stagechapter.Mossgrove}").OpenAllFeatures().TapEntry(MMenuType.Achieve);
        var account = Modules.Player.CRoleData;
        // Worked out before any claim: the balance plus the amount, which is the second number of
        // itemIdNum. The later taps on the paid cell and on the unfinished header would push the
        // balance past this if either paid.
        int expected = account.diamond + StoryachievementConfig.Rows.First(row => row.stagechapterId == 1).itemIdNum[1];

        game.Tap(PanelType.ACHIEVEMENT, $"{Groups}/Cell0_0").CloseRewards();
        game.Tap(PanelType.ACHIEVEMENT, $"{Groups}/Cell0_0").Wait(1).Tap(PanelType.ACHIEVEMENT, $"{Groups}/Header0/Get").Wait(1);

        Assert.Equal(expected, account.diamond);
        Assert.True(game.IsShown(PanelType.ACHIEVEMENT, $"{Groups}/Cell0_0/StatusGeted"));
        Assert.Equal("1/3", game.TextOf(PanelType.ACHIEVEMENT, $"{Groups}/Header0/SliderNum"));
        Assert.Equal(Utils.GLan(TextId.Underway), game.Toasts[^1]);
    }

    [Fact]
    public void An_isle_whose_achievements_are_all_reached_pays_its_prize_once()
    {
        using var game = Pilot.InHub().OpenAllFeatures();
        var first = StoryachievementConfig.Rows.First(row => row.stagechapterId != 0);
        // Gives the isle's other rows the first one's condition, so that passing the chapter
        // reaches them all at once. They go in before the chapter is passed, and as clones, so
        // that the table's own rows keep their values.
        using var easier = StoryachievementConfig.Install(StoryachievementConfig.Rows
            .Where(row => row.stagechapterId == first.stagechapterId && row.Id != first.Id)
            .Select(row => Easier(row.clone())));
        game.Grant($"passChapter {first.stagechapterId}").TapEntry(MMenuType.Achieve);
        var prize = Modules.Achievement.GetAchiveChapterData(first.stagechapterId)!;
        // No cell has been claimed here: the prize asks for achievements reached, not for rewards
        // collected.
        Assert.Equal(Utils.GLan(TextId.Claim), game.TextOf(PanelType.ACHIEVEMENT, $"{Groups}/Header0/Get/Text"));

        game.Tap(PanelType.ACHIEVEMENT, $"{Groups}/Header0/Get").CloseRewards();
        game.Tap(PanelType.ACHIEVEMENT, $"{Groups}/Header0/Get").Wait(1);

        Assert.Equal(ClaimStatus.Claimed, prize.status);
        Assert.Equal(Utils.GLan(TextId.Claimed), game.TextOf(PanelType.ACHIEVEMENT, $"{Groups}/Header0/Get/Text"));
        Assert.Equal(Utils.GLan(TextId.Claimed), game.Toasts[^1]);

        StoryachievementConfig Easier(StoryachievementConfig row)
        {
            (row.storyAcRewardType, row.rewardId, row.limit) = (first.storyAcRewardType, first.rewardId, first.limit);
            return row;
        }
    }

    [Fact]
    public void A_row_without_a_prize_shows_no_prize_slot()
    {
        using var game = Pilot.InHub().OpenAllFeatures();
        var bare = StoryachievementConfig.Rows.First(row => row.storyAcType == StoryAcTypeType.HARVEST).clone();
        bare.itemIdNum = [];
        // Installed before the panel opens, so that its cells are built from the row with the
        // empty prize list.
        using var installed = StoryachievementConfig.Install(bare);

        game.TapEntry(MMenuType.Achieve).Tap(PanelType.ACHIEVEMENT, "Background/ToggleGroup/Toggle1");

        var cell = game.Find(PanelType.ACHIEVEMENT).GetAllBelow<AchievementItem>()
            .Single(each => ((AchievementData)each.dataSource!).AchieveInfo.Id == bare.Id);
        Assert.False(cell.Object.Child("Item").IsActiveInTree);
    }

    [Fact]
    public void A_claim_that_pays_more_than_was_announced_replaces_the_rewards()
    {
        using var game = Pilot.InHub();
        int id = Modules.Achievement.getArchives[0].archiveId;
        var paid = new ArchiveData { archiveId = id, status = ClaimStatus.Claimed };
        // Four rewards of one item with different counts: merging them by key, or adding them to
        // the announced ones, would not give exactly 1, 2, 3, 4.
        paid.rewards.AddRange(Enumerable.Range(1, 4).Select(count => new Pair { key = ItemId.Gold, value = count }));

        Modules.Achievement.onReceiveMsg(new GetArchiveRewardResp { archiveId = id, archive = paid });

        Assert.Equal([1, 2, 3, 4], Modules.Achievement.getArchives[0].rewards.Select(reward => reward.value));
    }
}
