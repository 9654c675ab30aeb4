/*
 * Plays the gear tab by tapping through its pages for wearing, levelling, merging and washing, and
 * compares the screen with the state of the modules. OnRoleScreen is the usual way in: it grants
 * items, opens the features and enters the tab. Much of what is checked is a refusal, so the tests
 * note gold, levels or lines beforehand and show that a refused tap leaves them alone. LastToast
 * then gives the reason the player sees.
 */
using static Mosslight.Piloting.Ids.Item;

namespace Mosslight.Game.Tests;

/// <summary>The gear tab, played against the server.</summary>
public sealed class GearScreenTests
{
    /// <summary>
    /// Both paths are relative to the role pages, as TapRole, RoleText and RoleShows expect.
    /// </summary>
    private const string LevelUp = "QiangHua/Background";
    private const string Wash = "PetWasg/Background";

    [Fact]
    public void Wearing_and_taking_off_show_in_the_slot_the_hand_and_the_attributes()
    {
        using var game = OnRoleScreen($"addItem {FineMothLamp} 1", $"addItem {MossCloak} 1");
        Assert.Equal(new Vector3(0, 80, 0), game.Find(PanelType.ROLE, $"{Pilot.RolePages}/Equip").LocalPosition);
        int lamp = Pilot.PiecesOf(FineMothLamp)[0].dbId;
        // Taken before anything is put on, to tell later whether the cloak's health comes and
        // goes.
        string bareHealth = game.RoleText("ShowAttribute/Image1/Text1");
        // The fine lamp is of a finer make than the staff in hand; the cloak fills a bare place: both read the same.
        Assert.Equal(("Better", "Better"), (game.GearCell(lamp).Require<Label>("Text").Text,
            game.GearCell(Pilot.PiecesOf(MossCloak)[0].dbId).Require<Label>("Text").Text));

        game.Wear(lamp).Wear(Pilot.PiecesOf(MossCloak)[0].dbId);
        Assert.Equal("moth-lamp", IconOf(game, "Equip/EquipItems/Item1"));
        // Exactly one thing in the hand: the staff's model must be gone, not merely covered by the
        // lamp.
        Assert.Contains(
            "moth-lamp", Assert.Single(GamesManager.uiMgr.m_CPlayerModelPoint.Search("hand")!.Children).Name);
        // Wearing the lamp takes the staff off without a separate step, as both share the first
        // slot.
        Assert.False(Pilot.PiecesOf(EmberStaff)[0].loaded);
        Assert.NotEqual(bareHealth, game.RoleText("ShowAttribute/Image1/Text1"));
        // The lamp is missing here because only looks hung on the body are named with "worn "; it
        // was found in the hand above.
        Assert.Equal(["worn gear/moss-cloak"], WornOnTheStand());

        // For a worn piece the same button takes it off.
        game.TapRole("Equip/EquipItems/Item2").Tap(PanelType.TIPS, "ItemTips/sprite_btns/btn_wear");
        Assert.True(game.RoleShows("Equip/EquipItems/Item2/Empty"));
        // The lamp is still worn, so the change in health came from the cloak alone.
        Assert.Equal(bareHealth, game.RoleText("ShowAttribute/Image1/Text1"));
        Assert.Empty(WornOnTheStand());

        // Leaving the tab must clear the stand, or the model would linger behind other screens.
        game.TapEntry(MMenuType.Stage);
        Assert.Empty(GamesManager.uiMgr.m_CPlayerModelPoint.Children);
    }

