/*
 * Feeds hand-built server messages into the pet module's onReceiveMsg and reads back the pets and
 * mission slots it keeps. The tests send a PetNotify first, because the messages after it are
 * matched against the pets already held. The module is reached through the static Modules.Pet, so
 * its state belongs to the running game that the pilot field builds with all features open.
 */
using static Mosslight.Piloting.Ids.Pet;

namespace Mosslight.Game.Tests;

/// <summary>Answers that name records the client never heard of still leave it as the server has it.</summary>
public sealed class PetModuleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees the pets of another,
    /// and Dispose ends the game before the next one starts.
    /// </summary>
    private readonly Pilot game = Pilot.OnEmptyStage().OpenAllFeatures();

    private static PetModule Pets => Modules.Pet;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_compose_replaces_the_kept_pets_lines_and_one_for_a_pet_not_held_changes_no_pet()
    {
        var kept = Pet(3, FoxKit);
        kept.additions = [new(1, 11), new(2, 12)];
        Pets.onReceiveMsg(new PetNotify { pets = [Pet(1, FoxKit), Pet(2, FoxKit), kept, Pet(4, Owlet)] });

        var made = Pet(3, RareFoxKit);
        made.additions = [new(1, 21)];
        // Pets 1 and 2 are used up and pet 3 comes back as another kind with one line. The result
        // must read "1:21": merging by key would leave the old 2:12 behind.
        Pets.onReceiveMsg(new PetSynthetizeResp { delDbIds = [1, 2], pet = made });
        var result = Pets.GetPetData(3)!;
        Assert.Equal((RareFoxKit, "1:21"), (result.petId, string.Join(',', result.additions.Select(Line))));

        // Pet 5 was never held, so the answer neither adds it nor touches 3 and 4.
        Pets.onReceiveMsg(new PetSynthetizeResp { delDbIds = [], pet = Pet(5, RareFoxKit) });
        Assert.Equal([(3, RareFoxKit), (4, Owlet)], Pets.PetList.Select(pet => (pet.dbId, pet.petId)).Order());

        static string Line(CPair line) => $"{line.key}:{line.value}";
    }

    [Fact]
    public void A_mission_started_in_a_slot_that_the_login_left_out_is_seen_in_its_place()
    {
        Pets.onReceiveMsg(new PetNotify { pets = [Pet(1, FoxKit), Pet(2, Owlet)] });
        Pets.onReceiveMsg(new PetFightingLoginNotify { petFightingDatas = [new() { posi = 1 }, new() { posi = 3 }] });

        // The login named slots 1 and 3 only. Slot 2 has to be inserted between them, while slot 3
        // is overwritten where it stands; the list is compared as it is, unsorted.
        Pets.onReceiveMsg(new PetFightingResp { petFightingData = new() { posi = 2, dbId = 2, petId = Owlet } });
        Pets.onReceiveMsg(new PetFightingResp { petFightingData = new() { posi = 3, dbId = 1, petId = FoxKit } });

        Assert.Equal([(1, 0), (2, 2), (3, 1)], Pets.petFightings.Select(slot => (slot.posi, slot.dbId)));
        Assert.True(Pets.isPetFight(2) && Pets.isPetFight(1));
    }

    [Fact]
    public void The_dispatch_dot_goes_by_the_servers_clock_whatever_the_device_says()
    {
        Pets.onReceiveMsg(new PetNotify { pets = [Pet(1, FoxKit)] });
        long serverNow = ServerDateTime.GetCurrentSystemTime() - 3_600_000;
        ServerDateTime.InitDateTime(serverNow);
        // On the device's clock this moment is already half an hour past, so a check against that
        // clock would light the dot too early.
        string halfAnHourOn = $"{serverNow + 1_800_000}";
        Pets.onReceiveMsg(new PetFightingLoginNotify
        {
            petFightingDatas = [new() { posi = 1, dbId = 1, petId = FoxKit, endTime = halfAnHourOn }],
        });
        Assert.False(Pets.CheckPetDispatchRedPoint(), "the device is an hour ahead, and the pet half an hour away");

        // The finish notice alone lights the dot: the clock has not moved and the end time still
        // lies ahead.
        Pets.onReceiveMsg(new PetFightingFinishNotify { dbId = 1 });
        Assert.True(Pets.CheckPetDispatchRedPoint());
    }

    [Fact]
    public void A_speed_up_or_a_collection_updates_every_record_of_its_pet_and_leaves_the_pet_as_it_is()
    {
        Pets.onReceiveMsg(new PetNotify { pets = [Pet(1, FoxKit)] });
        Pets.onReceiveMsg(new PetFightingLoginNotify
        {
            petFightingDatas =
            [
                new() { posi = 1, dbId = 1, petId = FoxKit, endTime = "5", rewards = [new(ItemId.Gold, 10)] },
                new() { posi = 2, dbId = 1, petId = FoxKit, endTime = "5", rewards = [new(ItemId.Gold, 20)] },
            ],
        });

        // The answer names slot 3 and another kind of pet, but records are found by dbId. Both
        // take over the slot, times, counts and rewards, and keep FoxKit as their petId.
        Pets.onReceiveMsg(new PetFightingAdResp
        {
            petFightingData = new()
            {
                posi = 3,
                dbId = 1,
                petId = Owlet,
                endTime = "4",
                adCount = 2,
                kills = 6,
                rewards = [new(ItemId.Gold, 30)],
            },
        });
        Assert.All(Pets.petFightings, slot => Assert.Equal(
            (3, 1, FoxKit, "4", (short)2, (short)6, "1x30"),
            (slot.posi, slot.dbId, slot.petId, slot.endTime, slot.adCount, slot.kills, Rewards(slot))));

        // The answer carries no rewards, yet the preview gets two cells, matching the two records
        // that held 30 gold each. Afterwards both records are empty.
        Pets.onReceiveMsg(new PetFightingRewardResp { petFightingDatas = [new() { posi = 1, dbId = 1, endTime = "9" }] });
        Assert.Equal(2, game.Find(PanelType.ITEMPREVIEW, "Background/Items").Children.Count);
        Assert.All(Pets.petFightings, slot => Assert.Equal((1, FoxKit, "9", ""), (slot.dbId, slot.petId, slot.endTime, Rewards(slot))));

        static string Rewards(CPetFightingData slot) =>
            string.Join(',', slot.rewards.Select(reward => $"{reward.key}x{reward.value}"));
    }

    private static PetData Pet(int guid, int petId) => new() { dbId = guid, petId = petId, level = 1, isLevelUp = true };
}
