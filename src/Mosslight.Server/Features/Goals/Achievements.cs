/*
 * Measures achievement rows against the account's tallies and pays out those that are reached.
 * Progress gives a raw count, StandingOf turns it into a capped progress and a status, and Listed
 * picks the one link per chain that can be shown or claimed. ChangesSince compares standings with
 * an earlier state of the account, so these helpers take the account as a parameter. Chapter
 * rewards build on the same standings, with the chapter's rows as the target.
 */
namespace Mosslight.Server;

/// <summary>Achievements, single or in chains, and the reward for all of a chapter's.</summary>
internal sealed class Achievements(Turn turn) : GoalFeature(turn)
{
    /// <summary>
    /// Rows with chapter 0 belong to no chapter and so count towards no chapter reward.
    /// </summary>
    private static IEnumerable<int> Chapters =>
        StoryachievementConfig.Rows.Select(row => row.stagechapterId).Where(chapter => chapter != 0).Distinct();

    public ArchiveLoginNotify Describe() => new() { archives = [.. Listed(Account).Select(Describe)] };

    public ArchiveChapterLoginNotify DescribeChapters() => new() { datas = [.. Chapters.Select(DescribeChapter)] };

    public IEnumerable<WireMessage> ChangesSince(Account before)
    {
        // Listed before: the link that a claim uncovers travels only in the claim's reply.
        var changed =
            Listed(before).Where(row => StandingOf(row, Account).IsNewsAfter(StandingOf(row, before))).ToList();
        // Without news of a listed achievement, the chapters are not looked at either.
        if (changed is []) yield break;

        yield return new ArchiveNotify { archives = changed.ConvertAll(Describe) };
        foreach (var chapter in Chapters)
        {
            // Only the step up to Ready is pushed. A chapter going from 3 of 5 to 4 of 5 sends
            // nothing of its own.
            if (ChapterStanding(chapter, before).Status < ClaimStatus.Ready
                && ChapterStanding(chapter, Account).Status == ClaimStatus.Ready)
            {
                yield return new ArchiveChapterUpdateNotify { data = DescribeChapter(chapter) };
            }
        }
    }

    public GetArchiveRewardResp Claim(int id)
    {
        var row = StoryachievementConfig.Find(id) ?? throw new Refusal(Reason.NotFound);
        // A claimed id is let through so that PayOut can refuse it as AlreadyClaimed. A later link
        // whose predecessor is still unclaimed is not listed and gets NotYet, even if its own
        // target is reached.
        Require(Account.ClaimedAchievements.Contains(id) || Listed(Account).Contains(row), Reason.NotYet);
        PayOut(StandingOf(row, Account), Account.ClaimedAchievements, id, row.itemIdNum);

        // PayOut has already added the id, so Listed now gives the next link. In a chain 10, 11,
        // 12, claiming 10 describes 11, while claiming 12 describes 12 itself as claimed.
        var standsThere = Describe(Listed(Account).First(other => ChainOf(other) == ChainOf(row)));
        // The id, progress and status are those of the link now shown, but the rewards are those
        // just paid.
        standsThere.rewards = Rewards(row.itemIdNum);
        return new GetArchiveRewardResp { archiveId = id, archive = standsThere };
    }

    public ArchiveChapterRewardResp ClaimChapter(int chapter)
    {
        // This check must come first: a chapter without rows would stand at 0 of 0, which
        // Standing.Of counts as Ready.
        Require(Chapters.Contains(chapter), Reason.NotFound);
        PayOut(ChapterStanding(chapter, Account), Account.ClaimedChapterRewards, chapter, ChapterRewards(chapter));
        return new ArchiveChapterRewardResp { data = DescribeChapter(chapter) };
    }

    /// <summary>An achievement outside any chain is a chain of its own.</summary>
    private static (int Group, int Lone) ChainOf(StoryachievementConfig row) =>
        row.groupId > 0 && row.storyAcType != StoryAcTypeType.PLOT ? (row.groupId, 0) : (0, row.Id);

    /// <summary>Each chain shows its first link that is not claimed, and in the end its last.</summary>
    private static IEnumerable<StoryachievementConfig> Listed(Account account) => StoryachievementConfig.Rows
        .GroupBy(ChainOf)
        .Select(chain => chain.FirstOrDefault(link => !account.ClaimedAchievements.Contains(link.Id)) ?? chain.Last());

    private static Standing StandingOf(StoryachievementConfig row, Account account) =>
        Standing.Of(Progress(row, account), row.limit, account.ClaimedAchievements.Contains(row.Id));