    [Fact]
    public void A_worn_cloak_hat_and_boots_go_into_battle_the_hat_in_place_of_the_heros_own()
    {
        using var game = OnRoleScreen(
            $"addItem {MossCloak} 1", $"addItem {FineToadstoolHat} 1", $"addItem {PuddleBoots} 1");
        int hat = Pilot.PiecesOf(FineToadstoolHat)[0].dbId;
        game.Wear(hat);
        var stand = GamesManager.uiMgr.m_CPlayerModelPoint.Search("rig");
        Assert.Equal(["worn gear/toadstool-hat"], Worn(stand));
        // The hero's own hat is not removed but shrunk to nothing, so that it can come back at
        // full size when the worn one goes.
        Assert.Equal(Vector3.Zero, OwnHat(stand));

        game.TapRole("Equip/EquipItems/Item5").Tap(PanelType.TIPS, "ItemTips/sprite_btns/btn_wear");
        Assert.Empty(Worn(stand));
        Assert.Equal(Vector3.One, OwnHat(stand));

        game.Wear(hat).Wear(Pilot.PiecesOf(MossCloak)[0].dbId).Wear(Pilot.PiecesOf(PuddleBoots)[0].dbId)
            .EnterChapter(Ids.Stagechapter.Mossgrove).AwaitHero();
        // The body in battle is another one than on the stand, so the looks have to be put on
        // again there.
        var body = GamesManager.avatarMgr.mainPlayer!.bPoint!;
        // Boots appear twice, one for each foot; sorting makes the place in the tree irrelevant.
        Assert.Equal(
            ["worn gear/moss-cloak", "worn gear/puddle-boots", "worn gear/puddle-boots", "worn gear/toadstool-hat"],
            Worn(body).Order());
        Assert.Equal(Vector3.Zero, OwnHat(body));
        // Each boot goes with its foot, the left one in mirror image.
        Assert.Equal(
            (1, -1), (Boot("footR").LocalScale.X, Boot("footL").LocalScale.X));

        // Insists on a single boot for the foot, so a second one left over would fail here.
        SceneObject Boot(string foot) => Assert.Single(body.Find(foot)!.Children, child => child.Name.StartsWith("worn "));
        // Null when there is no such part, which then fails the comparison instead of throwing.
        static Vector3? OwnHat(SceneObject? body) => body?.Find("head/hat")?.LocalScale;
    }

    [Fact]
    public void A_level_is_refused_until_it_can_be_paid_and_leaves_the_worn_slot_alone()
    {
        using var game = OnRoleScreen($"addItem {MothLamp} 1", $"addItem {ItemId.Gold} 1000");
        // The module's own object, not a copy: its level and value are read again below after the
        // server's reply.
        var lamp = Pilot.PiecesOf(MothLamp)[0];
        int gold = Gold;

        game.TapGear(lamp.dbId).Tap(PanelType.TIPS, "ItemTips/sprite_bottom/btn_strong")
            .TapRole($"{LevelUp}/Strengthen");
        Assert.StartsWith("Not enough Ember Dust", LastToast(game));
        // A refusal costs nothing; "0/1" is what is held against what is needed.
        Assert.Equal((1, gold, "0/1"), (lamp.level, Gold, game.RoleText($"{LevelUp}/Consume/Num2")));
        Assert.True(UpgradeLooksDisabled());

        // The page has to follow the bag by itself, without being opened again.
        game.Grant($"addItem {EmberDust} 1").Step();
        Assert.Equal(
            ("1/1", "25"), (game.RoleText($"{LevelUp}/Consume/Num2"), game.RoleText($"{LevelUp}/NextInfo/Text3")));
        Assert.False(UpgradeLooksDisabled());

        game.TapRole($"{LevelUp}/Strengthen");
        // The value reached is the 25 that was promised before the tap.
        Assert.Equal((2, 25, gold - 80), (lamp.level, lamp.attr.value, Gold));
        Assert.Equal("2", game.RoleText($"{LevelUp}/CurInfo/Text2"));
        // The first slot holds the staff, which shares its place with the lamp but must not take
        // over its level.
        Assert.Equal(
            "Lv.1", game.Find(PanelType.ROLE, Pilot.RolePages).Require<Label>("Equip/EquipItems/Item1/Level").Text);

        // The only dust has been spent, so the next level cannot be paid.
        Assert.True(UpgradeLooksDisabled());

        // Leaving the page drops the selection. The button then looks disabled but still takes the
        // tap, to say what is missing.
        game.TapRole("QiangHua/Cancel").TapRole("Menu/Equip/QiangHua");
        Assert.True(UpgradeLooksDisabled());
        game.TapRole($"{LevelUp}/Strengthen");
        Assert.Equal("Choose a piece of gear below first", LastToast(game));

        bool UpgradeLooksDisabled() =>
            game.Find(PanelType.ROLE, Pilot.RolePages).Require<Button>($"{LevelUp}/Strengthen").LooksDisabled;
    }

    [Fact]
    public void The_next_value_adds_the_gain_to_the_value_as_shown()
    {
        // At level 2 the lamp holds 40 + 11.7 = 51.7: it shows 51, and 51 + 11.7 after the next level.
        using var game = OnRoleScreen($"wear {RareMothLamp} 2");
        game.TapRole("Equip/EquipItems/Item1").Tap(PanelType.TIPS, "ItemTips/sprite_bottom/btn_strong");
        // 51 + 11.7 = 62.7 shows as 62. Adding to the exact value would give 51.7 + 11.7 = 63.4
        // and show 63.
        Assert.Equal(
            ("51", "62"), (game.RoleText($"{LevelUp}/NextInfo/Text2"), game.RoleText($"{LevelUp}/NextInfo/Text3")));
    }

