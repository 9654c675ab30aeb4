/*
 * Checks what a run's story events may pay and when the hidden shop and card flip open, serve and
 * refuse. The constructor opens Hollow and enters it, and xUnit constructs the class anew for each
 * test case, so every case starts with its own unused run. Stages 201 to 204 carry the talk, shop,
 * card flip and gift that Fixture defines. The tests send the steps a client claims to have seen
 * and compare the server's answers and the tokens paid.
 */
using static Mosslight.Server.Tests.Fixture;

namespace Mosslight.Server.Tests;

/// <summary>Story events, their gifts, the hidden shop and the card flip.</summary>
public sealed class StoryTests : ServerTest
{
    private readonly CurrChapterData _run;

    public StoryTests()
    {
        // Hollow is entered only once Grove is passed.
        Prepare($"passChapter {Grove}");
        _run = Enter(Hollow);
    }

    [Fact]
    public void NoCharacterStandsOnTheLastStageAndAOneOffIsMetOnce()
    {
        // Fixture also puts the Ambush story on stage 205, the last one, so the final 0 shows that
        // it is held back there.
        Assert.Equal([0, Talk, Shop, Flip, Gift, 0], _run.stageList.Select(stage => stage.adventureId));
        Assert.Equal(Question, _run.stageList[1].adventureChoiceId);

        Ada.Do(Passed(205));
        // Gift has a globalFrequency of 1 and was met in the run just reported, so stage 204 is
        // now empty while the other stories return.
        Assert.Equal([0, Talk, Shop, Flip, 0, 0], Enter(Hollow).stageList.Select(stage => stage.adventureId));
    }

    /// <summary>
    /// Repeating the opening step does no harm, and the first ending reached is the one that pays:
    /// Generous before Rude gives 1, not 11. Elsewhere has a reward of 1000 in the tables, but
    /// Question does not offer it, so it pays nothing. The giver must appear twice before the gift
    /// counts.
    /// </summary>
    [Theory]
    [InlineData(201, Talk, new[] { Question, Question, Rude }, 10)]
    [InlineData(201, Talk, new[] { Question, Question, Generous, Rude, Generous }, 1)] // one ending only
    [InlineData(201, Talk, new[] { Question, Elsewhere }, 0)] // not a step of this story
    [InlineData(201, Gift, new[] { Giver, Giver }, 0)] // not the story of this stage
    [InlineData(204, Gift, new[] { Giver, Giver }, 100)]
    [InlineData(204, Gift, new[] { Giver }, 0)] // never spoken to
    public void OnlyAGiftThatTheStoryLedToIsPaid(int stage, int story, int[] steps, int tokens)
    {
        var report = Passed(205);
        var told = new AdventureData { stageId = stage, adventureId = story, triggers = [.. steps] };
        // The same story is reported twice, yet must pay once. Hollow's stages drop no tokens, so
        // the count below is the story's pay alone.
        report.triggers = [told, told];

        Ada.Do(report);

        Assert.Equal(tokens, Ada[Token]);
    }

    /// <summary>
    /// A shop and a card dealer tell no steps, and nor does a story that the player fell before finishing; a passed
    /// stage's story was seen to its end, since its door stays shut until then.
    /// </summary>
    [Theory]
    [InlineData(203, new int[0], 3)] // the talk, the shop and the cards, all passed; the gift's stage only reached
    [InlineData(201, new int[0], 1)] // the talk passed; the shop's stage only reached, its story unseen
    [InlineData(200, new[] { Question, Generous }, 1)] // the talk's stage only reached, but its steps told
    public void AStoryIsHeardWhenItsStepsAreToldOrItsStageIsPassed(int passed, int[] steps, int heard)
    {
        var report = Passed(passed);
        // With no steps the report carries no triggers at all, so only the stages passed can
        // count.
        if (steps is not []) report.triggers = [new() { stageId = 201, adventureId = Talk, triggers = [Question, .. steps] }];
        Ada.Do(report);

        Ada.LogIn();
        // The goal can be found by its condition type because Fixture gives such goals that type
        // as their id.
        var tales = Ada.Pushed<ArchiveLoginNotify>().archives.Single(goal => goal.archiveId == StoryAcRewardTypeType.BRANCHCOMPLETE);
        Assert.Equal(heard, tales.num);
    }

