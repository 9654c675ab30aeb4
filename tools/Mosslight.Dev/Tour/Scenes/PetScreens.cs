/*
 * Follows one player's pets through a single session: deployed, levelled, fed, reforged and
 * merged. The epic fox kit is the pet worked on throughout, while the frog, the snail and the glow
 * moth are kept aside until the merge uses them up. Pets are picked by the guid looked up for
 * their item id, so one of each kind is enough.
 */
namespace Mosslight.Dev;

/// <summary>The pet tab with each of its pages, the dispatch screen, and the tooltips of pets.</summary>
public sealed class PetScreens : TourScene
{
    private static readonly int[] Pets =
    [
        Ids.Item.EpicFoxKit, Ids.Item.RareOwlet, Ids.Item.GlowMoth, Ids.Item.Snail, Ids.Item.Frog,
        Ids.Item.EpicEmberWisp,
    ];

    /// <summary>
    /// Must stay below Pets: static fields are set in the order they are written, and this one
    /// reads Pets while it is being built.
    /// </summary>
    private static readonly string[] Belongings =
    [
        .. Pets.Select(pet => $"addItem {pet} 1"), $"addItem {ItemId.Gold} 8640", $"addItem {Ids.Item.HoneyDrop} 7",
        $"addItem {Ids.Item.FireBerry} 35", $"addItem {Ids.Item.QuickClover} 5", $"addItem {Ids.Item.DewMelon} 2",
        $"passChapter {Ids.Stagechapter.AmberDunes}",
    ];

    public override void Play()
    {
        using var game = Pilot.InHub(Options, Belongings).GoToPets();
        Snap(game, "pets-none-deployed");
        // The fox kit is deployed straight away, but the owlet by way of its tooltip, so that the
        // tooltip can be shot and its wear button answered. The next picture then has both pets
        // out.
        game.Deploy(Pilot.GuidOfPet(Ids.Item.EpicFoxKit));
        Snap(game.TapPet(Pilot.GuidOfPet(Ids.Item.RareOwlet)).WaitFor(PanelType.TIPS), "tip-pet");
        Snap(game.AnswerTooltip("sprite_btns/btn_wear").Wait(0.5f), "pets");
        Snap(game.TapRole("Menu/TabPage/Toggle1").Wait(0.5f), "role-gear-with-pets");
        Snap(game.TapRole("Equip/EquipItems/Item7").WaitFor(PanelType.TIPS), "tip-pet-beside-hero");
        game.Tap(PanelType.TIPS, "btn_close").WaitUntilClosed(PanelType.TIPS);

        // Goes back to the pet tab first, because the tooltip beside the hero was opened from the
        // gear tab.
        LevelAndFeed(game.TapRole("Menu/TabPage/Toggle2"));
        WashAndCompose(game.OpenAllFeatures());
    }

    /// <summary>
    /// Needs the pet tab open. The fox kit is chosen anew on each page, as changing the page does
    /// not carry the choice over.
    /// </summary>
    private void LevelAndFeed(Pilot game)
    {
        game.TapRole("Menu/Pet/QiangHua").TapPet(Pilot.GuidOfPet(Ids.Item.EpicFoxKit));
        game.TapRole("QiangHua/Background/Strengthen");
        Snap(game.Wait(0.2f), "pets-level-up");

        game.TapRole("Menu/Pet/TunShi").TapPet(Pilot.GuidOfPet(Ids.Item.EpicFoxKit));
        // Five meals from slot 1 are given without a picture. After 4 s for them to settle, one
        // from slot 2 is shot 0.2 s in, while it is still being eaten.
        foreach (int slot in new[] { 1, 1, 1, 1, 1 }) game.Feed(slot);
        Snap(game.Wait(4).Feed(2).Wait(0.2f), "pets-feed");
        Snap(game.Wait(3).TapRole("PetEat/Items/Item2").WaitFor(PanelType.PETEATTIPS).Wait(0.3f), "pets-meal");
        game.Tap(PanelType.PETEATTIPS, "Close").WaitUntilClosed(PanelType.PETEATTIPS);
    }

    /// <summary>
    /// Reaches its pages through the events that a tooltip's buttons raise, not through the menu,
    /// and so needs all features open beforehand.
    /// </summary>
    private void WashAndCompose(Pilot game)
    {
        game.OpenPetPage(UIEventType.TIPSCLICKZAIZAO).TapPet(Pilot.GuidOfPet(Ids.Item.EpicFoxKit));
        Snap(game.TapRole("PetWasg/Background/ButtonGroup/Wash").Wait(3), "pets-reforge");

        game.OpenPetPage(UIEventType.TIPSCLICKCOMPOSE);
        // A merge takes three pets. All three are tapped before the first picture, and Compose is
        // tapped only after it.
        game.TapPet(Pilot.GuidOfPet(Ids.Item.Frog)).TapPet(Pilot.GuidOfPet(Ids.Item.Snail));
        Snap(game.TapPet(Pilot.GuidOfPet(Ids.Item.GlowMoth)), "pets-merge");
        Snap(game.TapRole("PetCompose/Compose").WaitFor(PanelType.COMPOSESUCCESS).Wait(3), "pets-merged");
    }
}