    [Fact]
    public void Three_of_a_kind_merge_and_every_wrong_pick_says_why()
    {
        // Four moss cloaks in all, one of them worn: enough for a merge with one left over.
        using var game = OnRoleScreen(
            $"wear {MossCloak} 4", $"addItem {MossCloak} 3", $"addItem {FineMossCloak} 1",
            $"addItem {RadiantEmberStaff} 1");
        var cloaks = Pilot.PiecesOf(MossCloak).ConvertAll(piece => piece.dbId);
        // The first pick fixes what the others must match, so it has to lie there before the
        // refusals are tried.
        game.TapRole("Menu/Equip/HeCheng").TapGear(cloaks[1]);

        (int Guid, string Toast)[] refusals =
        [
            (Pilot.PiecesOf(RadiantEmberStaff)[0].dbId, "It is as fine as can be"),
            (Pilot.PiecesOf(FineMossCloak)[0].dbId, "All three must be of one quality"),
            (Pilot.PiecesOf(EmberStaff)[0].dbId, "Merging takes three of a kind"),
            (cloaks[1], "That one is already chosen"),
        ];
        // A refused piece takes no place; the fourth asks for the very cloak that was picked
        // first.
        foreach (var (guid, toast) in refusals) Assert.Equal(toast, LastToast(game.TapGear(guid)));

        // A short merge sends nothing, and no piece drops out of the grid for it.
        game.TapGear(cloaks[0]).TapRole("EquipCompose/Compose").TapRole("EquipCompose/Item0");
        Assert.All(Modules.Equip.Equips, piece => Assert.False(game.GearCell(piece.dbId).Child("Dark").Active));

        // The merge has room for three, so the last cloak is turned away and is the one still
        // owned at the end.
        game.TapGear(cloaks[1]).TapGear(cloaks[0]).TapGear(cloaks[2]).TapGear(cloaks[3]);
        Assert.Equal("All three places are taken", LastToast(game));

        game.TapRole("EquipCompose/Compose").TapRole("EquipCompose/Close");
        Assert.Equal([cloaks[3]], Pilot.PiecesOf(MossCloak).Select(piece => piece.dbId));
        // The new piece keeps the id of the cloak in the first place and is worn at once, because
        // a worn cloak went into it.
        Assert.Equal(
            (cloaks[1], FineMossCloak), (Modules.Equip.GetWearEquip(2)!.dbId, Modules.Equip.GetWearEquip(2)!.equiId));
        Assert.Equal("moss-cloak", IconOf(game, "Equip/EquipItems/Item2"));
    }

    [Theory]
    [InlineData("Save")]
    [InlineData("Cancel")]
    public void A_wash_spares_the_locked_lines_and_waits_for_the_choice(string choice)
    {
        using var game = OnRoleScreen(
            $"addItem {EpicFireflyRing} 1", $"addItem {ItemId.Gold} 5000", $"addItem {ItemId.Diamond} 100");
        var ring = Pilot.PiecesOf(EpicFireflyRing)[0];
        // Lines gives texts, so before keeps the old wording even when the ring changes.
        var (before, gold, diamonds) = (Lines(ring.additions), Gold, Diamonds);

        game.TapRole("Menu/Equip/XiLian").TapGear(ring.dbId).TapRole($"{Wash}/Skill0/Lock")
            .TapRole($"{Wash}/Skill2/Lock");
        // Two of three lines are locked; the last loses its lock button, so that something is left
        // to wash.
        Assert.False(game.RoleShows($"{Wash}/Skill1/Lock"));
        Assert.Equal(("700", "25"), (game.RoleText($"{Wash}/Consume0/Num"), game.RoleText($"{Wash}/Consume1/Num")));

        game.TapRole($"{Wash}/ButtonGroup/Wash");
        var offer = Lines(ring.washingAdditions);
        // The price is paid for the offer itself, whichever way the choice goes.
        Assert.Equal((gold - 700, diamonds - 25), (Gold, Diamonds));
        // The locked lines come back unchanged in the offer, and only the middle one is new.
        Assert.Equal((before[0], before[2]), (offer[0], offer[2]));
        Assert.NotEqual(before[1], offer[1]);

        // The offer belongs to the ring and not to the page, so closing the page does not lose it.
        game.TapRole($"{Wash}/Close").TapRole("Menu/Equip/XiLian").TapGear(ring.dbId);
        Assert.Equal(offer[1], game.RoleText($"{Wash}/Skill1/NextSkill"));

        game.TapRole($"{Wash}/ButtonGroup/{choice}");
        // Save makes the offer the ring's lines; Cancel leaves the old ones.
        var kept = choice == "Save" ? offer : before;
        Assert.Equal(kept, Lines(ring.additions));
        Assert.Equal(kept[1], game.RoleText($"{Wash}/Skill1/CurSkill"));
        // With the choice made, the button for another wash is back.
        Assert.True(game.RoleShows($"{Wash}/ButtonGroup/Wash"));
    }

