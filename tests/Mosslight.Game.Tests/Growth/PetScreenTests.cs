/*
 * Plays the pet pages through a Pilot that taps nodes by path, then compares the texts on screen
 * with the state in Modules.Pet, Modules.Bag and Modules.Player. A game starts in the hub with
 * commands that hand out items and pass a chapter, and OnPetTab goes on from there to the pets.
 * Pets are addressed by guid, which is looked up only once the game has handed them out. The small
 * helpers at the end read the modules anew on each call, so the same expression serves before and
 * after a tap.
 */
namespace Mosslight.Game.Tests;

/// <summary>The pet tab and the dispatch screen, played against the server.</summary>
public sealed class PetScreenTests
{
    /// <summary>
    /// Both are paths in the form that TapRole and RoleText take, and must match the names of the
    /// screen's nodes letter for letter.
    /// </summary>
    private const string LevelUp = "QiangHua/Background";
    private const string Wash = "PetWasg/Background";

    [Fact]
    public void Deployed_pets_stand_beside_the_hero_and_a_tap_on_their_slot_sends_them_to_rest()
    {
        using var game =
            OnPetTab($"addItem {Ids.Item.FoxKit} 1", $"addItem {Ids.Item.Owlet} 1", $"addItem {Ids.Item.GlowMoth} 1");
        int fox = Pilot.GuidOfPet(Ids.Item.FoxKit), owlet = Pilot.GuidOfPet(Ids.Item.Owlet);
        int moth = Pilot.GuidOfPet(Ids.Item.GlowMoth);

        game.Deploy(fox).Deploy(owlet);
        // A posi of 1 is the left place, 2 the right one and 0 a pet at rest.
        Assert.Equal((1, 2), (Pet(fox).posi, Pet(owlet).posi));
        Assert.Equal(("Fox Kit", "Owlet"), (game.RoleText("Pet/NameText"), game.RoleText("Pet/NameText1")));
        Assert.Equal(2, Stands().Count(stand => stand.Children.Count > 0));
        Assert.Equal("In use", game.PetCell(fox).Require<Label>("Text").Text);

        // A third takes the places in turn: the left one first.
        game.Deploy(moth);
        // The moth takes place 1 and the fox falls from 1 to 0. The owlet keeps place 2, which the
        // next tap relies on.
        Assert.Equal((0, 1), (Pet(fox).posi, Pet(moth).posi));

        // The nodes count from zero, so Item1 and NameText1 belong to place 2, where the owlet
        // stands.
        game.TapRole("Pet/Item1");
        Assert.Equal(0, Pet(owlet).posi);
        Assert.Equal("", game.RoleText("Pet/NameText1"));

        // The gear tab shows the one that is left, in its slot and on its stand.
        game.TapRole("Menu/TabPage/Toggle1");
        // Item7 mirrors place 1, still held by the moth, and Item8 mirrors place 2, which has just
        // been emptied.
        Assert.True(game.RoleShows("Equip/EquipItems/Item7/Icon"));
        Assert.False(game.RoleShows("Equip/EquipItems/Item8/Icon"));
    }

    [Fact]
    public void The_feeding_page_opens_by_a_link_and_from_the_tooltip_of_a_pet_beside_the_hero()
    {
        // The second argument is the link: it leads straight to the feeding page, where no pet has
        // been picked and the diner's icon is therefore hidden.
        using var game = Pilot.InHub($"addItem {Ids.Item.FoxKit} 1", $"passChapter {Ids.Stagechapter.AmberDunes}")
            .Open(PanelType.ROLE, PursuitTypeType.PETSKILLPOOL);
        Assert.True(game.RoleShows("PetEat") && !game.RoleShows("Pet") && !game.RoleShows("Equip"));
        Assert.False(game.RoleShows("PetEat/Diner/Icon"));

        int fox = Pilot.GuidOfPet(Ids.Item.FoxKit);
        // This way in starts from a deployed pet on the gear tab, so the page must open with that
        // pet already at the table.
        game.TapRole("PetEat/Close").Deploy(fox).TapRole("Menu/TabPage/Toggle1").TapRole("Equip/EquipItems/Item7")
            .AnswerTooltip("sprite_bottom/btn_Fusion");
        Assert.True(game.RoleShows("PetEat/Diner/Icon") && game.RoleShows("Menu/Pet"));
        Assert.Equal(PageMode.Eat, Modules.Pet.ShowType);
    }

