/*
 * Builds the game tables that the tests run against: the baked ones, with chapters, stories, goals
 * and a few other tables replaced by small known rows. Ensure triggers the work, and a Lazy value
 * makes it happen once per process however many tests ask. Install loads the baked tables first,
 * since later steps overwrite or edit them. The tables are static and shared by the tests, and
 * expected amounts are written into the tests as numbers, so a change to a row here can break
 * assertions elsewhere.
 */
namespace Mosslight.Server.Tests;

/// <summary>
/// The baked economy with a small campaign and goals of the tests' own, installed once, so that rebalancing the real
/// chapters breaks nothing here.
/// </summary>
internal static class Fixture
{
    /// <summary>
    /// Serves as the id of both the prologue chapter and the volume that holds it.
    /// </summary>
    public const int Prologue = -1;

    /// <summary>
    /// Four stages, 100 to 103. Each pays 10 gold and 40 experience; stage 102 a token the first time.
    /// </summary>
    public const int Grove = 1;

    /// <summary>
    /// Stages 200 to 205, with a talk, a shop, a card flip and a gift on 201 to 204, and an extra relive.
    /// </summary>
    public const int Hollow = 2;

    /// <summary>The one chapter of the second difficulty.</summary>
    public const int HardGrove = 6;

    /// <summary>The least time of a Grove run, in milliseconds: that of its one stage of layout 1.</summary>
    public const int GroveLeastTime = 10_000;

    public const int Token = 990001;
    public const int ExtraLife = 990002;
    public const int Talk = 1, Shop = 2, Flip = 3, Gift = 4, Ambush = 5;
    /// <summary>
    /// Elsewhere has a row of its own but is not among Question's options, so that a test can claim
    /// a step that the story never led to.
    /// </summary>
    public const int Question = 10, Generous = 11, Rude = 12, Elsewhere = 13;
    public const int Dealer = 990010, Giver = 990011;

    /// <summary>
    /// Lazy runs Install once even when several threads ask together. If Install throws, the same
    /// exception is rethrown at each later use.
    /// </summary>
    private static readonly Lazy<bool> Installed = new(Install);

    public static void Ensure() => _ = Installed.Value;

    /// <summary>
    /// A chain of two: win Grove once, then twice. Every other goal has its condition type as its id.
    /// </summary>
    public static int ChainLink(int link) => 200 + link;

    private static bool Install()
    {
        // Must come first: the steps below clear some baked tables, add to others and edit
        // StageplanConfig rows in place.
        BakedTables.EnsureLoaded();
        // Install is used alone where the baked rows have to stay, as for items, buffs and drops;
        // Replace is used where only the rows given here may exist.
        ItemConfig.Install(new ItemConfig { id = Token, type = ItemTypeType.REEL });
        BuffConfig.Install(new BuffConfig { id = ExtraLife, bufftype = BuffType.REVIVE, param1 = [1] });
        DropConfig.Install(new DropConfig { id = Token, dropID = Token, itemID = Token, time = 1 });
        // The first level takes 100 experience and the second 1000, so one Grove win of 160 gives
        // a level and leaves 60.
        Replace(new LevelConfig { id = 1, type = 100 }, new() { id = 2, type = 1000 });
        Replace(new PlayerlevelConfig { id = 2, type = 1, attr = [AttributeType.ATTACK, 7] });
        Replace(new GuideConfig { Id = 1, guideId = 1 }, new() { Id = 2, guideId = 2 });
        Replace(new SensitiveWordConfig { id = 1, en_US = "gloom" });
        // The last two numbers are a chapter and its final stage, so one feature waits on Grove
        // and the other on HardGrove.
        Replace(
            UnlockAfter(UnlockIdType.PET_DISPATCH_POS2, [1, 1, Grove, 103]),
            UnlockAfter(UnlockIdType.PET_DISPATCH_POS3, [2, 2, HardGrove, 601]));
        InstallChapters();
        InstallStories();
        InstallGoals();
        return true;
    }

    private static UnlockConfig UnlockAfter(int feature, int[] stage) =>
        new() { id = feature, conditionType = UnlockTypeType.PASS_STAGE, conditionParam = stage };

    private static void InstallChapters()
    {
        Replace(
            new StagevolumeConfig { id = -1, chapterid = [Prologue] },
            new() { id = 1, degree = 1, chapterid = [Grove, Hollow] },
            new() { id = 2, degree = 2, chapterid = [HardGrove] });
        // A stageid pair holds the first and last stage of the chapter, both included: [100, 103]
        // is four stages. The list of stage ids further down has to cover the same ranges.
        Replace(
            new StagechapterConfig { id = Prologue, stageid = [10, 11] },
            new() { id = Grove, stageid = [100, 103], achievementReward1 = [Token, 9] },
            new() { id = Hollow, stageid = [200, 205], stageoffset = [ExtraLife] },
            new() { id = HardGrove, stageid = [600, 601] });
        Replace(new StagerandomConfig { id = 1, planID = [1, 2, 3, 4] });
        // A stage of layout 1, which every Grove run deals once, takes at least ten seconds.
        StageplanConfig.Get(1).mintime = GroveLeastTime;
        // With the other layouts at zero, the least time of a Grove run is exactly that of layout
        // 1.
        foreach (var plan in new[] { 2, 3, 4 }) StageplanConfig.Get(plan).mintime = 0;
        int[] stages = [10, 11, .. Enumerable.Range(100, 4), .. Enumerable.Range(200, 6), 600, 601];
        // Every stage pays the same fixed sums, so tests can multiply: four stages give 40 gold
        // and 160 experience. Only stage 102 has a drop.
        Replace([.. stages.Select(id => new StageConfig
        {
            id = id, randomID = 1, money = [10, 10], exp = 40, dropID2 = id == 102 ? Token : 0,
        })]);
    }

