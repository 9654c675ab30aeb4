/*
 * Covers pets lent to the hero in battle, fed and levelled at home, composed, washed, and sent on
 * missions. Each test makes its own pets with GivePets and names them by dbId in its requests.
 * Missions run on the test's clock: Wait moves it and returns what Ada heard meanwhile, so ends
 * can be checked to the second. Prices and durations are read from the config tables rather than
 * written out.
 */
namespace Mosslight.Server.Tests;

/// <summary>Pets at home, in battle and on missions.</summary>
public sealed class PetTests : ServerTest
{
    /// <summary>
    /// The mission tests take their durations from this row, so they rely on a new account being
    /// sent on the first mission of the table.
    /// </summary>
    private static PetcampaignConfig FirstMission => PetcampaignConfig.Rows.First();

    [Fact]
    public void APetInBattleDisplacesAnotherAndLendsItsSkill()
    {
        var pets = GivePets(QualityType.GREEN, 2);
        // The lookup goes in steps: the addition's value is a row in the skill pool, that row
        // names the entry, and the entry holds the attribute and the amount.
        var gift = EntryConfig.Get(PetSkillPoolConfig.Get(Assert.Single(pets[1].additions).value).petskill);
        // This is measured with no pet in battle, so the later checks also show that a displaced
        // pet leaves nothing of its skill behind.
        var alone = Ada.Attributes[gift.attrID];
        // Position 2 is accepted below and position 3 is not.
        Ada.AssertRefused(Reason.BadRequest, new LoadPetReq { posi = 3, dbId = pets[0].dbId });

        Ada.Do(new LoadPetReq { posi = 2, dbId = pets[0].dbId });
        Assert.Equal(pets[0].dbId, Ada.Ask<LoadPetResp>(new LoadPetReq { posi = 2, dbId = pets[1].dbId }).unloadDbId);
        Assert.Equal(alone + gift.array1[0], Ada.Attributes[gift.attrID]);

        Ada.Do(new UnloadPetReq { dbId = pets[1].dbId });
        Assert.Equal(alone, Ada.Attributes[gift.attrID]);
    }

    [Fact]
    public void LevelsAndMealsCostWhatTheTablesShow()
    {
        var pet = GivePets(QualityType.GREEN, 1)[0];
        var meal = new PetEatingReq { dbId = pet.dbId, posi = 3 };
        Assert.Equal([1, 2, 3, 4, 5, 6], pet.eatings.Select(slot => slot.posi));
        Ada.AssertRefused(Reason.NotEnoughItems, meal);
        Enrich();

        Ada.AssertCosts(PetLevelUpConfig.Get(1).consume, () => Ada.Do(new PetLevelUpReq { dbId = pet.dbId }));
        Assert.Equal(2, Ada.Pushed<PetLevelUpResp>().level);
        // Each of the six meal slots has its own food, and an item's type1 says which slot it
        // feeds.
        var food = ItemConfig.Rows.First(item => item is { type: ItemTypeType.PETSKILL, type1: 3 }).id;
        // One meal climbs one row of the slot and costs that row's exp in units of the food. The
        // rows have to come in climbing order for this loop to match.
        foreach (var step in PetskillConfig.Rows.Where(step => step.slot == 3))
        {
            Ada.AssertCosts([food, step.exp], () => Ada.Do(meal));
            Assert.Equal(step.id, Ada.Pushed<PetEatingResp>().eatingData.petSkillId);
        }
        // A next id of 0 marks the top of the slot, after which a further meal is refused.
        Assert.Equal(0, Ada.Pushed<PetEatingResp>().eatingData.nextPetSkillId);
        Ada.AssertRefused(Reason.HighestLevel, meal);
    }