    [Fact]
    public void A_level_is_refused_until_it_can_be_paid()
    {
        // The gold to take is what this account holds, so it is read once the game runs.
        using var game = OnPetTab($"addItem {Ids.Item.FoxKit} 1");
        // Taking everything and then adding 60 leaves exactly the gold that the first level costs,
        // so the drop is the only thing missing.
        game.Grant($"minusItem {ItemId.Gold} {Gold}", $"addItem {ItemId.Gold} 60");
        int fox = Pilot.GuidOfPet(Ids.Item.FoxKit);
        game.TapRole("Menu/Pet/QiangHua").TapPet(fox).TapRole($"{LevelUp}/Strengthen");

        // The page is titled as the key that opened it.
        Assert.Equal("Level up", game.RoleText($"{LevelUp}/Title/Text"));
        Assert.StartsWith("Not enough Honey Drop", LastToast(game));
        // A refusal takes nothing: the level stays at 1 and the 60 gold are still there.
        Assert.Equal((1, 60), (Pet(fox).level, Gold));
        Assert.Equal("0/1", game.RoleText($"{LevelUp}/Consume/Num1"));

        // With the one drop in the bag the level is paid for, which brings both gold and drops to
        // 0.
        game.Grant($"addItem {Ids.Item.HoneyDrop} 1").Step().TapRole($"{LevelUp}/Strengthen");
        Assert.Equal((2, 0, 0), (Pet(fox).level, Gold, Modules.Bag.GetItemNum(Ids.Item.HoneyDrop)));
        Assert.Equal(("2", "30"), (game.RoleText($"{LevelUp}/CurInfo/Text2"), game.RoleText($"{LevelUp}/NextInfo/Text2")));

        // Nothing is left to pay with, so a second tap must leave the level at 2. Only the start
        // of the toast is checked, not which item it names.
        game.TapRole($"{LevelUp}/Strengthen");
        Assert.StartsWith("Not enough", LastToast(game));
        Assert.Equal(2, Pet(fox).level);
    }

    [Fact]
    public void A_meal_needs_its_food_and_raises_its_slot()
    {
        using var game = OnPetTab($"addItem {Ids.Item.FoxKit} 1");
        int fox = Pilot.GuidOfPet(Ids.Item.FoxKit);
        game.TapRole("Menu/Pet/TunShi").TapPet(fox);
        Assert.Equal("Lv.0", game.RoleText("PetEat/Items/Item1/Count"));
        Assert.False(game.RoleShows("PetEat/Items/Item1/RedPoint"));

        game.TapRole("PetEat/Items/Item1").WaitFor(PanelType.PETEATTIPS);
        // The expected name is taken from the first config row for slot 1. The pop-up names the
        // level to be gained, Lv.1, while the slot itself still shows Lv.0.
        var first = EntryConfig.Find(PetskillConfig.Rows.First(row => row.slot == 1).entryID)!;
        Assert.Equal($"{Utils.GLan(first.description)}Lv.1", game.TextOf(PanelType.PETEATTIPS, "Background/Name"));
        game.Tap(PanelType.PETEATTIPS, "Background/Confirm");
        Assert.StartsWith("Not enough Fire Berry", LastToast(game));
        Assert.Equal(0, Slot(fox, 1).level);
        // Here the need comes first and the stock second, so "1/0" is one needed and none held.
        // The level page writes it the other way round, as "0/1".
        Assert.Equal("1/0", game.TextOf(PanelType.PETEATTIPS, "Background/ConsumeNum"));

        game.Grant($"addItem {Ids.Item.FireBerry} 1").Step();
        // The pop-up stayed open through the refusal and has to pick up the new berry without
        // being opened again.
        Assert.Equal("1/1", game.TextOf(PanelType.PETEATTIPS, "Background/ConsumeNum"));
        game.Tap(PanelType.PETEATTIPS, "Background/Confirm").WaitUntilClosed(PanelType.PETEATTIPS);

        Assert.Equal((1, 0), (Slot(fox, 1).level, Modules.Bag.GetItemNum(Ids.Item.FireBerry)));
        Assert.Equal("Lv.1", game.RoleText("PetEat/Items/Item1/Count"));
        Assert.StartsWith("Attack", game.RoleText("PetEat/Items/Item1/Effect"));
    }

