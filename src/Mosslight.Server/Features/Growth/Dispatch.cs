/*
 * Sends pets out on missions, one per slot, and hands over the rewards when time is up. A mission
 * with an EndsAt is running; a null EndsAt means that it is finished and waits for Collect.
 * PassTime makes that change, and SpeedUp calls it too. Start and Collect both create missions
 * through SendOut, which fixes the rewards in advance.
 */
namespace Mosslight.Server;

/// <summary>Pets on timed missions.</summary>
internal sealed class Dispatch(Turn turn) : Feature(turn)
{
    private const int Slots = 3;
    private const int SpeedUpsPerMission = 3;

    /// <summary>
    /// Min skips nulls, so finished missions are left out, and the result is null when nothing is
    /// running.
    /// </summary>
    public long? NextDue => Account.Missions.Min(mission => mission.EndsAt);

    /// <summary>Empty slots too: the client only ever fills the records that it got at login.</summary>
    public PetFightingLoginNotify Describe() =>
        new() { petFightingDatas = [.. Enumerable.Range(1, Slots).Select(DescribeSlot)] };

    public PetFightingResp Start(int dbId)
    {
        var pet = Find(Account.Pets, dbId);
        // A finished mission keeps its pet away until it is collected.
        Require(!Account.Missions.Exists(mission => mission.PetDbId == dbId), Reason.PetAway);
        // Slots count from 1, so a 0 from FirstOrDefault means that none is free.
        var slot = Enumerable.Range(1, Slots).FirstOrDefault(slot => IsUnlocked(slot) && InSlot(slot) is null);
        Require(slot > 0, Reason.NoFreeSlot);

        SendOut(pet, slot);
        return new PetFightingResp { petFightingData = DescribeSlot(slot) };
    }

    public CancelPetFightingResp Cancel(int dbId)
    {
        // The rewards rolled at the start are dropped with the mission. Running refuses a finished
        // one, so earned rewards cannot be cancelled.
        Account.Missions.Remove(Running(dbId));
        return new CancelPetFightingResp { dbId = dbId };
    }

    public PetFightingAdResp SpeedUp(int dbId)
    {
        var mission = Running(dbId);
        Require(mission.SpeedUps < SpeedUpsPerMission, Reason.NoSpeedUpsLeft);
        mission.SpeedUps++;
        mission.EndsAt -= CampaignFor(Find(Account.Pets, dbId)).reducetime.Seconds();
        // The cut may put the end in the past. With 10 minutes left and 15 taken off, the mission
        // finishes now, and the reply already shows it as finished.
        PassTime();
        return new PetFightingAdResp { petFightingData = DescribeSlot(mission.Slot) };
    }

    /// <summary>The reply cannot empty a slot on the client, so each pet sets out again at once.</summary>
    public PetFightingRewardResp Collect()
    {
        // FindAll returns a separate list, so the loop can remove and add missions in the account.
        var finished = Account.Missions.FindAll(mission => mission.EndsAt is null);
        Require(finished is not [], Reason.NothingToClaim);
        foreach (var mission in finished)
        {
            Inventory.Grant(mission.Rewards);
            Tally.Add(Deed.MissionCollected);
            // The old mission must go before the pet sets out again, or InSlot would still find it
            // in that slot.
            Account.Missions.Remove(mission);
            SendOut(Find(Account.Pets, mission.PetDbId), mission.Slot);
        }
        return new PetFightingRewardResp { petFightingDatas = finished.ConvertAll(old => DescribeSlot(old.Slot)) };
    }

    public void PassTime()
    {
        // A null EndsAt fails this comparison, so a finished mission is not announced twice.
        foreach (var mission in Account.Missions.Where(mission => mission.EndsAt <= Now))
        {
            mission.EndsAt = null;
            Turn.Push(new PetFightingFinishNotify { dbId = mission.PetDbId });
        }
    }

    /// <summary>
    /// The first matching row wins. First throws when no row admits the pet, so the table must
    /// cover every quality and level sent out.
    /// </summary>
    private static PetcampaignConfig CampaignFor(Pet pet) =>
        PetcampaignConfig.Rows.First(row => row.quality.Admits(Pets.QualityOf(pet)) && row.level.Admits(pet.Level));

    private Mission? InSlot(int slot) => Account.Missions.Find(mission => mission.Slot == slot);

    private bool IsUnlocked(int slot) => slot switch
    {
        2 => Turn.Campaign.IsUnlocked(UnlockIdType.PET_DISPATCH_POS2),
        3 => Turn.Campaign.IsUnlocked(UnlockIdType.PET_DISPATCH_POS3),
        _ => true,
    };

    private Mission Running(int dbId)
    {
        var mission = Account.Missions.Find(mission => mission.PetDbId == dbId) ?? throw new Refusal(Reason.NotFound);
        Require(mission.EndsAt is not null, Reason.MissionOver);
        return mission;
    }

    /// <summary>
    /// Time, kills and rewards are fixed at departure, so levelling the pet later does not alter
    /// them. A dropnum of 3 rolls the same drop three times and merges the results.
    /// </summary>
    private void SendOut(Pet pet, int slot)
    {
        var campaign = CampaignFor(pet);
        Account.Missions.Add(new Mission
        {
            Slot = slot,
            PetDbId = pet.DbId,
            EndsAt = Now + campaign.waittime.Seconds(),
            Kills = Dice.Within(campaign.victorynum),
            Rewards = Amount.Merge(Enumerable.Repeat(campaign.dropId, campaign.dropnum).Select(Dice.Loot)),
        });
    }

    /// <summary>
    /// An empty slot carries only its position. A finished mission has an empty endTime and no
    /// speed-ups left; a running one with 1 used shows 2.
    /// </summary>
    private PetFightingData DescribeSlot(int slot) => InSlot(slot) is not { } mission ? new() { posi = slot } : new()
    {
        posi = slot,
        dbId = mission.PetDbId,
        petId = Find(Account.Pets, mission.PetDbId).ItemId,
        endTime = mission.EndsAt?.ToDecimal() ?? "",
        adCount = (short)(mission.EndsAt is null ? 0 : SpeedUpsPerMission - mission.SpeedUps),
        rewards = Amount.ToPairs(mission.Rewards),
        kills = (short)mission.Kills,
    };
}