    /// <summary>
    /// The result is not capped here; Standing.Of does that. A type without an arm stays at 0.
    /// </summary>
    private static int Progress(StoryachievementConfig row, Account account)
    {
        var tally = new Tally(account);
        var subjects = row.rewardId;
        // BRANCHCOMPLETE without subjects counts stories heard, in the row's chapter or overall
        // for chapter 0. With subjects it counts the different steps taken: for [4, 5, 6], with 5
        // taken twice and 6 once, the result is 2. DefaultIfEmpty keeps Max from throwing on an
        // account without nodes.
        return row.storyAcRewardType switch
        {
            StoryAcRewardTypeType.BRANCHCOMPLETE when subjects is [] =>
                tally[Deed.StoryHeard, row.stagechapterId == 0 ? null : row.stagechapterId],
            StoryAcRewardTypeType.BRANCHCOMPLETE => subjects.Count(step => tally[Deed.StepTaken, step] > 0),
            StoryAcRewardTypeType.GETNUMITEM => tally.Over(Deed.MostHeld, subjects),
            StoryAcRewardTypeType.PLAYERLEVEL => account.Level,
            StoryAcRewardTypeType.EQUIPLEVELUP => tally[Deed.GearLevelled],
            StoryAcRewardTypeType.PETLEVELUP => tally[Deed.PetLevelled],
            StoryAcRewardTypeType.EQUIPNEXT => tally[Deed.GearComposed],
            StoryAcRewardTypeType.EQUIPRANDOM => tally[Deed.GearWashed],
            StoryAcRewardTypeType.PETRANDOM => tally[Deed.PetWashed],
            StoryAcRewardTypeType.PETSKILLPOOL => tally[Deed.PetFed],
            StoryAcRewardTypeType.SPIRITUNLOCKLEVEL => account.Nodes.Values.DefaultIfEmpty().Max(),
            StoryAcRewardTypeType.SPIRITUNLOCK => account.Nodes.Count,
            StoryAcRewardTypeType.SPIRITLEVELUP => tally[Deed.NodeLevelled],
            StoryAcRewardTypeType.STAGEBATTLE => tally.Over(Deed.ChapterWon, subjects),
            StoryAcRewardTypeType.ADNUM => tally.Over(Deed.AdWatched, subjects),
            StoryAcRewardTypeType.GETITEM => tally.Over(Deed.ItemGained, subjects),
            StoryAcRewardTypeType.CONSUMEITEM => tally.Over(Deed.ItemSpent, subjects),
            StoryAcRewardTypeType.OPENLEVEL1BOX => tally[Deed.BoxOpened],
            StoryAcRewardTypeType.OPENLEVEL2BOX => tally[Deed.BundleOpened],
            StoryAcRewardTypeType.ACTIVITYREWARD => tally[Deed.LuckyPrizeWon],
            StoryAcRewardTypeType.PETCAMPAIGN => tally[Deed.MissionCollected],
            StoryAcRewardTypeType.SIGNIN => tally[Deed.SignedIn],
            StoryAcRewardTypeType.ALLEQUIPQUALITY => tally[Deed.MostWorn, subjects.FirstOrDefault()],
            StoryAcRewardTypeType.STAGEBUFFGET => tally.Over(Deed.BuffReceived, subjects),
            _ => 0,
        };
    }

    /// <summary>
    /// Counts every row of the chapter, including chain links not listed yet. With five rows, two
    /// claimed and one ready, the chapter stands at 3 of 5.
    /// </summary>
    private static Standing ChapterStanding(int chapter, Account account)
    {
        var rows = StoryachievementConfig.Rows.Where(row => row.stagechapterId == chapter).ToList();
        var done = rows.Count(row => StandingOf(row, account).Status != ClaimStatus.InProgress);
        return Standing.Of(done, rows.Count, account.ClaimedChapterRewards.Contains(chapter));
    }

    /// <summary>
    /// Joins the three reward lists into one. A chapter missing from the table has no rewards, but
    /// can still be marked as claimed.
    /// </summary>
    private static int[] ChapterRewards(int chapter) => StagechapterConfig.Find(chapter) is { } row
        ? [.. row.achievementReward1, .. row.achievementReward2, .. row.achievementReward3]
        : [];

    private ArchiveData Describe(StoryachievementConfig row)
    {
        var (progress, status) = StandingOf(row, Account);
        return new ArchiveData
        {
            archiveId = row.Id,
            num = progress,
            status = status,
            rewards = Rewards(row.itemIdNum),
        };
    }

    private ArchiveChapterData DescribeChapter(int chapter) => new()
    {
        chapterId = chapter,
        status = ChapterStanding(chapter, Account).Status,
        rewards = Rewards(ChapterRewards(chapter)),
    };
}