    [Fact]
    public void ComposingAddsASkillAndAWashSparesTheLockedOne()
    {
        Enrich();
        var pets = GivePets(QualityType.GREEN, 3);
        var (kept, compose) = (pets[0].dbId, new PetSynthetizeReq { dbIds = pets.ConvertAll(pet => pet.dbId) });
        // A pet on a mission blocks the composing even when it is not the one that is kept;
        // calling it back is enough to free it.
        Ada.Do(new PetFightingReq { dbId = pets[2].dbId });
        Ada.AssertRefused(Reason.PetAway, compose);
        Ada.Do(new CancelPetFightingReq { dbId = pets[2].dbId });

        var grown = Ada.Ask<PetSynthetizeResp>(compose).pet;
        // The first pet named keeps its dbId, becomes the next petId in its line and gains a
        // second skill.
        Assert.Equal((kept, PetConfig.Get(pets[0].petId).nextId, 2), (grown.dbId, grown.petId, grown.additions.Count));

        var locked = grown.additions[1].key;
        Ada.AssertCosts(
            [ItemId.Gold, GlobalConfig.petrandomcostmoney[1], ItemId.Diamond, GlobalConfig.petrandomcostdiamond[1]],
            () => Ada.Do(new PetAttributeWashingReq { dbId = kept, locks = [locked] }));
        var offered = Ada.Pushed<PetAttributeWashingResp>().skills.ConvertAll(skill => skill.key);
        // The locked skill must keep its place as well as survive, so its index is still 1.
        Assert.Equal(1, offered.IndexOf(locked));
        var after =
            Ada.Ask<PetAttributeWashingChoiceResp>(new PetAttributeWashingChoiceReq { dbId = kept, save = true });
        // What an offer calls a skill's key is stored as the value of the addition once it is
        // saved.
        Assert.Equal(offered, after.pet.additions.Select(skill => skill.value));
    }

    [Fact]
    public void AMissionEndsOnTimePaysWhatItShowedAndStartsAgain()
    {
        var pet = GivePets(QualityType.GREEN, 1)[0].dbId;
        var mission = Ada.Ask<PetFightingResp>(new PetFightingReq { dbId = pet }).petFightingData;
        // The end travels as text in Unix milliseconds, while the table gives the wait in seconds.
        Assert.Equal(
            $"{Clock.GetUtcNow().AddSeconds(FirstMission.waittime).ToUnixTimeMilliseconds()}", mission.endTime);

        // One second short of the end nothing is heard and nothing can be claimed; the next second
        // brings exactly one notice.
        Assert.Empty(Wait(FirstMission.waittime - 1));
        Ada.AssertRefused(Reason.NothingToClaim, new PetFightingRewardReq());
        Assert.Equal(pet, Assert.IsType<PetFightingFinishNotify>(Assert.Single(Wait(1))).dbId);
        Ada.AssertRefused(Reason.MissionOver, new CancelPetFightingReq { dbId = pet });

        // The reward is fixed when the mission starts, so the payment must match what was shown
        // then.
        Ada.AssertGains(mission.rewards, () => Ada.Do(new PetFightingRewardReq()));
        // Claiming sends the same pet out again without another request.
        var next = Assert.Single(Ada.Pushed<PetFightingRewardResp>().petFightingDatas);
        Assert.Equal(pet, next.dbId);
        Assert.NotEmpty(next.endTime);

        Restart(FirstMission.waittime);
        // A mission that ran out across the restart is shown at login with an empty end time.
        Assert.Empty(Ada.Pushed<PetFightingLoginNotify>().petFightingDatas[0].endTime);
    }

    [Fact]
    public void SlotsOpenWithTheCampaignAndVideosShortenAMission()
    {
        var pets = GivePets(QualityType.GREEN, 3).ConvertAll(pet => pet.dbId);
        var started = Ada.Ask<PetFightingResp>(new PetFightingReq { dbId = pets[0] }).petFightingData;
        Ada.AssertRefused(Reason.NoFreeSlot, new PetFightingReq { dbId = pets[1] });

        Prepare($"passChapter {Fixture.Grove}");
        // A second slot is free by now, so this refusal is about the pet itself and not about
        // room.
        Ada.AssertRefused(Reason.PetAway, new PetFightingReq { dbId = pets[0] });
        Assert.Equal(2, Ada.Ask<PetFightingResp>(new PetFightingReq { dbId = pets[1] }).petFightingData.posi);
        Ada.AssertRefused(Reason.NoFreeSlot, new PetFightingReq { dbId = pets[2] });

        var hurried = Ada.Ask<PetFightingAdResp>(new PetFightingAdReq { dbId = pets[0] }).petFightingData;
        // The table's cut is in seconds and the times are in milliseconds: a cut of 600 must bring
        // the end 600,000 nearer.
        Assert.Equal(FirstMission.reducetime * 1000, long.Parse(started.endTime) - long.Parse(hurried.endTime));
        Assert.Equal(started.adCount - 1, hurried.adCount);
    }
}
