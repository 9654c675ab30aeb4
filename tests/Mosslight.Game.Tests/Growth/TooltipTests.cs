/*
 * Checks which keys the tooltip shows for a pet or a piece of gear, and what they do when tapped.
 * What it offers depends on the ShowType and arguments it is opened with, on whether features are
 * open, and on whether the pet is deployed or away on a mission. Some tests open the panel
 * directly with chosen arguments, while others reach it by tapping a pet or a piece on its own
 * page, so that the answer acts on real state.
 */
namespace Mosslight.Game.Tests;

/// <summary>The tooltip's modes, each with the buttons that suit what it shows.</summary>
public sealed class TooltipTests
{
    private const string Wear = "ItemTips/sprite_btns/btn_wear";
    private const string Actions = "ItemTips/sprite_bottom";

    [Theory]
    [InlineData(PetState.None, TextId.DeployPet)]
    [InlineData(PetState.Replace, TextId.SwapPetIn)]
    [InlineData(PetState.Upgrade, 0)]
    [InlineData((PetState)TipsPanel.PetBesideHero, 0)]
    public void A_pet_offers_to_join_by_its_state(PetState state, int caption)
    {
        using var game = Pilot.InHub($"addItem {Ids.Item.FoxKit} 1", $"passChapter {Ids.Stagechapter.AmberDunes}");
        int fox = Modules.Pet.PetList[0].dbId;

        game.Open(PanelType.TIPS, ShowType.PET, Ids.Item.FoxKit, fox, (int)state);
        bool offers = (int)state != TipsPanel.PetBesideHero;
        // Beside the hero the wear key is hidden, so there is no caption to read; in the other
        // three states it must be shown.
        Assert.Equal(offers, game.IsShown(PanelType.TIPS, Wear));
        if (offers)
        {
            // A deployed pet keeps the template's caption.
            string expected = caption > 0 ? Utils.GLan(caption) : "Let it rest";
            Assert.Equal(expected, game.TextOf(PanelType.TIPS, $"{Wear}/label_wear"));
        }
        // The bottom keys do not depend on the state: strengthen and feed are offered in all four
        // cases, compose and rework in none.
        Assert.Equal(
            (true, true, false, false),
            (Shown("btn_strong"), Shown("btn_Fusion"), Shown("btn_Compose"), Shown("btn_zaiZao")));
        Assert.False(game.IsShown(PanelType.TIPS, "ItemTips/sprite_top/label_fight"));
        Modules.Pet.GetAttack(fox, out int attack);
        Assert.Equal($"Attack {attack}", game.TextOf(PanelType.TIPS, "ItemTips/sprite_base/shuxing1"));

        bool Shown(string button) => game.IsShown(PanelType.TIPS, $"{Actions}/{button}");
    }

    [Fact]
    public void A_pieces_keys_look_locked_until_their_features_open_and_a_pets_key_never_does()
    {
        // No chapter is passed here, which is what keeps the features behind the gear's keys
        // closed.
        using var game = Pilot.InHub($"addItem {Ids.Item.FoxKit} 1");
        var staff = Pilot.PiecesOf(Ids.Item.EmberStaff)[0];
        int fox = Modules.Pet.PetList[0].dbId;

        game.Open(PanelType.TIPS, ShowType.BAGEQUIP, staff.equiId, staff.dbId);
        Assert.Equal((true, true, true), (Locked("btn_strong"), Locked("btn_Compose"), Locked("btn_zaiZao")));

        // On the Hero page a tap on a locked key closes the pop-up, as any key does, and says what opens it.
        game.Tap(PanelType.TIPS, "btn_close").TapEntry(MMenuType.Role).WaitFor(PanelType.ROLE).TapGear(staff.dbId)
            .WaitFor(PanelType.TIPS).Tap(PanelType.TIPS, $"{Actions}/btn_strong");
        Assert.False(game.IsOpen(PanelType.TIPS));
        Assert.Equal("Pass stage 2 of Mossgrove.", game.Wait(1).Toasts[^1]);

        // The account is still the same, with its features closed, yet the same key is open when a
        // pet is shown.
        game.Open(PanelType.TIPS, ShowType.PET, Ids.Item.FoxKit, fox, 0);
        Assert.False(Locked("btn_strong"));

        // The tooltip is closed and opened again, so its keys are judged with the features open.
        game.Tap(PanelType.TIPS, "btn_close").OpenAllFeatures()
            .Open(PanelType.TIPS, ShowType.BAGEQUIP, staff.equiId, staff.dbId);
        Assert.Equal((false, false, false), (Locked("btn_strong"), Locked("btn_Compose"), Locked("btn_zaiZao")));

        bool Locked(string button)
        {
            // The button's look and its lock icon are two separate signs; the helper fails if they
            // disagree and otherwise returns the one answer.
            bool looksLocked = game.Find(PanelType.TIPS).Require<Button>($"{Actions}/{button}").LooksLocked;
            Assert.Equal(looksLocked, game.IsShown(PanelType.TIPS, $"{Actions}/{button}/Lock"));
            return looksLocked;
        }
    }

    [Fact]
    public void A_deployed_pet_is_sent_to_rest_from_its_own_position()
    {
        using var game = Pilot.InHub(
            $"addItem {Ids.Item.FoxKit} 1", $"addItem {Ids.Item.Owlet} 1",
            $"passChapter {Ids.Stagechapter.AmberDunes}");
        game.GoToPets();
        var fox = Modules.Pet.PetList.First(pet => pet.petId == Ids.Item.FoxKit);
        var owlet = Modules.Pet.PetList.First(pet => pet.petId == Ids.Item.Owlet);
        game.Deploy(fox.dbId).Deploy(owlet.dbId);
        // The owlet was deployed second and stands in place 2, so resting whoever is in place 1
        // would send the fox away instead.
        Assert.Equal(2, owlet.posi);

        game.TapPet(owlet.dbId).AnswerTooltip("sprite_btns/btn_wear");
        // Both pets were fetched before the tap, so this also relies on the module updating the
        // objects it already holds.
        Assert.Equal((1, 0), (fox.posi, owlet.posi));
    }

    [Fact]
    public void A_pet_at_home_can_set_out_and_one_away_can_be_hurried_or_called_back()
    {
        using var game = Pilot.InHub($"addItem {Ids.Item.FoxKit} 1", $"passChapter {Ids.Stagechapter.ToadstoolHollow}");
        int fox = Modules.Pet.PetList[0].dbId;
        game.Open(PanelType.PETDISPATCH).TapPet(fox).WaitFor(PanelType.TIPS);
        // The values stand for send, hurry and recall. At home only sending is offered; once the
        // pet is away it is the other two.
        Assert.Equal((true, false, false), Buttons(game));

        game.AnswerTooltip("sprite_bottom/btn_strong").TapPet(fox).WaitFor(PanelType.TIPS);
        Assert.Equal((false, true, true), Buttons(game));

        // For a pet on a mission the wear key calls it back, and the pet no longer counts as away.
        game.AnswerTooltip("sprite_btns/btn_wear");
        Assert.False(Modules.Pet.isPetFight(fox));

        static (bool Send, bool Hurry, bool Recall) Buttons(Pilot game) => (
            game.IsShown(PanelType.TIPS, $"{Actions}/btn_strong"),
            game.IsShown(PanelType.TIPS, $"{Actions}/btn_xilian"),
            game.IsShown(PanelType.TIPS, Wear));
    }
}