    [Fact]
    public void Three_of_a_kind_become_one_finer_pet()
    {
        using var game = OnPetTab($"addItem {Ids.Item.FoxKit} 3", $"addItem {Ids.Item.Owlet} 1");
        int[] foxes =
            [.. Modules.Pet.PetList.Where(pet => pet.petId == Ids.Item.FoxKit).Select(pet => pet.dbId).Order()];
        // Two of the three foxes are picked, so the key must refuse and all four pets must remain.
        game.OpenPetPage(UIEventType.TIPSCLICKCOMPOSE).TapPet(foxes[0]).TapPet(foxes[1]);
        Assert.Equal("Choose three pets of one quality", LastToast(game.TapRole("PetCompose/Compose")));
        Assert.Equal(4, Modules.Pet.PetList.Count);

        // The third pick completes the set, and the skill to be gained is shown before anything is
        // spent.
        game.TapPet(foxes[2]);
        Assert.StartsWith("Sharp Teeth", game.RoleText("PetCompose/NewSkill"));
        game.TapRole("PetCompose/Compose").WaitFor(PanelType.COMPOSESUCCESS);

        // Four pets less three foxes plus one rare fox makes two. The bag on screen must show the
        // same number of cells.
        Assert.Equal([Ids.Item.RareFoxKit, Ids.Item.Owlet], Modules.Pet.PetList.Select(pet => pet.petId).Order());
        Assert.Equal("Fox Kit", game.TextOf(PanelType.COMPOSESUCCESS, "Item/Name"));
        Assert.StartsWith("Sharp Teeth", game.TextOf(PanelType.COMPOSESUCCESS, "jiesuo/name"));
        Assert.Equal(2, game.Find(PanelType.ROLE, $"{Pilot.RoleContent}/PetBag").GetAllBelow<PetBagItemLogic>().Count);
    }

    [Theory]
    [InlineData("Save")]
    [InlineData("Cancel")]
    public void A_pet_wash_spares_the_locked_line_and_waits_for_the_choice(string choice)
    {
        using var game = OnPetTab(
            $"addItem {Ids.Item.EpicFoxKit} 1", $"addItem {ItemId.Gold} 5000", $"addItem {ItemId.Diamond} 100");
        var fox = Pet(Pilot.GuidOfPet(Ids.Item.EpicFoxKit));
        // ConvertAll copies the numbers into a new list, so they can still be compared after the
        // wash has been saved or dropped.
        var before = fox.additions.ConvertAll(line => line.value);
        var (gold, diamonds) = (Gold, Modules.Player.CRoleData.diamond);

        game.OpenPetPage(UIEventType.TIPSCLICKZAIZAO).TapPet(fox.dbId).TapRole($"{Wash}/Skill0/Lock");
        // The price is asked for this pet's number of lines with one of them locked, and the page
        // must show the same gold.
        var price = WashPrice.Of(MenuType.Pet, before.Count, 1)!.Value;
        Assert.Equal($"{price.Gold}", game.RoleText($"{Wash}/Consume0/Num"));

        game.TapRole($"{Wash}/ButtonGroup/Wash");
        // The new lines wait in WashGainSkills, apart from the pet's own. Gold and diamonds are
        // already paid at this point, before the choice is made.
        var offer = Modules.Pet.WashGainSkills.ConvertAll(line => line.value);
        Assert.Equal((gold - price.Gold, diamonds - price.Diamonds), (Gold, Modules.Player.CRoleData.diamond));
        Assert.Equal(before[0], offer[0]);
        // While an offer is open, Save stands in for Wash, which returns only after either choice.
        Assert.True(game.RoleShows($"{Wash}/ButtonGroup/Save") && !game.RoleShows($"{Wash}/ButtonGroup/Wash"));

        game.TapRole($"{Wash}/ButtonGroup/{choice}");
        // Save puts the offered values on the pet and Cancel leaves the earlier ones. The pet is
        // looked up again so that its current lines are read.
        Assert.Equal(choice == "Save" ? offer : before, Pet(fox.dbId).additions.ConvertAll(line => line.value));
        Assert.True(game.RoleShows($"{Wash}/ButtonGroup/Wash"));
    }