    [Fact]
    public void No_wash_is_sent_without_the_means_or_without_a_selection()
    {
        using var game = OnRoleScreen($"addItem {RareMossCloak} 1");
        var cloak = Pilot.PiecesOf(RareMossCloak)[0];
        // Takes away exactly what is held, leaving both at zero.
        game.Grant($"minusItem {ItemId.Gold} {Gold}", $"minusItem {ItemId.Diamond} {Diamonds}");
        game.TapRole("Menu/Equip/XiLian");

        // Refused at the moment of choosing, as the staff has no line to wash.
        Assert.Equal("This piece has no bonus to reforge", LastToast(game.TapGear(Pilot.PiecesOf(EmberStaff)[0].dbId)));
        // Gold is missed first, although there are no diamonds either.
        Assert.Equal("Not enough gold", LastToast(game.TapGear(cloak.dbId).TapRole($"{Wash}/ButtonGroup/Wash")));

        // The gold is now enough, but a locked line also costs diamonds.
        game.Grant($"addItem {ItemId.Gold} 400").TapRole($"{Wash}/Skill0/Lock").TapRole($"{Wash}/ButtonGroup/Wash");
        Assert.Equal("Not enough diamonds", LastToast(game));

        // Opening the page again drops the selection, so this tap concerns no piece.
        game.TapRole($"{Wash}/Close").TapRole("Menu/Equip/XiLian").TapRole($"{Wash}/ButtonGroup/Wash");
        // No gold is gone and no offer has come: none of the taps led to a wash.
        Assert.Equal((400, 0), (Gold, cloak.washingAdditions.Count));
    }

    [Fact]
    public void Locked_pages_look_locked_stay_shut_and_a_link_opens_its_page()
    {
        using var game = Pilot.InHub().Open(PanelType.ROLE, -1);
        string[] tabs = ["TabPage/Toggle2", "TabPage/Toggle3"];
        // The tab is handed to the assertion as its message, so that a failure names it.
        foreach (string tab in tabs)
            Assert.True(game.RoleShows($"Menu/{tab}/Locked/Lock") && !game.RoleShows($"Menu/{tab}/Off"), tab);
        string[] keys = ["Equip/QiangHua", "Equip/HeCheng", "Equip/XiLian"];
        foreach (string key in keys) Assert.True(game.RoleShows($"Menu/{key}/Lock"), key);
        string[] buttons = [.. keys, .. tabs];
        // Each tap must leave the gear page showing; a page that opened would hide it and fail the
        // next round.
        foreach (string button in buttons) Assert.True(game.TapRole($"Menu/{button}").RoleShows("Equip"), button);

        // The screen is closed and opened again so that it is built with the features unlocked.
        GamesManager.uiMgr.CloseUI(PanelType.ROLE);
        // The pursuit type leads straight to the page for levelling, past the gear page.
        game.OpenAllFeatures().Open(PanelType.ROLE, PursuitTypeType.EQUIPLEVELUP);
        Assert.True(game.RoleShows("QiangHua") && !game.RoleShows("Equip"));
        foreach (string tab in tabs)
            Assert.True(game.RoleShows($"Menu/{tab}/Off") && !game.RoleShows($"Menu/{tab}/Locked"), tab);
        foreach (string key in keys) Assert.False(game.RoleShows($"Menu/{key}/Lock"), key);
    }