    private static void InstallStories()
    {
        Replace(
            Story(Talk, 201, StoryErRewardTypeType.RANDOMBRANCH, Question),
            Story(Shop, 202, StoryErRewardTypeType.RANDOMSHOP, 1),
            Story(Flip, 203, StoryErRewardTypeType.RANDOMNPC, Dealer),
            Story(Gift, 204, StoryErRewardTypeType.RANDOMNPC, Giver),
            Story(Ambush, 205, StoryErRewardTypeType.RANDOMNPC, Giver));
        // Has to follow the Replace above, which creates the row. The limit lets a test see the
        // gift vanish from the second run.
        StoryeventConfig.Get(Gift).globalFrequency = 1;
        // The three rewards of 1, 10 and 1000 tokens differ so much that a total shows which
        // endings were paid.
        Replace(
            new StorybranchConfig { id = Question, optionList = [Generous, Rude] },
            new() { id = Generous, storyBrRewardType = StoryBrRewardTypeType.ITEM, itemIdNum = [Token, 1] },
            new() { id = Rude, storyBrRewardType = StoryBrRewardTypeType.ITEM, itemIdNum = [Token, 10] },
            new() { id = Elsewhere, storyBrRewardType = StoryBrRewardTypeType.ITEM, itemIdNum = [Token, 1000] });
        MonsterConfig.Install(
            new MonsterConfig { id = Dealer, storyBrRewardType = StoryBrRewardTypeType.FLOP },
            new MonsterConfig { id = Giver, storyBrRewardType = StoryBrRewardTypeType.ITEM, itemIdNum = [Token, 100] });
        // One item and one buff with a single weight each make the contents of the offer certain.
        // The item is shown as 3 for 5000 gold, the numbers that the shop test expects.
        Replace(new StoryshopConfig
        {
            id = 1,
            commodityNum = [5, 5],
            itemWeight = 1,
            buffWeight = 1,
            itemsList = [Token],
            itemsNum = [3],
            itemsWeight = [1],
            itemsCurrency = [ItemId.Gold],
            itemsPrice = [5000],
            buffsList = [ExtraLife],
            buffsWeight = [1],
            buffsCurrency = [ItemId.StoryScore],
            buffsPrice = [3],
        });
        // Amounts of 1, 2 and 4 give every pair of boxes its own sum.
        Replace(new KillbossrewardConfig
        {
            ID = 1,
            probity = [1, 1, 1],
            AitemIDs = [Token, 1],
            BitemIDs = [Token, 2],
            CitemIDs = [Token, 4],
        });

        // Each story is bound to one stage of Hollow, with a probability at which the tests count
        // on meeting it in every run.
        static StoryeventConfig Story(int id, int stage, int kind, int choice) => new()
        {
            id = id,
            chapterId = Hollow,
            storyEvTypeParameter = [stage],
            probability = 1000,
            storyErRewardType = kind,
            IdNums = [choice],
        };
    }

    private static void InstallGoals()
    {
        int[] aboutItems =
            [StoryAcRewardTypeType.GETNUMITEM, StoryAcRewardTypeType.GETITEM, StoryAcRewardTypeType.CONSUMEITEM];
        // Plain goals take the ids from 100 up, equal to their condition type, and the chain takes
        // 201 and 202. The two ranges would collide if the type count reached 102. A limit of 1000
        // keeps plain goals from completing in ordinary play, while the chain needs one win for 10
        // tokens and then two for 20.
        Replace(
        [
            .. Enumerable.Range(100, StoryAcRewardTypeType.count).Select(kind => new StoryachievementConfig
            {
                Id = kind, storyAcRewardType = kind, limit = 1000, rewardId = aboutItems.Contains(kind) ? [Token] : [],
            }),
            .. Enumerable.Range(1, 2).Select(link => new StoryachievementConfig
            {
                Id = ChainLink(link), groupId = 1, storyAcType = StoryAcTypeType.HARVEST, stagechapterId = Grove,
                storyAcRewardType = StoryAcRewardTypeType.STAGEBATTLE, rewardId = [Grove], limit = link,
                itemIdNum = [Token, 10 * link],
            }),
        ]);
        // Only the stage pursuit has a low limit, 2; the others are set at 1000 so that a test
        // sees them count without finishing.
        Replace([.. Enumerable.Range(100, PursuitTypeType.count).Select(kind => new PursuitConfig
        {
            Id = kind, pursuitType = kind, itemIdNum = [Token, 3],
            limit = kind == PursuitTypeType.COMPLETESTAGE ? 2 : 1000,
            completeId = kind switch
            {
                PursuitTypeType.COMPLETESTAGE => [Grove, 2], PursuitTypeType.GETITEM => [Token], _ => [],
            },
        })]);
        Replace(
            new StagerewardConfig { id = 1, chapter = Grove, stage = 2, rewards = [Token, 2] },
            new() { id = 2, chapter = Grove, stage = 4, rewards = [Token, 4] },
            new() { id = 3, chapter = HardGrove, stage = 2, rewards = [Token, 6] });
    }

    /// <summary>
    /// Leaves a table with only the given rows. The four zero bytes read as a row count of zero, so
    /// toReadBytes loads an empty table over the baked one before Install adds the rows; Install by
    /// itself would leave the baked rows beside them.
    /// </summary>
    private static void Replace<T>(params T[] rows) where T : Table<T>, new()
    {
        using var noRows = new BinaryReader(new MemoryStream(new byte[sizeof(int)]));
        Table<T>.toReadBytes(noRows);
        Table<T>.Install(rows);
    }
}