    [Fact]
    public void A_pet_mission_can_be_hurried_by_a_video_and_brings_home_its_finds()
    {
        using var game = Pilot.InHub(
            $"addItem {Ids.Item.Snail} 1", $"addItem {Ids.Item.Frog} 1",
            $"passChapter {Ids.Stagechapter.ToadstoolHollow}");
        int snail = Pilot.GuidOfPet(Ids.Item.Snail), frog = Pilot.GuidOfPet(Ids.Item.Frog);
        game.Open(PanelType.PETDISPATCH);
        // With no pet sent out there is nothing to collect, so the key is dead.
        Assert.False(game.Find(PanelType.PETDISPATCH, $"{Pilot.Missions}/Button").Require<Button>().Interactable);

        game.Dispatch(snail);
        // Single also fails if the snail was given two slots. The record is kept and read again
        // below, so the test relies on later answers updating this same object.
        var mission = Modules.Pet.petFightings.Single(slot => slot.dbId == snail);
        long left = mission.TimeLeftAt(ServerDateTime.GetTimeMillis());
        // Cells are named by guid, and the pet that is away is listed first.
        Assert.Equal($"{snail}", game.Find(PanelType.PETDISPATCH, $"{Pilot.RoleContent}/PetBag").Children[0].Name);

        // Every open slot is busy: the other pet stays at home.
        game.Dispatch(frog);
        Assert.False(Modules.Pet.isPetFight(frog));

        game.TapPet(snail).WaitFor(PanelType.TIPS).AnswerTooltip("sprite_bottom/btn_xilian");
        // The video must cut more than 60,000 ms, a full minute, which the few frames played in
        // between could not account for.
        Assert.True(mission.TimeLeftAt(ServerDateTime.GetTimeMillis()) < left - 60_000);

        // The counts are copied before the collection; an item missing from the copy counts as 0
        // in the comparison below.
        var bag = Modules.Bag.Items.ToDictionary(item => item.key, item => item.value);
        game.Time.Advance(TimeSpan.FromHours(1));
        game.Wait(1).Tap(PanelType.PETDISPATCH, $"{Pilot.Missions}/Button").WaitFor(PanelType.ITEMPREVIEW);
        // Preview cells are named by item id, which lets the finds be checked against the bag.
        var finds = game.Find(PanelType.ITEMPREVIEW, "Background/Items").Children.Select(cell => int.Parse(cell.Name));
        Assert.NotEmpty(finds);
        Assert.All(finds, item => Assert.True(Modules.Bag.GetItemNum(item) > bag.GetValueOrDefault(item), $"{item}"));

        // The pet sets out again at once.
        Assert.NotEqual("", mission.endTime);
    }

    private static int Gold => Modules.Player.CRoleData.gold;

    /// <summary>
    /// The chapter is passed after the given commands have run, and only then is the pet tab
    /// opened.
    /// </summary>
    private static Pilot OnPetTab(params string[] commands) =>
        Pilot.InHub([.. commands, $"passChapter {Ids.Stagechapter.AmberDunes}"]).GoToPets();


    private static CPetData Pet(int guid) => Modules.Pet.GetPetData(guid)!;

    private static CPetEatingData Slot(int guid, int slot) => Modules.Pet.GetPetEatData(guid, slot)!;

    private static SceneObject[] Stands() => [GamesManager.uiMgr.m_LPetModelPoint, GamesManager.uiMgr.m_RPetModelPoint];

    /// <summary>
    /// Waits first so that the toast of the last tap has come up. If none was ever shown, the index
    /// fails and the test with it.
    /// </summary>
    private static string LastToast(Pilot game) => game.Wait(1).Toasts[^1];
}