    [Fact]
    public void TheShopKeepsItsOfferAndSellsOneThing()
    {
        Ada.AssertRefused(Reason.ShopClosed, new BuyHiddenShopItemReq());
        var talk = new AdventureData { adventureId = Talk };
        // The talk has no steps that lead to a shop, so its stage opens none. The refusal also
        // brings a failure push, which AssertRefused keeps in Heard.
        Ada.AssertRefused(Reason.ShopClosed, new OpenHiddenShopReq { stageId = 201, trigger = talk });
        Assert.Equal(AdventureFailureType.HIDDEN_SHOP, Ada.Pushed<AdventureFailureNotify>().type);

        var open = new OpenHiddenShopReq { stageId = 202, trigger = new() { adventureId = Shop, triggers = [1] } };
        var offer = Ada.Ask<OpenHiddenShopResp>(open);
        // One item and one buff are all that Fixture's shop can offer. They are sorted because
        // their slots may come in either order.
        Assert.Equal([(0, Token), (1, ExtraLife)], offer.shopData.Select(slot => (slot.type, slot.itemId)).Order());
        // Byte equality shows that opening again does not draw a new offer.
        Assert.Equal(offer.ToBytes(), Ada.Ask<OpenHiddenShopResp>(open).ToBytes());

        var buy = new BuyHiddenShopItemReq { index = offer.shopData.Single(slot => slot.type == 0).index };
        // Neither a lack of gold nor an unknown index uses up the one purchase, since the same
        // request succeeds after Enrich.
        Ada.AssertRefused(Reason.NotEnoughGold, buy);
        Ada.AssertRefused(Reason.NotFound, new BuyHiddenShopItemReq { index = -1 });
        Enrich();

        // The slot shows three, and sells one.
        Assert.Equal(3, offer.shopData.Single(slot => slot.type == 0).num);
        Ada.AssertCosts([ItemId.Gold, 5000, Token, -1], () => Ada.Do(buy));
        // The two slots have the indices 0 and 1, so this asks for the other one.
        Ada.AssertRefused(Reason.OnePurchaseOnly, new BuyHiddenShopItemReq { index = 1 - buy.index });
    }

    [Fact]
    public void AChoiceWaitsOnItsAnswersAndTheAnswerTakenLeadsToTheShop()
    {
        const int Shopward = 14;
        // Question now offers Shopward, whose reward is shop row 1. Question has a reward type of
        // its own, which must not settle the story before an answer is taken. The run was dealt in
        // the constructor, so only the meaning of its steps changes. Install's result is disposed
        // when the test ends.
        using var choice = StorybranchConfig.Install(
            new StorybranchConfig
            {
                id = Question,
                storyBrType = StoryBrTypeType.OPTIONLIST,
                optionList = [Generous, Shopward],
                storyBrRewardType = StoryBrRewardTypeType.RANDOMSTAGE,
            },
            new StorybranchConfig { id = Shopward, storyBrRewardType = StoryBrRewardTypeType.RANDOMSHOP, itemIdNum = [1] });
        var talk = new AdventureData { adventureId = Talk, triggers = [Question, Shopward] };

        Assert.NotEmpty(Ada.Ask<OpenHiddenShopResp>(new OpenHiddenShopReq { stageId = 201, trigger = talk }).shopData);
    }

    [Fact]
    public void TheCardFlipGivesOneFreePickAndOneForAVideo()
    {
        // Stage 204 holds the gift, whose character deals no cards.
        Ada.AssertRefused(Reason.NoPicksLeft, new OpenBossPokerReq { stageId = 204, adventureId = Gift });
        var deal = new OpenBossPokerReq { stageId = 203, adventureId = Flip };
        // Keeps each box's value by boxId, because a pick names a position (choiceId) and only its
        // answer tells which box lay there.
        var cards = Ada.Ask<OpenBossPokerResp>(deal).datas.ToDictionary(card => card.boxId, card => card.item.value);
        Assert.Equal([1, 2, 4], cards.Values);

        var first = Ada.Ask<BossPokerResp>(new BossPokerReq { stageId = 203, choiceId = 2 });
        // Refused picks must not spend the remaining one: the video pick below still works after
        // both.
        Ada.AssertRefused(Reason.PickNeedsVideo, new BossPokerReq { stageId = 203, choiceId = 0 });
        Ada.AssertRefused(Reason.AlreadyPicked, new BossPokerAdReq { stageId = 203, choiceId = 2 });
        var second = Ada.Ask<BossPokerResp>(new BossPokerAdReq { stageId = 203, choiceId = 0 });

        Assert.Equal((2, 1, 0), (first.choiceId, first.count, second.count));
        Assert.NotEqual(first.boxId, second.boxId);
        // The boxes hold 1, 2 and 4 tokens, so two different ones give 3, 5 or 6, and each sum
        // fits one pair only.
        Assert.Equal(cards[first.boxId] + cards[second.boxId], Ada[Token]);
        Ada.AssertRefused(Reason.NoPicksLeft, new BossPokerAdReq { stageId = 203, choiceId = 1 });
        Ada.AssertRefused(Reason.NoPicksLeft, deal);
        Assert.Equal(AdventureFailureType.BOSS_POKER, Ada.Pushed<AdventureFailureNotify>().type);
    }
}