    [Fact]
    public void The_bag_follows_its_items_while_the_menu_stays_in_place()
    {
        using var game = OnRoleScreen($"addItem {EmberDust} 2", $"addItem {FireflyRing} 20");
        var bag = game.Find(PanelType.ROLE, $"{Pilot.RoleContent}/Bag");
        var menu = game.Find(PanelType.ROLE, Pilot.RolePages);
        var place = menu.Position;

        // The dust falls to zero and the thread grows in two steps, 3 + 4 = 7, while the page
        // stays open.
        game.Grant($"addItem {StarThread} 3", $"minusItem {EmberDust} 2").Grant($"addItem {StarThread} 4").Step();
        // The dust's cell is gone and the thread has one cell, not two. The rings are missing
        // because gear is not listed among these cells.
        Assert.Equal(["-1", "-2", "-3", "-4", $"{StarThread}"], bag.Children.Select(cell => cell.Name));
        Assert.Equal("7", bag.Require<Label>($"{StarThread}/Count").Text);

        game.TapInGrid(bag.Child($"{StarThread}"));
        Assert.Contains("Star Thread", game.TextOf(PanelType.TIPS, "ItemTips/sprite_top/label_name"));
        // The menu must not have moved while cells came and went and the grid was tapped.
        Assert.True(Vector3.Distance(place, menu.Position) < 0.01f);
    }

    [Fact]
    public void A_better_weapon_hits_harder_in_the_next_run()
    {
        int plain = FirstWound(wearsTheBetter: false);
        // A range, not a number: the better staff must clearly count, yet not beyond all
        // proportion.
        Assert.InRange(FirstWound(wearsTheBetter: true), plain * 1.5, plain * 3);

        // Both runs own the staff and differ only in wearing it. Each has a game of its own, so
        // nothing carries over.
        static int FirstWound(bool wearsTheBetter)
        {
            using var game = OnRoleScreen($"addItem {RadiantEmberStaff} 1");
            if (wearsTheBetter) game.Wear(Pilot.PiecesOf(RadiantEmberStaff)[0].dbId);
            game.TapEntry(MMenuType.Stage);

            // A critical hit would spoil the comparison.
            Modules.Player.Attribute.refresh(AttributeType.CRIT_PR, 0);
            // Stops as soon as a monster has lost health, so that the first wound is read before
            // more hits add to it.
            game.EnterChapter(Ids.Stagechapter.Mossgrove).FightUntil(() => Wounds().Any());
            return Wounds().First();
        }

        // Evaluated anew on each call against the monsters of that moment; those still at full
        // health are left out.
        static IEnumerable<int> Wounds() => GamesManager.avatarMgr.getMonsterList
            .Select(monster => monster.info.totalHp - monster.info.Hp).Where(wound => wound > 0);
    }

    /// <summary>The looks of worn pieces that hang from the body of the hero on the gear page.</summary>
    private static string[] WornOnTheStand() => Worn(GamesManager.uiMgr.m_CPlayerModelPoint.Search("rig"));

    /// <summary>
    /// Without a body the result is empty, so a test that expects nothing worn does not prove that
    /// the body is there.
    /// </summary>
    private static string[] Worn(SceneObject? body) =>
        [.. body?.Tree().Select(child => child.Name).Where(name => name.StartsWith("worn ")) ?? []];

    /// <summary>
    /// Reads the current amount; keep it in a local before an action to compare with later.
    /// </summary>
    private static int Gold => Modules.Player.CRoleData.gold;

    private static int Diamonds => Modules.Player.CRoleData.diamond;

    /// <summary>
    /// The commands run before the tab opens, so the items are there when it is first built.
    /// </summary>
    private static Pilot OnRoleScreen(params string[] commands) =>
        Pilot.InHub(commands).OpenAllFeatures().TapEntry(MMenuType.Role).WaitFor(PanelType.ROLE);

    /// <summary>
    /// A second's wait lets the reply and its toast arrive; if no toast was ever shown, the index
    /// throws.
    /// </summary>
    private static string LastToast(Pilot game) => game.Wait(1).Toasts[^1];

    /// <summary>
    /// As texts, two sets of lines compare by content and not by object.
    /// </summary>
    private static List<string?> Lines(List<CAddiData> lines) => lines.ConvertAll(line => line.Describe());

    /// <summary>
    /// Null when the slot shows no icon, so an empty slot is told apart from one with the wrong
    /// picture.
    /// </summary>
    private static string? IconOf(Pilot game, string slot) =>
        game.RoleShows($"{slot}/Icon")
            ? game.Find(PanelType.ROLE, $"{Pilot.RolePages}/{slot}").Require<Image>("Icon").Sprite?.Name
            : null;
}
